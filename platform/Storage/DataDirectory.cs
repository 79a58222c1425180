using System.Text;

namespace Railwright.Platform.Storage;

/// <summary>
/// Where the game keeps what must outlive a session. The first of these wins: a folder set by code
/// (the --data-dir option, tests), RAILWRIGHT_DATA_DIR, $XDG_DATA_HOME/railwright when that is an
/// absolute path, and finally the per-user default for the platform.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "RAILWRIGHT_DATA_DIR";

    // The limits of Linux file systems, in bytes of the encoded name.
    public const int MaxNameBytes = 255;
    public const int MaxPathBytes = 4095;

    private static volatile string? overridePath;

    /// <summary>The data folder, created if it does not exist yet; an <see cref="IOException"/> that says why when it cannot be.</summary>
    public static string Path
    {
        get
        {
            var path = Resolve();
            return Create(path) is { } problem ? throw new IOException(problem) : path;
        }
    }

    /// <summary>Uses <paramref name="path"/> from now on; an <see cref="ArgumentException"/> that says why when no folder could have that name.</summary>
    public static void Override(string path)
    {
        if (ShapeProblem(path) is { } problem)
            throw new ArgumentException(problem, nameof(path));
        overridePath = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Null when the folder chosen now is usable (it is created if need be); else why it is not.</summary>
    public static string? Prepare()
    {
        string path;
        try
        {
            path = Resolve();
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
        return ShapeProblem(path) ?? Create(path);
    }

    /// <summary>Null when <paramref name="path"/> can be the data folder (it is created if need be); else why it cannot.</summary>
    public static string? Problem(string path) => ShapeProblem(path) ?? Create(System.IO.Path.GetFullPath(path));

    /// <summary>Why no folder could have this name, whatever is on the disk: empty, a NUL, or a name or path too long.</summary>
    private static string? ShapeProblem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "The data folder's name is empty.";
        if (path.Contains('\0', StringComparison.Ordinal))
            return "The data folder's name contains a NUL character.";
        var full = System.IO.Path.GetFullPath(path);
        if (Encoding.UTF8.GetByteCount(full) > MaxPathBytes)
            return $"The data folder's path is {Encoding.UTF8.GetByteCount(full)} bytes long; at most {MaxPathBytes} are allowed.";
        foreach (var name in full.Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var bytes = Encoding.UTF8.GetByteCount(name);
            if (bytes > MaxNameBytes)
                return $"The data folder's path has a name of {bytes} bytes ('{name[..Math.Min(name.Length, 24)]}…'); a name can be at most {MaxNameBytes}.";
        }
        return null;
    }

    private static string? Create(string path)
    {
        if (File.Exists(path))
            return $"The data folder '{path}' is a file, not a folder.";
        if (FileAbove(path) is { } file)
            return $"The data folder '{path}' cannot be made: '{file}' is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{path}' cannot be made: {e.Message}";
        }
    }

    private static string? FileAbove(string path)
    {
        for (var folder = System.IO.Path.GetDirectoryName(path); !string.IsNullOrEmpty(folder); folder = System.IO.Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return folder;
            if (Directory.Exists(folder))
                return null;
        }
        return null;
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
