using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>
/// Steps the wool game each frame: picks and drags, the arrows, the slide, resolution, refill and the level-up and
/// no-move routines. The routines belong to this script, so they end with the scene.
/// </summary>
public sealed class GameManager : Script
{
    public const string GameId = "Wendrip";
    public const float SlideStepSeconds = 0.05f;
    public const float FallStepSeconds = 0.06f;
    public const float NoticeSeconds = 1.5f;
    public const float NoMoveAfterSeconds = 1f;
    // A drag this long in world units starts a slide.
    private const float DragDistance = 0.6f;
    private const float CameraOffset = -5f;

    static GameManager() => GameLoop.Resetting += () => Instance = null;

    public static GameManager? Instance { get; private set; }

    // Set by the scene.
    internal MainView view = null!;
    internal TileViews tiles = null!;
    internal SceneObject loadingPanel = null!;
    internal TutorialView tutorialView = null!;

    private UserInput input = null!;
    private Camera cam = null!;
    private Vector2 downAt;
    private SlideMove? slide;
    private bool leaving;
    private TutorialSteps? tutorial;

    public WoolGame Game { get; } = new();

    /// <summary>A turn or a routine is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The first game's walk-through; null in a game without one.</summary>
    public TutorialSteps? Tutorial => tutorial;

    protected override void OnWake()
    {
        Instance = this;
        DataManager.Load();
        loadingPanel.SetActive(true);
    }

    protected override void OnStart()
    {
        cam = Camera.Main!;
        cam.OrthographicSize = Utils.CalcOrthSize(2 * WoolBoard.Width, CameraOffset);
        input = new TouchInput();
        view.classicBtn.OnClick.AddListener(() => ChooseMode(PlayType.Classic));
        view.expertBtn.OnClick.AddListener(() => ChooseMode(PlayType.Expert));
        view.zenBtn.OnClick.AddListener(() => ChooseMode(PlayType.Zen));
        view.newBtn.OnClick.AddListener(PlayNew);
        view.resumeBtn.OnClick.AddListener(PlaySave);
        view.backToModeBtn.OnClick.AddListener(view.BackToMode);
        view.quitBtn.OnClick.AddListener(Utils.LoadDavoZadevor);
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
        if (!leaving && Game.TryCompletePause())
        {
            leaving = true;
            Utils.LoadDavoZadevor();
            return;
        }
        input.MUpdate(Time.DeltaTime);
        if (Game.HasGame && Game.isPlaying && !IsBusy) ReadTouch();
        // The walk-through's own bars stand in for the pick's while it runs.
        tiles.Show(Game.board, slide, showPicked: tutorial is not { IsRunning: true });
        view.SetActiveMoveButtons(Game.board.selection.mainTile is not null && !IsBusy);
    }

    private void ChooseMode(PlayType type)
    {
        Game.SetPlayType(type);
        view.ChooseMode(type);
    }

    private void PlayNew()
    {
        view.ShowIngame();
        if (WoolData.HasDoneTutorial())
        {
            Game.PlayNew();
        }
        else
        {
            Game.PlayTutorial(WoolData.LoadTutorialData());
            tutorial = new TutorialSteps(Game);
            tutorial.Ended += tutorialView.Hide;
            tutorialView.Show(tutorial.Step, Game.board);
        }
        Started();
    }

    private void PlaySave()
    {
        view.ShowIngame();
        Game.PlaySave();
        Started();
    }

    private void Started()
    {
        Refresh();
        AdmobManager.Instance.CheckShowInterstitial(true);
        TrackingManager.PlayMini(GameId);
    }

    private void ReadTouch()
    {
        var at = cam.ScreenToWorld(input.MousePos);
        var selection = Game.board.selection;
        if (input.IsDown)
        {
            var picked = TileAt(at);
            if (picked is null || tutorial?.AllowsPick(picked) == false) return;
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
            var horizontal = MathF.Abs(drag.X) >= MathF.Abs(drag.Y);
            Slide(horizontal, horizontal ? drag.X > 0 : drag.Y > 0);
        }
    }

    private Tile? TileAt(Vector2 at) => Game.board.allTiles.FirstOrDefault(t =>
    {
        var half = t.IsBig ? WoolArt.CellSize : WoolArt.CellSize / 2f;
        return MathF.Abs(at.X - t.posX) <= half && MathF.Abs(at.Y - t.posY) <= half;
    });

    private void Slide(bool horizontal, bool positive)
    {
        if (IsBusy || tutorial?.AllowsSlide(horizontal) == false) return;
        var started = Game.TryStartSlide(horizontal, positive);
        if (started is null) return;
        IsBusy = true;
        tutorialView.Hide();
        StartRoutine(Turn(started));
    }

    private IEnumerator Turn(SlideMove move)
    {
        slide = move;
        while (!move.IsFinished)
        {
            PlaySounds(move.Step());
            yield return new WaitSeconds(SlideStepSeconds);
        }
        slide = null;
        // A group keeps the tile picked until a touch on a clearable tile confirms it.
        if (move.Outcome != SlideOutcome.Group) Game.board.selection.ClearMainTile();
        if (tutorial is { IsRunning: true })
        {
            tutorial.Next();
            if (tutorial.IsRunning) tutorialView.Show(tutorial.Step, Game.board);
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
        if (resolution.Score > 0) yield return Settle(resolution);
        IsBusy = false;
    }

    private IEnumerator Settle(Resolution first)
    {
        var resolution = first;
        while (true)
        {
            if (resolution.allMatchTiles.Count > 0) AudioManager.PlaySfx(AudioManager.instance?.matchClip);
            if (resolution.hasExplosion) AudioManager.PlaySfx(AudioManager.instance?.explosionClip);
            Refresh();
            var refill = Game.BeginRefill();
            while (!refill.IsFinished)
            {
                var pass = refill.Pass();
                if (pass.playsDownSound) AudioManager.PlaySfx(AudioManager.instance?.downClip);
                yield return new WaitSeconds(FallStepSeconds);
            }
            switch (Game.EndRefill())
            {
                case RefillOutcome.Cascade:
                    yield return Wait.NextFrame();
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
        view.ShowLevelUp(true);
        yield return new WaitSeconds(NoticeSeconds);
        Game.FinishLevelUp();
        view.ShowLevelUp(false);
        Refresh();
        AdmobManager.Instance.CheckShowInterstitial(true);
        TrackingManager.LevelUpWendrip(Game.level);
    }

    private IEnumerator NoMove()
    {
        Game.StartNoMove();
        view.ShowNoMove(true);
        yield return new WaitSeconds(NoticeSeconds);
        view.SetLife(Game.totalLife);
        view.ShowNoMove(false);
        yield return new WaitSeconds(NoMoveAfterSeconds);
        if (Game.FinishNoMove() == NoMoveOutcome.GameOver)
        {
            TrackingManager.LoseMini(GameId);
            view.ShowGameOver(Game.GameOverReward);
        }
        Refresh();
    }

    private static void PlaySounds(SlideStep step)
    {
        var audio = AudioManager.instance;
        if (step.playsMoveSound) AudioManager.PlaySfx(audio?.moveClip);
        if (step.playsBounceSound) AudioManager.PlaySfx(audio?.bounchClip);
        if (step.playsLockSound) AudioManager.PlaySfx(audio?.lockClip);
    }

    private void Refresh()
    {
        view.SetLife(Game.totalLife);
        view.UpdateProgress(Game.ProgressValue);
        view.SetLevel(Game.level);
        view.SetScore(Game.score);
    }
}
