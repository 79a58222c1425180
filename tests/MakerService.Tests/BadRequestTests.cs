/*
 * Sends the service requests it must turn down and checks both the status and that it still
 * answers afterwards. Each test starts a service of its own and disposes it at the end. The
 * refusals go out through RawHttp, which takes the method and target as given, while the follow-up
 * requests use the ordinary client.
 */
using System.Net;

namespace Railwright.MakerService.Tests;

public sealed class BadRequestTests
{
    /// <summary>
    /// A wrong method outranks an unknown path: PATCH on /nowhere expects 405, not 404.
    /// </summary>
    public static TheoryData<string, string, int> Requests => new()
    {
        { "GET", "/index.html", 404 },
        { "GET", "/time", 404 },
        { "GET", "/config/other.json", 404 },
        { "GET", "/gamedownload/", 404 },
        { "GET", "/time.php?" + new string('q', RequestGuard.MaxQueryLength + 1), 414 },
        { "GET", "/pictures/a.jpg?" + new string('q', 9000), 414 },
        { "POST", MakerPaths.Time, 405 },
        { "PUT", MakerPaths.BaseData, 405 },
        { "DELETE", MakerPaths.InstallCount + "?gamesid=com.railwright.game", 405 },
        { "HEAD", MakerPaths.Time, 405 },
        { "OPTIONS", "/", 405 },
        { "PATCH", "/nowhere", 405 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_request_no_game_sends_gets_a_client_error_and_the_service_keeps_answering(string method, string target, int status)
    {
        await using var service = await TestService.StartAsync();

        var (actual, _) = await RawHttp.GetAsync(service.Service.Port, target, method);

        Assert.Equal(status, actual);
        // The exact text matches only while the test service's clock stands at a fixed moment.
        Assert.Equal("5-11-2026#7:3:9", await service.Http.GetStringAsync(MakerPaths.Time));
    }

    [Fact]
    public async Task A_query_at_the_limit_is_still_served()
    {
        await using var service = await TestService.StartAsync();
        // With its question mark this query is exactly MaxQueryLength characters long. The refused
        // one in Requests has MaxQueryLength + 1 letters after the mark.
        var query = "?" + new string('q', RequestGuard.MaxQueryLength - 1);

        using var answer = await service.Http.GetAsync(MakerPaths.Time + query);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task No_answer_redirects_or_sets_a_cookie()
    {
        await using var service = await TestService.StartAsync();

        foreach (var path in new[] { MakerPaths.CommonData, MakerPaths.BaseData, MakerPaths.Time, MakerPaths.ExitPage, "/exit", "/pictures" })
        {
            using var answer = await service.Http.GetAsync(path);
            // Only redirects are ruled out here, so a path answered with 404 passes too.
            Assert.NotInRange((int)answer.StatusCode, 300, 399);
            Assert.False(answer.Headers.Contains("Set-Cookie"), path);
        }
    }
}
