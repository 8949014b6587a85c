using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw.Builders;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>
/// Runs one claw machine run, from the hub's play button to its quit: loads the machine, fills it with prizes,
/// starts the claw, and turns the end of every try into the hub's next step: the reward panel, the next try, the
/// clear panel once the machine is empty or the lose panel once the moves are spent.
/// </summary>
public sealed class GameManager : Script, IClawRun
{
    private const int PumoCount = 6;
    private const float SettleAfterStart = 5f;
    private const float OverlapX = 0.3f;
    private const float OverlapDistanceSquared = 0.5f;
    private const float OverlapPush = 0.6f;
    private const double MirrorChance = 0.5;
    private const float ShakeSideways = 0.9f;
    private const float ShakeUpFrom = 0.2f;
    private const float ShakeMinLength = 1e-5f;
    private const int ReduceCount = 3;
    private const int DiamondBlockClaims = 10;
    private const int MissesBeforeReduceOffer = 3;

    // Template values.
    public Transform spawnRoot = null!;
    public Transform charmRoot = null!;
    public int amount;
    public ClawController claw = null!;
    public float shakeForce;

    private readonly List<ClawPrize> prizes = [];
    private readonly List<float> prizeXs = [];
    private readonly NearPairs nearPairs = new();
    private int spawnPosIdx;
    private int missesInRow;
    private bool clearShown;
    private MainView? hub;

    /// <summary>The last run started; it keeps pointing at a stopped run, which every static operation then treats as none.</summary>
    public static GameManager? instance;

    /// <summary>The saved win streak as the run started; the run panels show it and the clear panel raises it by one.</summary>
    public static int winStreak;

    static GameManager() => GameLoop.Resetting += () =>
    {
        instance = null;
        winStreak = 0;
        IsPlaying = false;
    };

    public static bool IsPlaying { get; private set; }

    private static GameManager? Live => instance.IsAlive() && !instance!.Owner.IsDestroying ? instance : null;

