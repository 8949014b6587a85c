/*
 * Runs the house from load to the last placement. OnWake readies the input, the camera and the
 * saved data; OnStart then builds the catalogue and the decorations from them, sorts the scene's
 * objects by state and hands the unsold ones to the view. From there OnUpdate drives a drag: Pick
 * chooses a waiting piece, the drag moves it, and Drop either leaves it waiting or places it
 * through HouseDecorations. The view calls back through Instance when a piece is bought, which
 * brings it in by AddDecoration. IdlePieces keeps draw order and pick rights by id, beside a list
 * of the objects themselves.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.House;

/// <summary>
/// The house scene's manager: it sorts the pieces into shop, waiting and placed ones, lets the player drag the
/// waiting ones to their spots, and keeps the earned coins up to date.
/// </summary>
public sealed class HouseManager : Script
{
    /// <summary>
    /// Claims counted since the last reset, not saved; being static, the count carries over when
    /// the scene is loaded again.
    /// </summary>
    private static int claimCount;

    /// <summary>
    /// Statics outlive the scene, so a game loop reset has to clear them by hand.
    /// </summary>
    static HouseManager() => GameLoop.Resetting += () => (Instance, claimCount) = (null, 0);

    public static HouseManager? Instance { get; private set; }

    // Set by the scene: the pieces of part levels 1 and 2, in hierarchy order (their order is their save id).
    internal MainView view = null!;
    internal List<List<DecoObject>> levels = [];

    private readonly IdlePieces idle = new();
    /// <summary>
    /// Holds the same pieces as idle, as scene objects; add to and remove from both together, or a
    /// pick finds a piece in only one of them.
    /// </summary>
    private readonly List<DecoObject> idleDecorations = [];
    private TouchInput input = null!;
    private Camera cam = null!;
    /// <summary>
    /// The piece in the player's hand, set only between a successful Pick and its Drop.
    /// </summary>
    private DecoObject? curDecoration;

    public HouseDecorations Decorations { get; private set; } = null!;

    public HouseIncome Income => Decorations.Income;

    public IReadOnlyList<DecoObject> IdleDecorations => idleDecorations;

    public int CurrentEarnedCoin { get; private set; }

    protected override void OnWake()
    {
        Instance = this;
        input = new TouchInput();
        cam = Camera.Main ?? throw new InvalidOperationException("the house has no camera");
        // A 1080 x 1920 screen gives 11 / 1080 * 1920 / 2, about 9.78; a 768 x 1024 one gives
        // 7.33, which is raised to 9.6.
        cam.OrthographicSize = HouseCamera.OrthographicSize(Screen.Width, Screen.Height);
        DataManager.Load();
    }

    protected override void OnStart()
    {
        var catalogue = new DecoCatalogue([.. levels.Select(level => (IReadOnlyList<DecoEntry>)[.. level.Select(o => new DecoEntry(o.cost, o.Pos))])]);
        var objects = levels.SelectMany(level => level).ToList();
        // Pairs by position, so the catalogue must list its pieces in the same flattened order. It
        // has to run before the loop below, which looks states up by o.Piece.
        foreach (var (o, piece) in objects.Zip(catalogue.Pieces)) o.Init(piece);
        Decorations = new HouseDecorations(catalogue, new SavedHouseStore(DataManager.userData));
        foreach (var o in objects)
        {
            switch (Decorations.StateOf(o.Piece))
            {
                case DecoState.Idle:
                    o.Transform.Position = view.waitingTf.Position with { Z = o.Transform.Position.Z };
                    AddDecoration(o, flying: false);
                    break;
                case DecoState.Placed:
                    o.Apply();
                    break;
                default:
                    o.Show(false);
                    break;
            }
        }
        // Pieces of later part levels go in too, so that their shop elements already exist when
        // ShowNextLevelList turns them on.
        view.Init(Decorations, objects.Where(o => Decorations.StateOf(o.Piece) == DecoState.InShop));
        ShowLevel();
    }

    protected override void OnDestroyed()
    {
        // A newer manager may have taken Instance already; an old one going away must not clear
        // it.
        if (Instance == this) Instance = null;
    }

    /// <summary>A bought piece waits to be dragged; one still flying in from the shop is picked only once it arrives.</summary>
    public void AddDecoration(DecoObject o, bool flying)
    {
        idleDecorations.Add(o);
        o.Show(true);
        if (flying)
        {
            idle.Add(o.Piece);
            o.SetOrder(DecoObject.FlyingOrder);
            return;
        }
        // The piece needs its index before SortingOrder can look it up. The first gets index 0 and
        // order 3, the next order 4.
        idle.AddArrived(o.Piece);
        o.SetOrder(idle.SortingOrder(o.Piece));
        o.ToggleAnimFloat(true);
    }

    /// <summary>The fly-out has landed at the waiting spot.</summary>
    public void Arrived(DecoObject o)
    {
        // The index dates from the purchase, so pieces that land out of turn still stack in the
        // order they were bought.
        idle.Arrive(o.Piece);
        o.SetOrder(idle.SortingOrder(o.Piece));
        o.ToggleAnimFloat(true);
    }

    /// <summary>One press of the claim panel's button: what it paid.</summary>
    public int ClaimCoin(ClaimButton opening)
    {
        var paid = opening.Press();
        if (paid <= 0) return 0;
        // Readers see 0 straight away rather than the old sum until the next update.
        CurrentEarnedCoin = 0;
        claimCount++;
        TrackingManager.ClaimDeco(claimCount);
        return paid;
    }

    protected override void OnUpdate()
    {
        input.MUpdate(Time.DeltaTime);
        // Picking comes before the release check, so a press and release seen in one frame still
        // ends in a Drop and leaves nothing held.
        if (curDecoration == null && input.IsDown) Pick(cam.ScreenToWorld(input.MousePos));
        if (curDecoration != null && input.IsUp) Drop(curDecoration);
        else if (curDecoration != null && input.IsDrag)
        {
            // Moving by the pointer's world delta keeps the piece at the offset where it was
            // grabbed instead of jumping its centre to the finger.
            var delta = cam.ScreenToWorld(input.MousePos) - cam.ScreenToWorld(input.PrevMousePos);
            curDecoration.Transform.Position += new Vector3(delta, 0f);
        }
        CurrentEarnedCoin = Income.Earned;
        view.ShowCoinEarn(CurrentEarnedCoin, Income.Cap);
    }

    private void Pick(Vector2 world)
    {
        var underPointer = idleDecorations.Where(o => o.Contains(world)).ToList();
        // With indices 0 and 2 under the pointer, 2 is taken; if 2 is still flying in, 0 is. Null
        // matches no object, so nothing is held.
        var piece = idle.Pick(underPointer.Select(o => o.Piece));
        curDecoration = underPointer.FirstOrDefault(o => o.Piece == piece);
        if (curDecoration == null) return;
        curDecoration.SetActivePlaceholder(true);
        curDecoration.SetOrder(DecoObject.HeldOrder);
        curDecoration.ToggleAnimFloat(false);
        AudioManager.PlayDecoClickClip();
    }

    private void Drop(DecoObject o)
    {
        // Cleared first, so that both ways out of this method end the drag.
        curDecoration = null;
        o.SetActivePlaceholder(false);
        if (!o.IsMatch())
        {
            // A piece dropped where no finger can reach it goes back to wait with the others.
            if (view.HidesDrop(cam.WorldToScreen(o.Pos))) o.Transform.MoveTo(view.waitingTf.Position with { Z = o.Transform.Position.Z }, DecoTimings.Snap);
            // Leaves the held order for the piece's own; its index has not changed, so it returns
            // to its old place in the stack.
            o.SetOrder(idle.SortingOrder(o.Piece));
            o.ToggleAnimFloat(true);
            return;
        }
        idleDecorations.Remove(o);
        idle.Remove(o.Piece);
        o.Snap();
        var placed = Decorations.Place(o.Piece);
        if (placed.OpensPartLevel) view.ShowNextLevelList(placed.OpenedPartLevel);
        // Must follow Place, since the coin level and the next unlock are both worked out from the
        // placed count.
        ShowLevel();
        AudioManager.PlayDecoSnapClip();
    }

    private void ShowLevel()
    {
        view.ShowCoinLv(Income.CoinLevel);
        var (value, max) = CoinLevels.NextUnlock(Decorations.PlacedCount);
        view.ShowNextUnlock(value, max);
    }
}
