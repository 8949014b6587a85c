/*
 * Claims a mission through the lobby and photographs the disk at the moment the tickets change, as
 * if the program were killed there. OnDisk reduces the two stored records to a comparable tuple,
 * taken before the tap, during the credit and after it. The first two must match and the last must
 * hold claim, progress and reward together.
 */
using DavoZadevor.Engine.Storage;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

/// <summary>A mission claimed from the lobby's missions screen is stored with its reward, in one write.</summary>
[Collection("Game")]
public sealed class MissionClaimTests
{
    private const int EggMission = 6;   // crack an egg: 5 tickets
    private const int TicketReward = 5;

    private static (bool Claimed, int AllProgress, int Ticket) OnDisk(Preferences disk)
    {
        var missions = JsonRecord.Deserialize<MissionProgressData>(disk.GetString("MissionProgressData"));
        var user = JsonRecord.Deserialize<UserData>(disk.GetString("UserData"));
        return (missions.userMissions.First(m => m.id == EggMission).hasClaimed, missions.userMissions[0].progress, user.ticket);
    }

    [Fact]
    public void AKillWhileTheRewardIsCreditedFindsNeitherTheClaimNorTheReward()
    {
        using var game = new HubGame();
        var missions = DataManager.missionProgressData;
        // Fixes the day's missions so that the egg mission is present and mission 0 stands first,
        // where OnDisk reads its progress.
        missions.userMissions = [.. new[] { 0, 1, 2, 4, EggMission, 8, 10 }.Select(id => new UserMission(id))];
        missions.userMissions.First(m => m.id == EggMission).progress = 1;
        // Saved with the egg mission complete but unclaimed, so the tap has something to claim.
        missions.Save();
        var before = OnDisk(game.Disk());
        (bool, int, int)? atKill = null;
        // The ??= keeps the first snapshot only; later ticket changes cannot overwrite it.
        HubGame.User.onTicketChange += () => atKill ??= OnDisk(game.Disk());

        game.Tap(HubGame.Main.lobbyView.missionBtn);
        game.Host.RunSeconds(1f);
        var panel = HubGame.Main.lobbyView.missionPanel;
        var egg = AssetHolder.Instance.missionConfig.Get(EggMission)!;
        // The row is found by its description text, so the test does not depend on the order of
        // rows.
        var row = panel.container.Children.Select(t => t.Owner.GetComponent<MissionElement>()!)
            .First(r => r.descTxt.Value == MissionElement.Describe(egg));
        game.Tap(row.button);
        game.Host.RunSeconds(0.5f);

        Assert.Equal((false, 0, before.Ticket), before);
        // Also fails if the ticket event was never raised, because atKill would still be null.
        Assert.Equal(before, atKill);
        Assert.Equal((true, 1, before.Ticket + TicketReward), OnDisk(game.Disk()));
        Assert.True(row.HasClaimed);
    }
}
