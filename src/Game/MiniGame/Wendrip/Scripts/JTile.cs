namespace Tovik.Wool;

/// <summary>One tile of a wool save. The field names and their order are the file's keys.</summary>
public sealed class JTile
{
    public int x;
    public int y;
    public int type;
    public int color;
    public bool isUnused;
    public bool isLocked;
    public bool isEplosive;
}
