using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// Shows what a cracked egg gave: a creature, with a turning glow when it is new to the collection, or a living
/// vegetable. The outcome was decided and saved when the egg was paid for; this popup only shows it.
/// </summary>
public sealed class EggResultPopup : BaseAnimFreeView
{
    private const string ViewName = nameof(EggResultPopup);
    private const float VegetableY = -30f;
    private const float VegetableScale = 80f;
    private const float GlowDegreesPerSecond = 180f;

    // Canvas units per sprite unit for a creature's picture.
    private const float CreatureScale = 200f;

    static EggResultPopup() => GameLoop.Resetting += () => outcome = null;

    private static EggOutcome? outcome;

    // Set by the scene.
    internal Image rewardImg = null!;
    internal Text rewardTxt = null!;
    internal Transform itemAnchor = null!;
    internal Button crackBtn = null!;
    internal Transform glowTF = null!;

    public static void ShowView(EggOutcome result)
    {
        outcome = result;
        ViewController.Instance?.LoadAndNoPushView(ViewName);
    }

    /// <summary>Shrinks away, closes every popup, then runs <paramref name="cb"/>.</summary>
    public void MBack(Action? cb) => AnimHide(() =>
    {
        ViewController.Instance?.Clear(ViewLayer.Popup, 0, true);
        cb?.Invoke();
    });

    protected override void OnStart()
    {
        base.OnStart();
        crackBtn.OnClick.AddListener(() => MBack(EggStorePopup.ShowView));
        if (outcome == null) return;
        if (outcome.Creature is { } creature) ShowCreature(creature, outcome.IsNew);
        else if (outcome.Vegetable is { } vegetable) ShowVegetable(vegetable);
    }

    protected override void OnUpdate() => glowTF.LocalRotation += GlowDegreesPerSecond * Time.UnscaledDeltaTime;

    /// <summary>The creature's name key: the part of its sprite's name after the first underscore, up to the next.</summary>
    public static string CreatureKey(string spriteName)
    {
        var parts = spriteName.Split('_');
        return parts.Length > 1 ? parts[1] : spriteName;
    }

    private void ShowCreature(DavoZadevor.Engine.Rendering.Sprite creature, bool isNew)
    {
        if (!isNew) glowTF.Owner.SetActive(false);
        rewardImg.Owner.AsRect().SizeDelta = new Vector2(creature.Width, creature.Height) * CreatureScale;
        rewardImg.Sprite = creature;
        rewardTxt.Value = LocalizeUtil.GetText(CreatureKey(creature.Name));
    }

    private void ShowVegetable(PrizeData vegetable)
    {
        rewardImg.Enabled = false;
        rewardImg.Sprite = null;
        glowTF.Owner.SetActive(false);
        if (Templates.Instantiate(vegetable.prefab, itemAnchor) is not { } copy) return;
        copy.Transform.LocalPosition = new Vector3(0f, VegetableY, 0f);
        copy.Transform.LocalScale = new Vector3(VegetableScale);
        copy.GetComponent<ClawPrize>()?.InitWithUI((Canvas.RootOf(Transform)?.SortOrder ?? 0) + 1);
        // The copy's own name may carry a suffix; the template's name is the last part of its path.
        rewardTxt.Value = LocalizeUtil.GetText(vegetable.prefab[(vegetable.prefab.LastIndexOf('/') + 1)..]);
    }
}
