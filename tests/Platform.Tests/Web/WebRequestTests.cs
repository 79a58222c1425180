/*
 * Runs WebRequest against ScriptedServer on loopback sockets, so each test chooses the exact
 * bytes, length header or stall the client meets. A request works in the background after
 * SendWebRequest; tests poll isDone, mostly through Finished, and one waits in a coroutine while
 * the host steps frames. The outcome is read from request.error, which stays null on success.
 */
using System.Text;
using Railwright.Platform.Hosting;
using Microsoft.Extensions.Time.Testing;
using static Railwright.Platform.Tests.Web.ScriptedServer;

namespace Railwright.Platform.Tests.Web;

/// <summary>GET requests and downloads over real loopback HTTP, and every bad answer ending as an error rather than a hang or a half file.</summary>
public sealed class WebRequestTests : EngineTest
{
    private static readonly byte[] Hundred = Enumerable.Range(0, 100).Select(i => (byte)i).ToArray();

    /// <summary>
    /// Sends the request and blocks until it is done, failing after 10 real seconds so that a hang
    /// shows up with its address. It returns the same request, so a test can send and inspect it in
    /// one expression.
    /// </summary>
    private static WebRequest Finished(WebRequest request)
    {
        request.SendWebRequest();
        Assert.True(SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(10)), $"{request.url} never finished");
        return request;
    }

    [Fact]
    public void A_text_answer_is_read_whole_and_a_routine_waits_for_it()
    {
        using var server = new ScriptedServer(path => Answer.Text("5-11-2026#7:3:9 for " + path));
        var request = WebRequest.Get(server.Url("/time.php"));
        string? seen = null;
        // The callback runs only once the coroutine resumes, so a non-null seen shows that
        // yielding the request both waited and woke up.
        LoadScene("Web", () => new GameObject("Asker").AddComponent<Asker>().Ask(request, text => seen = text));

        // Frames at the network's pace: headless frames alone pass 600 in a few milliseconds.
        Assert.True(Host.RunUntil(() =>
        {
            NetworkPace.Keep();
            return seen is not null;
        }, maxFrames: 600));

        Assert.Equal("5-11-2026#7:3:9 for /time.php", seen);
        Assert.Equal((200, null), (request.responseCode, request.error));
    }

    /// <summary>
    /// Each row pairs an answer with a phrase its error must contain. The first cap row claims 2
    /// &lt;&lt; 20 bytes (2 MiB) and sends none, so the header alone must refuse it; the second
    /// sends 1,048,577 bytes with no length, so only counting what arrives can catch it.
    /// </summary>
    public static TheoryData<string, Answer, string> BadAnswers() => new()
    {
        { "cut short", Answer.Claiming(100, Hundred[..10]), "cut short" },
        { "redirect to another host", Answer.Status(302, "Found", "Location: http://elsewhere.example/x\r\n"), "not followed" },
        { "redirect to http", Answer.Status(301, "Moved", "Location: http://127.0.0.1/\r\n"), "not followed" },
        { "server error", Answer.Status(500, "Internal Server Error"), "HTTP 500" },
        { "not found", Answer.Status(404, "Not Found"), "HTTP 404" },
        { "over the cap by its length", Answer.Claiming(2 << 20, []), "more than the" },
        { "over the cap without a length", new Answer("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n", new byte[(1 << 20) + 1]), "runs past" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_ends_as_an_error_with_no_data(string what, Answer answer, string expected)
    {
        using var server = new ScriptedServer(_ => answer);

        var request = Finished(WebRequest.Get(server.Url("/x")));

        Assert.True(request.error?.Contains(expected, StringComparison.Ordinal), $"{what}: {request.error}");
        // Bytes that did arrive are dropped too: the "cut short" row delivers 10 of its 100.
        Assert.Empty(request.data);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/time.php")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Only_web_addresses_are_asked_for(string url)
    {
        // No server is started, so the request itself must refuse the address and still reach
        // isDone.
        var request = Finished(WebRequest.Get(url));
        Assert.StartsWith("not a web address", request.error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_request_past_its_time_out_on_the_clock_ends_without_waiting_that_long_in_real_time()
    {
        var clock = new FakeTimeProvider();
        // The time-out is measured on this clock, which moves only through Advance, so the 10 s
        // limit costs no real waiting.
        WebSettings.Clock = clock;
        using var server = new ScriptedServer(_ => Answer.Claiming(4, [1, 2, 3, 4]) with { stallAfterHead = TimeSpan.FromMinutes(5) });
        var request = WebRequest.Get(server.Url("/slow"));
        request.timeoutS = 10f;
        request.SendWebRequest();
        // The server counts a request after reading its head, so the clock moves only once the
        // request is truly under way.
        Assert.True(SpinWait.SpinUntil(() => server.requests == 1, TimeSpan.FromSeconds(10)));
        // A short real pause, then a check that the stalled body keeps the request open while the
        // clock stands still.
        Thread.Sleep(50);
        Assert.False(request.isDone);

        clock.Advance(TimeSpan.FromSeconds(10.5));

        Assert.True(SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(10)));
        // The message names the limit of 10 s, not the 10.5 s that passed.
        Assert.Equal("no answer within 10 s", request.error);
    }

    [Fact]
    public void An_aborted_request_ends_at_once()
    {
        using var server = new ScriptedServer(_ => Answer.Claiming(4, [1, 2, 3, 4]) with { stallAfterHead = TimeSpan.FromMinutes(5) });
        var request = WebRequest.Get(server.Url("/slow")).SendWebRequest();
        // Waits for the server to have read the request, so that the abort meets one in flight.
        Assert.True(SpinWait.SpinUntil(() => server.requests == 1, TimeSpan.FromSeconds(10)));

        request.Abort();

        Assert.True(SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(10)));
        Assert.Equal("aborted", request.error);
    }

    [Fact]
    public void A_download_takes_the_place_of_the_old_file_only_when_whole()
    {
        var folder = Directory.CreateTempSubdirectory("railwright-web-").FullName;
        try
        {
            var target = Path.Combine(folder, "kestrel_ad.jpg");
            // An old file at the target shows whether a failed download touches it.
            File.WriteAllBytes(target, Encoding.ASCII.GetBytes("the good old picture"));
            using var cut = new ScriptedServer(_ => Answer.Claiming(100, Hundred[..60]));
            Assert.Contains("cut short", Finished(WebRequest.Download(cut.Url("/ad.jpg"), target)).error, StringComparison.Ordinal);
            Assert.Equal("the good old picture", File.ReadAllText(target));

            using var whole = new ScriptedServer(_ => Answer.Ok(Hundred, "image/jpeg"));
            Assert.Null(Finished(WebRequest.Download(whole.Url("/ad.jpg"), target)).error);
            Assert.Equal(Hundred, File.ReadAllBytes(target));
            // A partial or temporary file left behind by either download would appear in this
            // list.
            Assert.Equal(["kestrel_ad.jpg"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Asker : Behaviour
    {
        public void Ask(WebRequest request, Action<string> answered) => StartCoroutine(Wait(request, answered));

        private static System.Collections.IEnumerator Wait(WebRequest request, Action<string> answered)
        {
            // Parks the coroutine until the request is over; the text is read only after that.
            yield return request.SendWebRequest();
            answered(request.text);
        }
    }
}
