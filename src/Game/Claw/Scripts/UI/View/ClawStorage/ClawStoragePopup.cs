using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The prizes won in the claw machine, as living copies on two pages (creatures, vegetables) with the page's
/// stock beside the stock of every prize. It reads the stock once, when it opens.
/// </summary>
public sealed class ClawStoragePopup : AnimPopup
{
    public enum Page
    {
        Pumo = 0,
        Vegi = 1,
        Count = 2,
    }

    private const string CountFormat = "{0}/{1}";

    // Set by the template.
    internal ClawStorageElement itemPrefab = null!;
    internal Transform orderRoot = null!;
    internal Button nextBtn = null!;
    internal Button prevBtn = null!;
    internal Text pageCountTxt = null!;

    private Page curPage;
    private IReadOnlyDictionary<int, PrizeData> records = new Dictionary<int, PrizeData>();
    private readonly Dictionary<int, CollectionItem> collections = [];
    private int sortingOrder;

    public static void ShowView() => ViewController.Instance?.LoadAndPushView(nameof(ClawStoragePopup));

    protected override void OnStart()
    {
        base.OnStart();
        nextBtn.OnClick.AddListener(() => GoDir(1));
        prevBtn.OnClick.AddListener(() => GoDir(-1));
        sortingOrder = Canvas.RootOf(Transform)?.SortOrder ?? 0;
        records = AssetHolder.Instance.prizeConfig.GetAll();
        foreach (var item in DataManager.userData.storage) collections[item.id] = new CollectionItem(item.id, item.amount);
        GoDir(0);
    }

    /// <summary>Shows the other page for -1 or +1, the current one again for 0.</summary>
    public void GoDir(int idx)
    {
        foreach (var cell in orderRoot.Children.ToList())
        {
            // Off at once so the grid lays out the new page only; the object goes at the end of the frame.
            cell.Owner.SetActive(false);
            SceneObject.Destroy(cell.Owner);
        }
        curPage = StorageListing.Turn(curPage, idx);
        var listing = StorageListing.Of(curPage, records, collections);
        foreach (var cell in listing.Cells)
        {
            if (Templates.Instantiate(cell.Prize.prefab) is not { } copy) continue;
            var element = SceneObject.Instantiate(itemPrefab.Owner, orderRoot).GetComponent<ClawStorageElement>()!;
            element.Owner.SetActive(true);
            element.Init(copy.Transform, cell.Amount, sortingOrder);
        }
        pageCountTxt.Value = string.Format(CultureInfo.InvariantCulture, CountFormat, listing.PageTotal, listing.Overall);
    }
}
