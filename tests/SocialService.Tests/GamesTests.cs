/*
 * Exercises the game features of the social service over HTTP: leaderboards, achievements counted
 * in steps, and versioned saves. Each test starts its own service, signs players in by name and
 * reads the stored state back after writing. A save is written with the version its writer last
 * saw, which lets the service tell a stale copy from a current one.
 */
using System.Net;
using System.Text;

namespace Railwright.SocialService.Tests;

public sealed class GamesTests
{
    [Fact]
    public async Task Scores_are_ranked_best_first_and_each_player_keeps_their_best()
    {
        await using var service = await TestService.StartAsync();
        var ann = await service.SignInAsync("ann");
        var bob = await service.SignInAsync("bob");
        var cyd = await service.SignInAsync("cyd");

        await ann.JsonAsync(HttpMethod.Post, "/games/leaderboards/cash/scores", new { score = 500 });
        // Sent after the higher 500: if the latest score won instead of the best, ann would drop
        // to 200 and rank 3.
        await ann.JsonAsync(HttpMethod.Post, "/games/leaderboards/cash/scores", new { score = 200 });
        await bob.JsonAsync(HttpMethod.Post, "/games/leaderboards/cash/scores", new { score = 900 });
        await cyd.JsonAsync(HttpMethod.Post, "/games/leaderboards/cash/scores", new { score = 500 });
        var rows = (await ann.JsonAsync(HttpMethod.Get, "/games/leaderboards/cash/scores")).GetProperty("data").EnumerateArray()
            .Select(r => (r.GetProperty("rank").GetInt64(), r.GetProperty("name").GetString(), r.GetProperty("score").GetInt64())).ToList();

        // Equal scores share a rank, so ann and cyd are both second at 500. The list is compared
        // in order, so ann must also come before cyd.
        Assert.Equal([(1L, "bob", 900L), (2L, "ann", 500L), (2L, "cyd", 500L)], rows);
    }

    [Fact]
    public async Task An_incremental_achievement_unlocks_at_its_total_and_stays_there()
    {
        await using var service = await TestService.StartAsync();
        var ann = await service.SignInAsync("ann");

        var partway = await ann.JsonAsync(HttpMethod.Post, "/games/achievements/ten_levels/steps", new { steps = 4, totalSteps = 10 });
        // Steps add up across calls and stop at the total: 4 + 9 = 13 is kept as 10. If the new
        // count replaced the old one, the result would be 9 and still locked.
        await ann.JsonAsync(HttpMethod.Post, "/games/achievements/ten_levels/steps", new { steps = 9, totalSteps = 10 });
        var list = (await ann.JsonAsync(HttpMethod.Get, SocialPaths.Achievements)).GetProperty("data");

        Assert.False(partway.GetProperty("unlocked").GetBoolean());
        var state = Assert.Single(list.EnumerateArray());
        Assert.Equal(10, state.GetProperty("steps").GetInt32());
        Assert.True(state.GetProperty("unlocked").GetBoolean());
    }

    [Fact]
    public async Task A_save_written_over_a_newer_copy_is_a_conflict_and_the_newer_copy_stays()
    {
        await using var service = await TestService.StartAsync();
        // Two sign-ins with one name give two sessions of the same account, like two devices
        // sharing a save.
        var phone = await service.SignInAsync("ann");
        var tablet = await service.SignInAsync("ann");
        // The data travels as Base64 text. The version is the one the writer believes is current,
        // with 0 for a first save.
        static object Save(string text, long version) => new { data = Convert.ToBase64String(Encoding.ASCII.GetBytes(text)), description = "", version };

        // Read before anything is written, to show that a missing save answers 404.
        using var none = await phone.SendAsync(HttpMethod.Get, "/games/saves/GameName");
        var first = await phone.JsonAsync(HttpMethod.Put, "/games/saves/GameName", Save("one", 0));
        // The tablet builds on the version the phone's write returned and moves the save to 2. The
        // phone then still sends 1, so it gets a conflict and "three" is dropped.
        await tablet.JsonAsync(HttpMethod.Put, "/games/saves/GameName", Save("two", first.GetProperty("version").GetInt64()));
        using var stale = await phone.SendAsync(HttpMethod.Put, "/games/saves/GameName", Save("three", 1));
        var kept = await phone.JsonAsync(HttpMethod.Get, "/games/saves/GameName");

        Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);
        Assert.Equal(HttpStatusCode.Conflict, stale.StatusCode);
        Assert.Equal("two", Encoding.ASCII.GetString(Convert.FromBase64String(kept.GetProperty("data").GetString()!)));
        Assert.Equal(2, kept.GetProperty("version").GetInt64());
    }

    /// <summary>
    /// Bodies are raw JSON text, so that wrong types and missing fields can be sent as they are. In
    /// the last row, 200,000 letters are well-formed Base64 for 150,000 bytes, so it fails on size
    /// with 413 and not on form with 400.
    /// </summary>
    public static TheoryData<string, string, string, int> BadGames => new()
    {
        { "POST", "/games/leaderboards/cash/scores", """{"score":-1}""", 400 },
        { "POST", "/games/leaderboards/cash/scores", """{"score":"lots"}""", 400 },
        { "POST", "/games/leaderboards/cash/scores", """{}""", 400 },
        { "POST", "/games/leaderboards/ca$h/scores", """{"score":1}""", 400 },
        { "POST", "/games/achievements/a/steps", """{"steps":1,"totalSteps":0}""", 400 },
        { "POST", "/games/achievements/a/steps", """{"steps":-5,"totalSteps":10}""", 400 },
        { "PUT", "/games/saves/GameName", """{"data":"not base64!","version":0}""", 400 },
        { "PUT", "/games/saves/GameName", """{"version":0}""", 400 },
        { "PUT", "/games/saves/GameName", "{\"data\":\"" + new string('A', 200_000) + "\",\"version\":0}", 413 },
    };

    [Theory]
    [MemberData(nameof(BadGames))]
    public async Task Bad_games_input_is_refused_with_a_message(string method, string path, string body, int status)
    {
        await using var service = await TestService.StartAsync();
        var ann = await service.SignInAsync("ann");

        using var answer = await ann.SendAsync(new HttpMethod(method), path, body);

        Assert.Equal(status, (int)answer.StatusCode);
        Assert.Contains("\"message\"", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        // Runs for every row but matters for the save rows: a refused write must leave no save
        // behind.
        using var save = await ann.SendAsync(HttpMethod.Get, "/games/saves/GameName");
        Assert.Equal(HttpStatusCode.NotFound, save.StatusCode);
    }
}
