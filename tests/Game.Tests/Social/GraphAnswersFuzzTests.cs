/*
 * Generates random answers, feeds them through the reading and grouping of requests, and checks
 * the result against a count worked out independently. Value builds nested JSON, Answers adds
 * damaged and arbitrary text, and Check runs one pair of texts through both the request list and
 * the cloud-save decision. An exception anywhere in Check fails the case.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using CsCheck;
using Railwright.Game.Social;
using Railwright.Game.Tests.Progress;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Social;

/// <summary>
/// Whatever a Graph answer holds (JSON of any shape, with the request list's keys in odd places, or no
/// JSON at all), reading and sorting the requests never throws, and every request lands in exactly the
/// list its data names, or in none for other data; the cloud-save decision takes any pair of texts.
/// </summary>
public sealed class GraphAnswersFuzzTests(ITestOutputHelper output) : GameTest
{
    private static readonly string[] Keys = ["data", "from", "to", "id", "name", "message", "created_time", "application", "x"];

    private static readonly Gen<string> Leaf = Gen.OneOf(
        Gen.Const("null"), Gen.Const("true"), Gen.Const("[]"), Gen.Const("{}"),
        Gen.Int.Select(n => n.ToString(CultureInfo.InvariantCulture)),
        Pick("ask", "give", "", "ASK", "gift").Select(text => JsonSerializer.Serialize(text)),
        Gen.String[Gen.Char["ab1_\"\\ é"], 0, 6].Select(text => JsonSerializer.Serialize(text)));

    /// <summary>
    /// Three kinds of input: well-formed JSON, the same cut at half its length so it usually breaks
    /// off inside a value, and arbitrary text of up to 40 characters.
    /// </summary>
    private static readonly Gen<string> Answers = Gen.OneOf(
        Value(3),
        Value(3).Select(json => json[..(json.Length / 2)]),
        Gen.String[0, 40]);

    private static Gen<string> Pick(params string[] choices) => Gen.Int[0, choices.Length - 1].Select(i => choices[i]);

    /// <summary>
    /// Each level passes depth - 1 down and depth 0 gives a leaf, so the recursion ends. Objects
    /// take up to five keys, possibly repeated, and always five values, so the index i stays in
    /// range.
    /// </summary>
    private static Gen<string> Value(int depth) => depth == 0 ? Leaf : Gen.OneOf(
        Leaf,
        Value(depth - 1).Array[0, 4].Select(items => "[" + string.Join(",", items) + "]"),
        Gen.Select(Pick(Keys).Array[0, 5], Value(depth - 1).Array[5]).Select(pair =>
            "{" + string.Join(",", pair.Item1.Select((key, i) => JsonSerializer.Serialize(key) + ":" + pair.Item2[i])) + "}"));

    [Fact]
    public void Any_answer_is_read_and_sorted_without_throwing_each_request_in_the_list_its_data_names()
    {
        var screen = new GameObject("Screen").AddComponent<FacebookRequestFriendsHandler>();
        var clock = Stopwatch.StartNew();
        // One screen serves all the cases, so GroupBySender must start afresh each time or counts
        // would pile up. A single thread keeps cases from overwriting each other's requests.
        Gen.Select(Answers, Answers).Sample((requests, other) => Check(screen, requests, other), iter: FuzzCases.Count, threads: 1);
        output.WriteLine($"{FuzzCases.Count} cases, 0 unhandled exceptions, 0 hangs, {clock.Elapsed.TotalSeconds:F1} s");
    }

    private static void Check(FacebookRequestFriendsHandler screen, string answer, string other)
    {
        // The answer becomes the content of the list, so it may hold several entries or break the
        // surrounding JSON. Even then the read must return an object whose list can be counted
        // below.
        screen.AppRequests = FacebookRequestFriendsHandler.ReadRequests("{\"data\":[" + answer + "]}");
        screen.GroupBySender();
        var sorted = screen.AppRequestsByFriend.Values.Sum(e => e.asks.Count + e.gives.Count + e.empty.Count);
        // A request counts when its sender has an id and its data is missing, empty, "ask" or
        // "give". "ASK" and "gift" belong to no list, so they are left out of the expected total.
        var expected = screen.AppRequests.data.Count(r => r.from?.id is not null && r.data is null or "" or AppRequest.Ask or AppRequest.Give);
        Assert.Equal(expected, sorted);
        Assert.All(screen.AppRequestsByFriend.Values, entry =>
        {
            Assert.All(entry.asks, r => Assert.Equal(AppRequest.Ask, r.data));
            Assert.All(entry.gives, r => Assert.Equal(AppRequest.Give, r.data));
        });
        Assert.True(Enum.IsDefined(CloudSave.Decide(answer, other)));
    }
}
