using DavoZadevor.Bench;

var which = args.Length > 0 ? args[0] : "frame";
return which switch
{
    "frame" => FrameBenchmark.Run(),
    "draw" => DrawBenchmark.Run(),
    "physics" => PhysicsBenchmark.Run(),
    "claw" => ClawBenchmark.Run(),
    "match" => MatchBenchmark.Run(),
    "saves" => SaveBenchmark.Run(),
    "wool" => WoolBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [frame|draw|physics|claw|match|saves|wool]");
    return 2;
}
