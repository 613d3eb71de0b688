namespace Trackside.Tests;

/// <summary>The game's statics are process-wide, so tests that build scenes run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
