/*
 * Runs a real social service for tests and plays the other players and devices against it over
 * HTTP. The constructor starts the service on its own temporary folder, and the helpers take
 * account names, sign in for a token and then send one request as that account. Requests go
 * through Call, which fails the test on an error status, except reads of a saved game, where a
 * missing copy is a normal answer. Calls block until the answer is in, so a test can check the
 * effect on its next line.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Railwright.SocialService;

namespace Railwright.Game.Tests.Social;

/// <summary>The social service in the test process on a free loopback port, with a data folder of its own.</summary>
public sealed class LocalSocial : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("railwright-social-test-").FullName;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only once the start has
    /// finished. That is why the constructor blocks on it.
    /// </summary>
    public LocalSocial() => Service = SocialServiceHost.StartAsync(new SocialServiceOptions { Port = 0, DataDirectory = root }).GetAwaiter().GetResult();

    public RunningSocialService Service { get; }

    public string BaseUrl => Service.BaseUrl;

    /// <summary>
    /// Made on first use, so a test that only needs the service opens no client. Dispose goes
    /// through the field and so does not create one just to close it.
    /// </summary>
    private HttpClient Http => http ??= new HttpClient { BaseAddress = new Uri(Service.BaseUrl) };

    private HttpClient? http;

    /// <summary>Signs in as the test account (made on first use), as another device would.</summary>
    public (string Id, string Token) SignIn(string name)
    {
        var body = Call(HttpMethod.Post, SocialPaths.Sessions, null, new { name });
        return (body.GetProperty("id").GetString()!, body.GetProperty("access_token").GetString()!);
    }

    /// <summary>
    /// The request is sent under the token of a and names b by id. Signing b in supplies that id,
    /// and makes the account if it is new.
    /// </summary>
    public void Befriend(string a, string b)
    {
        var (_, token) = SignIn(a);
        Call(HttpMethod.Post, SocialPaths.MyFriends, token, new { id = SignIn(b).Id });
    }

    /// <summary>An app request from <paramref name="from"/> to <paramref name="to"/> with <paramref name="data"/>.</summary>
    public void Send(string from, string to, string data) =>
        Call(HttpMethod.Post, SocialPaths.MyRequests, SignIn(from).Token, new { to = new[] { SignIn(to).Id }, message = "m", data });

    /// <summary>The data of the requests pending for <paramref name="name"/>, oldest first.</summary>
    public string[] Pending(string name) =>
        [.. Call(HttpMethod.Get, SocialPaths.MyRequests, SignIn(name).Token, null).GetProperty("data").EnumerateArray().Select(r => r.GetProperty("data").GetString()!)];

    public string[] AccountNames() =>
        [.. Call(HttpMethod.Get, SocialPaths.Accounts, null, null).GetProperty("data").EnumerateArray().Select(a => a.GetProperty("name").GetString()!)];

    public void Score(string name, string board, long score) =>
        Call(HttpMethod.Post, SocialPaths.Leaderboards + board + "/scores", SignIn(name).Token, new { score });

    /// <summary>Writes the account's saved game <paramref name="save"/> over whatever copy is kept.</summary>
    public void PutSave(string name, string save, string text)
    {
        var token = SignIn(name).Token;
        // The write has to name the version it replaces, so the current one is read first; 0
        // stands for no copy yet. A first save sends 0 and is then kept as version 1.
        var version = Save(token, save)?.GetProperty("version").GetInt64() ?? 0;
        Call(HttpMethod.Put, SocialPaths.Saves + save, token, new { data = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(text)), description = "", version });
    }

    /// <summary>The saved game's bytes as ASCII, and its version; null when there is none.</summary>
    public (string Text, long Version)? GetSave(string name, string save) =>
        Save(SignIn(name).Token, save) is { } kept
            ? (System.Text.Encoding.ASCII.GetString(Convert.FromBase64String(kept.GetProperty("data").GetString()!)), kept.GetProperty("version").GetInt64())
            : null;

    /// <summary>
    /// Does not go through Call, because a 404 here means there is no such save and must become
    /// null instead of failing the test.
    /// </summary>
    private JsonElement? Save(string token, string save)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, SocialPaths.Saves + save);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = Http.Send(request);
        if (answer.StatusCode == System.Net.HttpStatusCode.NotFound)
            return null;
        return JsonDocument.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult()).RootElement.Clone();
    }

    private JsonElement Call(HttpMethod method, string path, string? token, object? body)
    {
        using var request = new HttpRequestMessage(method, path);
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = JsonContent.Create(body);
        using var answer = Http.Send(request);
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        // The body is read before the check so that a failed test shows the service's own reason
        // beside the status.
        Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {text}");
        // The clone does not depend on the parsed document, so callers can keep the element.
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    /// <summary>
    /// The folder goes last, after the service that keeps its data there has stopped.
    /// </summary>
    public void Dispose()
    {
        http?.Dispose();
        Service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }
}
