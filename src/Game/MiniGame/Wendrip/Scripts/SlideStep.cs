namespace Tovik.Wool;

/// <summary>
/// How far the band moves in one step, in world units, and the sounds that go with it: the move sound once per
/// cell, the bounce sound before the first step back, the lock sound before a locked band's nudge.
/// </summary>
public readonly record struct SlideStep(float dx, float dy, bool playsMoveSound, bool playsBounceSound, bool playsLockSound);
