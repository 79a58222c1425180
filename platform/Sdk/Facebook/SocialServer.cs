namespace Railwright.Platform.Sdk;

/// <summary>
/// Where the Facebook and Play Games stand-ins find the social service: the address set by the game
/// (--server embedded), else "server" in the stand-ins' section "social", else the local service's default.
/// </summary>
public static class SocialServer
{
    public const string Section = "social";

    /// <summary>The address `dotnet run --project tools/social-service` listens on.</summary>
    public const string DefaultAddress = "http://127.0.0.1:18081";

    private static string? addressOverride;
    private static string? configuredAddress;

    /// <summary>The base address without a trailing slash; the settings are read (and a bad address said) once.</summary>
    public static string Address => addressOverride ?? (configuredAddress ??= FromSettings() ?? DefaultAddress);

    /// <summary>Set by the host when it starts the service itself; only a plain http or https address is taken.</summary>
    public static void Override(string address)
    {
        if (Plain(address) is not { } plain)
            throw new ArgumentException($"\"{address}\" is not a plain http or https address", nameof(address));
        addressOverride = plain;
    }

    internal static void Reset() => (addressOverride, configuredAddress) = (null, null);

    private static string? FromSettings()
    {
        var configured = StandInSettings.Section<SocialServerSettings>(Section).server;
        if (configured is null)
            return null;
        if (Plain(configured) is { } plain)
            return plain;
        Core.Debug.LogWarning(StandInSettings.FileName + ": \"social.server\" is not a plain http or https address; " + DefaultAddress + " is used.");
        return null;
    }

    private static string? Plain(string address)
    {
        var trimmed = address.TrimEnd('/');
        return Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            && uri.UserInfo.Length == 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0 ? trimmed : null;
    }
}
