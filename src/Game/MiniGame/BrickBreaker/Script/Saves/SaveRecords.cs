namespace BrickBreaker;

/// <summary>The score table, the reached stages and the saved-game flags of both modes ("hs.Xml").</summary>
public sealed class hsXml
{
    public int hs1, hs2, hs3, lv = -1, ld, hs5, hs6, hs7, lv2 = -1, ld2;

    public int[] ToTable() => [hs1, hs2, hs3, lv, ld, hs5, hs6, hs7, lv2, ld2];
}

/// <summary>Game state and settings of one mode ("a1.Xml" / "b1.Xml").</summary>
public sealed class GMXml
{
    public int life, man, uScore, eScore;
    public bool ms, s, tob;
}

/// <summary>The ball: position and direction times 10^5, speed times 100, fast-ball seconds left.</summary>
public sealed class BallXml
{
    public int locX, locZ, dz, dx, vt, efC;
}

/// <summary>The paddle: whole x, yaw / 5, id, the power-up seconds left and which of them are running.</summary>
public sealed class PlayerXml
{
    public int locX, locA, id, spCd, gCd, cdCd, udS, udG, udD;
}

public sealed class PlayerContainerXml
{
    public List<PlayerXml> pL = [];
}

/// <summary>A brick: position times 10^5, level, hits left and whole degrees of yaw (0 unturned).</summary>
public sealed class bXml
{
    public int locX, locZ, lv, hp, g;
}

public sealed class BrickContainerXml
{
    public List<bXml> pL = [];
}
