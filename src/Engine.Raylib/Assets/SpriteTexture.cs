using DavoZadevor.Engine.Rendering;
using Raylib_cs;

namespace DavoZadevor.Engine.Raylib;

/// <summary>A sprite's uploaded texture with the layout and slice borders needed to place its quads.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, RasterLayout Layout, SliceBorders? Borders);