    public static void Play()
    {
        IsPlaying = true;
        winStreak = DataManager.userData.winStreak;
        var machine = Templates.Instantiate(ClawTemplates.MachinePath);
        if (machine == null)
        {
            IsPlaying = false;
            return;
        }
        PlaceInView(machine);
        instance = machine.GetComponent<GameManager>() ?? RunParts.Fit(machine);
        instance.Init();
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    public static void Stop()
    {
        IsPlaying = false;
        TrackingManager.StopClaw(GetItemLeft(), DataManager.userData.ticket);
        if (instance.IsAlive()) SceneObject.Destroy(instance!.Owner);
        if (ClawRun.Current == instance) ClawRun.Current = null;
        RunPanelSet.Instance?.RunStopped();
    }

    /// <summary>Prizes still in the machine; -1 without a live run.</summary>
    public static int GetItemLeft() => Live is { } run && run.charmRoot.Owner.IsAlive() ? run.charmRoot.ChildCount : -1;

    public static bool HasItem() => GetItemLeft() > 0;

    public static List<ClawPrize> GetPrizes() => instance?.prizes ?? [];

    public static Transform? GetCharmRoot() => Live?.charmRoot;

    public static void Shake() => Live?.DoShake();

    public static void Reduce() => Live?.DoReduce();

    public static void Get() => Live?.DoGet();

    public static void RemovePrize(ClawPrize prize) => instance?.DoRemovePrize(prize);

    public static void CreateVegi(Vector3 pos)
    {
        if (Live is not { } run) return;
        var vegetables = AssetHolder.Instance.prizeConfig.GetVegiList();
        if (vegetables.Count == 0) return;
        run.CreatePrize(vegetables[Utils.GetRandom().Next(0, vegetables.Count)], pos);
    }

    /// <summary>Leaving a run with prizes still in it asks first; an emptied machine goes home at once.</summary>
    public static void AskQuit()
    {
        if (Live is { } run && run.HasPrizeLeft())
        {
            RunPanelSet.Instance?.AskQuit();
            return;
        }
        CheckRunEnd();
        MainView.Instance?.Quit();
    }

    /// <summary>
    /// After the next try was asked for: the clear panel, once, when no prize is left; the lose panel when the
    /// moves ran out and no try could start; now and then the reduce offer when tries keep missing.
    /// </summary>
    public static void CheckRunEnd() => Live?.CheckEnd();

    public void Init()
    {
        foreach (var child in charmRoot.Children.ToArray()) SceneObject.Destroy(child.Owner);
        hub = MainView.Instance;
        ClawRun.Current = this;
        ValidateSpawnPoints();
        Generate(PumoCount, false);
        claw.Init();
        claw.Play();
        claw.onStop += OnTryEnded;
        foreach (var prize in prizes) prize.staticTimer = SettleAfterStart;
        var user = DataManager.userData;
        user.IncreasePlayCount();
        user.Save();
        TrackingManager.Play(user.playCount);
        RunPanelSet.Instance?.RunStarted();
    }

    /// <summary>Fills the machine: an egg when one is due, distinct creatures, then items, each pick preferring what the orders lack.</summary>
    public void Generate(int pumoCount, bool forced)
    {
        var user = DataManager.userData;
        var draft = new PrizeDraft(AssetHolder.Instance.prizeConfig, count => Utils.GetRandom().Next(0, count));
        var wishes = forced ? [] : user.GetItemsInOrders();
        while (true)
        {
            var pass = draft.Pass(user, wishes, forced, pumoCount, ref amount, out var creatures);
            foreach (var prizeData in pass)
                if (CreatePrize(prizeData)?.Id == (int)ClawPrizeId.Diamond) user.diamondClawCount = DiamondBlockClaims;
            // Nothing to pick from (only a blocked diamond was on offer): a further pass would find nothing either.
            if (amount <= 0 || pass.Count == 0) return;
            forced = true;
            wishes = [];
            pumoCount -= creatures;
        }
    }

    /// <summary>A prize at the next spawn point; none once the spawn points are used up.</summary>
    public ClawPrize? CreatePrize(PrizeData prizeData)
    {
        if (spawnPosIdx >= spawnRoot.ChildCount)
        {
            Log.Error($"no spawn point left for {prizeData}");
            return null;
        }
        var point = spawnRoot.GetChild(spawnPosIdx++);
        return CreatePrize(prizeData, point.Position);
    }

    public ClawPrize? CreatePrize(PrizeData prizeData, Vector3 pos)
    {
        var made = Templates.Instantiate(prizeData.prefab, charmRoot);
        if (made?.GetComponent<ClawPrize>() is not { } prize)
        {
            if (made != null) SceneObject.Destroy(made);
            return null;
        }
        made.Transform.Position = pos;
        if (Utils.GetRandom().NextDouble() < MirrorChance)
        {
            var scale = made.Transform.LocalScale;
            made.Transform.LocalScale = scale with { X = -scale.X };
        }
        prize.Init();
        prizes.Add(prize);
        return prize;
    }

    public void DoShake()
    {
        claw.Shake();
        for (var k = 1; k <= prizes.Count; k++)
        {
            var prize = prizes[k - 1];
            var rx = Utils.Random(-1f, 1f, k);
            var ry = Utils.Random(ShakeUpFrom, 1f, 2 * k);
            if (prize.Rigidbody is not { } body) continue;
            var push = new Vector2(ShakeSideways * rx, ry);
            if (push.Length() <= ShakeMinLength) continue;
            body.AddForce(Vector2.Normalize(push) * shakeForce);
        }
    }

    public void DoReduce()
    {
        var lying = charmRoot.Children.Select(child => child.Owner).ToList();
        lying.Shuffle(0, null);
        foreach (var o in lying.Take(ReduceCount))
        {
            if (o.GetComponent<ClawPrize>() is { } prize) prizes.Remove(prize);
            SceneObject.Destroy(o);
        }
    }

    public void DoGet()
    {
        var first = prizes.Find(prize => !prize.hasClaimed);
        first?.SetActive(true);
    }

    public void DoRemovePrize(ClawPrize prize) => prizes.Remove(prize);

    protected override void OnUpdate()
    {
        var s = OverlapPush * Time.DeltaTime;
        prizeXs.Clear();
        foreach (var prize in prizes) prizeXs.Add(prize.Pos.X);
        foreach (var (i, j) in nearPairs.Find(prizeXs, OverlapX))
        {
            var a = prizes[i];
            var b = prizes[j];
            var pa = a.Pos;
            var pb = b.Pos;
            if (MathF.Abs(pa.X - pb.X) >= OverlapX || Vector3.DistanceSquared(pa, pb) >= OverlapDistanceSquared) continue;
            // Two prizes sunk into one spot part again: the first up and away, the second down and away.
            var side = pa.X >= pb.X ? s : -s;
            a.Pos = pa + new Vector3(side, s, 0f);
            b.Pos = pb - new Vector3(side, s, 0f);
        }
    }

    protected override void OnDestroyed()
    {
        if (ClawRun.Current == this) ClawRun.Current = null;
        // A stopped run stays the instance until its machine is gone; after that it would only keep it in memory.
        if (instance == this) instance = null;
    }

    List<ClawPrize> IClawRun.GetPrizes() => prizes;

    int IClawRun.GetItemLeft() => charmRoot.Owner.IsAlive() ? charmRoot.ChildCount : -1;

    void IClawRun.RemovePrize(ClawPrize prize) => DoRemovePrize(prize);

    void IClawRun.CreateVegi(Vector3 position) => CreateVegi(position);

    /// <summary>A prize counts as in the machine until it is claimed, also while it hangs in the claw.</summary>
    private bool HasPrizeLeft() => prizes.Exists(prize => prize.IsAlive() && !prize.hasClaimed);

    private void ValidateSpawnPoints()
    {
        // The egg takes a spawn point of its own.
        if (spawnRoot.ChildCount >= amount + 1) return;
        Log.Error($"the machine has {spawnRoot.ChildCount} spawn points, {amount + 1} are needed; it gets fewer prizes");
        amount = Math.Max(0, spawnRoot.ChildCount - 1);
    }

    private void OnTryEnded(ClawPrize? prize)
    {
        // The claw reports the last prize that reached the chute; any other one of the same try counts as well.
        var claims = claw.ClaimsOfTry.ToArray();
        foreach (var claim in claims) RemovePrize(claim);
        var left = HasPrizeLeft();
        hub?.RefreshUI(left);
        foreach (var claim in claims) Count(claim);
        missesInRow = claims.Length == 0 ? missesInRow + 1 : 0;
        if (prize != null && TryClaims.CountsAsClaim(prize))
        {
            // The reward panel goes on to the next try, then back here through CheckRunEnd.
            hub?.ShowPlayUI(prize);
            return;
        }
        if (left)
        {
            if (hub != null) hub.ShowPlayUI(null);
            else claw.Play();
        }
        else
        {
            // No try on an empty machine: the new-game button waits under the clear panel.
            hub?.gamePanel.SetActive(true);
        }
        CheckEnd();
    }

    // What the claim changes in the save was stored with the prize at the chute (TryClaims).
    private static void Count(ClawPrize claim)
    {
        if (claim.EggController is { EggSprite: { } sprite } egg) EggRewardPopup.ShowView(sprite, egg.IsSpecial);
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    private void CheckEnd()
    {
        var panels = RunPanelSet.Instance;
        if (!HasPrizeLeft())
        {
            if (clearShown) return;
            clearShown = true;
            panels?.ShowClear();
            return;
        }
        if (!claw.IsPlaying && claw.GetMovement() <= 0)
        {
            panels?.ShowLose();
            return;
        }
        if (!claw.IsPlaying || missesInRow < MissesBeforeReduceOffer || GetItemLeft() <= ReduceCount) return;
        missesInRow = 0;
        panels?.OfferReduce();
    }

    /// <summary>The machine stands where the hub's camera looks; moved while off, its bodies jump there instead of sweeping.</summary>
    private static void PlaceInView(SceneObject machine)
    {
        if (!Camera.Main.IsAlive()) return;
        var eye = Camera.Main!.Transform.Position;
        machine.SetActive(false);
        machine.Transform.Position = new Vector3(eye.X, eye.Y, 0f);
        machine.SetActive(true);
    }
}

/// <summary>
/// One pass of prize generation, without the scene: an egg when one is due (moving the egg timer and count on),
/// distinct creatures, then items for the rest of the amount; every pick takes a prize the orders wish for while
/// one is on offer, and draws at random otherwise.
/// </summary>
internal sealed class PrizeDraft(PrizeConfig catalogue, Func<int, int> randomBelow)
{
    private const int EggsWithShortTimer = 3;
    private const int ShortEggTimer = 7;
    private const int LongEggTimer = 15;
    private const int SpecialEggEvery = 4;

    /// <summary>The prizes to create in order; every pick lowers <paramref name="amount"/>.</summary>
    public List<PrizeData> Pass(UserData user, List<PrizeData> wishes, bool forced, int pumoCount, ref int amount, out int creatures)
    {
        var result = new List<PrizeData>();
        if (!forced && TakeDueEgg(user, out var special)) result.Add(catalogue.GetEgg(special));
        var normal = catalogue.GetNormalPrizes();
        var items = catalogue.GetItems();
        // By id, wherever the catalogue lists the diamond.
        if (user.diamondClawCount > 0) items.RemoveAll(prize => prize.id == (int)ClawPrizeId.Diamond);
        creatures = 0;
        while (creatures < pumoCount && amount >= 1 && normal.Count > 0)
        {
            result.Add(Pick(normal, wishes, keep: false));
            amount--;
            creatures++;
        }
        while (amount >= 1 && items.Count > 0)
        {
            result.Add(Pick(items, wishes, keep: true));
            amount--;
        }
        return result;
    }

    /// <summary>
    /// An egg is due for a player who has claimed a prize but never an egg from the machine (the count stays), or
    /// when the timer ran out (the count moves on). Either sets the timer again and saves.
    /// </summary>
    public static bool TakeDueEgg(UserData user, out bool special)
    {
        special = false;
        var count = user.eggInClawCount;
        var owed = user.claimCount >= 1 && user.eggInClawClaimCount == 0;
        if (!owed && user.eggInClawTimer >= 1) return false;
        if (!owed) user.eggInClawCount++;
        user.eggInClawTimer = count < EggsWithShortTimer ? ShortEggTimer : LongEggTimer;
        special = count % SpecialEggEvery == SpecialEggEvery - 1;
        user.Save();
        return true;
    }

    private PrizeData Pick(List<PrizeData> candidates, List<PrizeData> wishes, bool keep)
    {
        var index = Utils.GetSame(candidates, wishes);
        if (index >= 0) wishes.Remove(candidates[index]);
        else index = randomBelow(candidates.Count);
        var pick = candidates[index];
        if (!keep) candidates.RemoveAt(index);
        return pick;
    }
}
