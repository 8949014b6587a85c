using DavoZadevor.Engine.UI.Immediate;

namespace BrickBreaker;

/// <summary>The GUI pass: every screen of the brick breaker, drawn and handled from one method.</summary>
public sealed partial class GameManager
{
    public MenuLayout? layout;
    public GuiSkin? skin;

    /// <summary>Where the GUI is drawn; set by the scene.</summary>
    public ImmediateGui? gui;

    /// <summary>The help panel over the board while the help screen is up.</summary>
    public bool helpPanelShown;

    /// <summary>The stage grid's tiles on the board; cleared with the board.</summary>
    public List<GridTile> tiles = [];

    /// <summary>The layout base, the rectangles and the skin's text sizes, once when the game starts.</summary>
    public void setRect()
    {
        layout = new MenuLayout(view!);
        skin = BrickSkin.Create(layout.n);
        if (gui != null) gui.Skin = skin;
    }

    /// <summary>The GUI pass: effect names, the pads and HUD in play, then exactly one screen.</summary>
    public void OnGUI()
    {
        if (gui == null || layout == null || skin == null) return;
        for (var k = 0; k < showNaEff.Length; k++)
            if (showNaEff[k]) gui.Box(layout.NameSlot(nameAt[k], nameLift[k]), nameEff[k], skin["b"]);
        if (inGame)
        {
            if (!kHienNut) DrawControls();
            diemDap();
        }
        if (chonCDC) ModeMenu();
        else if (mainMenu) MainMenu();
        else if (showScore) comScore();
        else if (pause && pau1se) PauseMenu();
        else if (findLv) chonStg();
        else if (cHOn) NewOrLoadMenu();
        else if (heo) hepInfo();
        else if (optn) OptionsMenu();
        else if (ready && Button(layout.rec3, BrickTexts.Ready)) ReadyButton();
    }

    private bool Button(GuiRect r, string text) => gui!.Button(r, text, skin!["c"]);

    private void DrawControls()
    {
        var d = skin!["d"];
        if (cheDo == Draw)
        {
            gui!.Box(controls!.rec30, "", d);
        }
        else if (kieuCham)
        {
            gui!.Box(controls!.rec22, "", d);
            gui.Box(controls.rec21, "", d);
        }
        else
        {
            // Drawn as buttons; the pads are read from the pointer directly.
            foreach (var r in (GuiRect[])[controls!.rec6, controls.rec7, controls.rec8, controls.rec9, controls.rec11, controls.rec12])
                gui!.Button(r, "", d);
        }
    }

    public void diemDap()
    {
        gui!.Box(layout!.rec16, userScore.ToString(), skin!["h"]);
        gui.Box(layout.rec15, BrickTexts.Lives + life, skin["f"]);
        gui.Box(layout.rec17, BrickTexts.Level + (stage + 1), skin["g"]);
    }

    private void MainMenu()
    {
        if (Button(layout!.rec10, BrickTexts.Play)) PlayButton();
        if (Button(layout.rec18, BrickTexts.Option))
        {
            mainMenu = false;
            optn = true;
        }
    }

    private void ModeMenu()
    {
        if (Button(layout!.rec10, BrickTexts.Classic)) ChooseMode(Classic);
        if (Button(layout.rec14, BrickTexts.Draw)) ChooseMode(Draw);
        if (Button(layout.rec18, BrickTexts.Back))
        {
            cheDo = Classic;
            chonCDC = false;
            StartRoutine(chayMenu());
        }
    }

    private void NewOrLoadMenu()
    {
        var rows = coLoad ? [layout!.rec3, layout.rec4, layout.rec5, layout.rec1] : new[] { layout!.rec3, layout.rec4, layout.rec5 };
        var next = 0;
        if (coLoad && Button(rows[next++], BrickTexts.Load)) LoadButton();
        if (Button(rows[next++], BrickTexts.NewGame)) NewGameButton();
        if (Button(rows[next++], BrickTexts.Stage)) StageButton();
        if (Button(rows[next], BrickTexts.Back))
        {
            cHOn = false;
            StartRoutine(chayMenu());
        }
        if (loadMessage.Length > 0) gui!.Box(layout.At(-7, -3.5, 14, 2.5), loadMessage, skin!["i"]);
    }

