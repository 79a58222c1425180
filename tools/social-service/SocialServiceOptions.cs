using Railwright.LoopbackService;

namespace Railwright.SocialService;

/// <summary>How one instance of the stand-in social service is started.</summary>
public sealed class SocialServiceOptions
{
    public const int DefaultPort = 18081;

    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Where the accounts, friends, requests, scores and saves are kept (one SQLite file).</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public const string DataDirectoryVariable = "RAILWRIGHT_SOCIAL_DATA_DIR";

    /// <summary>The environment variable wins, then $XDG_DATA_HOME (or ~/.local/share): "railwright/social-service".</summary>
    public static string DefaultDataDirectory() => ServiceDataFolder.Default(DataDirectoryVariable, "social-service");
}
