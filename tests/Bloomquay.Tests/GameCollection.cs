namespace Bloomquay.Tests;

/// <summary>Tests that build a game share the game's statics, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
