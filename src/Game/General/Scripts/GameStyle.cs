/*
 * Names four styles; Both (3) combines Zoom (1) and Belt (2).
 */
namespace Tovik;

public enum GameStyle
{
    Normal = 0,
    Zoom = 1,
    Belt = 2,
    Both = 3,
}
