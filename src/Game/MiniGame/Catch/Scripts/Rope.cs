using DavoZadevor.Engine;

namespace Tovik.Cowboy;

/// <summary>A rope on an animal; the roping play that would use it does not exist yet.</summary>
public sealed class Rope : Script;
