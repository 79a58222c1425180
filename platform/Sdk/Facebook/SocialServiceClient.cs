using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Railwright.Platform.Web;

namespace Railwright.Platform.Sdk;

/// <summary>
/// The stand-ins' one way to the social service: real HTTP with a time-out, no redirects, no cookies and
/// no retries, the answer capped in size. The token goes in a header, never in the address, so it stays
/// out of every log. A failure is an answer with an error, never an exception.
/// </summary>
internal static class SocialServiceClient
{
    public const int MaxAnswerBytes = 1 << 20;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    public const string Unreachable = "the social service cannot be reached";

    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        ConnectTimeout = Timeout,
    })
    { Timeout = Timeout };

    public static async Task<SocialAnswer> SendAsync(HttpMethod method, string path, string? token, object? body = null)
    {
        using var request = new HttpRequestMessage(method, SocialServer.Address + path);
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        WebRequest.BeginWork();
        try
        {
            using var answer = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (await ReadCappedAsync(answer.Content).ConfigureAwait(false) is not { } text)
                return new SocialAnswer((int)answer.StatusCode, "", $"the answer is larger than {MaxAnswerBytes / 1024} KiB");
            return answer.IsSuccessStatusCode
                ? new SocialAnswer((int)answer.StatusCode, text, null)
                : new SocialAnswer((int)answer.StatusCode, text, ErrorOf(answer.StatusCode, text));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return new SocialAnswer(0, "", Unreachable);
        }
        finally
        {
            WebRequest.EndWork();
        }
    }

    /// <summary>The body as text, or null when it is longer than the cap (read no further than one byte past it).</summary>
    private static async Task<string?> ReadCappedAsync(HttpContent content)
    {
        await using var body = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxAnswerBytes)
                return null;
            kept.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    /// <summary>The service's own message when its error object has one, else the status.</summary>
    private static string ErrorOf(System.Net.HttpStatusCode status, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("error", out var error) && error.ValueKind == JsonValueKind.Object
                && error.TryGetProperty("message", out var message) && message.ValueKind == JsonValueKind.String)
                return $"{(int)status}: {message.GetString()}";
        }
        catch (JsonException)
        {
        }
        return $"{(int)status} {status}";
    }
}
