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

Tovik.GameScenes.RegisterAll();
Scenes.LoadNow(Tovik.GameScenes.Hub);

if (options.Headless)
{
    var headless = new HeadlessHost(options.Width, options.Height);
    if (options.Frames is { } count) headless.RunFrames(count);
    else while (!App.QuitRequested) headless.RunFrames(60);
    App.NotifyQuitting();
    return 0;
}

using var window = new WindowHost(new WindowSettings
{
    Width = options.Width,
    Height = options.Height,
    Localization = GameLocalization(),
    Audio = new RaylibAudio(),
});
if (options.Frames is { } frames) window.RunFrames(frames);
else window.Run();
if (options.Screenshot is { } path) window.SaveScreenshot(path);
return 0;

// The game sets its localisation up while registering; a build without string tables has none.
static LocalizationSystem? GameLocalization()
{
    try
    {
        return LocalizationSystem.Default;
    }
    catch (InvalidOperationException)
    {
        return null;
    }
}
