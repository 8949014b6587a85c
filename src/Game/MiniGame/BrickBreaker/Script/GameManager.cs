using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Contacts3D;
using DavoZadevor.Engine.Input;

namespace BrickBreaker;

/// <summary>
/// The brick breaker's controller: game state, the frame update, pause and the sounds. Stage flow, power-ups and
/// the paddle controls are in the other parts of this class.
/// </summary>
public sealed partial class GameManager : Script
{
    public const int Classic = 0;
    public const int Draw = 1;

    public const int ClipBrick = 0;
    public const int ClipBounce = 1;
    public const int ClipPaddle = 2;
    public const int ClipLost = 3;
    public const int ClipBox = 4;
    public const int ClipStart = 5;

    /// <summary>The clips were meant at full volume; the source takes 0..1.</summary>
    public const float EffectVolume = 1f;
    public const float BoxCatchVolume = 0.8f;

    public static GameManager? instance;

    static GameManager() => GameLoop.Resetting += () => instance = null;

    private readonly List<ContactReport> delivered = [];

    public int stage;
    public int cheDo;
    public int life;
    public int userScore;
    public int enemyScore;
    public int diemThem = -1;
    public int cG = 1;

    /// <summary>Classic top 3, Classic reached stage and saved-game flag, then the same for Draw.</summary>
    public int[] highScore = [0, 0, 0, -1, 0, 0, 0, 0, -1, 0];

    public List<BallController> balls = [];
    public UserPlayer? user;
    public List<Brick> breadList = [];
    public List<PowerBox> Boxes = [];
    public BoardVector[] boxPos = new BoardVector[4];
    public int boxID;
    public bool[] showNaEff = new bool[4];
    public string[] nameEff = [" ", " ", " ", " "];

    public float hanChe;
    public float floorWidth = 16;
    public float floorHeight = 20;

    public bool inGame;
    public bool ready;
    public bool pause;
    public bool pau1se;
    public bool lvUp;
    public bool gameOver;
    public bool showScore;
    public bool waitEs;
    public bool cho;
    public bool msic;
    public bool awakeGame;

    /// <summary>The clips by index (Clip* constants); set by the scene.</summary>
    public AudioClip?[] aud = new AudioClip?[6];

    public AudioSource? sound;
    public AudioSource? sound2;

    /// <summary>The bricks and steel of each stage.</summary>
    public IStageLayouts layouts = new StageLayouts();

    /// <summary>Contacts of the ball, the paddle and the boxes with the board.</summary>
    public ContactSpace space { get; } = new();

    public BallController Ball => balls[0];

    public int ReachedStageIndex => cheDo == Classic ? 3 : 8;

    public int SavedGameFlagIndex => cheDo == Classic ? 4 : 9;

    protected override void OnWake()
    {
        kieuCham = false;
        msic = false;
        instance = this;
        awakeGame = true;
        Time.TargetFrameRate = 60;
        nhapO = new AimArrow { X = 0, Z = -14.5 };
        nhapO.Hide();
        App.Paused += OnAppPaused;
    }

    protected override void OnDestroyed() => App.Paused -= OnAppPaused;

    private void OnAppPaused(bool paused)
    {
        if (paused) OnApplicationPause();
    }

    protected override void OnStart()
    {
        var sources = Owner.GetComponents<AudioSource>();
        if (sources.Count > 0) sound = sources[0];
        if (sources.Count > 1) sound2 = sources[1];
        diemThem = -1;
        stage = 0;
        life = 3;
        view ??= TopDownView.ForScreen(Screen.Width, Screen.Height);
        controls = new ControlLayout(view);
        setRect();
        for (var i = 0; i < nameEff.Length; i++)
        {
            nameEff[i] = " ";
            showNaEff[i] = false;
        }
        breadList = [];
        Boxes = [];
        ReadSavesAtStart();
        if (opensMenu) StartRoutine(doiMenuDauTien());
    }

    protected override void OnUpdate()
    {
        user?.FrameUpdate();
        PhysicsStep();
        RunRules();
        if (balls.Count > 0) Ball.FrameUpdate(Time.DeltaTime);
    }

    private void RunRules()
    {
        if (lvUp)
        {
            StartRoutine(nextAtkStage());
            return;
        }
        if (gameOver)
        {
            inGame = false;
            stage = 0;
            highScore[SavedGameFlagIndex] = 0;
            bestBefore = highScore[BestIndex];
            TopThree.Enter(highScore, BestIndex, userScore);
            saveDc();
            StartRoutine(brickResult());
            return;
        }
        if (!inGame)
        {
            if (waitEs && PauseKeyDown()) toMainMenu();
            else MenuKeys();
            return;
        }
        if (PauseKeyDown())
        {
            if (pau1se)
            {
                pau1se = false;
                StartRoutine(endPau1se());
            }
            else if (!pause)
            {
                PauseGame();
            }
        }
        if (pause) return;
        ReadControls();
        if (tuDongDc) diChuyenTD();
        if (tuDongDenGoc) chuyenGocDn();
        if (cho && life > 0) StartRoutine(choBuaLai());
    }

    /// <summary>The application lost focus or was sent to the background.</summary>
    public void OnApplicationPause()
    {
        if (inGame && !pause && !pau1se) PauseGame();
    }

    private void PauseGame()
    {
        pause = true;
        pau1se = true;
        highScore[SavedGameFlagIndex] = 1;
        saveAll();
    }

    /// <summary>"Continue" of the pause menu: play resumes at once.</summary>
    public void ContinueGame()
    {
        pause = false;
        pau1se = false;
    }

    private IEnumerator endPau1se()
    {
        yield return new WaitSeconds(0.5f);
        pause = false;
    }

    private static bool PauseKeyDown() => GameInput.GetKeyDown(Key.Escape) || GameInput.GetKeyDown(Key.P);

    /// <summary>Tests the board once and hands each new contact to the ball or the paddle.</summary>
    public void PhysicsStep()
    {
        delivered.Clear();
        // Bricks first: a brick inside steel is hit (and can be broken) before the steel turns the ball.
        delivered.AddRange(space.Step().OrderBy(r => IsBrick(r.Box) ? 0 : 1));
        foreach (var report in delivered)
        {
            if (report.Sphere.Owner is BallController ball)
            {
                if (report.IsTrigger) ball.OnTrigger(report.Box);
                else ball.OnContact(report.Box);
            }
            else if (report.Sphere.Owner is PowerBox box && report.Box.Owner is UserPlayer paddle && paddle == user && box.Active)
            {
                CatchBox(box);
            }
        }
    }

    private static bool IsBrick(ContactBox box) => box.Tag is BoardTags.Brick or BoardTags.B2;

    public void PlayMusic(int n)
    {
        var clip = n >= 0 && n < aud.Length ? aud[n] : null;
        if (msic && sound != null && clip != null) sound.PlayOneShot(clip, EffectVolume);
    }
}
