using System.Diagnostics;
using System.Globalization;
using CsCheck;
using Railwright.Game.Tests.Progress;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Services;

/// <summary>
/// "NotificationIds" as an older game, a damaged store or a stranger may leave it: coming back withdraws
/// exactly the ids above 0 in it, going away and back again also the day's new ones, and the list always
/// ends empty.
/// </summary>
public sealed class NotificationIdsFuzzTests(ITestOutputHelper output) : HubTest
{
    /// <summary>One piece of the list and the id it stands for (0: none).</summary>
    private static readonly Gen<(string piece, int id)> Pieces = Gen.OneOf(
        Gen.Int[1, int.MaxValue].Select(id => (id.ToString(CultureInfo.InvariantCulture), id)),
        Gen.Int[1001, 1010].Select(id => (id.ToString(CultureInfo.InvariantCulture), id)),
        Gen.String[Gen.Char["abcXYZ-_. é"], 0, 8].Select(text => (text, 0)),
        Gen.Int[0, int.MaxValue].Select(n => ((-(long)n).ToString(CultureInfo.InvariantCulture), 0)),
        Gen.Long[(long)int.MaxValue + 1, long.MaxValue].Select(n => (n.ToString(CultureInfo.InvariantCulture), 0)),
        Gen.Const(("0", 0)));

    private static readonly Gen<((string piece, int id)[] pieces, bool closed, int texts)> Lists =
        Gen.Select(Pieces.Array[0, 12], Gen.Bool, Gen.Int[0, 6]);

    [Fact]
    public void Whatever_the_list_holds_exactly_its_ids_are_withdrawn_and_it_ends_empty()
    {
        StartHub();
        var clock = Stopwatch.StartNew();
        Lists.Sample(list => Check(list.pieces, list.closed, list.texts), iter: FuzzCases.Count, threads: 1);
        output.WriteLine($"{FuzzCases.Count} cases, 0 unhandled exceptions, 0 hangs, {clock.Elapsed.TotalSeconds:F1} s");
    }

    private void Check((string piece, int id)[] pieces, bool closed, int texts)
    {
        var stored = string.Join('#', pieces.Select(p => p.piece)) + (closed ? "#" : "");
        StoredSettings.SetString("NotificationIds", stored);
        Notifications.notificationTexts = [.. Enumerable.Range(1, texts).Select(n => "reminder " + n.ToString(CultureInfo.InvariantCulture))];
        Library.Forget();

        GameLoop.SendApplicationPause(true);
        GameLoop.SendApplicationPause(false);

        var expected = pieces.Where(p => p.id > 0).Select(p => p.id).Concat(Enumerable.Range(1001, texts)).Select(id => $"CancelNotification({id})");
        Assert.Equal(expected, Library.Calls.Where(c => c.StartsWith("Cancel", StringComparison.Ordinal)));
        Assert.Equal(texts, Library.Calls.Count(c => c.StartsWith("SetNotification", StringComparison.Ordinal)));
        Assert.Equal("", StoredSettings.GetString("NotificationIds"));
    }
}
