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
    { Timeout = Timeout, MaxResponseContentBufferSize = MaxAnswerBytes };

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
            using var answer = await Http.SendAsync(request).ConfigureAwait(false);
            var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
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
