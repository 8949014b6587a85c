/*
 * Performs each player action in a real visit and reads the clips that the audio system has
 * recorded since. Every action runs twice, with sound on and then off, each time in a visit of its
 * own. The music check reads the whole history instead, because the music starts on entering,
 * before the test can act.
 */
using System.Numerics;
using DavoZadevor.Engine.Audio;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>What the house plays for each thing the player does, and that its music loops.</summary>
[Collection("Game")]
public sealed class HouseSoundTests
{
    public static TheoryData<string, string> Actions => new()
    {
        { "select an item", "house select" },
        { "buy it", "house bought" },
        { "pick up a waiting piece", "house pick" },
        { "drop it on its spot", "house snap" },
        { "tap Home", "click" },
        { "open the claim panel", "click" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_plays_its_sound_and_none_with_sound_off(string action, string clip)
    {
        foreach (var sound in new[] { 1f, 0f })
        {
            using var visit = new HouseVisit(data => (data.coin, data.boughtDecorations, data.sound) = (500, [5], sound));
            // Buying needs a selected item. Selecting it before the count below keeps that sound
            // out of the result.
            if (action == "buy it") visit.Host.Tap(visit.Item(0).Button);
            var played = AudioSystem.History.Count;
            Do(visit, action);
            // Entries from before the action are skipped. The rest are searched and not matched as
            // a whole, since a drag to the spot also picks the piece up.
            var names = AudioSystem.History.Skip(played).Select(p => p.Clip.Name).ToList();
            if (sound > 0f) Assert.Contains(clip, names);
            else Assert.DoesNotContain(clip, names);
        }
    }

    [Fact]
    public void The_house_music_loops_on_the_music_source_when_music_is_on()
    {
        using var visit = new HouseVisit();
        Assert.Contains(AudioSystem.History, p => p is { Clip.Name: "house music", Loop: true, OneShot: false });
    }

    private static void Do(HouseVisit visit, string action)
    {
        var view = HouseVisit.View;
        var waiting = HouseVisit.Piece(5);
        switch (action)
        {
            case "select an item": visit.Host.Tap(visit.Item(0).Button); break;
            case "buy it": visit.Host.Tap(view.buyBtn.Button); break;
            // Holds without letting go, so only the pick is played out.
            case "pick up a waiting piece": visit.Host.HoldWorld(waiting.Pos, 3); break;
            case "drop it on its spot": visit.Drag(waiting, waiting.OriginPos + new Vector2(0.2f, 0f)); break;
            case "tap Home": visit.Host.Tap(view.exitBtn); break;
            // Opens the claim panel; an action added to the list without its own case would also
            // end up here.
            default: visit.Host.Tap(view.getCoinBtn); break;
        }
    }
}
