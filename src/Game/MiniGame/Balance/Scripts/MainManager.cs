using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Game1;

/// <summary>The balance scene's shell: the slider tilts every bridge together, and the backdrop covers the screen.</summary>
public sealed class MainManager : Script
{
    private const float WideRatio = 16f / 9f;
    private const float MinSliderBottom = 50f;

    static MainManager() => GameLoop.Resetting += () => Instance = null;

    public static MainManager? Instance { get; private set; }

    // Set by the scene.
    internal Button exitBtn = null!;
    internal Slider rotationSlider = null!;
    internal Transform[] bridges = [];
    internal Transform bgTf = null!;
    internal RectTransform canvasRT = null!;
    internal SceneObject loadingPanel = null!;

    internal float maxAngle = 20f;

    /// <summary>The bridges' angle in degrees, from -maxAngle/2 to +maxAngle/2.</summary>
    public float CurAngle { get; private set; }

    protected override void OnWake()
    {
        loadingPanel.SetActive(true);
        Instance = this;
        rotationSlider.OnValueChanged.AddListener(Tilt);
        exitBtn.OnClick.AddListener(Utils.LoadDavoZadevor);
        DataManager.Load();
        bgTf.LocalScale = new Vector3(BackgroundScale(Screen.Height, Screen.Width));
    }

    protected override void OnStart()
    {
        var sliderArea = (RectTransform)rotationSlider.Transform.Parent!;
        sliderArea.SetBottom(MathF.Max(MinSliderBottom, AdmobManager.Instance.GetBannerHeight(canvasRT)));
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Levels the bridges.</summary>
    public void Replay() => rotationSlider.Value = 0.5f;

    /// <summary>How much the backdrop grows so it covers a screen of any shape.</summary>
    public static float BackgroundScale(float height, float width)
    {
        var ratio = height / width;
        return ratio < WideRatio ? WideRatio / ratio : ratio / WideRatio;
    }

    private void Tilt(float value)
    {
        CurAngle = (value - 0.5f) * maxAngle;
        foreach (var bridge in bridges) bridge.LocalRotation = CurAngle;
    }
}
