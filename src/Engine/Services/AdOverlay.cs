using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Services;

/// <summary>The window-filling screen of a shown ad: a countdown on real time, then a close button.</summary>
internal sealed class AdOverlay : Script
{
    private Text countdown = null!;
    private SceneObject closeButton = null!;
    private float remaining;

    public static SceneObject Open(string title, float seconds, Action close)
    {
        var canvas = StandInUi.OverlayCanvas("Ad overlay", StandInUi.AdOrder);
        var root = canvas.Owner;
        // The backdrop catches the pointer, so nothing of the game below reacts while the ad plays.
        StandInUi.Fill(root, "Backdrop").Owner.AddComponent<Image>().Color = StandInUi.Backdrop;
        StandInUi.Label(root, "Title", title, 80f, Color.White, new Vector2(0f, 160f), new Vector2(900f, 120f));
        var overlay = root.AddComponent<AdOverlay>();
        overlay.countdown = StandInUi.Label(root, "Countdown", "", 52f, Color.Gray, new Vector2(0f, 0f), new Vector2(900f, 90f));
        overlay.closeButton = StandInUi.TextButton(root, "Close", "Close", new Vector2(0f, -220f), new Vector2(360f, 130f), close).Owner;
        overlay.remaining = seconds;
        overlay.ShowRemaining();
        return root;
    }

    protected internal override void OnUpdate()
    {
        if (remaining <= 0f) return;
        remaining -= Time.UnscaledDeltaTime;
        ShowRemaining();
    }

    private void ShowRemaining()
    {
        var playing = remaining > 0f;
        countdown.Value = playing ? "Close in " + MathF.Ceiling(remaining).ToString(CultureInfo.InvariantCulture) : "";
        closeButton.SetActive(!playing);
    }
}
