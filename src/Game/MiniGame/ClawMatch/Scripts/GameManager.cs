/*
 * Sets up a claw-match game, fills its field, counts single-mode catches and undoes its global
 * changes at the end. Play creates the machine, places it, runs Init and then changes the prize
 * layer's collisions and the time scale. Init prepares and starts the claws and begins Generate,
 * which places the charms after a short delay and, in single mode, draws the targets. Each claw
 * reports the end of a try through onStop to OnReceive, which decides whether it plays on. Stop, a
 * scene unload and the object's destruction all lead to Restore, which acts once per game.
 */
using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.ClawMatch;

/// <summary>
/// Runs one claw-match game, from the static <see cref="Play"/> that loads the machine into the hub to
/// <see cref="Stop"/>: starts the claws, fills the field with charms and, in single mode, keeps the targets.
/// </summary>
public sealed partial class GameManager : Script
{
    public const string TemplatePath = "ClawMatch/ClawMatch";
    private const float GenerateDelay = 0.2f;
    private const int MaxTargets = 3;
    /// <summary>
    /// Added to the timer for a caught charm that is not a target; a try without a charm adds
    /// nothing.
    /// </summary>
    private const float MissBonus = 10f;
    private const float TargetBonus = 30f;

    // Template values.
    public List<SceneObject> charmList = [];
    public Transform spawnRoot = null!;
    public Transform charmRoot = null!;
    public ClawCrontroller[] claws = [];
    public SceneObject[] matchingFXs = [];
    public Transform targetRoot = null!;
    public Image targetPrefab = null!;
    public SceneObject increaseBtn = null!;
    public SceneObject decreaseBtn = null!;
    public Button grabBtn = null!;
    public Button releaseBtn = null!;
    public float shakeForce;
    public SceneObject tutorialNotice = null!;
    public float separateSpd = 4f;

    private readonly CharmField charmField = new();
    /// <summary>
    /// Targets still to be caught, by picture; in single mode the claw is closed when a try ends
    /// with this empty.
    /// </summary>
    private readonly Dictionary<Sprite, Image> targets = [];
    private readonly List<Sprite> rewardList = [];
    /// <summary>
    /// The claws in play, one or two, in rail order: the index here is the idx each claw is given.
    /// </summary>
    private readonly List<ClawCrontroller> curClaws = [];
    private IMatchView? view;
    private float timer;
    private Mode curMode;
    private Difficulty curDifficulty;
    private bool restored;

    public static GameManager? instance;
    public static int score;
    public static int playCount;
    /// <summary>
    /// The hub's time scale, saved by Play for Restore to put back.
    /// </summary>
    public static float timescale = 1f;

    /// <summary>
    /// Runs once, before the class is first used, so the two handlers are added a single time
    /// however many games are played.
    /// </summary>
    static GameManager()
    {
        GameLoop.Resetting += () =>
        {
            instance = null;
            score = 0;
            playCount = 0;
            timescale = 1f;
        };
        // Leaving the hub mid-game skips Stop: the game puts back what it changed before the next scene starts.
        Scenes.Unloading += _ =>
        {
            if (instance.IsAlive()) instance!.Restore();
            instance = null;
        };
    }

    internal CharmField Field => charmField;
    internal IReadOnlyList<SceneObject> Charms => charmField.Charms;
    internal IReadOnlyDictionary<Sprite, Image> Targets => targets;
    internal IReadOnlyList<ClawCrontroller> CurClaws => curClaws;
    internal float Timer => timer;

    public static void Play(Difficulty difficulty, Mode mode, bool isNew)
    {
        var machine = Templates.Instantiate(TemplatePath);
        var manager = machine?.GetComponent<GameManager>();
        if (manager == null) return;
        // Must come before Init, because the claws read their top height from their position there
        // and Generate later reads the field's corner markers.
        PlaceInView(machine!);
        instance = manager;
        manager.Init(difficulty, mode, isNew);
        PhysicsLayers.SetLayerCollision(Constant.PrizeLayer, Constant.PrizeLayer, true);
        AdmobManager.Instance.CheckShowInterstitial(true);
        // Saved before it is overwritten; the other way round, Restore would put back 1 instead of
        // the hub's value.
        timescale = Time.TimeScale;
        Time.TimeScale = 1f;
    }

