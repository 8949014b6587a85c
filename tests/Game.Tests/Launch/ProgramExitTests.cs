/*
 * Checks the option parser directly and everything else by starting the program as a child process
 * through dotnet, then reading its stderr and exit code. Each test has a temporary folder of its
 * own, which serves as the child's data directory and is deleted afterwards with whatever the
 * child wrote. Run waits for the child to end, while Start hands back a live process, which the
 * signal test needs. In the cases listed here a bad command line ends with code 2 and a failure
 * after parsing with 1.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using DavoZadevor;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Launch;

/// <summary>The program's own failures: one line on stderr and an exit code, never a crash.</summary>
public sealed partial class ProgramExitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the new Guid gives every case an empty
    /// folder and no lock or save carries over.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "davozadevor-exit-" + Guid.NewGuid().ToString("N"));

    public ProgramExitTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// An argument that begins with two dashes is never taken as the value of the one before it,
    /// not even when it is a known option such as --help.
    /// </summary>
    [Theory]
    [InlineData("--data-dir --headless", "--data-dir needs a directory")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a file path")]
    [InlineData("--frames --headless", "--frames needs a whole number of frames, 0 or more")]
    [InlineData("--size --help", "--size needs WIDTHxHEIGHT, e.g. 540x960")]
    public void AnOptionFollowedByAnotherOptionLacksItsValue(string line, string error)
    {
        Assert.Null(Options.Parse(line.Split(' '), out var reason));
        Assert.Equal(error, reason);
    }

    [Fact]
    public void ValuesThatMerelyContainDashesAreValues()
    {
        // The dashes count only at the start, so "saves--old" is a plain directory name.
        var options = Options.Parse(["--data-dir", "saves--old", "--headless"], out var reason);

        Assert.Null(reason);
        Assert.Equal(("saves--old", true), (options!.DataDir, options.Headless));
    }

    /// <summary>
    /// The expected text is only the start of the line. The /proc row stops at its colon because
    /// the reason that follows comes from the system.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        // arguments ({0} is a fresh folder), exit code, the one line on stderr
        { "--data-dir --headless", 2, "DavoZadevor: --data-dir needs a directory" },
        { "--frames 1 --screenshot {0} --data-dir {0}", 1, "DavoZadevor: cannot write the screenshot to {0}: it is a directory" },
        { "--frames 1 --screenshot /proc/none/shot.png --data-dir {0}", 1, "DavoZadevor: cannot write the screenshot to /proc/none/shot.png:" },
        { "--frames 1 --data-dir {0}", 1, "DavoZadevor: cannot open a window: the DISPLAY environment variable is not set; use --headless" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresEndWithOneLineAndTheirExitCode(string arguments, int code, string line)
    {
        // The folder goes into both the arguments and the expected line. Start splits at spaces,
        // so these tests need a temporary path without any.
        var (exit, stderr) = Run(string.Format(arguments, folder), display: false);

        Assert.Equal(code, exit);
        Assert.StartsWith(string.Format(line, folder), stderr.Trim());
        // The prefix check above would let a stack trace through after the message; this one does
        // not.
        Assert.Single(stderr.Trim().Split('\n'));
    }

    [Fact]
    public void ASecondGameOnTheSameDataDirectoryIsRefused()
    {
        // The test itself holds the lock until the method ends, so the child meets a directory in
        // use. Discarding the result would lose that hold.
        using var first = InstanceLock.TryAcquire(folder, out _);
        Assert.NotNull(first);

        var (exit, stderr) = Run($"--headless --frames 1 --data-dir {folder}", display: false);

        Assert.Equal(1, exit);
        Assert.Equal($"DavoZadevor: another game is already running on the data directory {folder}", stderr.Trim());
        // The refused game must leave the directory alone: not even a preferences file may appear.
        Assert.False(File.Exists(Path.Combine(folder, Preferences.FileName)));
    }

    [Theory]
    [InlineData(Sigterm)]
    [InlineData(Sighup)]
    public void TerminationAndHangUpQuitWithTheQuitSave(int signal)
    {
        // Without --frames the game runs until the signal arrives. The loop below also ends if the
        // child dies early, as ReadLine then returns null.
        using var game = Start($"--headless --data-dir {folder}");
        // The ads load a few frames into the loop, so the signal hook is in place by then.
        while (game.StandardError.ReadLine() is { } line && !line.Contains("Rewarded ad loaded", StringComparison.Ordinal)) { }

        // kill returns 0 when the signal was sent and -1 when it failed, for example because the
        // process is gone.
        Assert.Equal(0, Kill(game.Id, signal));
        // Empties the pipe before waiting; a child blocked on a full stderr would never exit.
        game.StandardError.ReadToEnd();
        game.WaitForExit();

        // Code 0 shows that the program handled the signal; a process killed by SIGTERM would
        // report 128 + 15 = 143.
        Assert.Equal(0, game.ExitCode);
        var stored = JsonRecord.Deserialize<UserData>(new Preferences(folder).GetString("UserData"));
        Assert.Equal(1, stored.sessionCount);
    }

    private const int Sighup = 1;
    private const int Sigterm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    private static (int Exit, string Stderr) Run(string arguments, bool display)
    {
        // Reads to the end before waiting, for a child that fills the pipe would otherwise hang
        // both sides.
        using var process = Start(arguments, display);
        var stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stderr);
    }

    private static Process Start(string arguments, bool display = false)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = false, UseShellExecute = false };
        // The assembly that holds Options is the program itself, so dotnet runs the build the
        // tests refer to.
        info.ArgumentList.Add(typeof(Options).Assembly.Location);
        foreach (var argument in arguments.Split(' ')) info.ArgumentList.Add(argument);
        // The child inherits the environment, so DISPLAY is removed to make the missing-window
        // failure the same on a desktop and on a server.
        if (!display) info.Environment.Remove("DISPLAY");
        return Process.Start(info)!;
    }
}
