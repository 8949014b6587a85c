using DavoZadevor;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Raylib.Audio;

var options = Options.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"DavoZadevor: {error}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

Boot.Prepare(options);

if (options.Headless)
{
    var headless = new HeadlessHost(options.Width, options.Height);
    Scenes.LoadNow(Tovik.GameScenes.Hub);
    if (options.Frames is { } count) headless.RunFrames(count);
    else while (!App.QuitRequested) headless.RunFrames(60);
    App.NotifyQuitting();
    return 0;
}

using var window = new WindowHost(new WindowSettings
{
    Width = options.Width,
    Height = options.Height,
    Localization = LocalizationSystem.Default,
    Audio = new RaylibAudio(),
});
Scenes.LoadNow(Tovik.GameScenes.Hub);
if (options.Frames is { } frames) window.RunFrames(frames);
else window.Run();
if (options.Screenshot is { } path) window.SaveScreenshot(path);
return 0;
