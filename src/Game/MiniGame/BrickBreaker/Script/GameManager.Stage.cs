/*
 * Runs a stage from setup to its end. NewGame, PlayStage and a cleared stage all rebuild the board
 * through atkKhoiDau, lay the bricks and raise ready; Sansang launches the ball. Play reports back
 * by flags: xoaGach raises lvUp when the last brick breaks, vcVsDeath raises cho or gameOver, and
 * RunRules answers with nextAtkStage, choBuaLai or brickResult. Each of these routines must lower
 * its flag before its first yield, or RunRules would start it again.
 */
using System.Collections;
using DavoZadevor.Engine;

namespace BrickBreaker;

/// <summary>Stage setup, launch, scoring, stage clear, ball loss, respawn and game over.</summary>
public sealed partial class GameManager
{
    public const int StageCount = 40;
    public const int NewGameLives = 3;
    public const int StageGridLives = 2;

    /// <summary>tan 25 degrees: the launch leaves 25 degrees off the x axis.</summary>
    public const double LaunchSlope = 0.46630767;

    public static readonly BoardVector BallStart = new(0, BoardTemplates.BallY, -8.5);
    /// <summary>
    /// BallRecord writes this place too, so a game saved while a respawn is pending loads with the
    /// ball here.
    /// </summary>
    public static readonly BoardVector RespawnPoint = new(0, 0.5, -8.5);
    public const double PaddleLineZ = -9.5;
    public static readonly BoardVector RespawnHeading = new(1, 0, LaunchSlope);

    private static readonly BoardVector BrickGone = new(0, -10, 0);
    private static readonly BoardVector BallParked = new(0, -15.25, 0);
    private static readonly BoardVector BallOver = new(0, -5, 0);
    private static readonly BoardVector BoxParking = new(-8, BoardTemplates.BrickY, -10);

    public float StartSpeed => cheDo == Draw ? BallController.DrawSpeed : BallController.ClassicSpeed;

    /// <summary>"New Game": the first stage with three lives.</summary>
    public void NewGame()
    {
        EnterUnfinishedGame();
        stage = 0;
        life = NewGameLives;
        StartRoutine(taoAtkGach());
    }

    /// <summary>A stage chosen from the grid, with two lives.</summary>
    public void PlayStage(int index)
    {
        EnterUnfinishedGame();
        life = StageGridLives;
        stage = index;
        StartRoutine(taoAtkGach());
    }

    public IEnumerator taoAtkGach()
    {
        atkKhoiDau();
        layouts.BuildBricks(this, stage);
        yield return new WaitSeconds(0.5f);
        ready = true;
    }

    /// <summary>
    /// The order matters: xoaAll empties the contact space and the lists before anything is added,
    /// CreateFloor fills boxPos before CreateBox reads it, and CreateBreakBall must come before
    /// Ball, which is balls[0]. Bricks are left to the caller.
    /// </summary>
    public void atkKhoiDau()
    {
        xoaAll();
        todefaul();
        CreateFloor(stage);
        CreateUser(0);
        CreateBox();
        user!.MoveTo(0, PaddleLineZ, 0);
        cG = 1;
        CreateBreakBall();
        Ball.Position = BallStart;
    }

    public void todefaul()
    {
        pause = false;
        pau1se = false;
        enemyScore = 0;
        ReplaceBoxes();
        cho = false;
    }

    /// <summary>
    /// Leaves no ball and no paddle: Ball throws until CreateBreakBall has run, and user is null
    /// until CreateUser.
    /// </summary>
    public void xoaAll()
    {
        balls = [];
        breadList = [];
        ReplaceBoxes();
        user = null;
        tiles = [];
        space.Clear();
        nhapO.Hide();
    }

    /// <summary>Walls, loss zone and steel of stage id; also the board size and the box parking places.</summary>
    public void CreateFloor(int id)
    {
        floorWidth = 16;
        floorHeight = 20;
        for (var i = 0; i < boxPos.Length; i++) boxPos[i] = BoxParking;
        foreach (var wall in BoardTemplates.Floor(floorWidth, floorHeight)) space.Add(wall);
        layouts.BuildSteel(this, id);
    }

    public void CreateUser(int id)
    {
        user = new UserPlayer(this);
        if (cheDo == Classic) user.id = id;
        space.Add(user.body);
        setPlayerValue(user);
    }

    public void setPlayerValue(Player p)
    {
        p.angle = Player.BaseAngle;
        p.moveSpeed = Player.BaseSpeed;
        p.chieuDai = cheDo == Draw ? 6 : 3;
        p.ScaleX = p.chieuDai;
        calRestrict();
    }

    public void CreateBreakBall()
    {
        var ball = new BallController(this);
        space.Add(ball.body);
        balls.Add(ball);
    }

    public void CreateBox()
    {
        ReplaceBoxes();
        foreach (var pos in boxPos)
        {
            var box = new PowerBox(pos);
            space.Add(box.body);
            Boxes.Add(box);
        }
    }

    /// <summary>A new pool; every box of the old one stops where it is.</summary>
    private void ReplaceBoxes()
    {
        foreach (var box in Boxes) box.StopFall();
        // boxDroping also ends once its box is missing from Boxes, so the new list cuts off a fall
        // as well.
        Boxes = [];
    }

    public void createAGach(int lv, BoardVector pos) => AddBrick(lv, pos, 0);

    public void createANgGach(int lv, BoardVector pos, double a) => AddBrick(lv, pos, a);

    public void createAObs(BoardVector pos) => space.Add(BoardTemplates.Steel(pos, 0));

