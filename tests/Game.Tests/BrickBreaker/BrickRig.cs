using System.Numerics;
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Contacts3D;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Storage;

using DavoZadevor.Engine.UI.Immediate;

namespace Tovik.Tests.BrickBreaker;

/// <summary>A fresh engine with one brick breaker controller, a seeded engine random and fixed 1/60 s frames.</summary>
internal sealed class BrickRig : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly bool ownsFolder;

    /// <param name="folder">The data folder of an earlier rig, for a restart; a fresh one by default.</param>
    public BrickRig(int mode = GameManager.Classic, StageLayout? layout = null, int seed = 7, bool withSound = false, string? folder = null)
    {
        GameLoop.Reset();
        ownsFolder = folder == null;
        Folder = folder ?? Directory.CreateTempSubdirectory("brick-").FullName;
        DataDirectory.Override = Folder;
        EngineRandom.Seed(seed);
        var o = new SceneObject("BrickBreaker");
        if (withSound)
        {
            o.AddComponent<AudioSource>();
            o.AddComponent<AudioSource>();
        }
        Game = o.AddComponent<GameManager>();
        Game.cheDo = mode;
        Game.layouts = layout ?? new StageLayout();
        if (withSound)
            for (var i = 0; i < Game.aud.Length; i++) Game.aud[i] = new Synth().Add(new Tone(Waveform.Sine, 440, 0.05f, default)).ToClip($"clip{i}");
        Step();
    }

    public GameManager Game { get; }

    public string Folder { get; }

    public string FileIn(string name) => Path.Combine(Folder, name);

    public BallController Ball => Game.Ball;

    public UserPlayer Paddle => Game.user!;

    public void Step(int frames = 1, float dt = FrameTime)
    {
        for (var i = 0; i < frames; i++) GameLoop.Frame(dt);
    }

    public void Seconds(double seconds, float dt = FrameTime) => Step((int)Math.Ceiling(seconds / dt - 1e-4), dt);

    /// <summary>"New Game", then "Ready?" once offered, until the ball is in play.</summary>
    public void Play()
    {
        Game.NewGame();
        Seconds(0.55);
        Assert.True(Game.ready);
        Game.StartRoutine(Game.Sansang());
        Seconds(2.05);
        Assert.True(Game.inGame);
    }

    /// <summary>A game in play with the ball held still in the middle of the board.</summary>
    public void PlayStill()
    {
        Play();
        Park(0, 0);
    }

    /// <summary>The ball parked still at a point, its contacts forgotten.</summary>
    public void Park(double x, double z)
    {
        Ball.vanToc = 0;
        Ball.direct = BoardVector.Zero;
        Ball.Position = new BoardVector(x, BoardTemplates.BallY, z);
        Game.space.Step();
    }

    public void Aim(double x, double z, double dx, double dz, float speed = 8)
    {
        Park(x, z);
        Ball.direct = new BoardVector(dx, 0, dz);
        Ball.vanToc = speed;
    }

    public static void Press(Key key)
    {
        InputState.KeyDown(key);
        InputState.KeyUp(key);
    }

    /// <summary>Pauses the game with <paramref name="key"/>, lets <paramref name="seconds"/> pass paused, then plays on.</summary>
    public void PauseFor(Key key, double seconds)
    {
        Press(key);
        Step();
        Seconds(seconds);
        Game.ContinueGame();
    }

    /// <summary>The screen point (y up) at the middle of a GUI rectangle.</summary>
    public Vector2 Centre(GuiRect r) =>
        new((float)(r.Left + r.Width / 2), (float)(Game.view!.ScreenHeight - (r.Top + r.Height / 2)));

    public Vector2 ScreenOf(double x, double z) => Game.view!.ToScreen(x, z);

    public ContactBox Body(string tag) => Game.space.Boxes.First(b => b.Tag == tag);

    public void Dispose()
    {
        GameLoop.Reset();
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A stage layout for tests: the same bricks and steel on every stage, by default one far brick.</summary>
internal sealed class StageLayout : IStageLayouts
{
    public Action<GameManager> Bricks = g => g.createAGach(0, new BoardVector(7, BoardTemplates.BrickY, 9));
    public Action<GameManager> Steel = _ => { };

    /// <summary>One row of 13 plain bricks across the board.</summary>
    public static StageLayout OneRow() => new()
    {
        Bricks = g =>
        {
            for (var x = -6; x <= 6; x++) g.createAGach(0, new BoardVector(x, BoardTemplates.BrickY, 6));
        },
    };

    public void BuildSteel(GameManager game, int stage) => Steel(game);

    public void BuildBricks(GameManager game, int stage) => Bricks(game);
}
