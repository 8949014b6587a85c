using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>
/// The claw run's panels on the hub screen, as the run manager reaches them: it opens the end-of-run panels and
/// the reduce offer, and the run's own buttons come and go with the run.
/// </summary>
public sealed class RunPanelSet : Script
{
    // Set by the template.
    internal RewardPanel rewardPanel = null!;
    internal ClearPanel clearPanel = null!;
    internal LosePanel losePanel = null!;
    internal QuitPanel quitPanel = null!;
    internal MoreItemPanel moreItemPanel = null!;
    internal MoreCoinPanel moreCoinPanel = null!;
    internal ReduceBtn reduceBtn = null!;

    /// <summary>The tickets left, shown while a run lasts, since the hub's counters are away then.</summary>
    internal ItemBtn ticketBtn = null!;

    private UserData? subscribed;

    static RunPanelSet() => GameLoop.Resetting += () => Instance = null;

    public static RunPanelSet? Instance { get; private set; }

    protected override void OnWake()
    {
        Instance = this;
        ticketBtn.Init(() => moreItemPanel.Show(ItemId.Ticket));
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        if (Instance == this) Instance = null;
    }

    public void RunStarted()
    {
        Unsubscribe();
        subscribed = DataManager.userData;
        subscribed.onTicketChange += RefreshTickets;
        RefreshTickets();
        ticketBtn.SetActive(true);
    }

    public void RunStopped()
    {
        Unsubscribe();
        ticketBtn.SetActive(false);
        reduceBtn.SetActive(false);
        rewardPanel.Hide();
    }

    public void ShowClear() => clearPanel.Show();

    public void ShowLose() => losePanel.Show();

    public void AskQuit() => quitPanel.Show();

    public void OfferReduce() => reduceBtn.SetActive(true);

    private void RefreshTickets() => ticketBtn.SetAmount(DataManager.userData.ticket, false);

    private void Unsubscribe()
    {
        if (subscribed != null) subscribed.onTicketChange -= RefreshTickets;
        subscribed = null;
    }
}
