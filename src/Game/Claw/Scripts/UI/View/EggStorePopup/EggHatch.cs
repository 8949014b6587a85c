namespace Tovik.Claw;

/// <summary>
/// Paying for an egg and deciding what it gives are one step, taken when the crack is pressed: the outcome is
/// saved before the animation plays, so closing a screen mid-crack loses neither the price nor the prize.
/// </summary>
public static class EggHatch
{
    /// <summary>Pays the price (unless free), rolls, collects or stores the reward and counts the crack; null, paying nothing, when the balance is short.</summary>
    public static EggOutcome? Crack(UserData data, MissionProgressData missions, bool isSpecial, bool isFree, EggPools pools, Random rng)
    {
        if (!isFree && !EggPrice.TryPay(data, isSpecial)) return null;
        var outcome = EggRoll.Roll(isSpecial, isFree, data, pools, rng);
        var isNew = false;
        if (outcome.Creature is { } creature)
        {
            // A creature joins the collection only, never the prize storage.
            isNew = data.AddPumo(creature.Name);
            if (isNew) TrackingManager.AddPumo(data.pumoList.Count);
        }
        else if (outcome.Vegetable is { } vegetable)
        {
            data.AddStorage(vegetable.id, 1);
        }
        data.eggCrackCount++;
        data.Save();
        missions.CheckMission(MissionType.CrackEgg);
        if (isFree) TrackingManager.CrackFreeEgg(isSpecial);
        else TrackingManager.CrackEgg(isSpecial);
        return outcome with { IsNew = isNew };
    }
}
