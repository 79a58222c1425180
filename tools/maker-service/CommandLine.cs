/*
 * Turns the argument array into a ServiceCommand, or into an error text if an argument cannot be
 * used. TryParse starts from the defaults of MakerServiceOptions and walks the array as pairs of
 * option and value, so a later pair overrides an earlier one. TryPort and TryLoopbackPort vet the
 * two ways of giving a port, which both set the same variable.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Railwright.MakerService;

/// <summary>Reads the service's command line.</summary>
internal static class CommandLine
{
    public const string Usage =
        "usage: maker-service [--port N | --urls http://127.0.0.1:N] [--content DIR] [--data-dir DIR]\n" +
        "       maker-service --draw-pictures DIR";

    public static bool TryParse(string[] args, [NotNullWhen(true)] out ServiceCommand? command, [NotNullWhen(false)] out string? error)
    {
        command = null;
        error = null;
        var port = MakerServiceOptions.DefaultPort;
        var content = MakerServiceOptions.DefaultContentDirectory;
        var data = MakerServiceOptions.DefaultDataDirectory();
        string? pictures = null;
        for (var i = 0; i < args.Length; i += 2)
        {
            // An odd count leaves the last option without a partner: for "--port 80 --content" the
            // second round finds no value and the parse fails.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            if (value is null)
            {
                error = $"{args[i]} needs a value";
                return false;
            }
            switch (args[i])
            {
                // A value that fails its guard drops to the default case, so "--port 65536" is
                // reported as "cannot use --port 65536".
                case "--port" when TryPort(value, out var parsed):
                    port = parsed;
                    break;
                case "--urls" when TryLoopbackPort(value, out var parsed):
                    port = parsed;
                    break;
                case "--content":
                    content = Path.GetFullPath(value);
                    break;
                case "--data-dir":
                    data = Path.GetFullPath(value);
                    break;
                case "--draw-pictures":
                    pictures = Path.GetFullPath(value);
                    break;
                default:
                    error = $"cannot use {args[i]} {value}";
                    return false;
            }
        }
        command = new ServiceCommand(new MakerServiceOptions { Port = port, ContentDirectory = content, DataDirectory = data }, pictures);
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a minus sign fails and no lower bound is needed; 0
    /// passes and picks a free port.
    /// </summary>
    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= ushort.MaxValue;

    /// <summary>The service listens on loopback only, so an address is accepted for its port alone.</summary>
    private static bool TryLoopbackPort(string text, out int port)
    {
        port = 0;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme != Uri.UriSchemeHttp || !url.IsLoopback)
            return false;
        port = url.Port;
        return true;
    }
}
