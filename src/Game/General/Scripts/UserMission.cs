namespace Tovik;

/// <summary>One of the day's missions: which definition, how far along, and whether its reward was taken.</summary>
[Serializable]
public sealed class UserMission(int id)
{
    public int id = id;
    public int progress;
    public bool hasClaimed;
}
