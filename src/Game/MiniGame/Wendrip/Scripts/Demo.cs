using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>Starts the wool scene: loads the data, shows the loading panel, brings in the puzzle and fits the backdrop.</summary>
public sealed class Demo : Script
{
    public const float FitAfterSeconds = 0.1f;
    private const float TallRatio = 16f / 9f;
    // The backdrop is fitted as if it were this many units tall.
    private const float BackdropUnits = 20f;

    // Set by the scene.
    internal SceneObject loadingPanel = null!;
    internal Transform bgTf = null!;

    protected override void OnWake()
    {
        DataManager.Load();
        loadingPanel.SetActive(true);
    }

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        GameManager.Play();
        yield return new WaitSeconds(FitAfterSeconds);
        if (BackgroundScale(Screen.Height, Screen.Width, Camera.Main!.OrthographicSize) is { } scale) bgTf.LocalScale = new Vector3(scale);
    }

    /// <summary>The backdrop's uniform scale on a screen taller than 16/9; null (kept as it is) otherwise.</summary>
    public static float? BackgroundScale(float height, float width, float orthographicSize) =>
        height / width > TallRatio ? 2f * orthographicSize / BackdropUnits : null;
}
