/*
 * Checks that the padlocks agree with what a tap on the play button does, and that they come off
 * when the fortieth win is earned in play. Visit turns the carousel through real taps and Padlock
 * reads the lock under a play button, both using the machine's index. The first test sets the
 * counts in the stored record; the other two start at 39 and play one more win, then return to the
 * carousel.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.UI;
using Tovik.MasterKey;
using Tovik.Tests.ClawRuns;
using Tovik.Tests.MasterKey;
using HubView = Tovik.Claw.MainView;
using MatchView = Tovik.ClawMatch.MainView;

namespace Tovik.Tests.Hub;

/// <summary>The padlocks on the carousel's side-machine play buttons follow the machines' gates.</summary>
[Collection("Game")]
public sealed class MachineLockTests
{
    /// <summary>
    /// These indices address both playButtons and the carousel's CurIdx, so they must follow the
    /// carousel's order.
    /// </summary>
    private const int ClawMatch = 1;
    private const int KeyMachine = 2;

    private static HubView Main => HubView.Instance!;

    /// <summary>
    /// ActiveInHierarchy also requires every parent to be active, so a lock under a hidden parent
    /// counts as not shown.
    /// </summary>
    private static bool Padlock(int machine) => Main.playButtons[machine].Transform.Find("Lock")!.Owner.ActiveInHierarchy;

    /// <summary>Turns the carousel, as the arrows do, until the machine stands in front.</summary>
    private static void Visit(HeadlessHost host, int machine)
    {
        // The bound keeps a stuck carousel from looping forever; the assertion afterwards then
        // reports the index it stopped at. The second after each tap lets the turn finish before
        // the next.
        for (var move = 0; move < 3 && Main.CurIdx != machine; move++)
        {
            host.Tap(Main.prevBtn);
            host.RunSeconds(1f);
        }
        Assert.Equal(machine, Main.CurIdx);
    }

    /// <summary>
    /// The gates are crossed: claw claims open the key machine and key machine wins open the claw
    /// match. 39 is still shut and 40 is open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(39, 39, true, true)]
    [InlineData(40, 0, true, false)]
    [InlineData(0, 40, false, true)]
    [InlineData(40, 40, false, false)]
    public void APadlockShowsWhileTheGateIsShutAndTheHubComingBackKeepsIt(int claims, int keyWins, bool matchShut, bool keyShut)
    {
        using var game = new HubGame(stored: data =>
        {
            data.claimCount = claims;
            data.masterKeyCount = keyWins;
        });
        // The second pass repeats every check after the hub has been reloaded.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap(Main.lobbyView.clawBtn);
            game.Host.RunSeconds(1f);
            foreach (var (machine, shut) in new[] { (ClawMatch, matchShut), (KeyMachine, keyShut) })
            {
                Visit(game.Host, machine);
                Assert.Equal(shut, Padlock(machine));
                game.Tap(Main.playButtons[machine]);
                game.Host.RunFrames(3);
                // a shut machine answers with the notice, an open one with its menu
                Assert.Equal(shut, Main.IsRequirementActive);
                game.Host.TapKey(Key.Space);
                var menu = machine == ClawMatch ? MatchMenu() : KeyMachineGame.View.mainPanel;
                Assert.Equal(!shut, menu.ActiveSelf);
                // Closes an opened menu so that it does not stay up for the next machine or pass.
                menu.SetActive(false);
            }
            game.Reload();
        }
    }

    /// <summary>
    /// The view may be inactive when looked up, so inactive objects are searched too.
    /// </summary>
    private static SceneObject MatchMenu() =>
        World.Current.FindFirst<MatchView>(includeInactive: true)!.modePanel;

    [Fact]
    public void TheFortiethClawClaimTakesTheKeyMachinesPadlockOff()
    {
        using var game = new RunGame(user => user.claimCount = 39);
        Visit(game.Host, KeyMachine);
        // Seen shut at 39 first, so the final check proves a change and not a lock that was
        // missing throughout.
        Assert.True(Padlock(KeyMachine));
        Visit(game.Host, 0);

        game.Tap(Main.playBtn);
        game.Host.RunSeconds(2f);
        game.Claim((int)ClawPrizeId.Pumo);
        game.Tap(RunGame.Panels.rewardPanel.homeBtn);
        game.Host.RunSeconds(0.4f);
        game.Tap(RunGame.Panels.quitPanel.confirmBtm);
        game.Host.RunSeconds(0.4f);
        Visit(game.Host, KeyMachine);

        Assert.Equal(40, RunGame.User.claimCount);
        Assert.False(Padlock(KeyMachine));
    }

    [Fact]
    public void TheFortiethKeyMachineWinTakesTheClawMatchPadlockOff()
    {
        using var game = new KeyMachineGame(wins: 39);
        game.Start(GameMode.Normal);
        // One successful try raises the stored 39 wins to 40; the win panel confirms it before the
        // claim is tapped.
        game.TryAt(KeyMachineGame.HookHeight(3));
        Assert.True(KeyMachineGame.View.winPanel.ActiveSelf);
        game.Host.Tap(KeyMachineGame.View.claimBtn);
        game.Host.RunSeconds(0.5f);
        game.Host.Tap(KeyMachineGame.View.exitBtn);
        game.Host.RunSeconds(1f);
        // Back from a game the machine's menu is up; its close button goes back to the carousel.
        game.Host.Tap(KeyMachineGame.View.mainPanel.Transform.Find("Panel")!.Find("CloseBtn")!.Owner.GetComponent<Button>()!);
        game.Host.RunSeconds(0.5f);
        Visit(game.Host, ClawMatch);

        Assert.Equal(40, KeyMachineGame.User.masterKeyCount);
        Assert.False(Padlock(ClawMatch));
    }
}
