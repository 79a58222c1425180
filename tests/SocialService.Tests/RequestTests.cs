/*
 * Exercises friendships and gift requests between players of the social service over HTTP. All
 * tests but the restart one begin with ThreePlayers, where ann and bob are friends and eve is a
 * stranger, then send as one player and read the pending list as another. The restart test runs
 * SocialServiceHost directly, twice over one data directory, and uses Json and SignIn as its own
 * small client. A request is deleted by its id at the root path, and the tests allow that to its
 * receiver but not to its sender or a stranger.
 */
using System.Net;
using System.Text.Json;

namespace Railwright.SocialService.Tests;

public sealed class RequestTests
{
    private static async Task<(TestService.Player Ann, TestService.Player Bob, TestService.Player Eve)> ThreePlayers(TestService service)
    {
        var ann = await service.SignInAsync("ann");
        var bob = await service.SignInAsync("bob");
        var eve = await service.SignInAsync("eve");
        // Ann alone makes the friendship. Bob sends nothing for it, so what the friends test sees
        // from his side comes from this one call.
        await ann.JsonAsync(HttpMethod.Post, SocialPaths.MyFriends, new { id = bob.Id });
        return (ann, bob, eve);
    }

    [Fact]
    public async Task A_gift_reaches_the_friend_with_its_data_and_is_gone_once_deleted()
    {
        await using var service = await TestService.StartAsync();
        var (ann, bob, _) = await ThreePlayers(service);

        await ann.JsonAsync(HttpMethod.Post, "/me/apprequests", new { to = new[] { bob.Id }, message = "Come play this great game!", data = "give" });
        var pending = (await bob.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data");
        var gift = Assert.Single(pending.EnumerateArray());
        var id = gift.GetProperty("id").GetString()!;

        Assert.Equal("give", gift.GetProperty("data").GetString());
        // A request id goes into the game's log when a delete fails: it must not carry an account's id.
        Assert.DoesNotContain(bob.Id, id, StringComparison.Ordinal);
        Assert.Equal(ann.Id, gift.GetProperty("from").GetProperty("id").GetString());
        Assert.Equal("ann", gift.GetProperty("from").GetProperty("name").GetString());
        Assert.Equal(SocialPaths.ApplicationId, gift.GetProperty("application").GetProperty("id").GetString());
        // Sending must put nothing in the sender's own pending list.
        Assert.Empty((await ann.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
        await bob.JsonAsync(HttpMethod.Delete, "/" + id);
        // The repeat must find nothing: a 404 here, rather than another success, shows that the
        // first delete removed the request.
        using var second = await bob.SendAsync(HttpMethod.Delete, "/" + id);
        Assert.Equal(HttpStatusCode.NotFound, second.StatusCode);
        Assert.Empty((await bob.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
    }

    [Fact]
    public async Task Friends_are_friends_both_ways_and_a_stranger_is_not_listed()
    {
        await using var service = await TestService.StartAsync();
        var (ann, bob, eve) = await ThreePlayers(service);

        var friendsOfBob = (await bob.JsonAsync(HttpMethod.Get, "/me/friends/")).GetProperty("data");

        Assert.Equal([ann.Id], friendsOfBob.EnumerateArray().Select(f => f.GetProperty("id").GetString()));
        // Eve is signed in but has no friends; having an account is not enough to be listed or to
        // see others.
        Assert.Empty((await eve.JsonAsync(HttpMethod.Get, "/me/friends/")).GetProperty("data").EnumerateArray());
    }

    [Fact]
    public async Task A_stranger_can_neither_delete_nor_read_anothers_request()
    {
        await using var service = await TestService.StartAsync();
        var (ann, bob, eve) = await ThreePlayers(service);
        await ann.JsonAsync(HttpMethod.Post, "/me/apprequests", new { to = new[] { bob.Id }, data = "ask" });
        // The id is read from bob's list because it must be a real one: an id the service no
        // longer holds gives 404, which would hide the 403 checked here.
        var id = (await bob.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data")[0].GetProperty("id").GetString()!;

        using var byStranger = await eve.SendAsync(HttpMethod.Delete, "/" + id);
        using var bySender = await ann.SendAsync(HttpMethod.Delete, "/" + id);

        Assert.Equal(HttpStatusCode.Forbidden, byStranger.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, bySender.StatusCode);
        Assert.Empty((await eve.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
        // Still one entry, so neither refused delete took effect.
        Assert.Single((await bob.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
    }

    /// <summary>
    /// The test swaps BOB, EVE and MSG for real ids and a long message, as ids exist only after
    /// sign-in. The data value is case-sensitive: "give" is accepted elsewhere but "GIVE" is
    /// refused. The receivers must be a non-empty list without repeats. A well-formed request to
    /// someone who is not a friend gives 403 instead of 400.
    /// </summary>
    public static TheoryData<string, int> BadSends => new()
    {
        { """{"to":["BOB"],"data":"take"}""", 400 },
        { """{"to":["BOB"],"data":"GIVE"}""", 400 },
        { """{"to":[],"data":"ask"}""", 400 },
        { """{"data":"ask"}""", 400 },
        { """{"to":["BOB","BOB"],"data":"ask"}""", 400 },
        { """{"to":["EVE"],"data":"ask"}""", 403 },
        { """{"to":["BOB"],"message":"MSG"}""", 400 },
        { """{"to":"BOB"}""", 400 },
        { "not json", 400 },
    };

    [Theory]
    [MemberData(nameof(BadSends))]
    public async Task A_request_that_is_not_a_gift_to_a_friend_is_refused_and_nothing_is_sent(string body, int status)
    {
        await using var service = await TestService.StartAsync();
        var (ann, bob, eve) = await ThreePlayers(service);
        // The message ends up one character over SocialLimits.MaxMessageLength, the shortest
        // length that must be refused.
        var text = body.Replace("BOB", bob.Id, StringComparison.Ordinal).Replace("EVE", eve.Id, StringComparison.Ordinal)
            .Replace("MSG", new string('m', SocialLimits.MaxMessageLength + 1), StringComparison.Ordinal);

        using var answer = await ann.SendAsync(HttpMethod.Post, "/me/apprequests", text);

        var refusal = await answer.Content.ReadAsStringAsync();
        Assert.Equal(status, (int)answer.StatusCode);
        Assert.Contains("message", refusal, StringComparison.Ordinal);
        // The refusal must not repeat the stranger's id. This matters in the EVE row, the only one
        // that sends it.
        Assert.DoesNotContain(eve.Id, refusal, StringComparison.Ordinal);
        // Both lists are read, so a request that was refused but stored anyway would fail the
        // test.
        Assert.Empty((await bob.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
        Assert.Empty((await eve.JsonAsync(HttpMethod.Get, "/me/apprequests/")).GetProperty("data").EnumerateArray());
    }

    [Fact]
    public async Task Requests_survive_a_restart_of_the_service()
    {
        // A new directory name for each run keeps earlier data out and lets the whole tree be
        // deleted at the end.
        var root = Path.Combine(Path.GetTempPath(), "social-service-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the block because the token must outlive the first service.
            string bobToken;
            // Port 0 lets the system pick a free port, so the address is read from BaseUrl. The
            // block's end disposes the first service before the second one opens the same
            // directory.
            await using (var first = await SocialServiceHost.StartAsync(new SocialServiceOptions { Port = 0, DataDirectory = root }))
            {
                using var http = new HttpClient { BaseAddress = new Uri(first.BaseUrl) };
                var ann = await SignIn(http, "ann");
                var bob = await SignIn(http, "bob");
                // Set after both sign-ins, so the two posts that follow are made as ann.
                http.DefaultRequestHeaders.Authorization = new("Bearer", ann.Token);
                (await http.PostAsync(SocialPaths.MyFriends, Json($$"""{"id":"{{bob.Id}}"}"""))).EnsureSuccessStatusCode();
                (await http.PostAsync(SocialPaths.MyRequests, Json($$"""{"to":["{{bob.Id}}"],"data":"give"}"""))).EnsureSuccessStatusCode();
                bobToken = bob.Token;
            }
            await using var second = await SocialServiceHost.StartAsync(new SocialServiceOptions { Port = 0, DataDirectory = root });
            using var again = new HttpClient { BaseAddress = new Uri(second.BaseUrl) };
            // This token was issued before the restart, so bob's session must survive along with
            // the request.
            again.DefaultRequestHeaders.Authorization = new("Bearer", bobToken);
            var pending = JsonDocument.Parse(await again.GetStringAsync("/me/apprequests/")).RootElement.GetProperty("data");
            Assert.Equal("give", Assert.Single(pending.EnumerateArray()).GetProperty("data").GetString());
        }
        finally
        {
            // The second service is disposed as the try block ends, so this delete does not run
            // under a live service.
            Directory.Delete(root, recursive: true);
        }
    }

    private static StringContent Json(string text) => new(text, System.Text.Encoding.UTF8, "application/json");

    /// <summary>
    /// Opens a session and returns the account's id with its token. The name is put into the JSON
    /// unescaped, so it must contain no quote or backslash.
    /// </summary>
    private static async Task<(string Id, string Token)> SignIn(HttpClient http, string name)
    {
        using var answer = await http.PostAsync(SocialPaths.Sessions, Json($$"""{"name":"{{name}}"}"""));
        var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
        return (body.GetProperty("id").GetString()!, body.GetProperty("access_token").GetString()!);
    }
}
