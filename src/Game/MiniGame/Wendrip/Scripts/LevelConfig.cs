namespace Tovik.Wool;

/// <summary>
/// One level's chances and target: percent chances of bringing the big tile in after a resolution and of
/// a lock after a refill, the score at which the level rises and the span the progress bar shows.
/// </summary>
public readonly record struct LevelConfig(int bigRate, int lockedRate, int totalScoreForNextLv, int scoreForNextLevel);
