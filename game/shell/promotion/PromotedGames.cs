using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>Which promoted games the menu's strip offers: the set whose pictures are complete on the device, less the installed ones.</summary>
public static class PromotedGames
{
    /// <summary>Whether the advertised game is on the device already; false without the native bridge.</summary>
    public static bool IsInstalled(string package) => KestrelLibHandler_Kestrel.Instance?.IsGameAlreadyInstalled(package) == true;

    /// <summary>
    /// Online with the strip enabled, only the server's current set counts; otherwise whatever set the
    /// device holds. An empty set offers nothing either way.
    /// </summary>
    public static bool StripAvailable()
    {
        if (GameDataHandler.Instance?.GameData is not { miniMoregames.Count: > 0 } data)
            return false;
        if (PluginManager.Instance is { isInternetAvailable: true } && ServerDataHandler.Instance?.CommonData?.MiniMoreGames is { isEnabled: true } mini)
            return data.miniMoregamesVersion == mini.version;
        return true;
    }

    /// <summary>The not-installed games of the held set, once each, in list order.</summary>
    public static List<string> Candidates()
    {
        var candidates = new List<string>();
        if (GameDataHandler.Instance?.GameData is not { } data)
            return candidates;
        foreach (var package in data.miniMoregames)
        {
            if (!candidates.Contains(package) && !IsInstalled(package))
                candidates.Add(package);
        }
        return candidates;
    }

    /// <summary>The position of <paramref name="package"/> in the held set: the number its files carry.</summary>
    public static int FileIndex(string package) => GameDataHandler.Instance?.GameData?.miniMoregames.IndexOf(package) ?? -1;
}
