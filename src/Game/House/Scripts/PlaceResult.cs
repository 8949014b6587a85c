namespace Tovik.House;

/// <summary>What a snapped piece changed: whether it was placed, and the part level it opened, if any.</summary>
public readonly record struct PlaceResult(bool Placed, int OpenedPartLevel)
{
    public static PlaceResult Refused => new(false, 0);

    public bool OpensPartLevel => OpenedPartLevel > 0;
}