    public static void Stop()
    {
        if (instance.IsAlive())
        {
            // Restored here and not left to OnDestroyed, so the hub has its settings back when
            // Stop returns.
            instance!.Restore();
            SceneObject.Destroy(instance.Owner);
        }
        instance = null;
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    public static void HideTutorial()
    {
        if (instance.IsAlive()) instance!.tutorialNotice.SetActive(false);
        var data = DataManager.userData;
        // Written only while still true, so later grabs leave the user data alone.
        if (data.clawMatchTutorial) data.clawMatchTutorial = false;
    }

    public static void Shake() => Live?.DoShake();

    /// <summary>
    /// Leaves out a machine that is already being destroyed, so a late shake does nothing.
    /// </summary>
    private static GameManager? Live => instance.IsAlive() && !instance!.Owner.IsDestroying ? instance : null;

    public void Init(Difficulty difficulty, Mode mode, bool isNew)
    {
        curMode = mode;
        curDifficulty = difficulty;
        timer = mode == Mode.Dual ? Config.DualBudget : Config.SingleBudget;
        if (mode == Mode.Dual) playCount++;
        curClaws.Clear();
        curClaws.Add(claws[0]);
        // claws needs two entries even in single mode, where the second is switched off.
        if (mode == Mode.Dual) curClaws.Add(claws[1]);
        else claws[1].Owner.SetActive(false);
        StartRoutine(Generate());
        // One ticket object serves both claws, so a dual grab is asked for once; a single claw
        // keeps its own TicketCheck.
        var ticket = new PairTicket();
        for (var i = 0; i < curClaws.Count; i++)
        {
            var claw = curClaws[i];
            // Without a field the claw's exit trigger takes nothing.
            claw.Field = charmField;
            if (curClaws.Count > 1) claw.TicketCheck = ticket.Check;
            claw.Init(charmField.FindAround, AllowToMoveHorizontal, CanGrab, mode, difficulty, i, curClaws.Count);
        }
        // Started only after every claw has had its Init, since each claw's permission to move or
        // grab depends on all of them.
        foreach (var claw in curClaws) claw.Play();
        view = World.Current.FindAll<Script>().OfType<IMatchView>().FirstOrDefault();
        // The loop variable is new for each claw, so every handler reports its own claw.
        foreach (var claw in curClaws) claw.onStop += icon => OnReceive(claw, icon);
        var dual = curClaws.Count > 1;
        increaseBtn.Transform.Parent?.Owner.SetActive(dual);
        decreaseBtn.Transform.Parent?.Owner.SetActive(dual);
        if (dual)
        {
            if (isNew) score = 0;
            // Connected in dual mode only; this press is what starts the pair check.
            grabBtn.OnClick.AddListener(OnGrabPressed);
            releaseBtn.OnClick.AddListener(OnReleasePressed);
        }
        if (DataManager.userData.clawMatchTutorial) tutorialNotice.SetActive(true);
    }

    /// <summary>
    /// After a try: a dual claw starts again; a single claw counts its catch first. A charm that reached the exit
    /// after its claw had already started the next try is still counted, but that claw is left to its try.
    /// </summary>
    public void OnReceive(ClawCrontroller claw, Sprite? icon)
    {
        if (curMode == Mode.Single) HandleSingleMode(claw, icon);
        else if (!claw.IsPlaying) claw.Play();
    }

    public void HandleSingleMode(ClawCrontroller claw, Sprite? icon)
    {
        if (icon != null)
        {
            var bonus = MissBonus;
            // Removing the picture makes it count as a target once: the first such charm adds 30,
            // another with the same picture adds 10.
            if (targets.Remove(icon, out var target))
            {
                target.Color = new Color(1f, 1f, 1f, 1f);
                if (target.Transform.ChildCount > 0 && target.Transform.GetChild(0).Owner.GetComponent<Text>() is { } label) label.Value = "1/1";
                bonus = TargetBonus;
            }
            timer += bonus;
            view?.AnimTime();
        }
        // The last target ends the game, even when it reached the exit after the claw had started again.
        if (targets.Count == 0) claw.Close();
        else if (!claw.IsPlaying) claw.Play();
    }

    private IEnumerator Generate()
    {
        yield return new WaitSeconds(GenerateDelay);
        var candidates = new List<SceneObject>(charmList);
        candidates.Shuffle(EngineRandom.Range(0, 100), null);
        var keep = FieldPlan.TemplateCount(curDifficulty, candidates.Count);
        // The list was shuffled, so cutting its tail leaves a random choice: with 20 templates on
        // Easy, 12 stay and 8 go.
        candidates.RemoveRange(keep, candidates.Count - keep);
        var plan = new FieldPlan(spawnRoot.GetChild(0).Position, spawnRoot.GetChild(1).Position);
        var cells = plan.Cells();
        cells.Shuffle(0, null);
        // Dual on Easy with 40 cells gives min(40, 12) / 2 = 6 pairs. Single mode on a field 28
        // wide gives 7 * 2.2 = 15.4, rounded to 15 charms.
        var picks = plan.Picks(curMode, curDifficulty, cells.Count);
        var rng = Utils.GetRandom();
        var potentialTargets = new List<SceneObject>();
        for (var pick = 0; pick < picks && cells.Count > 0 && candidates.Count > 0; pick++)
        {
            // Templates are not used up, so one may be picked again and a picture may lie on the
            // field more than twice.
            var template = candidates[rng.Next(0, candidates.Count)];
            // In dual mode a pair is never split, because Picks halves a number no larger than the
            // cell count: 7 cells give 3 pairs. In single mode the picks can outnumber the cells,
            // and the cell tests end the loops.
            for (var copy = 0; copy < FieldPlan.Copies(curMode) && cells.Count > 0; copy++)
            {
                var cell = cells[^1];
                // A used cell leaves the list, so no two charms start in the same place.
                cells.RemoveAt(cells.Count - 1);
                var charm = SceneObject.Instantiate(template, charmRoot);
                charm.Name = template.Name + "(Clone)";
                charm.Transform.Position = cell;
                charm.SetActive(true);
                if (plan.MayBeTarget(curDifficulty, cell)) potentialTargets.Add(charm);
                charm.Transform.Rotation = rng.Next(0, 360);
                // Only charms in this field can be found by a claw, taken at the exit or pushed by
                // a shake.
                charmField.Add(charm);
            }
        }
        if (curMode == Mode.Single) CreateTargets(potentialTargets);
    }

    public void CreateTargets(List<SceneObject> potentialTargets)
    {
        potentialTargets.Shuffle(0, null);
        foreach (var charm in potentialTargets)
        {
            // Charms without a picture, or with one already chosen, are skipped; a field with few
            // pictures can therefore give fewer than three targets.
            if (charm.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite || targets.ContainsKey(sprite)) continue;
            var image = SceneObject.Instantiate(targetPrefab.Owner, targetRoot).GetComponent<Image>()!;
            image.Owner.SetActive(true);
            image.Sprite = sprite;
            targets[sprite] = image;
            rewardList.Add(sprite);
            if (targets.Count >= MaxTargets) break;
        }
        // The pattern for the images is gone after this, so the method can run only once per game.
        SceneObject.Destroy(targetPrefab.Owner);
        targetRoot.Owner.SetActive(true);
    }

    /// <summary>The prize layer meets itself and the time scale is the hub's again, whether the game stopped or the scene went.</summary>
    private void Restore()
    {
        // Stop and OnDestroyed both call this; a second run could undo the settings of a game
        // started in between.
        if (restored) return;
        restored = true;
        PhysicsLayers.SetLayerCollision(Constant.PrizeLayer, Constant.PrizeLayer, false);
        Time.TimeScale = timescale;
    }

    protected override void OnDestroyed()
    {
        Restore();
        // A newer game may already have taken the static reference, which then has to stay.
        if (instance == this) instance = null;
    }

    private static void PlaceInView(SceneObject machine)
    {
        // Without a main camera the machine stays where it was created.
        if (!Camera.Main.IsAlive()) return;
        var eye = Camera.Main!.Transform.Position;
        // Switched off while it is moved, so its parts become active only at the final place.
        machine.SetActive(false);
        machine.Transform.Position = new Vector3(eye.X, eye.Y, 0f);
        machine.SetActive(true);
    }
}
