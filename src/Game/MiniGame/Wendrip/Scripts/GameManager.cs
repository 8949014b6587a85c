/*
 * Runs one wool puzzle from mode choice to game over, turning touches and arrow presses into calls
 * on Game and its results into pictures, sounds and counters. Play instantiates the template and
 * calls Init, which must finish before a frame does any work. From then on OnUpdate polls pause
 * and touch and redraws the tiles, while routines carry what takes time: Turn steps a slide, and
 * Resolve runs Settle, which loops through refills and may end in LevelUp or NoMove. IsBusy is the
 * shared lock, raised before a routine starts and lowered at its end, so that turns do not
 * overlap.
 */
using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>
/// Steps the wool game each frame: picks and drags, the arrows, the slide, resolution, refill and the level-up and
/// no-move routines. The routines belong to this script, so they end with the scene.
/// </summary>
public sealed class GameManager : Script
{
    public const string GameId = "Wendrip";
    public const string TemplatePath = "Wool/Wool";
    public const float SlideStepSeconds = 0.05f;
    public const float FallStepSeconds = 0.06f;
    public const float NoticeSeconds = 1.5f;
    public const float NoMoveAfterSeconds = 1f;
    // A drag this long in world units starts a slide.
    private const float DragDistance = 0.6f;
    private const float CameraOffset = -5f;

    /// <summary>
    /// The static reference outlives a scene, so a loop reset drops it as well as OnDestroyed.
    /// </summary>
    static GameManager() => GameLoop.Resetting += () => Instance = null;

    public static GameManager? Instance { get; private set; }

    // Set by the template.
    internal AudioClip moveClip = null!;
    internal AudioClip matchClip = null!;
    internal AudioClip bounchClip = null!;
    internal AudioClip lockClip = null!;
    internal AudioClip downClip = null!;
    internal AudioClip explosionClip = null!;
    internal AudioClip bigClip = null!;
    internal AudioClip explosiveClip = null!;

    // The scene's parts, found by Init.
    private MainView? view;
    private TileViews? tiles;
    private TutorialView? tutorialView;

    /// <summary>
    /// Null until Init has found everything else, so OnUpdate also reads it as the sign that the
    /// controller has started.
    /// </summary>
    private UserInput? input;
    private Camera? cam;
    /// <summary>
    /// World position of the touch that made the current pick; drags are measured from here.
    /// </summary>
    private Vector2 downAt;
    /// <summary>
    /// Set only while Turn is stepping, so that the frame's redraw can show the move in progress.
    /// </summary>
    private SlideMove? slide;
    private bool leaving;
    private TutorialSteps? tutorial;
    /// <summary>
    /// Starts at -1, below any frame count, so the first fall is heard even on frame 0.
    /// </summary>
    private int lastFramePlayDownSound = -1;

    public WoolGame Game { get; } = new();

    /// <summary>A turn or a routine is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The first game's walk-through; null in a game without one.</summary>
    public TutorialSteps? Tutorial => tutorial;

    internal MainView View => view ?? throw NotStarted();

    internal TileViews Tiles => tiles ?? throw NotStarted();

    internal TutorialView TutorialLooks => tutorialView ?? throw NotStarted();

    /// <summary>Brings the puzzle into the scene and starts it on the scene's screen.</summary>
    public static void Play()
    {
        var manager = Templates.Instantiate(TemplatePath)?.GetComponent<GameManager>();
        // Without the template or its controller nothing starts and Instance keeps its former
        // value.
        if (manager is null) return;
        Instance = manager;
        manager.Init();
    }

