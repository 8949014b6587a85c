using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.Game1;
using Tovik.Tests.Hub;
using LosePanel = Tovik.UI.LosePanel;
using WinPanel = Tovik.UI.WinPanel;

namespace Tovik.Tests.Balance;

/// <summary>The hub booted with a stored ticket balance, and the balance game opened from its mini-game popup.</summary>
internal sealed class BalanceGame : IDisposable
{
    private readonly HubGame hub;

    public BalanceGame(int tickets)
    {
        hub = new HubGame(stored: data => data.ticket = tickets);
        MiniGamePopup.ShowView();
        Host.RunSeconds(0.5f);
        Host.Tap(World.Current.FindFirst<MiniGamePopup>()!.balanceBtn);
        // Until the loading panel has gone.
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host => hub.Host;

    public static MainManager Manager => MainManager.Instance!;

    public static Ball Ball => World.Current.FindFirst<Ball>(includeInactive: true)!;

    public static WinPanel Win => World.Current.FindFirst<WinPanel>(includeInactive: true)!;

    public static LosePanel Lose => World.Current.FindFirst<LosePanel>(includeInactive: true)!;

    public static Shape Bridge(int number) => World.Current.FindAll<BoxShape>().Single(s => s.Owner.Name == "Bridge" + number);

    /// <summary>Drags the slider's handle to <paramref name="value"/> (0 left, 1 right).</summary>
    public void Tilt(float value)
    {
        var slider = Manager.rotationSlider;
        Span<Vector3> corners = stackalloc Vector3[4];
        slider.Owner.AsRect().GetWorldCorners(corners);
        var to = new Vector2(corners[0].X + (corners[2].X - corners[0].X) * value, (corners[0].Y + corners[2].Y) / 2f);
        Host.Drag(slider.HandleRect!.Owner.GetComponent<Image>()!, to);
    }

    public bool RunUntil(Func<bool> condition, float seconds = 10f) => Host.RunUntil(condition, (int)(seconds * 60));

    /// <summary>Tips the slider all the way, until the ball is off the bridges and the lose panel shows.</summary>
    public void TipUntilLost()
    {
        Tilt(1f);
        Assert.True(RunUntil(() => Lose.Owner.ActiveSelf));
    }

    public void Dispose() => hub.Dispose();
}
