/*
 * Runs one benchmark per process, picked by the first argument, and exits with the code that
 * benchmark returns.
 */
using DavoZadevor.Bench;

var which = args.Length > 0 ? args[0] : "frame";
// Names match case-sensitively, so "Soak" ends in the usage text. The startup default is a
// relative path, so it resolves only from the folder holding src. Soak's 6 cycles give 5 measured
// ones, as the first warms up.
return which switch
{
    "frame" => FrameBenchmark.Run(),
    "draw" => DrawBenchmark.Run(),
    "physics" => PhysicsBenchmark.Run(),
    "claw" => ClawBenchmark.Run(),
    "match" => MatchBenchmark.Run(),
    "saves" => SaveBenchmark.Run(),
    "wool" => WoolBenchmark.Run(),
    "queries" => QueryBenchmark.Run(),
    "startup" => StartupBenchmark.Run(args.Length > 1 ? args[1] : "src/DavoZadevor/bin/Release/net10.0/DavoZadevor"),
    "soak" => SoakBenchmark.Run(args.Length > 1 ? int.Parse(args[1]) : 6),
    "clawmatch" => MatchFieldBenchmark.Run(),
    "densities" => DensityBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [frame|draw|physics|claw|match|saves|wool|queries|soak [cycles]|startup [program]|clawmatch|densities]");
    // Non-zero, so a calling script can tell a mistyped name from a finished run.
    return 2;
}
