using System.Collections;
using DavoZadevor.Engine;

namespace BrickBreaker;

/// <summary>Saving and loading a game, the score table and the settings.</summary>
public sealed partial class GameManager
{
    public const double LoadedBallY = 0.75;
    public const double DrawPaddleZ = -17;

    /// <summary>The best score of the mode before the game just lost was entered, for the game-over screen.</summary>
    public int bestBefore;

    /// <summary>A lost ball not yet put back: it is saved where and as it will come back.</summary>
    private bool respawnPending;

    public int BestIndex => cheDo == Classic ? 0 : 5;

    private string ModeFile(int part) => SaveLoad.GameFile(cheDo, part);

    /// <summary>
    /// The four game files, then "hs.Xml": its saved-game flag is written as set only when all four were written.
    /// </summary>
    public void saveAll()
    {
        var complete = saveGM(ModeFile(1)) & saveBong(ModeFile(2)) & savePlayer(ModeFile(3)) & saveBricks(ModeFile(4));
        var table = (int[])highScore.Clone();
        if (!complete) table[SavedGameFlagIndex] = 0;
        SaveLoad.SaveHS(SaveLoad.taoHsX(table), SaveLoad.ScoreFile);
    }

    public void saveDc() => SaveLoad.SaveHS(SaveLoad.taoHsX(highScore), SaveLoad.ScoreFile);

    /// <summary>The scores and reached stages of the file; the saved-game flags in memory stay.</summary>
    public void loadDc()
    {
        if (SaveLoad.loadHS(SaveLoad.ScoreFile) is not { } r) return;
        var table = r.ToTable();
        foreach (var i in (int[])[0, 1, 2, 3, 5, 6, 7, 8]) highScore[i] = table[i];
    }

    public bool saveGM(string a) => SaveLoad.SaveGM(SaveLoad.createGM(this), a);

    public bool saveBong(string a) => SaveLoad.SaveBong(BallRecord(), a);

    public bool savePlayer(string a) => SaveLoad.SavePlayer(SaveLoad.createPLX(user == null ? [] : [user]), a);

    public bool saveBricks(string a) => SaveLoad.SaveGach(SaveLoad.createGLX(breadList), a);

    private BallXml BallRecord()
    {
        var r = SaveLoad.createBall(Ball);
        if (!respawnPending) return r;
        r.locX = (int)(RespawnPoint.X * SaveLoad.PositionScale);
        r.locZ = (int)(RespawnPoint.Z * SaveLoad.PositionScale);
        r.dx = (int)(RespawnHeading.X * SaveLoad.PositionScale);
        r.dz = (int)(RespawnHeading.Z * SaveLoad.PositionScale);
        r.vt = 0;
        r.efC = 0;
        return r;
    }

    /// <summary>When the game starts: the score table, and the settings of the game file written last.</summary>
    public void ReadSavesAtStart()
    {
        highScore = SaveLoad.loadHS(SaveLoad.ScoreFile)?.ToTable() ?? [0, 0, 0, -1, 0, 0, 0, 0, -1, 0];
        var newest = new[] { SaveLoad.GameFile(Classic, 1), SaveLoad.GameFile(Draw, 1) }
            .Where(SaveLoad.Exists)
            .OrderByDescending(f => File.GetLastWriteTimeUtc(SaveLoad.PathOf(f)))
            .FirstOrDefault();
        if (newest == null || SaveLoad.loadGM(newest) is not { } settings) return;
        msic = settings.ms;
        kHienNut = settings.s;
        kieuCham = settings.tob;
    }

    /// <summary>"Load": the mode's saved game, or false (nothing changed) when its files do not make one.</summary>
    public bool LoadGame()
    {
        if (SavedGame.Read(cheDo) is not { } saved) return false;
        loadGM(saved.State);
        loadBong(saved.Ball);
        loadPlayer(saved.Paddle);
        StartRoutine(loadAtkGach());
        loadBricks(saved.Bricks);
        return true;
    }

