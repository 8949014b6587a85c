namespace Tovik.House;

/// <summary>The claim panel's button for one opening: its state is fixed when the panel opens and one press claims.</summary>
public sealed class ClaimButton
{
    private readonly HouseIncome income;

    public ClaimButton(HouseIncome income)
    {
        this.income = income;
        Interactable = income.CanClaim;
    }

    public bool Interactable { get; private set; }

    /// <summary>The coins paid, 0 when the press claims nothing.</summary>
    public int Press()
    {
        if (!Interactable) return 0;
        Interactable = false;
        return income.Claim();
    }
}
