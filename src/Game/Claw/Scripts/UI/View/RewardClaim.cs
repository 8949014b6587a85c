namespace Tovik.Claw;

/// <summary>
/// One currency reward of a claim popup. The amount is credited when the popup is asked for (see
/// <see cref="ClaimItemPopup.ShowView"/>), so quitting with the popup open keeps it; the popup's first
/// claim (button, doubled ad reward or close) only adds what a multiplier earns beyond it. Later claims add nothing.
/// </summary>
public sealed class RewardClaim(ItemId itemId, int amount)
{
    public ItemId ItemId { get; } = itemId;

    public int Amount { get; } = amount;

    public bool IsClaimed { get; private set; }

    /// <summary>
    /// Makes the reward <paramref name="multiplier"/> times the amount, crediting the part beyond the amount
    /// already paid; false, crediting nothing, once claimed.
    /// </summary>
    public bool TryClaim(int multiplier, UserData data, out int credited)
    {
        credited = 0;
        if (IsClaimed) return false;
        IsClaimed = true;
        credited = multiplier * Amount;
        if (multiplier > 1) data.AddCurrency(ItemId, credited - Amount);
        return true;
    }
}
