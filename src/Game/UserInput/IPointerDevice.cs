using System.Numerics;
using DavoZadevor.Engine.Input;

namespace Tovik;

/// <summary>The raw touch and mouse state of one frame, as the input classes read it; tests drive their own.</summary>
public interface IPointerDevice
{
    int TouchCount { get; }

    Touch GetTouch(int index);

    Vector2 MousePosition { get; }

    bool LeftButtonWentDown { get; }

    bool LeftButtonWentUp { get; }

    float ScrollDelta { get; }
}
