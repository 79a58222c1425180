using Railwright.LoopbackService;

namespace Railwright.MakerService;

/// <summary>How one instance of the maker's web service is started.</summary>
public sealed class MakerServiceOptions
{
    public const int DefaultPort = 18080;

    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The folder with config/, pictures/ and exit.html; defaults to the copy of content/ beside the service's assembly.</summary>
    public string ContentDirectory { get; init; } = DefaultContentDirectory;

    /// <summary>Where the install counter keeps its SQLite file.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "maker-content");

    public const string DataDirectoryVariable = "RAILWRIGHT_MAKER_DATA_DIR";

    /// <summary>The environment variable wins, then $XDG_DATA_HOME (or ~/.local/share): "railwright/maker-service".</summary>
    public static string DefaultDataDirectory() => ServiceDataFolder.Default(DataDirectoryVariable, "maker-service");
}
