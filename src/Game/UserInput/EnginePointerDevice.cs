/*
 * Forwards each read to the engine's static GameInput and stores nothing itself, so one shared
 * Instance is enough and a value is whatever GameInput reports at the moment it is read.
 */
using System.Numerics;
using DavoZadevor.Engine.Input;

namespace Tovik;

/// <summary>The engine's input snapshot of the current frame.</summary>
public sealed class EnginePointerDevice : IPointerDevice
{
    public static readonly EnginePointerDevice Instance = new();

    private EnginePointerDevice() { }

    public int TouchCount => GameInput.TouchCount;

    public Touch GetTouch(int index) => GameInput.GetTouch(index);

    public Vector2 MousePosition => GameInput.MousePosition;

    public bool LeftButtonWentDown => GameInput.GetMouseButtonDown(0);

    public bool LeftButtonWentUp => GameInput.GetMouseButtonUp(0);

    public float ScrollDelta => GameInput.MouseWheel;
}
