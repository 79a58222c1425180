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

    public static async Task<SocialAnswer> SendAsync(HttpMethod method, string path, string? token, object? body = null)
    {
        using var request = new HttpRequestMessage(method, SocialServer.Address + path);
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        // One time-out for the whole exchange, the body's reading included: a service that sends its
        // headers and then stalls must not hold the caller for ever.
        using var patience = new CancellationTokenSource(Timeout, WebSettings.Clock);
        WebRequest.BeginWork();
        try
        {
            using var answer = await WebSettings.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token).ConfigureAwait(false);
            await using var stream = await answer.Content.ReadAsStreamAsync(patience.Token).ConfigureAwait(false);
            using var kept = new MemoryStream();
            if (await AnswerFile.Copy(stream, kept, answer.Content.Headers.ContentLength, MaxAnswerBytes, patience.Token).ConfigureAwait(false) is { } problem)
                return new SocialAnswer((int)answer.StatusCode, "", problem);
            var text = Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
            return answer.IsSuccessStatusCode
                ? new SocialAnswer((int)answer.StatusCode, text, null)
                : new SocialAnswer((int)answer.StatusCode, text, ErrorOf(answer.StatusCode, text));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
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
