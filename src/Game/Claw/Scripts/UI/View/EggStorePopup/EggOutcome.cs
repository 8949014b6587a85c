using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw;

/// <summary>
/// What one cracked egg gave, decided and saved when the egg was paid for: a creature (by its sprite) or a
/// vegetable, the tier it came from, and whether the creature was new to the collection.
/// </summary>
public sealed record EggOutcome(bool IsSpecial, bool IsFree, int Tier, Sprite? Creature, PrizeData? Vegetable, bool IsNew);
