/*
 * Turns name and value pairs into SocialServiceOptions, starting from the defaults and stopping at
 * the first argument it cannot use. On success options is set and error is null, on failure the
 * reverse; if an option is repeated, the last one wins.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Railwright.SocialService;

/// <summary>Reads the service's command line.</summary>
internal static class CommandLine
{
    public const string Usage = "usage: social-service [--port N] [--data-dir DIR]";

    public static bool TryParse(string[] args, [NotNullWhen(true)] out SocialServiceOptions? options, [NotNullWhen(false)] out string? error)
    {
        options = null;
        error = null;
        var port = SocialServiceOptions.DefaultPort;
        var data = SocialServiceOptions.DefaultDataDirectory();
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            if (value is null)
            {
                error = $"{args[i]} needs a value";
                return false;
            }
            switch (args[i])
            {
                // NumberStyles.None takes digits alone, so "-1" and "+80" fail the guard and, like
                // 70000, fall to the default case. Port 0 passes.
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) && parsed <= ushort.MaxValue:
                    port = parsed;
                    break;
                case "--data-dir":
                    // A relative folder is resolved against the current directory here, so a later
                    // change of directory does not move it.
                    data = Path.GetFullPath(value);
                    break;
                default:
                    error = $"cannot use {args[i]} {value}";
                    return false;
            }
        }
        options = new SocialServiceOptions { Port = port, DataDirectory = data };
        return true;
    }
}
