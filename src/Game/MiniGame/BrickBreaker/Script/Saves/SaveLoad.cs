/*
 * Converts live game objects to plain integer records, and those records to XML files and back.
 * Saving runs from a create method to a save method, which has RecordXml build the text and Write
 * store it; loading goes through Read, which hands the text to a parser that accepts the record
 * whole or not at all. SavedGame reads the four files of a mode this way and then checks them
 * together. The attribute names in a save method and its load method must stay equal, since
 * nothing else links them.
 */
using System.Xml.Linq;
using DavoZadevor.Engine.Storage;

namespace BrickBreaker;

/// <summary>
/// The brick breaker's records and their files. Every write replaces its file whole and atomically; a read
/// gives null for a file that is missing, unreadable or not the record it should be (a damaged one is kept aside).
/// </summary>
public static class SaveLoad
{
    public const string ScoreFile = "hs.Xml";
    /// <summary>
    /// Positions are stored as whole hundred-thousandths, so 1.234567 becomes 123456; whoever
    /// restores a record must divide by the same scale.
    /// </summary>
    public const double PositionScale = 1e5;
    public const double SpeedScale = 100;

    /// <summary>The built-in brick lists are embedded in the game under this prefix.</summary>
    public const string BuiltInListPrefix = "Tovik.BrickBreaker.";

    /// <summary>The four files of a mode's game in progress: state, ball, paddle, bricks.</summary>
    public static string GameFile(int mode, int part) => $"{(mode == GameManager.Draw ? 'b' : 'a')}{part}.Xml";

    /// <summary>Where a file of the brick breaker lives: in the data folder.</summary>
    public static string PathOf(string fileName) => Path.Combine(DataDirectory.Current, fileName);

    /// <summary>
    /// Tells only that a file is there; loading it can still give null when its content is bad.
    /// </summary>
    public static bool Exists(string fileName) => AtomicFile.Exists(PathOf(fileName));

    /// <summary>
    /// Takes the table in the order hsXml.ToTable writes it: five values for one mode, then five
    /// for the other. An array shorter than ten throws.
    /// </summary>
    public static hsXml taoHsX(int[] h) => new()
    {
        hs1 = h[0], hs2 = h[1], hs3 = h[2], lv = h[3], ld = h[4],
        hs5 = h[5], hs6 = h[6], hs7 = h[7], lv2 = h[8], ld2 = h[9],
    };

    public static GMXml createGM(GameManager g) => new()
    {
        life = g.life, man = g.stage, uScore = g.userScore, eScore = g.enemyScore,
        ms = g.msic, s = g.kHienNut, tob = g.kieuCham,
    };

    public static BallXml createBall(BallController b) => new()
    {
        locX = Scaled(b.Position.X, PositionScale),
        locZ = Scaled(b.Position.Z, PositionScale),
        dz = Scaled(b.direct.Z, PositionScale),
        dx = Scaled(b.direct.X, PositionScale),
        vt = Scaled(b.vanToc, SpeedScale),
        efC = b.efCo,
    };

    /// <summary>
    /// The pose is stored coarsely: x loses its fraction (-3.7 becomes -3) and the yaw falls to a
    /// 5-degree step (343 becomes 68, which is 340). The three ud fields record which way speed,
    /// angle and length differ from normal: BaseSpeed 3.75 lies between 3.5 and 4 and gives 0, an
    /// angle under BaseAngle gives -1, and the length is compared with chieuDai.
    /// </summary>
    public static PlayerXml createPX(Player p) => new()
    {
        locX = (int)p.X,
        locA = (int)(BounceMath.Yaw360(p.Yaw) / 5),
        id = p.id,
        spCd = p.spco,
        gCd = p.gCo,
        cdCd = p.cdCo,
        udS = p.moveSpeed < 3.5f ? -1 : p.moveSpeed > 4 ? 1 : 0,
        udG = p.angle < 20 ? -1 : 0,
        udD = p.ScaleX > p.chieuDai ? 1 : p.ScaleX < p.chieuDai ? -1 : 0,
    };

    public static PlayerContainerXml createPLX(IEnumerable<Player> list) => new() { pL = [.. list.Select(createPX)] };

    /// <summary>
    /// The yaw is brought to its reported form and cut to whole degrees, while the position keeps
    /// five decimals.
    /// </summary>
    public static bXml createB(Brick g) => new()
    {
        locX = Scaled(g.Position.X, PositionScale),
        locZ = Scaled(g.Position.Z, PositionScale),
        lv = g.lv,
        hp = g.hp,
        g = (int)BounceMath.Yaw360(g.body.Yaw),
    };

