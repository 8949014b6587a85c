using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>The size a UI element asks for: its layout group's, its text's, or else its current size.</summary>
internal static class LayoutSize
{
    public static Vector2 Preferred(RectTransform rect)
    {
        var o = rect.Owner;
        if (o.GetComponent<LayoutGroup>() is { Enabled: true } group) return group.PreferredSize(rect);
        if (o.GetComponent<Text>() is { Enabled: true } text) return new Vector2(text.PreferredWidth, text.PreferredHeight);
        return rect.Size;
    }
}
