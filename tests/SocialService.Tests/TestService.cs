/*
 * Starts a real service in the test process and talks to it over HTTP. StartAsync brings up the
 * service and its client, SignInAsync turns a name into a Player holding an id and token, and the
 * Player sends requests through the one shared HttpClient. Players work only until the TestService
 * is disposed.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Railwright.SocialService.Tests;

/// <summary>The service on a free loopback port with a fresh data folder, and helpers to sign in as test accounts.</summary>
internal sealed class TestService : IAsyncDisposable
{
    private TestService(string root, RunningSocialService service)
    {
        Root = root;
        Service = service;
        // Redirects come back as plain answers for a test to inspect. With cookies off, players
        // sharing this client are told apart only by the token on each request.
        Http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false, UseCookies = false }) { BaseAddress = new Uri(service.BaseUrl) };
    }

    public string Root { get; }
    public RunningSocialService Service { get; }
    public HttpClient Http { get; }

    public static async Task<TestService> StartAsync()
    {
        var root = Path.Combine(Path.GetTempPath(), "social-service-tests-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, so the client's address must come from the
        // started service's BaseUrl.
        return new TestService(root, await SocialServiceHost.StartAsync(new SocialServiceOptions { Port = 0, DataDirectory = root }));
    }

    /// <summary>Signs in as the test account <paramref name="name"/> (made on first use).</summary>
    public async Task<Player> SignInAsync(string name)
    {
        using var answer = await Http.PostAsJsonAsync(SocialPaths.Sessions, new { name });
        answer.EnsureSuccessStatusCode();
        using var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        return new Player(this, body.RootElement.GetProperty("id").GetString()!, body.RootElement.GetProperty("access_token").GetString()!);
    }

    public async ValueTask DisposeAsync()
    {
        // The service stops before its data folder is deleted, so it is not still using the files.
        Http.Dispose();
        await Service.DisposeAsync();
        Directory.Delete(Root, recursive: true);
    }

    internal sealed record Player(TestService Service, string Id, string Token)
    {
        /// <summary>
        /// A string body goes out verbatim as JSON, so a test can send malformed text; other
        /// objects are serialized, and null sends no content.
        /// </summary>
        public Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, object? body = null)
        {
            var request = new HttpRequestMessage(method, path);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
            if (body is string text)
                request.Content = new StringContent(text, System.Text.Encoding.UTF8, "application/json");
            else if (body is not null)
                request.Content = JsonContent.Create(body);
            return Service.Http.SendAsync(request);
        }

        public async Task<JsonElement> JsonAsync(HttpMethod method, string path, object? body = null)
        {
            using var answer = await SendAsync(method, path, body);
            var text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {text}");
            // Clone detaches the element from its JsonDocument, so it does not depend on the
            // document's lifetime.
            return JsonDocument.Parse(text).RootElement.Clone();
        }
    }
}
