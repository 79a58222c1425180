namespace Railwright.Platform.Sdk;

/// <summary>The Play Games stand-in's section ("playgames") of the stand-ins' tuning file.</summary>
public sealed class PlayGamesStandInSettings
{
    public const string Section = "playgames";

    /// <summary>The test account this computer signs in with; none means the game's account panel asks, or the sign-in is cancelled.</summary>
    public string? account;

    /// <summary>The leaderboards the leaderboard screen lists, as the game's console defines them.</summary>
    public List<string> leaderboards = [PlayGamesConsole.TotalCashLeaderboard];

    /// <summary>The achievements and the steps each needs (1 for a plain one), as the game's console defines them.</summary>
    public Dictionary<string, int> achievements = new(PlayGamesConsole.Achievements);
}
