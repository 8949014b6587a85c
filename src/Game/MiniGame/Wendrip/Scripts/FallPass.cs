namespace Tovik.Wool;

/// <summary>The steps of one refill pass, which the scene animates together; the fall sound plays on even passes.</summary>
public sealed record FallPass(IReadOnlyList<FallStep> steps, bool playsDownSound);
