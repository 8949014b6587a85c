namespace Tovik.Match;

public enum BoosterClick
{
    /// <summary>None left: the shop opens for it.</summary>
    OpenShop,
    Armed,
    Disarmed,
}

/// <summary>The armed booster. Arming is allowed while the board is busy; the booster is spent on the next tap when it is not.</summary>
public sealed class Boosters(IBoosterStore store)
{
    public ItemType Armed { get; private set; } = ItemType.None;

    public BoosterClick Click(ItemType type)
    {
        if (store.Amount(type) <= 0) return BoosterClick.OpenShop;
        if (Armed == type)
        {
            Armed = ItemType.None;
            return BoosterClick.Disarmed;
        }
        Armed = type;
        return BoosterClick.Armed;
    }

    /// <summary>Takes one of the armed booster, saves, and disarms.</summary>
    internal void Spend()
    {
        store.AddAmount(Armed, -1);
        store.Save();
        Armed = ItemType.None;
    }
}
