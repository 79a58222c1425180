using System.Globalization;
using System.Text.RegularExpressions;

namespace Railwright.Window.Tests;

/// <summary>The clients of an audited display, by process, read from the server's audit lines.</summary>
public static partial class DisplayClients
{
    /// <summary>Every process that connected, by pid, each with how many connections it made.</summary>
    public static Dictionary<int, int> Connections(IReadOnlyList<string> audit)
    {
        var connections = new Dictionary<int, int>();
        foreach (var line in audit)
        {
            if (Connected().Match(line) is { Success: true } connected)
                connections[Pid(connected)] = connections.GetValueOrDefault(Pid(connected)) + 1;
        }
        return connections;
    }

    /// <summary>
    /// The processes that made a new connection while none of their own was open: in between, the
    /// server may have reset for want of clients and refused the new one.
    /// </summary>
    public static HashSet<int> Reconnected(IReadOnlyList<string> audit)
    {
        var owners = new Dictionary<int, int>();
        var open = new Dictionary<int, int>();
        var reconnected = new HashSet<int>();
        foreach (var line in audit)
        {
            if (Connected().Match(line) is { Success: true } connected)
            {
                var pid = Pid(connected);
                if (open.TryGetValue(pid, out var count) && count == 0)
                    reconnected.Add(pid);
                owners[int.Parse(connected.Groups["client"].Value, CultureInfo.InvariantCulture)] = pid;
                open[pid] = count + 1;
            }
            else if (Disconnected().Match(line) is { Success: true } disconnected && owners.Remove(int.Parse(disconnected.Groups["client"].Value, CultureInfo.InvariantCulture), out var owner))
            {
                open[owner]--;
            }
        }
        return reconnected;
    }

    private static int Pid(Match connected) => int.Parse(connected.Groups["pid"].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"client (?<client>\d+) connected from .* pid=(?<pid>\d+)")]
    private static partial Regex Connected();

    [GeneratedRegex(@"client (?<client>\d+) disconnected")]
    private static partial Regex Disconnected();
}
