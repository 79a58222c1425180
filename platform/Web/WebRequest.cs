using Railwright.Platform.Core;

namespace Railwright.Platform.Web;

/// <summary>
/// One GET request. It runs off the main thread once sent; a routine waits on it with
/// <c>yield return request</c>, and the main thread reads the outcome after <see cref="isDone"/>. Only
/// absolute http and https addresses are asked for; a redirect, an answer past the size cap, a body
/// shorter or longer than its Content-Length, a time-out and an abort all end as an <see cref="error"/>.
/// A download goes to a temporary file beside its destination and takes its place only when whole.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    private static int inFlight;

    private readonly string? destination;
    private readonly CancellationTokenSource abort = new();
    private volatile bool done;
    private bool started;

    private WebRequest(string url, string? destination) => (this.url, this.destination) = (url, destination);

    /// <summary>A request for the text or bytes at <paramref name="url"/>.</summary>
    public static WebRequest Get(string url) => new(url, null);

    /// <summary>A request that saves the answer at <paramref name="destination"/>, whole or not at all.</summary>
    public static WebRequest Download(string url, string destination) => new(url, destination);

    public string url { get; }

    /// <summary>Seconds, on <see cref="WebSettings.Clock"/>, before the request is given up; 0 waits for ever.</summary>
    public float timeoutS { get; set; }

    public bool isDone => done;

    /// <summary>Why the request failed, or null when it succeeded; read it once <see cref="isDone"/>.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The answer's bytes (empty for a download and a failure).</summary>
    public byte[] data { get; private set; } = [];

    /// <summary>The answer as UTF-8 text.</summary>
    public string text => System.Text.Encoding.UTF8.GetString(data);

    public override bool keepWaiting => !done;

    /// <summary>Requests sent and not yet ended, and worker tasks running, over the whole program: a host that runs faster than real time waits for them.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    internal static void BeginWork() => Interlocked.Increment(ref inFlight);

    internal static void EndWork() => Interlocked.Decrement(ref inFlight);

    /// <summary>Starts the request; a second call does nothing.</summary>
    public WebRequest SendWebRequest()
    {
        if (started)
            return this;
        started = true;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish($"not a web address: '{url}'");
            return this;
        }
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => Run(uri));
        return this;
    }

    /// <summary>Gives the request up; it ends with an error unless it has already ended.</summary>
    public void Abort() => abort.Cancel();

    private async Task Run(Uri uri)
    {
        using var limit = timeoutS > 0f ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutS), WebSettings.Clock) : new CancellationTokenSource();
        using var either = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, abort.Token);
        try
        {
            using var answer = await WebSettings.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, either.Token).ConfigureAwait(false);
            responseCode = (int)answer.StatusCode;
            Finish(await Take(answer, either.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            Finish(abort.IsCancellationRequested ? "aborted" : $"no answer within {timeoutS:0.##} s");
        }
        catch (HttpIOException e) when (e.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            Finish("the answer was cut short: " + e.Message);
        }
        catch (Exception e)
        {
            // Whatever goes wrong off the main thread must still end the request, or its routine waits for ever.
            Finish(e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>Reads the answer; returns the error, or null when the answer was taken whole.</summary>
    private async Task<string?> Take(HttpResponseMessage answer, CancellationToken token)
    {
        if ((int)answer.StatusCode is >= 300 and < 400)
            return $"HTTP {responseCode}: redirected to '{answer.Headers.Location}', not followed";
        if (!answer.IsSuccessStatusCode)
            return $"HTTP {responseCode} {answer.ReasonPhrase}";
        var cap = destination is null ? WebSettings.MaxTextBytes : WebSettings.MaxDownloadBytes;
        var expected = answer.Content.Headers.ContentLength;
        if (expected > cap)
            return $"the answer holds {expected} bytes, more than the {cap} allowed";
        await using var body = await answer.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return destination is null
            ? await ReadText(body, expected, cap, token).ConfigureAwait(false)
            : await AnswerFile.Save(body, destination, expected, cap, token).ConfigureAwait(false);
    }

    private async Task<string?> ReadText(Stream body, long? expected, int cap, CancellationToken token)
    {
        using var bytes = new MemoryStream();
        var problem = await AnswerFile.Copy(body, bytes, expected, cap, token).ConfigureAwait(false);
        if (problem is null)
            data = bytes.ToArray();
        return problem;
    }

    private void Finish(string? problem)
    {
        error = problem;
        if (problem is not null)
            data = [];
        done = true;
    }
}
