using Railwright.Game.Shell;

namespace Railwright.App;

/// <summary>--print-settings: the stored settings on standard output, for looking at a player's progress.</summary>
public static class SettingsPrint
{
    public static int Run()
    {
        foreach (var line in StoredSettingsListing.Lines())
            Console.WriteLine(line);
        return ExitCodes.Ok;
    }
}