    /// <summary>Places the camera over the board and wires the screen's buttons to this controller.</summary>
    public void Init()
    {
        // The screens may still be inactive here, hence includeInactive; a missing one throws now
        // rather than at first use.
        view = SceneObject.FindFirst<MainView>(includeInactive: true) ?? throw new InvalidOperationException("no wool screen in the scene");
        tiles = SceneObject.FindFirst<TileViews>(includeInactive: true) ?? throw new InvalidOperationException("no wool tiles in the scene");
        tutorialView = SceneObject.FindFirst<TutorialView>(includeInactive: true) ?? throw new InvalidOperationException("no wool tutorial in the scene");
        cam = Camera.Main!;
        // Cells lie two world units apart, so the board's 6 columns ask for a width of 12.
        cam.OrthographicSize = Utils.CalcOrthSize(2 * WoolBoard.Width, CameraOffset);
        input = new TouchInput();
        view.classicBtn.OnClick.AddListener(() => ChooseMode(PlayType.Classic));
        view.expertBtn.OnClick.AddListener(() => ChooseMode(PlayType.Expert));
        view.zenBtn.OnClick.AddListener(() => ChooseMode(PlayType.Zen));
        view.newBtn.OnClick.AddListener(PlayNew);
        view.resumeBtn.OnClick.AddListener(PlaySave);
        view.backToModeBtn.OnClick.AddListener(view.BackToMode);
        view.quitBtn.OnClick.AddListener(Utils.LoadDavoZadevor);
        // This only requests the pause; OnUpdate leaves the scene once Game reports it complete.
        view.pauseBtn.OnClick.AddListener(Game.RequestPause);
        view.leftBtn.OnClick.AddListener(() => Slide(horizontal: true, positive: false));
        view.rightBtn.OnClick.AddListener(() => Slide(horizontal: true, positive: true));
        view.upBtn.OnClick.AddListener(() => Slide(horizontal: false, positive: true));
        view.downBtn.OnClick.AddListener(() => Slide(horizontal: false, positive: false));
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        if (input is null) return;
        // The flag keeps the scene change from being requested again in frames that run before
        // this scene is gone.
        if (!leaving && Game.TryCompletePause())
        {
            leaving = true;
            Utils.LoadDavoZadevor();
            return;
        }
        input.MUpdate(Time.DeltaTime);
        if (Game.HasGame && Game.isPlaying && !IsBusy) ReadTouch();
        // The walk-through's own bars stand in for the pick's while it runs.
        Tiles.Show(Game.board, slide, showPicked: tutorial is not { IsRunning: true });
        // Set every frame, so the arrows follow the pick and the lock without each routine having
        // to switch them.
        View.SetActiveMoveButtons(Game.board.selection.mainTile is not null && !IsBusy);
    }

    private static InvalidOperationException NotStarted() => new("the wool controller has not been started");

    private void ChooseMode(PlayType type)
    {
        Game.SetPlayType(type);
        View.ChooseMode(type);
    }

    private void PlayNew()
    {
        View.ShowIngame();
        if (WoolData.HasDoneTutorial())
        {
            Game.PlayNew();
        }
        else
        {
            // The order matters: the tutorial game must exist before the steps are built on it,
            // and Ended must be wired before a turn can finish them.
            Game.PlayTutorial(WoolData.LoadTutorialData());
            tutorial = new TutorialSteps(Game);
            tutorial.Ended += TutorialLooks.Hide;
            TutorialLooks.Show(tutorial.Step, Game.board);
        }
        Started();
    }

    private void PlaySave()
    {
        View.ShowIngame();
        Game.PlaySave();
        Started();
    }

    /// <summary>
    /// Shared end of both play choices; call it once Game holds its board and counters, since
    /// Refresh reads them.
    /// </summary>
    private void Started()
    {
        Refresh();
        AdmobManager.Instance.CheckShowInterstitial(true);
        TrackingManager.PlayMini(GameId);
    }