    public void loadGM(GMXml r)
    {
        life = r.life;
        stage = r.man;
        msic = r.ms;
        userScore = r.uScore;
        enemyScore = r.eScore;
        kHienNut = r.s;
        kieuCham = r.tob;
        floorHeight = 20;
    }

    public void loadBong(BallXml r)
    {
        CreateBreakBall();
        var ball = balls[^1];
        ball.Position = new BoardVector(r.locX / SaveLoad.PositionScale, LoadedBallY, r.locZ / SaveLoad.PositionScale);
        var direction = new BoardVector(r.dx / SaveLoad.PositionScale, 0, r.dz / SaveLoad.PositionScale);
        // A ball saved before its launch has no direction yet: it leaves as a launched one does.
        ball.direct = direction == BoardVector.Zero ? new BoardVector(1, 0, LaunchSlope) : direction;
        var speed = (float)(r.vt / SaveLoad.SpeedScale);
        ball.vanToc = speed < 1 ? StartSpeed : speed;
        ball.efCo = r.efC;
        if (ball.efCo > 0) ball.unEf = true;
    }

    public void loadPlayer(PlayerXml r)
    {
        CreateUser(r.id);
        var p = user!;
        if (cheDo == Draw)
        {
            p.MoveTo(0, DrawPaddleZ, r.locA * 5);
        }
        else
        {
            p.MoveTo(r.locX, PaddleLineZ, r.locA * 5);
            p.spco = r.spCd;
            p.gCo = r.gCd;
            p.cdCo = r.cdCd;
            p.undCd = r.udD;
            p.undG = r.udG;
            p.undSp = r.udS;
            if (r.udD < 0) p.ScaleX = p.chieuDai * 0.6;
            else if (r.udD > 0) p.ScaleX = p.chieuDai * 2;
            if (r.udS > 0) p.moveSpeed += 2;
            else if (r.udS < 0) p.moveSpeed -= 1;
            if (r.udG < 0) p.angle = 0;
        }
        calRestrict();
    }

    /// <summary>The bricks of a built-in brick list (stages 36 to 40); none when it cannot be read.</summary>
    public void loadDefaul(string stg)
    {
        if (SaveLoad.LoadTest(stg) is { } r) loadBricks(r);
    }

    public void loadBricks(BrickContainerXml r)
    {
        foreach (var b in r.pL)
        {
            var pos = new BoardVector(b.locX / SaveLoad.PositionScale, BoardTemplates.BrickY, b.locZ / SaveLoad.PositionScale);
            var brick = AddBrick(b.lv, pos, b.g <= 0 ? 0 : b.g);
            brick.hp = b.hp;
            brick.SetImage(b.hp - 1);
        }
    }

    /// <summary>The loaded start: the floor of the saved stage, then play resumes after 2 s.</summary>
    public IEnumerator loadAtkGach()
    {
        PlayMusic(ClipStart);
        CreateFloor(stage);
        CreateBox();
        cG = 1;
        pause = true;
        yield return new WaitSeconds(2);
        if (life <= 0) yield break;
        pause = false;
        inGame = true;
    }

    /// <summary>Enters a score into the mode's top 3; "hs.Xml" is written when it changed.</summary>
    public void consHs(int score)
    {
        if (TopThree.Enter(highScore, BestIndex, score)) saveDc();
    }

    /// <summary>
    /// A new game of the mode is about to replace a saved one that never ended: its score is entered now,
    /// since nothing else will.
    /// </summary>
    private void EnterUnfinishedGame()
    {
        if (highScore[SavedGameFlagIndex] != 1) return;
        highScore[SavedGameFlagIndex] = 0;
        if (SaveLoad.loadGM(ModeFile(1)) is { } unfinished) consHs(unfinished.uScore);
        saveDc();
    }
}
