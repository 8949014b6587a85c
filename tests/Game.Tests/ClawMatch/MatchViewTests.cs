/*
 * Drives the hub's claw-match screen as a player would, from the carousel's play button through
 * the mode and difficulty menus into a game and back out. AtTheCarousel boots the hub with no game
 * running, and StartFromTheCarousel taps through the menus and waits for GameManager.instance,
 * after which MatchGame's static helpers can be used. The tests then check the panels, the win
 * record and the time label. Results that must survive a quit are read through Reopened, not from
 * the live user record.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.ClawMatch;
using Tovik.MasterKey;
using Tovik.Tests.Hub;

namespace Tovik.Tests.ClawMatch;

using GameManager = Tovik.ClawMatch.GameManager;
using MainView = Tovik.ClawMatch.MainView;
using Mode = Tovik.ClawMatch.Mode;

/// <summary>The claw-match screen in the hub, reached from the carousel's claw-match play button.</summary>
[Collection("Game")]
public sealed class MatchViewTests
{
    /// <summary>
    /// The win panel is looked for only after this delay; the test adds 0.1 seconds so that it does
    /// not check on the boundary.
    /// </summary>
    private const float WinDelay = 0.5f;

    /// <summary>
    /// Looked up anew on each read, inactive objects included, so it can be used while the screen
    /// is hidden.
    /// </summary>
    private static MainView View => World.Current.FindFirst<MainView>(includeInactive: true)!;

    /// <summary>
    /// The win count and tickets go into the stored data before the hub boots. With started false
    /// no game exists yet, so MatchGame.Manager and Claw cannot be used until one is begun.
    /// </summary>
    private static MatchGame AtTheCarousel(int keyWins = 40, int tickets = 20) =>
        new(tickets: tickets, started: false, stored: data => data.masterKeyCount = keyWins);

    /// <summary>
    /// Follows the fixed path panel, "Panel", button name; a renamed object makes the test fail
    /// here with a null reference.
    /// </summary>
    private static Button Menu(SceneObject panel, string button) =>
        panel.Transform.Find("Panel")!.Find(button)!.Owner.GetComponent<Button>()!;

    /// <summary>The carousel's play button, a mode, a difficulty: the player's way into a game.</summary>
    private static void StartFromTheCarousel(MatchGame game, string mode, string difficulty)
    {
        // Each menu gets 0.3 seconds before the next tap. The last wait matches the one in
        // MatchGame's constructor and lets the charms be placed and fall to the floor.
        game.Host.Tap(HubGame.Main.playButtons[1]);
        game.Host.RunSeconds(0.3f);
        game.Host.Tap(Menu(View.modePanel, mode));
        game.Host.RunSeconds(0.3f);
        game.Host.Tap(Menu(View.mainPanel, difficulty));
        game.Host.RunUntil(() => GameManager.instance != null, 120);
        game.Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// The number shown is 40 less the wins so far: 0 wins gives 40 and 39 wins gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, "40")]
    [InlineData(39, "1")]
    public void Until_forty_key_machine_wins_the_carousel_shows_how_many_are_missing(int keyWins, string missing)
    {
        using var game = AtTheCarousel(keyWins);
        game.Host.Tap(HubGame.Main.playButtons[1]);
        game.Host.RunFrames(2);

        Assert.True(HubGame.Main.IsRequirementActive);
        Assert.Contains(missing, HubGame.Main.requirementTxt.Value);
        Assert.False(View.modePanel.ActiveSelf);
        // Play is called directly, past the menus, so the requirement has to be enforced in Play
        // itself and not only by the carousel button.
        View.Play(Difficulty.Hard, true);
        game.Host.RunSeconds(2f);
        Assert.Null(GameManager.instance);
    }

    [Theory]
    [InlineData("SingleBtn", "EasyBtn", Mode.Single, Difficulty.Easy, 1)]
    [InlineData("DualBtn", "NormalBtn", Mode.Dual, Difficulty.Normal, 2)]
    [InlineData("DualBtn", "HardBtn", Mode.Dual, Difficulty.Hard, 2)]
    public void At_forty_wins_the_chosen_mode_and_difficulty_start_the_game(string mode, string difficulty, Mode expectedMode, Difficulty expectedDifficulty, int claws)
    {
        // Exactly 40 wins is already enough, so the limit is inclusive.
        using var game = AtTheCarousel(keyWins: 40);
        StartFromTheCarousel(game, mode, difficulty);

        Assert.False(HubGame.Main.IsRequirementActive);
        Assert.Equal(expectedMode, View.CurMode);
        Assert.Equal(expectedDifficulty, View.CurDifficulty);
        Assert.Equal(claws, MatchGame.Manager.CurClaws.Count);
        Assert.Equal(claws == 2, MatchGame.Manager.increaseBtn.Transform.Parent!.Owner.ActiveSelf);
        Assert.Equal(expectedMode == Mode.Dual, View.claws[1].Owner.ActiveSelf);
        // The screen's first claw stands at x -3 when it shares the machine with the second, and
        // in the middle at 0 when it is alone.
        Assert.Equal(expectedMode == Mode.Dual ? -3f : 0f, View.claws[0].LocalPosition.X, 3);
        Assert.False(View.mainPanel.ActiveSelf);
        Assert.True(View.exitPanel.Owner.ActiveSelf);
    }

    [Fact]
    public void The_mode_button_goes_back_to_the_mode_menu_and_the_exit_to_the_difficulties()
    {
        // Single is chosen and then abandoned through the mode button before Dual is chosen, so
        // the route back is walked before a game exists. The second half leaves from a running
        // game.
        using var game = AtTheCarousel();
        game.Host.Tap(HubGame.Main.playButtons[1]);
        game.Host.RunSeconds(0.3f);
        game.Host.Tap(Menu(View.modePanel, "SingleBtn"));
        game.Host.RunSeconds(0.3f);
        game.Host.Tap(Menu(View.mainPanel, "ModeBtn"));
        game.Host.RunSeconds(0.3f);
        Assert.False(View.mainPanel.ActiveSelf);
        Assert.True(View.modePanel.ActiveSelf);

        game.Host.Tap(Menu(View.modePanel, "DualBtn"));
        game.Host.RunSeconds(0.3f);
        game.Host.Tap(Menu(View.mainPanel, "NormalBtn"));
        game.Host.RunUntil(() => GameManager.instance != null, 120);
        game.Host.RunSeconds(1f);
        game.Host.Tap(View.exitBtn);
        game.Host.RunSeconds(1f);

        Assert.Null(GameManager.instance);
        Assert.True(View.mainPanel.ActiveSelf);
        // Both panels are active after the exit, so modePanel being active does not by itself tell
        // that the mode menu is the one in use.
        Assert.True(View.modePanel.ActiveSelf);
        Assert.Equal(game.HubTimeScale, Time.TimeScale);
    }

    /// <summary>
    /// The number after the underscore is the storage id, however many "(Clone)" endings follow:
    /// "BUBBLE_105(Clone)(Clone)" is stored under 105. Only that row expects the "Pumo " prefix.
    /// </summary>
    [Theory]
    [InlineData("BUBBLE_105(Clone)(Clone)", 105, true)]
    [InlineData("CARROT_12(Clone)", 12, false)]
    public void A_win_is_counted_and_stored_and_its_panel_names_the_charm(string name, int id, bool pumo)
    {
        using var game = AtTheCarousel();
        StartFromTheCarousel(game, "DualBtn", "NormalBtn");
        // A bare object with nothing but a name is enough, because id and title come from the
        // name; the picture passed to ShowWin is taken from an unrelated template.
        var charm = new SceneObject(name);
        var key = CharmName.Parse(name).Key;

        View.ShowWin(MatchGame.Manager.charmList[0].GetComponent<DavoZadevor.Engine.Rendering.SpriteRenderer>()!.Sprite!, charm);
        game.Host.RunSeconds(WinDelay + 0.1f);

        Assert.True(View.winPanel.ActiveSelf);
        var text = LocalizeUtil.GetText(key, "", LocalizeUtil.DefaultTable);
        Assert.NotEmpty(text);
        Assert.Equal(pumo ? "Pumo " + text : text, View.prizeNameTxt.Value);
        Assert.Equal(1, MatchGame.User.clawMatchCount);
        // Read back before the claim button is tapped, so the win must be stored without waiting
        // for the player to claim it.
        var saved = game.Reopened();
        Assert.Equal(1, saved.GetStorageMap()[id].amount);
        Assert.Equal(1, saved.clawMatchCount);

        game.Host.Tap(View.claimBtn);
        game.Host.RunFrames(2);
        Assert.False(View.winPanel.ActiveSelf);
        Assert.NotNull(GameManager.instance);
    }

    [Fact]
    public void A_matched_pair_from_the_carousel_is_kept_when_the_player_quits_before_its_panel_shows()
    {
        using var game = AtTheCarousel(tickets: 10);
        // Taken before the game starts, so the later comparison covers the whole visit: one ticket
        // spent, coins and diamonds untouched.
        var start = (MatchGame.User.ticket, MatchGame.User.coin, MatchGame.User.diamond);
        StartFromTheCarousel(game, "DualBtn", "NormalBtn");
        var manager = MatchGame.Manager;

        MatchGame.Clear();
        // Steering comes before placing, since Under reads where each claw stands at that moment;
        // charms laid first would be left behind.
        game.SteerTo(-2f);
        var pair = CharmName.Parse(manager.charmList[MatchGame.Block].Name);
        MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        MatchGame.Place(MatchGame.Block, MatchGame.Under(1) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        // The pair leaves the field the moment it is judged a match; the player quits at once.
        game.Host.RunUntil(() => manager.Charms.Count == 0, 180);
        // The exit is tapped in the short gap between the match and its panel. If the win were
        // stored only when the panel opens, the reopened record below would lack it.
        game.Host.Tap(View.exitBtn);
        game.Host.RunSeconds(1f);

        Assert.Null(GameManager.instance);
        Assert.False(View.winPanel.ActiveSelf);
        Assert.True(View.mainPanel.ActiveSelf);
        var saved = game.Reopened();
        Assert.Equal(1, saved.clawMatchCount);
        // The id is taken from the template's name and must exist, or Value throws.
        Assert.Equal(1, saved.GetStorageMap()[pair.Id!.Value].amount);
        Assert.Equal(start.ticket - 1, saved.ticket);
        Assert.Equal(start.coin, saved.coin);
        Assert.Equal(start.diamond, saved.diamond);
    }

    [Fact]
    public void A_matched_pair_from_the_carousel_opens_the_win_panel_and_replay_goes_back_to_the_difficulties()
    {
        using var game = AtTheCarousel(tickets: 10);
        StartFromTheCarousel(game, "DualBtn", "EasyBtn");
        var manager = MatchGame.Manager;

        MatchGame.Clear();
        game.SteerTo(-2f);
        MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        MatchGame.Place(MatchGame.Block, MatchGame.Under(1) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        // Here the game is left running until the panel opens, unlike the test that quits at once.
        game.Host.RunUntil(() => View.winPanel.ActiveSelf, 240);

        Assert.True(View.winPanel.ActiveSelf);
        Assert.Same(manager.charmList[MatchGame.Block].GetComponent<DavoZadevor.Engine.Rendering.SpriteRenderer>()!.Sprite, View.itemImg.Sprite);
        Assert.Equal(9, MatchGame.User.ticket);
        game.Host.Tap(View.winPanel.Transform.Find("Panel")!.Find("ReplayBtn")!.Owner.GetComponent<Button>()!);
        game.Host.RunSeconds(1f);

        Assert.Null(GameManager.instance);
        Assert.False(View.winPanel.ActiveSelf);
        Assert.True(View.mainPanel.ActiveSelf);
        // Still 1 after the panel was shown and replay was tapped, so neither step counts the win
        // a second time.
        Assert.Equal(1, game.Reopened().clawMatchCount);
    }

    [Fact]
    public void A_pulse_of_the_time_grows_its_label_and_brings_it_back()
    {
        using var game = AtTheCarousel();
        StartFromTheCarousel(game, "SingleBtn", "NormalBtn");
        var label = View.timerTxt.Transform;

        View.AnimTime();
        game.Host.RunSeconds(0.5f);
        // The label is at 1.2 half a second after the pulse and back at 1 a quarter of a second
        // later, so the whole pulse fits within 0.75 seconds.
        Assert.Equal(1.2f, label.LocalScale.X, 2);
        game.Host.RunSeconds(0.25f);
        Assert.Equal(1f, label.LocalScale.X, 3);
    }
}
