namespace DavoZadevor.Engine.UI;

/// <summary>Makes UI objects: scene objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UiObject
{
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, owner => new RectTransform(owner));
        if (parent != null) o.Transform.SetParent(parent, false);
        ((RectTransform)o.Transform).Refresh(false);
        return o;
    }

    /// <summary>The object's rect transform; throws for an object that was not made as a UI object.</summary>
    public static RectTransform AsRect(this SceneObject o) =>
        o.Transform as RectTransform ?? throw new InvalidOperationException($"{o.Name} is not a UI object; make it with UiObject.Create");
}
