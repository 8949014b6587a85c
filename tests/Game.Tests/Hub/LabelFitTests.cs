/*
 * Measures translated labels against their boxes and against neighbouring controls. The fit tests
 * gather labels with KeyedLabels and PrizeNameLabels, pair each with the string keys it can show
 * and hand them to Measure, which tries every locale under a wide font. The overlap tests turn
 * labels and controls into world rectangles with Bounds and report crossings. Open brings up a
 * named screen and returns it as a disposable with its host. Measure swaps a global font and
 * overwrites label texts, so each test builds its own game.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

/// <summary>
/// Every text of the string table, in every locale, fits the box of each label that shows it: the hub's screens,
/// the run panels and every view, every scene and side machine, and the labels that name prizes. Measured with a
/// font wider than the game's. And no label runs under a control shown beside it.
/// </summary>
[Collection("Game")]
public sealed class LabelFitTests
{
    /// <summary>
    /// Each name serves as both folder and file of a template path, as in
    /// "View/RatePopup/RatePopup". A view missing from this list is not instantiated by the tests
    /// that use it.
    /// </summary>
    private static readonly string[] Views =
    [
        nameof(SettingPopup), nameof(LanguagePopup), nameof(MessagePopup), nameof(RatePopup), nameof(MiniGamePopup),
        nameof(ClaimItemPopup), nameof(ClaimPopup), nameof(ClawStoragePopup), nameof(PumoCollectionPopup),
        nameof(CurrencyShopPopup), nameof(MoreTicketPopup), nameof(NoCoinPopup), nameof(NoDiamondPopup),
        nameof(ClawShopPopup), nameof(EggStorePopup), nameof(EggRewardPopup), nameof(EggResultPopup),
    ];

    [Fact]
    public void EveryTranslationFitsTheBoxOfEveryLabelShowingIt()
    {
        using var game = new HubGame();
        // Single throws unless exactly one canvas has this name, so a renamed or doubled canvas
        // fails here.
        var canvas = World.Current.FindAll<Canvas>().Single(c => c.Owner.Name == "View Canvas");
        foreach (var view in Views) Templates.Instantiate("View/" + view + "/" + view, canvas.Transform);
        // A prize label can show any prize, so each one is paired with the whole list of prize
        // keys instead of a single key.
        var names = PrizeNameLabels().Select(label => (Label: label, Keys: (IEnumerable<string>)PrizeKeys()));
        var (checkedLabels, overflows) = Measure(KeyedLabels().Concat(names));

        // Without a minimum count the test would pass on an empty scene, because no labels means
        // no overflows.
        Assert.True(checkedLabels > 60, $"only {checkedLabels} labels found");
        Assert.Empty(overflows);
    }

    [Fact]
    public void EveryTranslationFitsTheBalanceGamesLabels()
    {
        using var game = new TestGame(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        // Saved before the scene loads, so that the scene starts from this record.
        new UserData { language = "en", ticket = 1 }.Save();
        Scenes.LoadNow(GameScenes.Balance);
        game.Host.RunFrames(2);
        var (checkedLabels, overflows) = Measure(KeyedLabels());

        Assert.True(checkedLabels >= 8, $"only {checkedLabels} labels found");
        Assert.Empty(overflows);
    }

    [Fact]
    public void EveryTranslationFitsTheWoolPuzzlesLabels()
    {
        using var game = new TestGame(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        new UserData { language = "en" }.Save();
        Scenes.LoadNow(GameScenes.Wool);
        game.Host.RunFrames(2);
        var (checkedLabels, overflows) = Measure(KeyedLabels());

        Assert.True(checkedLabels >= 17, $"only {checkedLabels} labels found");
        Assert.Empty(overflows);
    }

    /// <summary>
    /// Inactive objects are included, so labels on panels that have not been opened are found as
    /// well. Each localize component must sit beside a Text on the same object.
    /// </summary>
    internal static IEnumerable<(Text Label, IEnumerable<string> Keys)> KeyedLabels() =>
        World.Current.FindAll<LocalizeTMPEvent>(includeInactive: true).Select(e => (Label: e.GetComponent<Text>()!, Keys: (IEnumerable<string>)[e.Key]));

    /// <summary>Every text each label may show, measured in its box with a font wider than the game's.</summary>
    internal static (int Checked, List<string> Overflows) Measure(IEnumerable<(Text Label, IEnumerable<string> Keys)> labels)
    {
        var before = TextMetrics.Font;
        // The font is global to all text measuring, so the finally block must restore it even when
        // a label throws.
        TextMetrics.Font = new WideFont();
        try
        {
            var table = LocalizationSystem.Default.Tables.Single(t => t.Name == LocalizeUtil.DefaultTable);
            var locales = LocalizationSystem.Default.AvailableLocales;
            var overflows = new List<string>();
            var checkedLabels = 0;
            foreach (var (label, keys) in labels)
            {
                checkedLabels++;
                foreach (var key in keys)
                {
                    foreach (var locale in locales)
                    {
                        // A key without a text in this locale is passed over, so a missing
                        // translation is not reported here as an overflow.
                        if (!table.TryGet(key, locale, out var text)) continue;
                        // The reward panels name a creature "Pumo" and its name, the longest a prize label shows.
                        if (label.Owner.GetComponentInParent<RewardPanel>() != null || label.Owner.GetComponentInParent<Tovik.MasterKey.MainView>() != null
                            || label.Owner.GetComponentInParent<Tovik.ClawMatch.MainView>() != null) text = "Pumo " + text;
                        // Assigned before the fitted font size is read, so the size belongs to
                        // this text. The old value is not put back: the label keeps the last text
                        // tried.
                        label.Value = text;
                        var box = label.Rect.Size;
                        // A wrapping label is measured at its box width, so long text shows up as
                        // extra height; any other label gets unlimited width, so it shows up as
                        // extra width.
                        var measured = TextMetrics.Measure(text, label.FittedFontSize, label.Wrap ? box.X : float.PositiveInfinity);
                        // Wrapping at spaces cannot shorten a single word, so the widest one is
                        // measured separately, with the label's bold setting.
                        var widestWord = text.Split(' ', '\n').Max(word => TextMetrics.Measure(word, label.FittedFontSize, bold: label.Bold).X);
                        // Half a unit of slack absorbs rounding: in a box 200 wide, 200.5 passes
                        // and 200.6 is reported.
                        if (measured.X > box.X + 0.5f || measured.Y > box.Y + 0.5f || widestWord > box.X + 0.5f)
                            overflows.Add($"{label.Owner.Name} [{key}] {locale.Code} \"{text}\": {measured} in {box}");
                    }
                }
            }
            return (checkedLabels, overflows);
        }
        finally
        {
            TextMetrics.Font = before;
        }
    }

    [Fact]
    public void NoLobbyLabelReachesAnotherButton()
    {
        using var game = new HubGame();
        var lobby = HubGame.Main.lobbyView;
        var buttons = lobby.Owner.GetComponentsInChildren<Button>();
        var overlaps = new List<string>();
        foreach (var label in lobby.Owner.GetComponentsInChildren<LocalizeTMPEvent>().Select(e => e.GetComponent<Text>()!))
        {
            var box = Bounds(label.Rect);
            // A button's own caption lies inside it by design, so buttons that are ancestors of
            // the label are left out.
            foreach (var button in buttons.Where(b => !label.Transform.IsChildOf(b.Transform)))
            {
                var other = Bounds(button.Owner.AsRect());
                var overlap = box.Intersect(other);
                // Both sides must exceed half a unit; boxes that merely share an edge overlap in
                // one direction only and are not reported.
                if (overlap.Width > 0.5f && overlap.Height > 0.5f) overlaps.Add($"{label.Value} {box} over {button.Owner.Name} {other}");
            }
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    [Fact]
    public void NoViewLabelReachesAControlBesideIt()
    {
        using var game = new HubGame();
        var canvas = World.Current.FindAll<Canvas>().Single(c => c.Owner.Name == "View Canvas");
        // ToList makes the views now. Left lazy, the query would create them only in the loop
        // below, after the frame that lets them settle.
        var views = Views.Select(view => Templates.Instantiate("View/" + view + "/" + view, canvas.Transform)!).ToList();
        game.Host.RunFrames(1);
        var overlaps = new List<string>();
        foreach (var view in views)
        {
            var controls = view.GetComponentsInChildren<Selectable>();
            var labels = view.GetComponentsInChildren<LocalizeTMPEvent>().Select(e => e.GetComponent<Text>()!);
            // The callback ignores its label because every label of a view is compared with the
            // same controls.
            overlaps.AddRange(Overlaps(labels, _ => controls).Select(overlap => $"{view.Name}: {overlap}"));
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>The scenes and screens a player reaches past the hub's lobby, each reached the way a player does.</summary>
    public static TheoryData<string> Screens => ["house", "fruit match", "balance", "wool", "claw run", "key machine", "claw match"];

    /// <summary>The screens whose labels the checks above do not already measure.</summary>
    public static TheoryData<string> UnmeasuredScreens => ["house", "fruit match", "claw run", "key machine", "claw match"];

    /// <summary>
    /// Balance and wool are absent from this set because their own tests above already measure
    /// them.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnmeasuredScreens))]
    public void EveryTranslationFitsTheLabelsOfEveryScreen(string screen)
    {
        using var open = Open(screen);
        var (checkedLabels, overflows) = Measure(KeyedLabels().Concat(PrizeNameLabels().Select(label => (Label: label, Keys: (IEnumerable<string>)PrizeKeys()))));

        Assert.True(checkedLabels > 0, "no labels found");
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoLabelOfAScreenRunsUnderAControlShownBesideIt(string screen)
    {
        using var open = Open(screen);
        // Collected once as a list: the same Text objects are checked again under each locale.
        var labels = KeyedLabels().Select(keyed => keyed.Label).Concat(PrizeNameLabels()).ToList();
        var overlaps = new List<string>();
        foreach (var locale in LocalizationSystem.Default.AvailableLocales)
        {
            LocalizationSystem.Default.SetLocale(locale.Code);
            // Labels take the new locale's text during this frame; comparing earlier could examine
            // the previous language.
            open.Host.RunFrames(1);
            // Overlaps is a lazy iterator, and AddRange drains it here, before the next pass
            // changes the locale.
            overlaps.AddRange(Overlaps(labels, ShownWith).Select(overlap => $"{locale.Code}: {overlap}"));
        }

        Assert.True(labels.Count > 0, "no labels found");
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>
    /// Accepts the names listed in Screens and throws on any other, so a name added there needs a
    /// case here. The caller must dispose the result, which disposes the game behind it.
    /// </summary>
    private static Opened Open(string screen)
    {
        switch (screen)
        {
            case "house": { var visit = new House.HouseVisit(); return new Opened(visit, visit.Host); }
            case "fruit match": { var player = new Match3.MatchScenePlayer(); return new Opened(player, player.Host); }
            case "balance": return SideScene(GameScenes.Balance, ticket: 1);
            case "wool": return SideScene(GameScenes.Wool, ticket: 0);
            case "claw run":
            {
                // The stored tickets are in place before the hub boots; the claw button is then
                // tapped and given a second to bring up the run.
                var hub = new HubGame(stored: data => data.ticket = 20);
                hub.Tap(HubGame.Main.lobbyView.clawBtn);
                hub.Host.RunSeconds(1f);
                return new Opened(hub, hub.Host);
            }
            case "key machine":
            {
                var machine = new MasterKey.KeyMachineGame();
                machine.Start(Tovik.MasterKey.GameMode.Normal);
                return new Opened(machine, machine.Host);
            }
            case "claw match": { var match = new ClawMatch.MatchGame(); return new Opened(match, match.Host); }
            default: throw new ArgumentOutOfRangeException(nameof(screen), screen, null);
        }
    }

    /// <summary>
    /// Loads a side scene directly without passing through the hub. The record is saved first and
    /// two frames let the scene start.
    /// </summary>
    private static Opened SideScene(int scene, int ticket)
    {
        var game = new TestGame(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        new UserData { language = "en", ticket = ticket }.Save();
        Scenes.LoadNow(scene);
        game.Host.RunFrames(2);
        return new Opened(game, game.Host);
    }

    /// <summary>
    /// Gives the differently typed game fixtures one shape, a host to drive and one thing to
    /// dispose.
    /// </summary>
    private sealed record Opened(IDisposable Game, DavoZadevor.Engine.Hosting.HeadlessHost Host) : IDisposable
    {
        public void Dispose() => Game.Dispose();
    }

    /// <summary>Each label against the controls beside it, where their boxes cross by more than half a unit.</summary>
    private static IEnumerable<string> Overlaps(IEnumerable<Text> labels, Func<Text, IEnumerable<Selectable>> beside)
    {
        foreach (var label in labels)
        {
            var box = Bounds(label.Rect);
            // The callback chooses the candidate controls; a control that contains the label is
            // dropped here for every caller.
            foreach (var control in beside(label).Where(c => !label.Transform.IsChildOf(c.Transform)))
            {
                var other = Bounds(control.Owner.AsRect());
                var overlap = box.Intersect(other);
                if (overlap.Width > 0.5f && overlap.Height > 0.5f) yield return $"{PathOf(label.Transform)} \"{label.Value}\" {box} over {control.Owner.Name} {other}";
            }
        }
    }

    /// <summary>
    /// Climbs by recursion and stops below the root, whose name is left out: for A &gt; B &gt; C
    /// the path of C is "B/C". A root object returns its own name.
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent && parent.Parent != null ? PathOf(parent) + "/" + transform.Owner.Name : transform.Owner.Name;

    /// <summary>
    /// The controls on the label's canvas that show whenever it shows: under the panel that hides it (its nearest
    /// hidden ancestor, else the whole canvas) and not under another panel that hides on its own.
    /// </summary>
    private static IEnumerable<Selectable> ShownWith(Text label)
    {
        // The walk starts at the label's parent, so a hidden label does not itself become the
        // scope. It climbs through active objects and stops at the first hidden one or at a
        // canvas.
        var canvas = label.Owner.GetComponentInParent<Canvas>();
        var scope = label.Transform.Parent;
        while (scope != null && scope.Owner.ActiveSelf && scope.Owner.GetComponent<Canvas>() == null) scope = scope.Parent;
        // The climb passed the root without meeting a hidden panel or a canvas, so there is
        // nothing to compare with.
        if (scope == null) yield break;
        foreach (var control in scope.Owner.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            // A canvas nested inside the scope has its own controls, which do not count as beside
            // this label.
            if (control.Owner.GetComponentInParent<Canvas>() != canvas) continue;
            var shown = true;
            // Checks the control and its ancestors up to, but excluding, the scope. With a hidden
            // panel P as scope, P being off is ignored because it hides label and control alike,
            // while an inactive Q in P/Q/Button rules the button out.
            for (var t = control.Transform; t != scope && t != null; t = t.Parent) shown &= t.Owner.ActiveSelf;
            if (shown) yield return control;
        }
    }

    /// <summary>
    /// Uses two opposite corners, which is enough for unrotated boxes: (10, 20) and (110, 60) give
    /// a rectangle 100 by 40. World corners make boxes from different parents comparable.
    /// </summary>
    private static RectF Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new RectF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>
    /// Reaches the labels through fields of their owners. A type absent from the loaded scene adds
    /// nothing, so one list serves every screen.
    /// </summary>
    private static IEnumerable<Text> PrizeNameLabels()
    {
        foreach (var card in World.Current.FindAll<PumoCollectionElement>(includeInactive: true)) yield return card.nameTxt;
        foreach (var panel in World.Current.FindAll<RewardPanel>(includeInactive: true)) yield return panel.prizeNameTxt;
        foreach (var popup in World.Current.FindAll<EggResultPopup>(includeInactive: true)) yield return popup.rewardTxt;
        foreach (var view in World.Current.FindAll<Tovik.MasterKey.MainView>(includeInactive: true)) yield return view.prizeNameTxt;
        foreach (var view in World.Current.FindAll<Tovik.ClawMatch.MainView>(includeInactive: true)) yield return view.prizeNameTxt;
    }

    /// <summary>
    /// The string key is the part of the prefab path after its last slash, so "a/b/c" gives "c".
    /// Without a slash LastIndexOf returns -1, the slice starts at 0 and the whole path is the key.
    /// </summary>
    private static string[] PrizeKeys() =>
        [.. AssetHolder.Instance.prizeConfig.GetAll().Values.Select(prize => prize.prefab[(prize.prefab.LastIndexOf('/') + 1)..])];

    /// <summary>Wider than the game's bold font: capitals 0.8, other letters 0.68, spaces 0.35 of the size.</summary>
    private sealed class WideFont : IFontMetrics
    {
        /// <summary>
        /// At size 100, "A b" advances 80 + 35 + 68 = 183.
        /// </summary>
        public float Advance(int codePoint, float size) =>
            size * (codePoint == ' ' ? 0.35f : char.IsUpper((char)codePoint) ? 0.8f : 0.68f);

        /// <summary>
        /// Height counts too, since wrapped text is checked against its box: three lines at size 40
        /// take 150.
        /// </summary>
        public float LineHeight(float size) => size * 1.25f;
    }
}
