/*
 * Builds the consent form on an overlay canvas: a shade over the whole canvas, then a white card
 * with the title, the notice and one button. Open returns the root and keeps no reference to it;
 * ConsentService holds that root and destroys it in Agree, the action it passes for the button.
 */
using System.Numerics;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Services;

/// <summary>The consent form as the player sees it: a short notice and one button.</summary>
internal static class ConsentFormView
{
    private const string Notice =
        "This game shows ads. With your consent, ads may be chosen using data about how you play.";

    public static SceneObject Open(Action agree)
    {
        var root = StandInUi.OverlayCanvas("Consent form", StandInUi.AdOrder).Owner;
        // The with expression copies Backdrop, so the shared colour keeps its own alpha.
        StandInUi.Fill(root, "Shade").Owner.AddComponent<Image>().Color = StandInUi.Backdrop with { A = 0.85f };
        var card = StandInUi.Box(root, "Card", Vector2.Zero, new Vector2(880f, 640f)).Owner;
        card.AddComponent<Image>().Color = Color.White;
        StandInUi.Label(card, "Title", "Your privacy", 64f, StandInUi.Ink, new Vector2(0f, 220f), new Vector2(800f, 100f));
        StandInUi.Label(card, "Notice", Notice, 40f, StandInUi.Ink, new Vector2(0f, 40f), new Vector2(780f, 240f));
        StandInUi.TextButton(card, "Agree", "Agree", new Vector2(0f, -200f), new Vector2(420f, 120f), agree);
        return root;
    }
}
