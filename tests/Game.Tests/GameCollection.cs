namespace Tovik.Tests;

/// <summary>Tests that touch the game's or the engine's static state run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
