/*
 * Builds request targets from Pieces and sends them through RawHttp to one running service,
 * checking status, body and duration for each. Files holding the Secret bytes are planted
 * beforehand, so a leak shows up as those bytes in an answer. After the last case an ordinary time
 * request proves that the service still works.
 */
using System.Diagnostics;
using System.Globalization;
using CsCheck;

namespace Railwright.MakerService.Tests;

/// <summary>
/// Random request targets made of the pieces that confuse path handling (dot segments, encoded
/// separators, backslashes, the served names) sent raw: no answer is a server error, none hands
/// out a file from outside what is served, and the service keeps answering. RAILWRIGHT_FUZZ_CASES
/// sets the number of cases.
/// </summary>
public sealed class RequestTargetFuzzTests
{
    private static readonly string[] Pieces =
    [
        "pictures", "config", "gamedownload", "installcount.php", "time.php", "exit.html", "basedata.json",
        "signalbox_I.png", "menuad_L.jpg", "secret.jpg", "content", "/", "//", "..", ".", "%2e", "%2E", "%2e%2e",
        "%2f", "%2F", "%5c", "%5C", "\\", "%00", "%", "%zz", "%25", "%C3%A9", "?", "&", "=", "gamesid", "gamesid=",
        "com.railwright.game", "~", "%20", ";", ":", "#",
    ];

    private static readonly byte[] Secret = "kept outside what is served"u8.ToArray();

    /// <summary>
    /// Only plain digits above zero count: unset, "0", "-5" or " 20" all give 1500.
    /// </summary>
    private static long Cases =>
        long.TryParse(Environment.GetEnvironmentVariable("RAILWRIGHT_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : 1500;

    /// <summary>
    /// Joins one to ten parts, about eight in nine from Pieces and the rest single printable
    /// characters. The range starts at '!' because a raw space would split the request line.
    /// </summary>
    private static Gen<string> Target => Gen.Frequency(
            (8, Gen.OneOf(Pieces)),
            (1, Gen.Char['!', '~'].Select(letter => letter.ToString())))
        .Array[1, 10]
        .Select(parts => "/" + string.Concat(parts));

    [Fact]
    public async Task No_target_gets_a_server_error_or_a_file_from_outside_and_the_service_keeps_answering()
    {
        await using var service = await TestService.StartAsync();
        // One copy lies directly in the content folder and one in its parent, so climbing a single
        // level too far is caught as well.
        await File.WriteAllBytesAsync(Path.Combine(service.ContentDirectory, "secret.jpg"), Secret);
        await File.WriteAllBytesAsync(Path.Combine(service.Root, "secret.jpg"), Secret);
        // Shared by all cases without a lock, which holds only while SampleAsync runs with one
        // thread.
        var (slowest, served) = (TimeSpan.Zero, 0);

        await Target.SampleAsync(async target =>
        {
            var clock = Stopwatch.StartNew();
            var (status, body) = await RawHttp.GetAsync(service.Service.Port, target);
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            Assert.InRange(status, 200, 499);
            Assert.True(body.AsSpan().IndexOf(Secret) < 0, "a file from outside was served");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"took {clock.Elapsed.TotalMilliseconds:F0} ms");
            served += status == 200 ? 1 : 0;
        }, iter: Cases, threads: 1, print: target => target);

        Assert.Equal("5-11-2026#7:3:9", await service.Http.GetStringAsync(MakerPaths.Time));
        Console.WriteLine($"request target fuzz: {Cases} cases, {served} served, slowest {slowest.TotalMilliseconds:F1} ms");
    }
}
