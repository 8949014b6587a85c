namespace Tovik.House;

/// <summary>The camera's half height: the house's 11 units of width fit any screen, never less than 9.6.</summary>
public static class HouseCamera
{
    private const float MinSize = 9.6f;
    private const float HouseWidth = 11f;

    public static float OrthographicSize(float screenWidth, float screenHeight) =>
        MathF.Max(MinSize, HouseWidth / screenWidth * screenHeight * 0.5f);
}
