namespace Railwright.Platform.Sdk;

/// <summary>The games client's configuration; the game uses the default one, with saved games on.</summary>
public sealed record PlayGamesClientConfiguration(bool SavedGames)
{
    public static PlayGamesClientConfiguration DefaultConfiguration { get; } = new(SavedGames: true);
}
