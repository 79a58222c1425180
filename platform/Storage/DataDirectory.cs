namespace Railwright.Platform.Storage;

/// <summary>
/// Where the game keeps what must outlive a session. The first of these wins: a folder set by code
/// (the --data-dir option, tests), RAILWRIGHT_DATA_DIR, $XDG_DATA_HOME/railwright when that is an
/// absolute path, and finally the per-user default for the platform.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "RAILWRIGHT_DATA_DIR";

    private static volatile string? overridePath;

    /// <summary>The data folder, created if it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            var path = Resolve();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static void Override(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        overridePath = System.IO.Path.GetFullPath(path);
    }

    internal static void ResetForTests() => overridePath = null;

    private static string Resolve()
    {
        if (overridePath is { } chosen)
            return chosen;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return System.IO.Path.GetFullPath(fromEnvironment);
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathFullyQualified(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, "railwright");
        return PlatformDefault();
    }

    private static string PlatformDefault()
    {
        // Without DoNotVerify a home folder that does not exist yet comes back as "".
        var (root, below) = OperatingSystem.IsWindows()
            ? (Environment.SpecialFolder.LocalApplicationData, "Railwright")
            : (Environment.SpecialFolder.UserProfile, System.IO.Path.Combine(".local", "share", "railwright"));
        var folder = Environment.GetFolderPath(root, Environment.SpecialFolderOption.DoNotVerify);
        if (!System.IO.Path.IsPathFullyQualified(folder))
            throw new InvalidOperationException($"No user folder to keep data in; set {EnvironmentVariable} or pass --data-dir.");
        return System.IO.Path.Combine(folder, below);
    }
}
