using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.UI;

/// <summary>The scene's spawner of floating currency effects (a reward icon with its signed amount).</summary>
public sealed class EffectManager : Script
{
    /// <summary>The original of one effect, kept inactive by the scene.</summary>
    public SceneObject itemEffect = null!;

    public RectTransform itemEffectRoot = null!;

    static EffectManager() => GameLoop.Resetting += () => Instance = null;

    /// <summary>The scene's manager; test it with IsAlive, as a scene without one leaves the last one's behind.</summary>
    public static EffectManager? Instance { get; private set; }

    protected override void OnWake() => Instance = this;

    public void CreateItemEffect(ItemId itemId, int amount, Vector3 pos)
    {
        var effect = ItemEffect.Get()
            ?? SceneObject.Instantiate(itemEffect, itemEffectRoot).GetComponent<ItemEffect>()
            ?? throw new InvalidOperationException($"{itemEffect.Name} has no {nameof(ItemEffect)}");
        effect.Transform.Position = pos;
        effect.Show(AssetHolder.Instance.GetItemSprite(itemId), amount);
    }
}