    private void ReadTouch()
    {
        var at = cam!.ScreenToWorld(input!.MousePos);
        var selection = Game.board.selection;
        if (input.IsDown)
        {
            var picked = TileAt(at);
            // With no tutorial the comparison is null == false, which is false, so a pick is
            // refused only when a tutorial says no.
            if (picked is null || tutorial?.AllowsPick(picked) == false) return;
            // With a tile already picked, a touch on a clearable tile counts as confirmation and
            // does not replace the pick, even if Confirm then refuses.
            if (selection.mainTile is not null && picked.CanDestroy())
            {
                Confirm();
                return;
            }
            selection.ClearMainTile();
            selection.SetMainTile(picked);
            downAt = at;
        }
        else if (input.IsDrag && selection.mainTile is not null)
        {
            var drag = at - downAt;
            if (MathF.Max(MathF.Abs(drag.X), MathF.Abs(drag.Y)) < DragDistance) return;
            // The longer axis wins and a tie goes horizontal: a drag of (0.7, -0.3) passes the 0.6
            // threshold and slides right, while (0.2, -0.9) slides down.
            var horizontal = MathF.Abs(drag.X) >= MathF.Abs(drag.Y);
            Slide(horizontal, horizontal ? drag.X > 0 : drag.Y > 0);
        }
    }

    /// <summary>
    /// Null off the tiles; where bounds meet, the tile earlier in allTiles wins.
    /// </summary>
    private Tile? TileAt(Vector2 at) => Game.board.allTiles.FirstOrDefault(t =>
    {
        // The big tile covers two cells each way, so it reaches a whole cell from its centre
        // instead of half.
        var half = t.IsBig ? WoolArt.CellSize : WoolArt.CellSize / 2f;
        return MathF.Abs(at.X - t.posX) <= half && MathF.Abs(at.Y - t.posY) <= half;
    });

    private void Slide(bool horizontal, bool positive)
    {
        // Arrow presses come straight here without passing OnUpdate's busy test, so the lock is
        // checked again.
        if (IsBusy || tutorial?.AllowsSlide(horizontal) == false) return;
        var started = Game.TryStartSlide(horizontal, positive);
        if (started is null) return;
        // Raised only after Game accepts the slide; a refused one leaves input open and the pick
        // in place.
        IsBusy = true;
        TutorialLooks.Hide();
        StartRoutine(Turn(started));
    }

    private IEnumerator Turn(SlideMove move)
    {
        slide = move;
        while (!move.IsFinished)
        {
            // The wait follows each step, the last included, so the final position stays up for
            // 0.05 s before the slide is dropped.
            PlaySounds(move.Step());
            yield return new WaitSeconds(SlideStepSeconds);
        }
        slide = null;
        // A group keeps the tile picked until a touch on a clearable tile confirms it.
        if (move.Outcome != SlideOutcome.Group) Game.board.selection.ClearMainTile();
        if (tutorial is { IsRunning: true })
        {
            // Every finished slide advances the walk-through, whatever its outcome; the next hint
            // is drawn only if steps remain.
            tutorial.Next();
            if (tutorial.IsRunning) TutorialLooks.Show(tutorial.Step, Game.board);
        }
        IsBusy = false;
    }

    /// <summary>The confirming touch: the group the picked tile's slide made is cleared when the tile has moved.</summary>
    private void Confirm()
    {
        if (!Game.board.selection.CheckMainTile()) return;
        IsBusy = true;
        StartRoutine(Resolve());
    }

    private IEnumerator Resolve()
    {
        var resolution = Game.Resolve(Game.board.affectedTiles);
        // A score of zero means nothing to settle, so the board is left without a refill and the
        // lock is released at once.
        if (resolution.Score > 0) yield return Settle(resolution);
        IsBusy = false;
    }

