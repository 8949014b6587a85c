using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.MasterKey;

/// <summary>
/// One key-machine game: loads the machine, hangs a different charm on every shelf, starts the arm and turns the
/// end of every try into the view's next step.
/// </summary>
public sealed class GameManager : Script
{
    public const string TemplatePath = "MasterKey/MasterKey";

    private static readonly Vector3 HangOffset = new(-0.4f, 0.4f, 0f);

    // Set by the template.
    public List<Template> charmDataList = [];
    public Transform charmRoot = null!;
    public ClawCrontroller claw = null!;
    public Transform[] shelves = [];

    public readonly List<SceneObject> charms = [];

    private MainView? view;

    static GameManager() => GameLoop.Resetting += () => instance = null;

    /// <summary>The running game; null when none runs.</summary>
    public static GameManager? instance;

    /// <summary>True while some charm has not been won yet.</summary>
    public bool HasItem => charms.Any(charm => charm.Name != Config.ClaimName);

    public static void Play(GameMode mode)
    {
        Stop();
        var machine = Templates.Instantiate(TemplatePath);
        if (machine == null) return;
        if (Camera.Main.IsAlive())
        {
            var eye = Camera.Main!.Transform.Position;
            machine.Transform.Position = new Vector3(eye.X, eye.Y, 0f);
        }
        instance = machine.GetComponent<GameManager>()!;
        instance.Init(mode);
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    /// <summary>Ends the game; safe when none runs.</summary>
    public static void Stop()
    {
        if (instance.IsAlive()) SceneObject.Destroy(instance!.Owner);
        instance = null;
    }

    public void Init(GameMode mode)
    {
        Generate(mode);
        claw.Init(mode);
        claw.Play();
        view = SceneObject.FindFirst<MainView>();
        claw.onStop += OnTryEnd;
    }

    public void Generate(GameMode mode)
    {
        var candidates = new List<Template>(charmDataList);
        foreach (var shelf in shelves)
        {
            var pick = Utils.GetRandom().Next(0, candidates.Count);
            var charm = candidates[pick].Instantiate(charmRoot);
            if (charm.GetComponent<PolygonShape>() == null) AddOutline(charm);
            charm.Transform.Position = shelf.Position + HangOffset;
            charm.Transform.Rotation = 0f;
            charms.Add(charm);
            candidates.RemoveAt(pick);
        }
    }

    public int GetCoin() => 100;

    /// <summary>A box around the charm's picture, for a charm built without a collider of its own.</summary>
    private static void AddOutline(SceneObject charm)
    {
        var sprite = charm.GetComponent<SpriteRenderer>()?.Sprite;
        var half = sprite == null ? new Vector2(0.5f) : new Vector2(sprite.Width, sprite.Height) / 2f;
        charm.AddComponent<PolygonShape>().SetPoints([new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y)]);
    }

    private void OnTryEnd(Sprite? icon, string? objName)
    {
        if (view == null) return;
        view.RefreshUI(0, HasItem);
        view.ShowPlayUI(icon, objName);
    }
}
