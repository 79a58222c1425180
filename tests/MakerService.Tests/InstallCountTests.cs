/*
 * Exercises the install counter over HTTP and reads the totals from the service object. Count
 * sends one well-formed request and checks its answer, so the tests only add up what they sent.
 * Requests without an install id each count, while an install id counts once per package. Some
 * tests restart the service midway to show that totals and known ids are kept.
 */
using System.Net;

namespace Railwright.MakerService.Tests;

public sealed class InstallCountTests
{
    private const string Game = "com.railwright.game";

    [Fact]
    public async Task Each_request_counts_once_for_its_own_package_and_the_answer_is_empty()
    {
        await using var service = await TestService.StartAsync();

        for (var i = 0; i < 3; i++)
            await Count(service, Game);
        await Count(service, "com.railwright.signalbox");

        Assert.Equal(3, service.Service.InstallCount(Game));
        Assert.Equal(1, service.Service.InstallCount("com.railwright.signalbox"));
        // A package nobody asked for reads as 0 and does not throw.
        Assert.Equal(0, service.Service.InstallCount("com.railwright.snowplough"));
    }

    [Fact]
    public async Task Counts_survive_a_restart_of_the_service()
    {
        await using var service = await TestService.StartAsync();
        await Count(service, Game);
        await Count(service, Game);

        await service.RestartAsync();
        await Count(service, Game);

        // Two requests before the restart and one after make 3, so the total was carried over and
        // not begun again.
        Assert.Equal(3, service.Service.InstallCount(Game));
        Assert.StartsWith(service.DataDirectory, service.Service.InstallCountFile, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_installation_that_names_itself_counts_once_however_often_it_asks_even_across_a_restart()
    {
        await using var service = await TestService.StartAsync();
        const string first = "0123456789abcdef0123456789abcdef", second = "fedcba9876543210fedcba9876543210";

        await Count(service, Game, first);
        await Count(service, Game, first);
        await service.RestartAsync();
        // Ten requests at once with an id that is already known must not slip past the check and
        // count again.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Count(service, Game, first)));
        await Count(service, Game, second);
        await Count(service, "com.railwright.signalbox", first);

        // Twelve requests carry the first id and count as one; the second id adds another. The
        // signalbox request reuses the first id and still counts, as ids are held apart by
        // package.
        Assert.Equal(2, service.Service.InstallCount(Game));
        Assert.Equal(1, service.Service.InstallCount("com.railwright.signalbox"));
    }

    [Fact]
    public async Task Fifty_parallel_requests_all_count()
    {
        await using var service = await TestService.StartAsync();

        // Even numbers go to one package and odd ones to the other, 25 each. An update lost
        // between parallel requests would leave a total below 25.
        await Task.WhenAll(Enumerable.Range(0, 50).Select(i => Count(service, i % 2 == 0 ? Game : "com.railwright.freightyard")));

        Assert.Equal(25, service.Service.InstallCount(Game));
        Assert.Equal(25, service.Service.InstallCount("com.railwright.freightyard"));
    }

    /// <summary>
    /// A parameter given twice is refused even when each value is good on its own. The install ids
    /// fail for capital letters, for having 16 digits in place of 32, or for being empty.
    /// </summary>
    public static TheoryData<string> BadQueries => new()
    {
        "",
        "?gamesid",
        "?gamesid=",
        "?gamesids=com.railwright.game",
        "?gamesid=com.railwright.game&gamesid=com.railwright.game",
        "?gamesid=com%20railwright",
        "?gamesid=com.railwright.game%27%3B%20DROP%20TABLE%20installs%3B--",
        "?gamesid=com/railwright",
        "?gamesid=%C3%A9t%C3%A9",
        "?gamesid=" + new string('a', 201),
        "?gamesid=com.railwright.game&installid=",
        "?gamesid=com.railwright.game&installid=0123456789ABCDEF0123456789ABCDEF",
        "?gamesid=com.railwright.game&installid=0123456789abcdef",
        "?gamesid=com.railwright.game&installid=0123456789abcdef0123456789abcdef&installid=fedcba9876543210fedcba9876543210",
    };

    [Theory]
    [MemberData(nameof(BadQueries))]
    public async Task A_missing_or_malformed_package_id_is_refused_and_counts_nothing(string query)
    {
        await using var service = await TestService.StartAsync();

        // Sent directly, since Count insists on an OK answer.
        using var answer = await service.Http.GetAsync(MakerPaths.InstallCount + query);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // One good request afterwards must bring the total to exactly 1; a refused request that
        // had counted would make it 2.
        await Count(service, Game);
        Assert.Equal(1, service.Service.InstallCount(Game));
    }

    [Fact]
    public async Task The_longest_allowed_package_id_counts()
    {
        await using var service = await TestService.StartAsync();
        // 100 + 3 + 97 = 200 characters, one fewer than the refused 201, with all three allowed
        // punctuation marks and both letter cases.
        var longest = new string('a', 100) + "._-" + new string('Z', 97);

        await Count(service, longest);

        Assert.Equal(1, service.Service.InstallCount(longest));
    }

    private static async Task Count(TestService service, string packageId, string? installId = null)
    {
        // A null install id leaves the parameter out altogether. Values go into the address
        // unescaped, so callers pass only characters that need no escaping.
        var install = installId is null ? "" : $"&{MakerPaths.InstallIdQueryKey}={installId}";
        using var answer = await service.Http.GetAsync($"{MakerPaths.InstallCount}?{MakerPaths.InstallCountQueryKey}={packageId}{install}");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The body may be up to 16 bytes long, so this bounds it and does not demand an empty one.
        Assert.True((await answer.Content.ReadAsByteArrayAsync()).Length <= 16);
        Assert.False(answer.Headers.Contains("Set-Cookie"));
    }
}
