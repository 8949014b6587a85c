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

if (options.Screenshot != null && ScreenshotTarget.Problem(options.Screenshot) is { } badShot)
{
    Console.Error.WriteLine($"DavoZadevor: {badShot}");
    return 1;
}
if (!options.Headless && !DisplayProbe.IsAvailable(out var noDisplay))
{
    Console.Error.WriteLine($"DavoZadevor: cannot open a window: {noDisplay}; use --headless");
    return 1;
}
if (!Boot.Prepare(options, out var refusal))
{
    Console.Error.WriteLine($"DavoZadevor: {refusal}");
    return 1;
}

if (options.Headless)
{
    var headless = new HeadlessHost(options.Width, options.Height);
    Scenes.LoadNow(Tovik.GameScenes.Hub);
    if (options.Frames is { } count) for (var i = 0; i < count && !App.QuitRequested; i++) headless.RunFrames(1);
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
if (options.Screenshot is { } path)
{
    try
    {
        window.SaveScreenshot(path);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"DavoZadevor: cannot write the screenshot to {path}: {e.Message}");
        return 1;
    }
}
return 0;
