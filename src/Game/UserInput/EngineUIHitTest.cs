/*
 * Passes the hit question straight to the engine's UiInput through a single shared instance
 * without state.
 */
using DavoZadevor.Engine.UI;

namespace Tovik;

/// <summary>The engine UI's pointer-over-UI test.</summary>
public sealed class EngineUIHitTest : IUIHitTest
{
    public static readonly IUIHitTest Current = new EngineUIHitTest();

    private EngineUIHitTest() { }

    public bool IsPointerOverUI(int fingerId) => UiInput.IsPointerOverUI(fingerId);
}
