using System.Numerics;

namespace Tovik.Match;

/// <summary>The pointer in one frame, its position relative to the board's root.</summary>
public readonly record struct PointerFrame(bool IsDown, bool IsUp, bool IsDrag, Vector2 Offset)
{
    public static PointerFrame None => default;
}
