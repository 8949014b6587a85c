using DavoZadevor.Engine;

namespace Tovik;

/// <summary>Marks a pooled object with the pool it belongs to, so it finds its way back whatever its name.</summary>
public sealed class PoolMember : Component
{
    internal PoolMono Pool { get; set; } = null!;
}
