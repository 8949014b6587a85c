namespace Tovik.Claw;

/// <summary>
/// One currency reward that is credited exactly once, by whichever path comes first: the claim button, the ad's
/// doubled reward or the popup's close. Later paths credit nothing.
/// </summary>
public sealed class RewardClaim(ItemId itemId, int amount)
{
    public ItemId ItemId { get; } = itemId;

    public int Amount { get; } = amount;

    public bool IsClaimed { get; private set; }

    /// <summary>Credits <paramref name="multiplier"/> times the amount; false, crediting nothing, once claimed.</summary>
    public bool TryClaim(int multiplier, UserData data, out int credited)
    {
        credited = 0;
        if (IsClaimed) return false;
        IsClaimed = true;
        credited = multiplier * Amount;
        data.AddCurrency(ItemId, credited);
        return true;
    }
}