    private void OptionsMenu()
    {
        SettingButtons(layout!.rec23, layout.rec3, layout.rec4);
        if (Button(layout.rec5, BrickTexts.Help))
        {
            optn = false;
            heo = true;
            helpPanelShown = true;
        }
    }

    /// <summary>Sound, control kind (left out when <paramref name="kind"/> is null) and pads.</summary>
    private void SettingButtons(GuiRect sound, GuiRect? kind, GuiRect pads)
    {
        if (Button(sound, msic ? BrickTexts.SoundOn : BrickTexts.SoundOff)) msic = !msic;
        if (kind is { } k && Button(k, kieuCham ? BrickTexts.Button : BrickTexts.Touch))
        {
            kieuCham = !kieuCham;
            touchVeBD();
        }
        if (Button(pads, kHienNut ? BrickTexts.ShowOn : BrickTexts.ShowOff)) kHienNut = !kHienNut;
    }

    private void PauseMenu()
    {
        if (Button(layout!.rec23, BrickTexts.Continue)) ContinueGame();
        if (cheDo == Classic)
        {
            SettingButtons(layout.rec3, layout.rec4, layout.rec5);
            if (Button(layout.rec1, BrickTexts.Exit)) ExitGame();
        }
        else
        {
            SettingButtons(layout.rec3, null, layout.rec4);
            if (Button(layout.rec5, BrickTexts.Exit)) ExitGame();
        }
    }

    public void comScore()
    {
        gui!.Box(layout!.At(-7, 0, 14, 18), BrickTexts.GameOver, skin!["l"]);
        gui.Box(layout.At(-7, 6, 14, 2), BrickTexts.Score + userScore, skin["i"]);
        gui.Box(layout.At(-7, 11, 14, 2), BrickTexts.BestScore + bestBefore, skin["i"]);
    }

    public void hepInfo()
    {
        gui!.Box(layout!.At(-8, 2, 3, 3), "", skin!["j"]);
        gui.Box(layout.At(-4, 2, 6, 3), BrickTexts.Brick, skin["e"]);
        gui.Box(layout.At(-8, -1.5, 3, 3), "", skin["k"]);
        gui.Box(layout.At(-4, -1.5, 6, 3), BrickTexts.Steel, skin["e"]);
        foreach (var (left, top, text) in ((double, double, string)[])[(-6, 17, BrickTexts.Left), (-6, 13, BrickTexts.Down), (-6, 9, BrickTexts.Up),
                     (1.5, 17, BrickTexts.Right), (1.5, 13, BrickTexts.Down), (1.5, 9, BrickTexts.Up)])
            gui.Box(layout.At(left, top, 5, 3), text, skin["e"]);
    }

    /// <summary>The stage grid: the stages below the highest cleared one, then 36 to 40 on the second page.</summary>
    public void chonStg()
    {
        if (gui!.Button(layout!.rec24, "", skin!["j2"]) | gui.Button(layout.rec25, "", skin["j3"]))
        {
            xoaAll();
            trang = trang == 1 ? 2 : 1;
            imgChnStg();
        }
        var reached = highScore[ReachedStageIndex];
        foreach (var (l, stageIndex) in GridSlots(trang, reached))
        {
            if (!gui.Button(layout.Slot(l / 7, l % 7), (stageIndex + 1).ToString(), skin["e"])) continue;
            findLv = false;
            PlayStage(stageIndex);
            return;
        }
    }

    /// <summary>The tiles under the grid's slots: in the colour of their row when offered, steel when not.</summary>
    public void imgChnStg()
    {
        var offered = GridSlots(trang, highScore[ReachedStageIndex]).Select(s => s.Slot).ToHashSet();
        tiles = [.. Enumerable.Range(0, trang == 1 ? 35 : 5)
            .Select(l => new GridTile((l / 7 - 2) * 3.5, (3 - l % 7) * 3.2, offered.Contains(l) ? l % 7 : -1))];
    }

    /// <summary>The slots a page offers (slot l = 7 i + j) with their stage indices, for the reached stage R.</summary>
    public static IEnumerable<(int Slot, int Stage)> GridSlots(int page, int reached) => page == 1
        ? Enumerable.Range(0, 35).Where(l => l < reached).Select(l => (l, l))
        : Enumerable.Range(0, 5).Where(l => l + 34 < reached).Select(l => (l, l + 35));
}
