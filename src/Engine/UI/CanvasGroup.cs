namespace DavoZadevor.Engine.UI;

/// <summary>Fades, locks or lets the pointer through everything below its object; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic and sprite below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and other controls below take the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group from the object up lets controls act.</summary>
    internal static bool AllowInteraction(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }
}
