/*
 * Checks what the brick game writes to its folder, what it reads back and how it treats files that
 * are damaged or missing. A typical test plays and pauses in one rig, sometimes edits the files,
 * then opens a second rig on the same folder to stand for a restart. Files with the prefix a
 * belong to Classic and b to Draw, while hs.Xml holds the scores and saved-game flags of both. The
 * score table is an array of ten, five values for each mode: three scores, a level and the flag.
 * That flag and the game files must agree, so several tests check the two together.
 */
using System.Text;
using BrickBreaker;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class SaveFileTests
{
    /// <summary>
    /// The expected texts are compared as whole strings, so the order of these two declarations
    /// matters as much as their content.
    /// </summary>
    private const string Declarations =
        "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    /// <summary>
    /// Begins with the byte order mark and ends with a Windows line break; the writers must produce
    /// both on any platform.
    /// </summary>
    private const string Head = "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n";

    /// <summary>
    /// Moves the paddle to x 6 and sends the ball straight down from (0, -9), so the paddle cannot
    /// reach it; 0.4 seconds are enough for the loss to be registered and saved.
    /// </summary>
    private static void LoseBall(BrickRig rig)
    {
        rig.Paddle.X = 6;
        rig.Aim(0, -9, 0, -1);
        rig.Seconds(0.4);
    }

    /// <summary>
    /// The key acts as a switch: a second call resumes the game. The step is needed for the press
    /// to be seen.
    /// </summary>
    private static void Pause(BrickRig rig)
    {
        BrickRig.Press(Key.P);
        rig.Step();
    }

    private static string Text(BrickRig rig, string name) => File.ReadAllText(rig.FileIn(name), new UTF8Encoding(false));

    /// <summary>
    /// Each row pairs a writer with its exact text. The rows fix that booleans are lower case, that
    /// fields left unset are written as 0, and that an empty list still gives a players element.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Shapes => new()
    {
        { "score table", () => RecordXml.Single("hsXml", [("h1", 900), ("h2", 500), ("h3", 0), ("lv", -1), ("l", 1)]),
            Head + $"<hsXml {Declarations} h1=\"900\" h2=\"500\" h3=\"0\" lv=\"-1\" l=\"1\" />" },
        { "game state", () => RecordXml.Single("GMXml", [("l", 2), ("ms", true), ("b", false)]),
            Head + $"<GMXml {Declarations} l=\"2\" ms=\"true\" b=\"false\" />" },
        { "two bricks", () => SaveLoad.BrickText(new BrickContainerXml { pL = [new bXml { locX = -600000, locZ = 300000, lv = 2, hp = 3 }, new bXml { locX = 50000, g = 30, hp = 1 }] }),
            Head + $"<playerList {Declarations}>\r\n  <players>\r\n    <p x=\"-600000\" z=\"300000\" lv=\"2\" hp=\"3\" g=\"0\" />\r\n    <p x=\"50000\" z=\"0\" lv=\"0\" hp=\"1\" g=\"30\" />\r\n  </players>\r\n</playerList>" },
        { "no bricks", () => SaveLoad.BrickText(new BrickContainerXml()),
            Head + $"<playerList {Declarations}>\r\n  <players />\r\n</playerList>" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Records_are_written_in_their_shape_with_a_byte_order_mark(string what, Func<string> write, string expected)
    {
        Assert.True(what.Length > 0);
        Assert.Equal(expected, write());
    }

    [Fact]
    public void A_pause_writes_the_five_files_of_the_mode_in_their_shapes()
    {
        using var rig = new BrickRig();
        rig.Play();
        rig.Paddle.X = 3.7;
        // Positions and directions are saved as whole numbers, multiplied by 100000 and cut off:
        // 1.234567 becomes 123456 and 0.6 becomes 60000. The speed is multiplied by 100, and the
        // paddle's x keeps only whole units, so 3.7 becomes 3.
        rig.Aim(1.234567, -2.5, 0.6, 0.8);
        Pause(rig);
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(rig.FileIn("hs.Xml"))[..3]);
        Assert.Equal(Head + $"<hsXml {Declarations} h1=\"0\" h2=\"0\" h3=\"0\" lv=\"-1\" l=\"1\" hb1=\"0\" hb2=\"0\" hb3=\"0\" lvb=\"-1\" lb=\"0\" />",
            "\uFEFF" + Text(rig, "hs.Xml"));
        Assert.Equal(Head + $"<GMXml {Declarations} l=\"3\" stage=\"0\" u=\"0\" e=\"0\" ms=\"false\" b=\"false\" t=\"false\" />",
            "\uFEFF" + Text(rig, "a1.Xml"));
        Assert.Equal(Head + $"<BallXml {Declarations} x=\"123456\" z=\"-250000\" dz=\"80000\" dx=\"60000\" v=\"800\" e=\"0\" />",
            "\uFEFF" + Text(rig, "a2.Xml"));
        Assert.Equal(Head + $"<playerList {Declarations}>\r\n  <players>\r\n    <p x=\"3\" a=\"0\" id=\"0\" s=\"0\" g=\"0\" d=\"0\" us=\"0\" ug=\"0\" ud=\"0\" />\r\n  </players>\r\n</playerList>",
            "\uFEFF" + Text(rig, "a3.Xml"));
        Assert.Equal(Head + $"<playerList {Declarations}>\r\n  <players>\r\n    <p x=\"700000\" z=\"900000\" lv=\"0\" hp=\"1\" g=\"0\" />\r\n  </players>\r\n</playerList>",
            "\uFEFF" + Text(rig, "a4.Xml"));
        // The game runs in Classic, so no file of the other mode may appear.
        Assert.False(File.Exists(rig.FileIn("b1.Xml")));
    }

    [Fact]
    public void A_game_file_that_cannot_be_written_leaves_the_saved_game_flag_unset_in_the_score_table()
    {
        using var rig = new BrickRig();
        // A directory under the file's name makes the write of a3.Xml fail, while a4.Xml can still
        // be written.
        Directory.CreateDirectory(rig.FileIn("a3.Xml"));
        rig.Play();
        Pause(rig);
        // The flag is set in memory but must be 0 on disk, or a restart would offer a game whose
        // paddle file does not exist.
        Assert.Equal(1, rig.Game.highScore[4]);
        Assert.Contains("l=\"0\"", Text(rig, "hs.Xml"));
        Assert.True(File.Exists(rig.FileIn("a4.Xml")));
    }

    [Fact]
    public void Nothing_is_written_before_the_first_pause_ball_loss_or_stage_clear()
    {
        using var rig = new BrickRig();
        rig.Play();
        rig.Seconds(0.5);
        Assert.Empty(Directory.GetFiles(rig.Folder));
    }

    [Fact]
    public void A_paused_game_is_loaded_after_a_restart_with_its_paddle_ball_bricks_and_timers()
    {
        var layout = new StageLayout
        {
            Bricks = g =>
            {
                g.createAGach(2, new BoardVector(-3, BoardTemplates.BrickY, 6));
                // The second brick is turned by 30 degrees and keeps its full 5 hit points, while
                // the first is cut to 2 below; together they show that angle and damage survive
                // the save.
                g.createANgGach(4, new BoardVector(3, BoardTemplates.BrickY, 7), 30);
            },
        };
        using var first = new BrickRig(layout: layout);
        first.Play();
        first.Game.userScore = 240;
        first.Paddle.X = 3.7;
        first.Game.receiveEffect(first.Paddle, 3);
        first.Game.breadList[0].hp = 2;
        first.Aim(1.5, 2, 0.6, 0.8);
        Pause(first);
        // Both rigs stay open until the method ends, and the second is disposed before the first,
        // whose folder it uses.
        using var second = new BrickRig(layout: layout, folder: first.Folder);
        second.Game.ChooseMode(GameManager.Classic);
        Assert.True(second.Game.coLoad);
        second.Game.LoadButton();
        Assert.False(second.Game.cHOn);
        Assert.Equal((3, 240), (second.Game.life, second.Game.userScore));
        // The paddle was at 3.7 when saved, and the fraction is lost in the file.
        Assert.Equal(3.0, second.Paddle.X);
        Assert.Equal(5.75f, second.Paddle.moveSpeed);
        Assert.Equal([(-3.0, 6.0, 2, 2, 0.0), (3.0, 7.0, 4, 5, 30.0)],
            second.Game.breadList.Select(b => (b.Position.X, b.Position.Z, b.lv, b.hp, b.body.Yaw)));
        Assert.Equal((1.5, 2.0), (second.Ball.Position.X, second.Ball.Position.Z));
        Assert.True(second.Game.pause);
        // A loaded game first stands paused for about two seconds; only then does play start and
        // the saved speed timer run down.
        second.Seconds(2.05);
        Assert.True(second.Game.inGame);
        Assert.False(second.Game.pause);
        second.Seconds(12);
        Assert.Equal(Player.BaseSpeed, second.Paddle.moveSpeed);
    }

    /// <summary>
    /// Each row names one file and the content put in its place; an empty content means the file is
    /// deleted. Besides text that does not parse, the rows cover readable files that break a rule:
    /// the root must match, there must be exactly one paddle, at least one brick and at least one
    /// life.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "truncated state", "a1.Xml", "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<GMXml l=\"3\" sta" },
        { "missing ball", "a2.Xml", "" },
        { "ball not a number", "a2.Xml", "<BallXml x=\"one\" z=\"0\" dz=\"0\" dx=\"0\" v=\"0\" e=\"0\" />" },
        { "paddle file of bricks' root", "a3.Xml", "<BallXml x=\"0\" z=\"0\" dz=\"0\" dx=\"0\" v=\"0\" e=\"0\" />" },
        { "no paddle", "a3.Xml", "<playerList><players /></playerList>" },
        { "two paddles", "a3.Xml", "<playerList><players><p x=\"0\" a=\"0\" id=\"0\" s=\"0\" g=\"0\" d=\"0\" us=\"0\" ug=\"0\" ud=\"0\" /><p x=\"1\" a=\"0\" id=\"0\" s=\"0\" g=\"0\" d=\"0\" us=\"0\" ug=\"0\" ud=\"0\" /></players></playerList>" },
        { "no bricks", "a4.Xml", "<playerList><players /></playerList>" },
        { "unreadable bytes", "a4.Xml", "\u00ff\u00fe garbage" },
        { "no lives", "a1.Xml", "<GMXml l=\"0\" stage=\"3\" u=\"10\" e=\"0\" ms=\"false\" b=\"false\" t=\"false\" />" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_saved_game_leaves_the_player_in_the_menu_told_so_with_the_good_files_untouched(string what, string file, string content)
    {
        Assert.NotEmpty(what);
        using var first = new BrickRig();
        first.Play();
        Pause(first);
        if (content.Length == 0) File.Delete(first.FileIn(file));
        else File.WriteAllText(first.FileIn(file), content);
        // Takes a copy of the bytes of the other files before the second rig starts, so that any
        // write during the failed load shows up at the end.
        var others = new[] { "a1.Xml", "a2.Xml", "a3.Xml", "a4.Xml", "hs.Xml" }.Where(f => f != file)
            .ToDictionary(f => f, f => File.ReadAllBytes(first.FileIn(f)));
        using var second = new BrickRig(folder: first.Folder);
        second.Game.ChooseMode(GameManager.Classic);
        second.Game.LoadButton();
        // Waits longer than the two-second delay of a good load, so a start that was wrongly
        // scheduled would be seen.
        second.Seconds(3);
        Assert.True(second.Game.cHOn);
        Assert.False(second.Game.coLoad);
        Assert.Equal(BrickTexts.CannotLoad, second.Game.loadMessage);
        Assert.False(second.Game.inGame || second.Game.pause);
        // A failure in any one file must leave nothing of the others behind: no ball, paddle or
        // bricks from a half-finished load.
        Assert.Empty(second.Game.balls);
        Assert.Null(second.Game.user);
        Assert.Empty(second.Game.breadList);
        foreach (var (name, bytes) in others) Assert.Equal(bytes, File.ReadAllBytes(second.FileIn(name)));
    }

    [Fact]
    public void Values_out_of_range_are_clamped_and_a_ball_saved_without_direction_leaves_as_launched()
    {
        using var first = new BrickRig();
        first.Play();
        Pause(first);
        File.WriteAllText(first.FileIn("a1.Xml"), "<GMXml l=\"2\" stage=\"77\" u=\"10\" e=\"0\" ms=\"false\" b=\"false\" t=\"false\" />");
        File.WriteAllText(first.FileIn("a2.Xml"), "<BallXml x=\"0\" z=\"0\" dz=\"0\" dx=\"0\" v=\"0\" e=\"0\" />");
        // The first brick exceeds the range and is brought down from level 12 to 6 and from 99 hit
        // points to 7; the second lies below it and is raised from -3 to 0 and from 0 to 1. The
        // highest hit points are the level plus one.
        File.WriteAllText(first.FileIn("a4.Xml"),
            "<playerList><players><p x=\"0\" z=\"600000\" lv=\"12\" hp=\"99\" g=\"0\" /><p x=\"200000\" z=\"600000\" lv=\"-3\" hp=\"0\" g=\"0\" /></players></playerList>");
        using var second = new BrickRig(folder: first.Folder);
        second.Game.ChooseMode(GameManager.Classic);
        second.Game.LoadButton();
        Assert.Equal(39, second.Game.stage);
        Assert.Equal([(6, 7, 6), (0, 1, 0)], second.Game.breadList.Select(b => (b.lv, b.hp, b.img)));
        second.Seconds(2.05);
        // The saved speed of 0 is replaced by 8, and the zero direction by one that moves the
        // ball; otherwise it would hang still for good.
        Assert.Equal(8, second.Ball.vanToc);
        var before = second.Ball.Position;
        second.Step(10);
        Assert.NotEqual(before, second.Ball.Position);
    }

    [Fact]
    public void A_ball_lost_and_saved_is_loaded_at_its_respawn_spot_costing_no_second_life()
    {
        using var first = new BrickRig();
        first.Play();
        LoseBall(first);
        Assert.Equal(2, first.Game.life);
        using var second = new BrickRig(folder: first.Folder);
        Assert.True(second.Game.LoadGame());
        // The file holds the respawn point, not the place where the ball was lost. Loading the
        // lost place would cost another life as soon as play resumed.
        Assert.Equal((GameManager.RespawnPoint.X, GameManager.RespawnPoint.Z), (second.Ball.Position.X, second.Ball.Position.Z));
        second.Seconds(3);
        Assert.Equal(2, second.Game.life);
        Assert.True(second.Game.inGame);
    }

    [Fact]
    public void A_game_over_is_saved_so_the_dead_game_is_not_offered_after_a_restart()
    {
        using var first = new BrickRig();
        first.Play();
        // The first pause saves the game and sets the flag, and the second resumes play. The game
        // over must therefore clear a flag that is already on disk.
        Pause(first);
        Pause(first);
        first.Seconds(0.6);
        first.Game.life = 1;
        LoseBall(first);
        Assert.True(first.Game.showScore);
        using var second = new BrickRig(folder: first.Folder);
        Assert.Equal(0, second.Game.highScore[4]);
        second.Game.ChooseMode(GameManager.Classic);
        Assert.False(second.Game.coLoad);
    }

    [Fact]
    public void A_score_is_entered_once_at_game_over_and_not_when_an_unfinished_game_is_left()
    {
        using var first = new BrickRig();
        first.Play();
        first.Game.userScore = 300;
        Pause(first);
        // Leaving a paused game adds no score, because that game can still be loaded and finished.
        first.Game.ExitGame();
        Assert.Equal([0, 0, 0], first.Game.highScore[..3]);
        first.Game.ChooseMode(GameManager.Classic);
        first.Game.LoadButton();
        first.Seconds(2.05);
        first.Game.life = 1;
        LoseBall(first);
        first.Seconds(1);
        // Leaving the game-over screen must not enter the score again; a second entry would give
        // 300, 300, 0.
        BrickRig.Press(Key.Escape);
        first.Step();
        Assert.Equal([300, 0, 0], first.Game.highScore[..3]);
        using var second = new BrickRig(folder: first.Folder);
        Assert.Equal([300, 0, 0], second.Game.highScore[..3]);
    }

    [Fact]
    public void A_new_game_over_a_saved_one_that_never_ended_enters_the_saved_score()
    {
        using var first = new BrickRig();
        first.Play();
        first.Game.userScore = 120;
        Pause(first);
        first.Game.ExitGame();
        using var second = new BrickRig(folder: first.Folder);
        second.Game.ChooseMode(GameManager.Classic);
        // The second rig never played this game, so the 120 has to come from the saved file.
        // Starting anew enters it and clears the flag at index 4, since the old game can no longer
        // be finished.
        second.Game.NewGame();
        Assert.Equal([120, 0, 0, -1, 0], second.Game.highScore[..5]);
        // A third rig reads the table from disk, which shows that the entry was written and not
        // only held in memory.
        using var third = new BrickRig(folder: first.Folder);
        Assert.Equal([120, 0, 0, -1, 0], third.Game.highScore[..5]);
    }

    [Fact]
    public void A_damaged_score_table_gives_the_defaults_at_start_and_is_kept_aside()
    {
        using var first = new BrickRig();
        File.WriteAllText(first.FileIn("hs.Xml"), "<hsXml h1=\"5\" h2=");
        using var second = new BrickRig(folder: first.Folder);
        // The defaults are 0 except for the level of each mode, at index 3 and 8, which is -1.
        Assert.Equal([0, 0, 0, -1, 0, 0, 0, 0, -1, 0], second.Game.highScore);
        Assert.False(File.Exists(second.FileIn("hs.Xml")));
        Assert.Single(Directory.GetFiles(second.Folder, "hs.Xml.corrupt-*"));
    }

    [Theory]
    [InlineData(GameManager.Classic, true)]
    [InlineData(GameManager.Draw, false)]
    public void The_settings_at_start_come_from_the_game_file_written_last_in_either_mode(int lastMode, bool soundOn)
    {
        using var first = new BrickRig();
        var classic = first.FileIn("a1.Xml");
        var draw = first.FileIn("b1.Xml");
        File.WriteAllText(classic, "<GMXml l=\"2\" stage=\"0\" u=\"0\" e=\"0\" ms=\"true\" b=\"true\" t=\"true\" />");
        File.WriteAllText(draw, "<GMXml l=\"2\" stage=\"0\" u=\"0\" e=\"0\" ms=\"false\" b=\"false\" t=\"false\" />");
        // The write times are set by hand, a minute apart, because two files written in quick
        // succession could carry the same time and leave the newer one undecided.
        var older = new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(lastMode == GameManager.Classic ? draw : classic, older);
        File.SetLastWriteTimeUtc(lastMode == GameManager.Classic ? classic : draw, older.AddMinutes(1));
        using var second = new BrickRig(folder: first.Folder);
        Assert.Equal((soundOn, soundOn, soundOn), (second.Game.msic, second.Game.kHienNut, second.Game.kieuCham));
    }

    [Fact]
    public void Load_is_offered_only_while_the_game_file_exists()
    {
        using var rig = new BrickRig();
        rig.Play();
        Pause(rig);
        rig.Game.ChooseMode(GameManager.Classic);
        Assert.True(rig.Game.coLoad);
        // The flag in the score table stays set here, so it is the missing file alone that
        // withdraws the offer.
        File.Delete(rig.FileIn("a1.Xml"));
        rig.Game.ChooseMode(GameManager.Classic);
        Assert.False(rig.Game.coLoad);
    }

    /// <summary>
    /// Each row gives the table before, the new score and the table after. A score equal to an
    /// entry goes below it: 500 takes third place under the old 500 and pushes out 100, while 100
    /// would come fourth and changes nothing.
    /// </summary>
    public static TheoryData<int[], int, int[]> Entries => new()
    {
        { [900, 500, 100], 950, [950, 900, 500] },
        { [900, 500, 100], 900, [900, 900, 500] },
        { [900, 500, 100], 500, [900, 500, 500] },
        { [900, 500, 100], 300, [900, 500, 300] },
        { [900, 500, 100], 100, [900, 500, 100] },
        { [0, 0, 0], 0, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_score_goes_into_its_modes_top_three_below_an_equal_entry(int[] before, int score, int[] after)
    {
        // Runs each case on both halves of the table, since the modes keep their scores at index 0
        // and 5.
        foreach (var first in (int[])[0, 5])
        {
            var table = new int[10];
            before.CopyTo(table, first);
            var changed = TopThree.Enter(table, first, score);
            Assert.Equal(after, table[first..(first + 3)]);
            Assert.Equal(!after.SequenceEqual(before), changed);
            // The seven values outside the three scores started at 0 and must still be 0, so an
            // entry never spills into the level, the flag or the other mode.
            Assert.Equal(10 - 3, table.Where((_, i) => i < first || i >= first + 3).Count(v => v == 0));
        }
    }
}
