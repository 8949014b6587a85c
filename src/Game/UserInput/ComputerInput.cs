/*
 * Feeds left-button and wheel state into the shared gesture steps of UserInput, once per MUpdate.
 */
using DavoZadevor.Engine;

namespace Tovik;

/// <summary>Mouse gestures with the left button; the wheel gives <see cref="UserInput.Scale"/>.</summary>
public sealed class ComputerInput : UserInput
{
    private const int MouseFinger = 0;
    private const float ScrollToScale = -10f;

    public ComputerInput() : this(EnginePointerDevice.Instance, EngineUIHitTest.Current) { }

    public ComputerInput(IPointerDevice device, IUIHitTest eventSystem) : base(device, eventSystem) { }

    public override void MUpdate(float deltaTime)
    {
        var overUI = currentEventSystem.IsPointerOverUI(MouseFinger);
        // Read before ResetInput clears IsDown, since HoldCheck needs the previous step's press.
        var wasDown = IsDown;
        PrevMousePos = MousePos;
        ResetInput();
        MousePos = _device.MousePosition;
        // Only the press is filtered; a release counts anywhere, so a gesture can end over UI or
        // off screen.
        if (_device.LeftButtonWentDown && !overUI && IsInsideScreen()) PointerDown(MousePos);
        if (_device.LeftButtonWentUp) PointerUp();
        HoldCheck(wasDown);
        DragCheck(deltaTime);
        // A scroll of 2 gives a Scale of -20.
        Scale = _device.ScrollDelta * ScrollToScale;
    }

    private bool IsInsideScreen() =>
        MousePos.X > 0 && MousePos.X < Screen.Width && MousePos.Y > 0 && MousePos.Y < Screen.Height;
}