    public void createANOb2(BoardVector pos, double a) => space.Add(BoardTemplates.Steel(pos, a));

    /// <summary>
    /// A brick must be in both the contact space and breadList, since xoaGach takes an empty
    /// breadList as a cleared stage. loadBricks uses the returned brick to set its saved hp.
    /// </summary>
    private Brick AddBrick(int lv, BoardVector pos, double yaw)
    {
        var brick = new Brick(pos, yaw);
        brick.SetLv(lv);
        space.Add(brick.body);
        breadList.Add(brick);
        return brick;
    }

    /// <summary>"Ready?".</summary>
    public IEnumerator Sansang()
    {
        ready = false;
        PlayMusic(ClipStart);
        yield return new WaitSeconds(2);
        inGame = true;
        Ball.vanToc = StartSpeed;
        Ball.direct = new BoardVector(1, 0, cG * LaunchSlope);
    }

    /// <summary>One hit by the ball.</summary>
    public void xoaGach(Brick g)
    {
        var old = g.hp;
        g.hp--;
        // A brick with hp left only changes its picture: hp 3 becomes 2 and shows image 1.
        if (old != 1)
        {
            g.SetImage(g.hp - 1);
            return;
        }
        // A brick of lv 1 with diemThem at -1 gives 21 + 20 - 1 = 40; the counter then rises, so
        // the next such brick is worth 41 if nothing resets it.
        var points = 21 + 20 * g.lv + diemThem;
        userScore += points;
        enemyScore += points;
        diemThem++;
        // Must come before the brick is moved to BrickGone, or the box would start below the
        // board.
        if (cheDo == Classic) StartRoutine(dropBox(g.Position));
        g.Position = BrickGone;
        g.body.Active = false;
        breadList.Remove(g);
        if (breadList.Count == 0) lvUp = true;
    }

    public IEnumerator nextAtkStage()
    {
        // Taken before abc raises stage, so it stores the index of the stage just cleared.
        if (highScore[ReachedStageIndex] < stage) highScore[ReachedStageIndex] = stage;
        abc();
        yield return new WaitSeconds(0.5f);
        atkKhoiDau();
        layouts.BuildBricks(this, stage);
        // Saved only after BuildBricks, so the files hold the new stage with its bricks.
        saveAll();
        yield return new WaitSeconds(1.2f);
        ready = true;
    }

    public void abc()
    {
        touchVeBD();
        stage++;
        if (cheDo == Classic) life++;
        // Clearing index 39 makes stage 40: 40 is stored as reached and play goes on at stage 0,
        // with userScore and lives kept.
        if (stage >= StageCount)
        {
            highScore[ReachedStageIndex] = StageCount;
            stage = 0;
        }
        enemyScore = 0;
        ReplaceBoxes();
        HideNames();
        lvUp = false;
        inGame = false;
        // CreateUser adds a body but removes none, so without this the old paddle would stay in
        // the contact space.
        if (user != null) space.Remove(user.body);
        CreateUser(0);
        user!.MoveTo(0, PaddleLineZ, 0);
        Ball.Position = BallParked;
        Ball.vanToc = 0;
        Ball.setImg(0);
    }

    /// <summary>The ball entered the loss zone (u) or must be put back without a loss.</summary>
    public void vcVsDeath(bool u)
    {
        // Tested before the life is taken, so losing the last life also sets cho; RunRules handles
        // gameOver first and starts a respawn only with life above 0.
        if (life > 0)
        {
            cG = -1;
            cho = true;
            respawnPending = true;
        }
        if (u)
        {
            life--;
            if (life <= 0) gameOver = true;
            PlayMusic(ClipLost);
        }
        touchVeBD();
        // Comes last so that the files hold the lives left and, with respawnPending set, a ball at
        // RespawnPoint.
        saveAll();
    }

    public IEnumerator choBuaLai()
    {
        inGame = false;
        cho = false;
        // Read before the ball is moved; the effect shows for the first 1.5 s, and the ball leaves
        // after 3 s in all.
        DeathEffectAt = Ball.Position;
        Ball.body.Active = false;
        yield return new WaitSeconds(1.5f);
        Ball.Position = RespawnPoint;
        respawnPending = false;
        DeathEffectAt = null;
        Ball.vanToc = 0;
        Ball.setImg(0);
        Ball.EndFastBall();
        Ball.body.Active = true;
        user?.MoveTo(0, PaddleLineZ, 0);
        yield return new WaitSeconds(1.5f);
        inGame = true;
        Ball.vanToc = StartSpeed;
        Ball.direct = RespawnHeading;
    }

    /// <summary>Where the loss effect shows while a respawn waits; none otherwise.</summary>
    public BoardVector? DeathEffectAt { get; private set; }

    public IEnumerator brickResult()
    {
        gameOver = false;
        showScore = true;
        foreach (var brick in breadList) brick.tg = 100;
        breadList = [];
        enemyScore = 0;
        foreach (var ball in balls)
        {
            ball.Position = BallOver;
            ball.direct = BoardVector.Zero;
            ball.body.Active = false;
        }
        yield return new WaitSeconds(0.5f);
        // RunRules calls toMainMenu on Escape or P only once this is set, 0.5 s after the score
        // appears.
        waitEs = true;
    }

    /// <summary>Leaves a game for the main menu: the board is cleared and the score starts again.</summary>
    public void toMainMenu()
    {
        waitEs = false;
        showScore = false;
        xoaAll();
        StartRoutine(chayMenu());
    }
}
