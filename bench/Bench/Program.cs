using DavoZadevor.Bench;

var which = args.Length > 0 ? args[0] : "frame";
return which switch
{
    "frame" => FrameBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [frame]");
    return 2;
}
