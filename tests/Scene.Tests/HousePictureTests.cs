/*
 * Loads the house from a prepared save and checks its picture, first as it stands and then with
 * the claim panel open. House writes the save, with ten placed pieces, one bought piece and a
 * recent claim time, before the scene loads. The tests then find widgets through
 * HouseManager.Instance and pass them to Looks.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.House;

namespace Tovik.Tests.Pictures;

/// <summary>The house as the window draws it: the picture with its placed and waiting pieces, the shop, the counters and the claim panel.</summary>
[Collection("Window")]
public sealed class HousePictureTests(SceneWindow scenes)
{
    private static readonly int[] Placed = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    /// <summary>
    /// Stored as bought but not as completed, so its id must stay out of Placed.
    /// </summary>
    private const int Waiting = 12;

    private WindowHost House() => scenes.Load(GameScenes.HouseDecoration, stored: data =>
    {
        data.completedDecorations = [.. Placed];
        data.boughtDecorations = [Waiting];
        // The window's clock starts at 09:00 UTC, so the last claim lies at 08:58, two minutes
        // before the game begins.
        data.decoClaimedTime = SceneWindow.Morning.AddMinutes(-2).ToFileTimeUtc();
    });

    private static HouseManager Manager => HouseManager.Instance!;

    /// <summary>
    /// Flattens the levels and insists on exactly one match: Single throws when an id is missing or
    /// appears twice.
    /// </summary>
    private static DecoObject Piece(int id) => Manager.levels.SelectMany(level => level).Single(o => o.Piece.Id == id);

    [DisplayFact]
    public void The_house_draws_its_placed_pieces_the_waiting_one_the_shop_items_and_the_counters()
    {
        var window = House();
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        foreach (var id in Placed.Append(Waiting)) Looks.Shows(window, Piece(id).body);
        var view = Manager.view;
        foreach (var item in view.Elements.Where(e => e.Owner.ActiveInHierarchy).Take(4))
        {
            Looks.Shows(window, item.pictureImg);
            Looks.Writes(window, item.priceTxt);
        }
        foreach (var text in new[] { view.coinEarnedTxt, view.coinLvTxt, view.nextUnlockForLvTxt }) Looks.Writes(window, text);
        Looks.Writes(window, view.buyBtn.Owner.GetComponentsInChildren<Text>().Single());
        Looks.Writes(window, CurrencyPanel.CoinInstance!.coinTxt);
    }

    [DisplayFact]
    public void The_claim_panel_draws_over_the_dimmed_house_with_the_amount_the_condition_and_the_claim_button()
    {
        var window = House();
        // Must be captured before the click, as Dimmed compares brightness around the panel with
        // this frame.
        var before = new Picture(window.CaptureFrame());
        Manager.view.getCoinBtn.OnClick.Invoke();
        window.RunFrames(60);
        var picture = new Picture(window.CaptureFrame());

        var popup = Manager.view.claimCoinPopup;
        var panel = popup._panelRT.Owner.GetComponent<Image>()!;
        // Only the panel's own image is switched off for the comparison, so pixels under its texts
        // and button do not change; hence 5 percent cover instead of the default 25.
        Looks.Shows(window, panel, cover: 0.05f);
        Looks.Dimmed(before, picture, Picture.ScreenRect(panel));
        foreach (var text in new[] { popup.coinAmountTxt, popup.conditionTxt }) Looks.Writes(window, text);
        Looks.Shows(window, popup.claimBtn.Owner.GetComponent<Image>()!, cover: 0.05f);
    }
}