    public static BrickContainerXml createGLX(IEnumerable<Brick> list) => new() { pL = [.. list.Select(createB)] };

    /// <summary>
    /// The root element is the class name, so renaming the record class would make existing files
    /// fail to load and be moved aside. The same holds for the other single records.
    /// </summary>
    public static bool SaveHS(hsXml r, string fileName) => Write(fileName, RecordXml.Single(nameof(hsXml),
    [
        ("h1", r.hs1), ("h2", r.hs2), ("h3", r.hs3), ("lv", r.lv), ("l", r.ld),
        ("hb1", r.hs5), ("hb2", r.hs6), ("hb3", r.hs7), ("lvb", r.lv2), ("lb", r.ld2),
    ]));

    public static bool SaveGM(GMXml r, string fileName) => Write(fileName, RecordXml.Single(nameof(GMXml),
    [
        ("l", r.life), ("stage", r.man), ("u", r.uScore), ("e", r.eScore), ("ms", r.ms), ("b", r.s), ("t", r.tob),
    ]));

    public static bool SaveBong(BallXml r, string fileName) => Write(fileName, RecordXml.Single(nameof(BallXml),
    [
        ("x", r.locX), ("z", r.locZ), ("dz", r.dz), ("dx", r.dx), ("v", r.vt), ("e", r.efC),
    ]));

    public static bool SavePlayer(PlayerContainerXml r, string fileName) => Write(fileName, RecordXml.Container(
        r.pL.Select(p => new (string, object)[]
        {
            ("x", p.locX), ("a", p.locA), ("id", p.id), ("s", p.spCd), ("g", p.gCd), ("d", p.cdCd),
            ("us", p.udS), ("ug", p.udG), ("ud", p.udD),
        })));

    /// <summary>
    /// Shares BrickText with the built-in stages, so saved and embedded lists have one format and
    /// one parser.
    /// </summary>
    public static bool SaveGach(BrickContainerXml r, string fileName) => Write(fileName, BrickText(r));

    /// <summary>The text of a brick list, as saved and as the built-in stages are written.</summary>
    public static string BrickText(BrickContainerXml r) => RecordXml.Container(
        r.pL.Select(b => new (string, object)[] { ("x", b.locX), ("z", b.locZ), ("lv", b.lv), ("hp", b.hp), ("g", b.g) }));

    /// <summary>
    /// The single &amp; runs all ten reads, and the record is built only if they all succeed; one
    /// missing or non-integer attribute rejects the file rather than leaving a zero in the table.
    /// </summary>
    public static hsXml? loadHS(string fileName) => Read(fileName, text => ReadSingle(text, nameof(hsXml), e =>
        RecordXml.TryInt(e, "h1", out var h1) & RecordXml.TryInt(e, "h2", out var h2) & RecordXml.TryInt(e, "h3", out var h3)
        & RecordXml.TryInt(e, "lv", out var lv) & RecordXml.TryInt(e, "l", out var ld)
        & RecordXml.TryInt(e, "hb1", out var h5) & RecordXml.TryInt(e, "hb2", out var h6) & RecordXml.TryInt(e, "hb3", out var h7)
        & RecordXml.TryInt(e, "lvb", out var lv2) & RecordXml.TryInt(e, "lb", out var ld2)
            ? new hsXml { hs1 = h1, hs2 = h2, hs3 = h3, lv = lv, ld = ld, hs5 = h5, hs6 = h6, hs7 = h7, lv2 = lv2, ld2 = ld2 }
            : null));

    /// <summary>
    /// The three flags must read exactly "true" or "false"; "1" or "True" rejects the record.
    /// </summary>
    public static GMXml? loadGM(string fileName) => Read(fileName, text => ReadSingle(text, nameof(GMXml), e =>
        RecordXml.TryInt(e, "l", out var l) & RecordXml.TryInt(e, "stage", out var stage)
        & RecordXml.TryInt(e, "u", out var u) & RecordXml.TryInt(e, "e", out var en)
        & RecordXml.TryBool(e, "ms", out var ms) & RecordXml.TryBool(e, "b", out var b) & RecordXml.TryBool(e, "t", out var t)
            ? new GMXml { life = l, man = stage, uScore = u, eScore = en, ms = ms, s = b, tob = t }
            : null));

    public static BallXml? loadBong(string fileName) => Read(fileName, text => ReadSingle(text, nameof(BallXml), e =>
        RecordXml.TryInt(e, "x", out var x) & RecordXml.TryInt(e, "z", out var z) & RecordXml.TryInt(e, "dz", out var dz)
        & RecordXml.TryInt(e, "dx", out var dx) & RecordXml.TryInt(e, "v", out var v) & RecordXml.TryInt(e, "e", out var ef)
            ? new BallXml { locX = x, locZ = z, dz = dz, dx = dx, vt = v, efC = ef }
            : null));

