/*
 * Takes the program from its arguments to an exit code: parse, check, boot, open the first scene,
 * run frames, shut down. The screenshot path and display are checked before Boot.Start, so those
 * refusals leave no host to dispose. Code 2 means a bad option, scene or view, and 1 a run that
 * could not start or save its screenshot.
 */
using DavoZadevor;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;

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
if (Boot.Start(options, out var refusal) is not { } host)
{
    Console.Error.WriteLine($"DavoZadevor: {refusal}");
    return 1;
}

try
{
    if (options.BrickBreaker)
    {
        BrickBreaker.BrickBreakerScene.Open();
    }
    else if (!Tovik.DeveloperScreens.Open(host, options.Scene, options.View, out var notFound))
    {
        Console.Error.WriteLine($"DavoZadevor: {notFound}");
        return 2;
    }
    // Frames run one at a time so that a quit request is seen between them.
    if (options.Frames is { } frames) for (var i = 0; i < frames && !host.QuitRequested; i++) host.RunFrames(1);
    else host.Run();
    // Must come before the finally block, which disposes the window.
    if (options.Screenshot is { } path && host is WindowHost window)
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
}
finally
{
    App.NotifyQuitting();
    (host as IDisposable)?.Dispose();
}