    /// <summary>
    /// Each round shows a resolution and lets the columns fall; only a cascade goes round again,
    /// and the other outcomes return to Resolve, which lowers IsBusy.
    /// </summary>
    private IEnumerator Settle(Resolution first)
    {
        var resolution = first;
        while (true)
        {
            Show(resolution);
            Refresh();
            var refill = Game.BeginRefill();
            while (!refill.IsFinished)
            {
                var pass = refill.Pass();
                if (pass.playsDownSound) PlayDownSound();
                yield return new WaitSeconds(FallStepSeconds);
            }
            switch (Game.EndRefill())
            {
                case RefillOutcome.Cascade:
                    yield return Wait.NextFrame();
                    // The first resolution looked only at the tiles the slide affected, but a
                    // refill can form groups anywhere, so a cascade searches the whole board.
                    resolution = Game.Resolve(Game.board.allTiles);
                    continue;
                case RefillOutcome.LevelUp:
                    Refresh();
                    yield return LevelUp();
                    yield break;
                case RefillOutcome.NoMove:
                    yield return NoMove();
                    yield break;
                default:
                    Refresh();
                    yield break;
            }
        }
    }

    private IEnumerator LevelUp()
    {
        TrackingManager.WinMini(GameId);
        Game.StartLevelUp();
        View.ShowLevelUp(true);
        yield return new WaitSeconds(NoticeSeconds);
        Game.FinishLevelUp();
        View.ShowLevelUp(false);
        Refresh();
        AdmobManager.Instance.CheckShowInterstitial(true);
        // Read after FinishLevelUp, so the level reported is the one Game holds once the rise is
        // complete.
        TrackingManager.LevelUpWendrip(Game.level);
    }

    private IEnumerator NoMove()
    {
        Game.StartNoMove();
        View.ShowNoMove(true);
        yield return new WaitSeconds(NoticeSeconds);
        // The life icons change only as the notice goes; Game then decides on game over after
        // another second, 2.5 s after the routine began.
        View.SetLife(Game.totalLife);
        View.ShowNoMove(false);
        yield return new WaitSeconds(NoMoveAfterSeconds);
        if (Game.FinishNoMove() == NoMoveOutcome.GameOver)
        {
            TrackingManager.LoseMini(GameId);
            View.ShowGameOver(Game.GameOverReward);
        }
        Refresh();
    }

    private void PlaySounds(SlideStep step)
    {
        if (step.playsMoveSound) AudioManager.PlaySfx(moveClip);
        if (step.playsBounceSound) AudioManager.PlaySfx(bounchClip);
        if (step.playsLockSound) AudioManager.PlaySfx(lockClip);
    }

    /// <summary>What a resolution sounds and looks like: fluff where each tile went, a burst where an explosive did.</summary>
    private void Show(Resolution resolution)
    {
        if (resolution.allMatchTiles.Count > 0) AudioManager.PlaySfx(matchClip);
        foreach (var effect in resolution.effects)
        {
            // The effect carries the place recorded before recycling; the tile itself has by now
            // been moved above the board.
            var at = new Vector3(effect.pos.X, effect.pos.Y, 0f);
            // An explosive matched directly has both a Bomb and a Destroy entry, so it gets the
            // burst and the fluff.
            if (effect.kind == TileEffectKind.Bomb) GameFactory.CreateBombFx(at);
            else GameFactory.ShowDestroyFX(at, effect.size);
        }
        if (resolution.hasExplosion) AudioManager.PlaySfx(explosionClip);
        if (resolution.bigTileBroke) AudioManager.PlaySfx(bigClip);
        if (resolution.newExplosives.Count > 0) AudioManager.PlaySfx(explosiveClip);
    }

    /// <summary>Falls of many columns sound once a frame, not once per column.</summary>
    private void PlayDownSound()
    {
        if (lastFramePlayDownSound >= Time.FrameCount) return;
        lastFramePlayDownSound = Time.FrameCount;
        AudioManager.PlaySfx(downClip);
    }

    private void Refresh()
    {
        View.SetLife(Game.totalLife);
        // ProgressValue is the share still missing: 0.25 draws the bar at 0.75 of its 411 width,
        // about 308.
        View.UpdateProgress(Game.ProgressValue);
        View.SetLevel(Game.level);
        View.SetScore(Game.score);
    }
}