    /// <summary>
    /// An empty list is still a valid result here; SavedGame.Read is what insists on exactly one
    /// paddle.
    /// </summary>
    public static PlayerContainerXml? LoadPlayer(string fileName) => Read(fileName, text =>
        ReadItems(text, e =>
            RecordXml.TryInt(e, "x", out var x) & RecordXml.TryInt(e, "a", out var a) & RecordXml.TryInt(e, "id", out var id)
            & RecordXml.TryInt(e, "s", out var s) & RecordXml.TryInt(e, "g", out var g) & RecordXml.TryInt(e, "d", out var d)
            & RecordXml.TryInt(e, "us", out var us) & RecordXml.TryInt(e, "ug", out var ug) & RecordXml.TryInt(e, "ud", out var ud)
                ? new PlayerXml { locX = x, locA = a, id = id, spCd = s, gCd = g, cdCd = d, udS = us, udG = ug, udD = ud }
                : null) is { } items
            ? new PlayerContainerXml { pL = items }
            : null);

    public static BrickContainerXml? loadGach(string fileName) => Read(fileName, ReadBricks);

    /// <summary>A built-in brick list (stages 36 to 40); null when the resource is missing or not a brick list.</summary>
    public static BrickContainerXml? LoadTest(string name)
    {
        // The embedded lists must be registered under their prefix before the lookup below can
        // find one by its short name.
        TextResources.AddAssembly(typeof(SaveLoad).Assembly, BuiltInListPrefix);
        // No file is involved, so a bad list just gives null and nothing is moved aside.
        return TextResources.TryGet(name, out var text) ? ReadBricks(text) : null;
    }

    /// <summary>
    /// Levels and hits come back as written, without a range check; SavedGame clamps them for saved
    /// games, but LoadTest returns them unclamped.
    /// </summary>
    private static BrickContainerXml? ReadBricks(string text) =>
        ReadItems(text, e =>
            RecordXml.TryInt(e, "x", out var x) & RecordXml.TryInt(e, "z", out var z) & RecordXml.TryInt(e, "lv", out var lv)
            & RecordXml.TryInt(e, "hp", out var hp) & RecordXml.TryInt(e, "g", out var g)
                ? new bXml { locX = x, locZ = z, lv = lv, hp = hp, g = g }
                : null) is { } items
            ? new BrickContainerXml { pL = items }
            : null;

    /// <summary>
    /// The cast cuts toward zero, so -1.9 becomes -1. The product must fit an int, which at
    /// PositionScale limits a coordinate to about ±21474.
    /// </summary>
    private static int Scaled(double value, double scale) => (int)(value * scale);

    /// <summary>
    /// A wrong root and a failed field read both come out as null, so Read treats them alike.
    /// </summary>
    private static T? ReadSingle<T>(string text, string root, Func<XElement, T?> read) where T : class =>
        RecordXml.ReadSingle(text, root) is { } e ? read(e) : null;

    private static List<T>? ReadItems<T>(string text, Func<XElement, T?> read) where T : class
    {
        if (RecordXml.ReadContainer(text) is not { } elements) return null;
        var items = new List<T>();
        foreach (var e in elements)
        {
            // One bad item discards the whole list, so a stage never loads with some of its bricks
            // silently missing.
            if (read(e) is not { } item) return null;
            items.Add(item);
        }
        return items;
    }

    /// <summary>
    /// Failure comes back as false through the save methods, so the caller has to check the result.
    /// </summary>
    private static bool Write(string fileName, string text) => AtomicFile.TryWrite(PathOf(fileName), text);

    /// <summary>Missing gives null quietly; a file that is there but not a good record is kept aside.</summary>
    private static T? Read<T>(string fileName, Func<string, T?> parse) where T : class
    {
        var path = PathOf(fileName);
        var read = AtomicFile.Read(path);
        if (read.Status == FileReadStatus.Missing) return null;
        // Text with invalid UTF-8 is not parsed at all; it counts as a bad record even if the XML
        // around it would have been accepted.
        var record = read.Status == FileReadStatus.Read && !read.InvalidUtf8 ? parse(read.Text) : null;
        // Only a file that was actually read is moved. If reading itself failed, the content may
        // be good, so the file stays where it is and the caller just gets null.
        if (record == null && read.Status == FileReadStatus.Read) AtomicFile.MoveAside(path);
        return record;
    }
}
