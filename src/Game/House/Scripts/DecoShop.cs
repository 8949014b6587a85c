namespace Tovik.House;

/// <summary>The shop list's selection and the buy button.</summary>
public sealed class DecoShop(HouseDecorations decorations)
{
    public DecoPiece? Selected { get; private set; }

    public bool CanPressBuy => Selected is not null;

    /// <summary>Only a piece still for sale can be selected, so a bought item is dead from the purchase on.</summary>
    public bool Select(DecoPiece piece)
    {
        if (!decorations.IsForSale(piece)) return false;
        Selected = piece;
        return true;
    }

    /// <summary>Short of coins keeps the selection for the out-of-coins popup; a purchase clears it.</summary>
    public BuyResult PressBuy()
    {
        if (Selected is null) return BuyResult.NoSelection;
        var result = decorations.Buy(Selected);
        if (result != BuyResult.NotEnoughCoins) Selected = null;
        return result;
    }
}
