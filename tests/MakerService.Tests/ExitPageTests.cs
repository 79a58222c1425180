/*
 * Fetches the exit page from a running test service and checks its links and pictures. Attributes
 * pulls href and src values out of the HTML with a regular expression, and PromotedPackages reads
 * the promoted games from the common data the same service hands out. The expected links therefore
 * follow the served data and need no change when a game is added.
 */
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Railwright.MakerService.Tests;

public sealed partial class ExitPageTests
{
    [Fact]
    public async Task The_exit_page_offers_exactly_the_web_view_actions_and_one_link_per_promoted_game()
    {
        await using var service = await TestService.StartAsync();

        using var answer = await service.Http.GetAsync(MakerPaths.ExitPage);
        var html = await answer.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        Assert.StartsWith("<!DOCTYPE html>", html, StringComparison.Ordinal);
        var expected = new[] { ExitPageActions.Close, ExitPageActions.No, ExitPageActions.RateIt }
            .Concat(await PromotedPackages(service))
            .Select(action => ExitPageActions.Scheme + action)
            .Order(StringComparer.Ordinal);
        // Both sides are sorted, so the order on the page is free, but a missing, extra or doubled
        // link fails.
        Assert.Equal(expected, Attributes(html, "href").Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task Every_picture_on_the_exit_page_is_served_by_this_service()
    {
        await using var service = await TestService.StartAsync();
        var sources = Attributes(await service.Http.GetStringAsync(MakerPaths.ExitPage), "src").ToList();

        // Without this check a page with no pictures would pass, as the loop would have nothing to
        // test.
        Assert.NotEmpty(sources);
        foreach (var source in sources)
        {
            Assert.StartsWith(service.Service.BaseUrl + MakerPaths.Pictures, source, StringComparison.Ordinal);
            using var picture = await service.Http.GetAsync(new Uri(source));
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        }
    }

    private static async Task<IEnumerable<string>> PromotedPackages(TestService service)
    {
        using var record = JsonDocument.Parse(await service.Http.GetStringAsync(MakerPaths.CommonData));
        // ToList reads the names before the document is disposed on return; a lazy query would
        // touch it afterwards.
        return record.RootElement.GetProperty("MiniMoreGames").GetProperty("miniGamesPkg")
            .EnumerateArray().Select(package => package.GetString()!).ToList();
    }

    private static IEnumerable<string> Attributes(string html, string name) =>
        AttributePattern().Matches(html).Where(match => match.Groups[1].Value == name).Select(match => match.Groups[2].Value);

    /// <summary>
    /// Group 1 is the attribute name and group 2 its value up to the next double quote.
    /// Single-quoted values are not found, and entities such as &amp;amp; stay as written.
    /// </summary>
    [GeneratedRegex("\\b(href|src)=\"([^\"]*)\"")]
    private static partial Regex AttributePattern();
}
