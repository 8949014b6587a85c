using DavoZadevor;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;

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

var host = new HeadlessHost(options.Width, options.Height);
if (options.Frames is { } frames) host.RunFrames(frames);
else while (true) host.RunFrames(60);
return 0;
