using System.Text.Json;
using Railwright.Platform.Storage;

namespace Railwright.Game.Services;

/// <summary>
/// Where the hub finds the maker's server: the --server option, else "server" in "hub.json" in the data
/// folder, else the local maker service's default address. Without that service running the connection
/// check fails and the game starts offline.
/// </summary>
public static class HubSettings
{
    public const string FileName = "hub.json";

    /// <summary>The address `dotnet run --project tools/maker-service` listens on.</summary>
    public const string DefaultServer = "http://127.0.0.1:18080";

    public const int MaxUrlLength = 2048;
    public const int MaxFileBytes = 64 * 1024;

    private static string? serverOverride;

    /// <summary>Set by --server; a bad address is refused with the reason.</summary>
    public static void OverrideServer(string url)
    {
        if (Check(url, out var server) is { } problem)
            throw new ArgumentException(problem, nameof(url));
        serverOverride = server;
    }

    /// <summary>The server's base address, without a trailing slash.</summary>
    public static string Server => serverOverride ?? FromFile() ?? DefaultServer;

    /// <summary>Null when <paramref name="url"/> can be the server (an absolute http or https address with no user, query or fragment), else why not.</summary>
    public static string? Check(string url, out string server)
    {
        server = url.TrimEnd('/');
        if (url.Length > MaxUrlLength)
            return $"the server address is longer than {MaxUrlLength} characters";
        if (!Uri.TryCreate(server, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return $"\"{url}\" is not an http or https address, for example http://127.0.0.1:18080";
        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return $"\"{url}\" must be a plain address: no user name, query or fragment";
        return null;
    }

    internal static void ResetForTests() => serverOverride = null;

    private static string? FromFile()
    {
        var path = Path.Combine(DataDirectory.Path, FileName);
        try
        {
            if (!File.Exists(path))
                return null;
            if (new FileInfo(path).Length > MaxFileBytes)
                return Refused(path, "it is too large");
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("server", out var value))
                return null;
            if (value.ValueKind != JsonValueKind.String)
                return Refused(path, "\"server\" is not a text");
            return Check(value.GetString()!, out var server) is { } problem ? Refused(path, problem) : server;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Refused(path, e.Message);
        }
    }

    private static string? Refused(string path, string problem)
    {
        Debug.LogWarning($"{path}: {problem}; the hub uses {DefaultServer}");
        return null;
    }
}
