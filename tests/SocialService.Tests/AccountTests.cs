/*
 * Exercises the accounts of the social service over HTTP: signing in and out, the account picture
 * and the refusal of bad requests. Each test starts a service of its own through TestService and
 * disposes it at the end. Requests sent through a signed-in player act as that account, while
 * service.Http is used for calls made without signing in.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using StbImageSharp;

namespace Railwright.SocialService.Tests;

public sealed class AccountTests
{
    [Fact]
    public async Task Signing_in_by_name_chooses_the_same_account_and_the_token_names_it()
    {
        await using var service = await TestService.StartAsync();

        var first = await service.SignInAsync("rail_fan");
        var again = await service.SignInAsync("rail_fan");
        var me = await again.JsonAsync(HttpMethod.Get, "/me?fields=name");

        Assert.Equal(first.Id, again.Id);
        // Each sign-in opens a session of its own, so the id repeats but the token does not.
        Assert.NotEqual(first.Token, again.Token);
        Assert.Equal("rail_fan", me.GetProperty("name").GetString());
        // The id comes back although the query asked for the name alone.
        Assert.Equal(first.Id, me.GetProperty("id").GetString());
        var listed = JsonDocument.Parse(await service.Http.GetStringAsync(SocialPaths.Accounts)).RootElement.GetProperty("data");
        // A single entry shows that the second sign-in made no duplicate account.
        Assert.Equal([first.Id], listed.EnumerateArray().Select(a => a.GetProperty("id").GetString()));
    }

    [Fact]
    public async Task A_signed_out_token_no_longer_names_its_account()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.SignInAsync("rail_fan");

        (await player.SendAsync(HttpMethod.Delete, SocialPaths.Sessions)).EnsureSuccessStatusCode();
        // The sign-out succeeded with this same token, so the 401 comes from the session having
        // ended.
        using var answer = await player.SendAsync(HttpMethod.Get, SocialPaths.Me);

        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    [Fact]
    public async Task The_picture_link_leads_to_a_png_of_the_account()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.SignInAsync("rail_fan");

        var link = await player.JsonAsync(HttpMethod.Get, "/me/picture?g&width=128&height=128&redirect=false");
        var url = link.GetProperty("data").GetProperty("url").GetString()!;
        // Fetched through the plain client, so the link must work without the player's token.
        using var answer = await service.Http.GetAsync(url);
        var image = ImageResult.FromMemory(await answer.Content.ReadAsByteArrayAsync());

        Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        Assert.Equal((128, 128), (image.Width, image.Height));
        Assert.EndsWith("/pictures/" + player.Id + ".png", url, StringComparison.Ordinal);
    }

    /// <summary>
    /// A 65-letter name is refused for its value with 400, while one of 300 * 1024 = 307,200
    /// letters makes the body too large and gives 413. The last three rows would be valid paths for
    /// a signed-in player and fail only for want of a token.
    /// </summary>
    public static TheoryData<string, string, object?, int> BadRequests => new()
    {
        { "POST", SocialPaths.Sessions, "{\"name\": ", 400 },
        { "POST", SocialPaths.Sessions, "[1,2]", 400 },
        { "POST", SocialPaths.Sessions, new { name = "" }, 400 },
        { "POST", SocialPaths.Sessions, new { name = "rm -rf /" }, 400 },
        { "POST", SocialPaths.Sessions, new { name = new string('a', 65) }, 400 },
        { "POST", SocialPaths.Sessions, new { name = new string('a', 300 * 1024) }, 413 },
        { "GET", "/pictures/nobody.png", null, 404 },
        { "GET", "/pictures/social.sqlite", null, 404 },
        { "PATCH", SocialPaths.Me, null, 405 },
        { "GET", SocialPaths.Me, null, 401 },
        { "GET", "/me/apprequests/", null, 401 },
        { "GET", "/games/saves/GameName", null, 401 },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task Bad_input_is_a_client_error_with_a_message_and_the_service_keeps_answering(string method, string path, object? body, int status)
    {
        await using var service = await TestService.StartAsync();
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        // Strings must be handled first and sent as they stand: JsonContent.Create would quote the
        // broken JSON into a valid JSON string, and the malformed case would be lost.
        if (body is string text)
            request.Content = new StringContent(text, System.Text.Encoding.UTF8, "application/json");
        else if (body is not null)
            request.Content = JsonContent.Create(body);

        using var answer = await service.Http.SendAsync(request);

        Assert.Equal(status, (int)answer.StatusCode);
        // A 405 is checked by its status alone; the other refusals must carry a JSON error with a
        // message.
        if (status != 405)
        {
            var error = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("error");
            Assert.False(string.IsNullOrWhiteSpace(error.GetProperty("message").GetString()));
        }
        // A normal request afterwards shows that the refused one did not bring the service down.
        Assert.Equal("Railwright social service", await service.Http.GetStringAsync("/"));
    }
}
