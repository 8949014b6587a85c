/*
 * Passes the colour's R8, G8, B8 and A8 channels to raylib's colour constructor.
 */
using RaylibColor = Raylib_cs.Color;

namespace DavoZadevor.Engine.Raylib;

internal static class RaylibColors
{
    public static RaylibColor ToRaylib(this Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
