/*
 * Three modes with explicit numbers; an unset field reads as Belt, 0.
 */
namespace Tovik;

public enum Mode
{
    Belt = 0,
    Normal = 1,
    Time = 2,
}
