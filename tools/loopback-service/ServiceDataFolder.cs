namespace Railwright.LoopbackService;

/// <summary>Where a service started from its command line keeps its data when no folder is given.</summary>
public static class ServiceDataFolder
{
    /// <summary>
    /// The environment variable <paramref name="variable"/> wins, then $XDG_DATA_HOME (or ~/.local/share),
    /// so the data survives a rebuild of the service: "railwright/<paramref name="folder"/>", beside the
    /// game's data folder.
    /// </summary>
    public static string Default(string variable, string folder)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ask for a relative value to be ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "railwright", folder);
    }
}
