using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;

namespace BrickBreaker;

/// <summary>The menu flags and what the menu buttons do.</summary>
public sealed partial class GameManager
{
    public bool mainMenu;
    public bool chonCDC;
    public bool cHOn;
    public bool coLoad;
    public bool findLv;
    public int trang = 1;
    public bool optn;
    public bool heo;

    /// <summary>Set by the scene: the start-up menu routine runs when the game starts.</summary>
    public bool opensMenu;

    /// <summary>Objects the menu routine destroys; nothing fills it.</summary>
    public List<object> Menus = [];

    private static readonly BoardVector OutOfSight = new(0, BoardTemplates.BrickY, -100);

    /// <summary>Shown in the new or load menu after a load was refused; empty otherwise.</summary>
    public string loadMessage = "";

    /// <summary>"Play" of the main menu.</summary>
    public void PlayButton()
    {
        mainMenu = false;
        chonCDC = true;
    }

    /// <summary>"New Game" of the new or load menu.</summary>
    public void NewGameButton()
    {
        cHOn = false;
        NewGame();
    }

    /// <summary>"Stage" of the new or load menu: the stage grid, for a game of two lives.</summary>
    public void StageButton()
    {
        cHOn = false;
        trang = 1;
        imgChnStg();
        findLv = true;
        life = StageGridLives;
    }

    /// <summary>"Ready?".</summary>
    public void ReadyButton() => StartRoutine(Sansang());

    /// <summary>"Classic" or "Draw" in the mode menu.</summary>
    public void ChooseMode(int mode)
    {
        chonCDC = false;
        cheDo = mode;
        coLoad = SaveLoad.Exists(ModeFile(1));
        if (SaveLoad.Exists(SaveLoad.ScoreFile))
        {
            loadDc();
            if (highScore[SavedGameFlagIndex] == 0) coLoad = false;
        }
        loadMessage = "";
        cHOn = true;
    }

    /// <summary>"Load": a game whose files do not make one leaves the player in this menu, told so.</summary>
    public void LoadButton()
    {
        if (LoadGame())
        {
            cHOn = false;
            loadMessage = "";
            return;
        }
        coLoad = false;
        loadMessage = BrickTexts.CannotLoad;
    }

    /// <summary>"Exit" of the pause menu: the state and settings are saved and the game is left.</summary>
    public void ExitGame()
    {
        pause = false;
        pau1se = false;
        inGame = false;
        saveGM(ModeFile(1));
        todefaul();
        toMainMenu();
    }

    /// <summary>Start-up: the warm-up objects out of sight, then the main menu.</summary>
    public IEnumerator doiMenuDauTien()
    {
        taoBAnDau();
        yield return new WaitSeconds(0.3f);
        xoaAll();
        yield return chayMenu();
    }

    public void taoBAnDau()
    {
        CreateUser(0);
        user!.MoveTo(0, -100, 0);
        CreateBox();
        CreateBreakBall();
        Ball.Position = OutOfSight;
    }

    /// <summary>Back to the main menu.</summary>
    public IEnumerator chayMenu()
    {
        userScore = 0;
        awakeGame = false;
        datMenuOb();
        yield return new WaitSeconds(0.01f);
        mainMenu = true;
    }

    public void datMenuOb() => Menus = [];

    /// <summary>The keys of the menus: on the main menu Escape quits the brick breaker; elsewhere Escape or P goes back.</summary>
    private void MenuKeys()
    {
        if (chonCDC) return;
        if (mainMenu)
        {
            if (GameInput.GetKeyDown(Key.Escape)) App.Quit();
        }
        else if (findLv)
        {
            if (!PauseKeyDown()) return;
            findLv = false;
            cHOn = true;
            xoaAll();
        }
        else if (heo)
        {
            if (!PauseKeyDown()) return;
            heo = false;
            helpPanelShown = false;
            optn = true;
        }
        else if (optn && PauseKeyDown())
        {
            optn = false;
            StartRoutine(chayMenu());
        }
    }
}
