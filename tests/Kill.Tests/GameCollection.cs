namespace Railwright.Kill.Tests;

/// <summary>The tests that run the game share its reference and take turns, so that their kills land as timed.</summary>
[CollectionDefinition(Name)]
public sealed class GameCollection : ICollectionFixture<GameReference>
{
    public const string Name = "the built game";
}
