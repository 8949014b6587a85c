namespace Tovik.House;

/// <summary>A piece moves only forward: from the shop to idle when bought, from idle to placed when snapped.</summary>
public enum DecoState
{
    InShop,
    Idle,
    Placed,
}
