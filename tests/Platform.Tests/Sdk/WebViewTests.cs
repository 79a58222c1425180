/*
 * Covers the web view from markup to button press. The first tests give WebPageReader the real
 * exit page, broken markup and an oversized page, and compare the heading, text and links it
 * returns. The later ones serve a page from a scripted local server, load and show it through the
 * library, and drive the overlay with clicks and keys. Loading finishes some time after the call,
 * so those tests step the host through WaitFor until the overlay or the answer log reaches the
 * expected state.
 */
using System.Text;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.Tests.UI;
using Railwright.Platform.Tests.Web;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>The web view: the maker's exit page read and drawn, its buttons answering, and pages that are hostile or missing.</summary>
public sealed class WebViewTests : NativeTest
{
    /// <summary>
    /// Climbs from the test assembly's folder towards the drive root until a parent holds the page,
    /// so it works from any build output depth inside the repository.
    /// </summary>
    private static string ExitPage()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "tools", "maker-service", "content", "exit.html");
            if (File.Exists(path))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException("the exit page is not in the repository above the test assembly");
    }

    [Fact]
    public void The_exit_page_gives_its_heading_text_and_every_action_in_order()
    {
        var page = WebPageReader.Read(ExitPage());

        Assert.Equal("Leaving Railwright?", page.heading);
        Assert.Equal("The line will be waiting. Before you go, try another game from Railwright Studio:", page.text);
        // Labels and actions are compared in page order, which the button indexes in the click
        // test below depend on.
        Assert.Equal(
            [("Signal Box", "com.railwright.signalbox"), ("Freight Yard", "com.railwright.freightyard"), ("Snow Plough", "com.railwright.snowplough"),
             ("Keep driving", "no"), ("Rate Railwright", "rateit"), ("Quit", "close")],
            page.links.Select(l => (l.label, l.action)));
    }

    [Theory]
    [InlineData("<title>T</title><script>document.write('<a href=\"webview-callback:close\">x</a>')</script><p>safe</p>", "T", "safe", "no")]
    [InlineData("<h1>Hi &amp; <b>bye</b></h1><p>a<br>b &#x41;&#0; &bogus; &lt;</p><style>p{}</style>", "Hi & bye", "a\nb A&#0; &bogus; <", "no")]
    [InlineData("<p>one</p><!-- <a href='webview-callback:close'>hidden</a> --><a href=\"javascript:alert(1)\">run</a>", "", "one", "no")]
    [InlineData("<a href='webview-callback:com.x;rm -rf'>bad</a><A HREF=WEBVIEW-CALLBACK:rateit>Rate</A>", "", "", "rateit")]
    [InlineData("<h1>unclosed <a href=\"webview-callback:no", "unclosed", "", "no")]
    public void A_hostile_or_broken_page_runs_nothing_and_keeps_only_safe_actions(string html, string heading, string text, string onlyAction)
    {
        // The rows pin down the entity rules: "&#x41;" becomes A, while "&#0;" and "&bogus;" stay
        // as written. An action holding ";rm -rf" is dropped, yet an upper-case, unquoted link is
        // accepted.
        var page = WebPageReader.Read(html);

        Assert.Equal((heading, text), (page.heading, page.text));
        // When no link survives, the page still gets exactly one, with the action "no".
        Assert.Equal(onlyAction, Assert.Single(page.links).action);
    }

    [Fact]
    public void A_huge_page_is_read_only_up_to_its_cap_and_within_its_limits()
    {
        // Each part overshoots its own limit: the title, the number of links, their labels and the
        // body text.
        var html = new StringBuilder("<title>").Append('t', 5000).Append("</title><p>");
        for (var i = 0; i < 20; i++)
            html.Append($"<a href='webview-callback:game{i}'>").Append('w', 100).Append("</a>");
        // The filler alone is twice the page cap, so the link after it lies beyond what may be
        // read.
        html.Append('x', 2 * WebPageReader.MaxPageChars).Append("</p><a href='webview-callback:late'>past the cap</a>");

        var page = WebPageReader.Read(html.ToString());

        Assert.Equal(WebPageReader.MaxHeadingChars, page.heading.Length);
        Assert.Equal(WebPageReader.MaxTextChars, page.text.Length);
        // The links kept are the first ones in the page, game0 upwards; later ones are dropped.
        Assert.Equal(Enumerable.Range(0, WebPageReader.MaxLinks).Select(i => $"game{i}"), page.links.Select(l => l.action));
        Assert.All(page.links, l => Assert.Equal(WebPageReader.MaxLabelChars, l.label.Length));
    }

    [Fact]
    public void The_page_loads_hidden_shows_on_request_and_its_buttons_answer_to_the_page_object()
    {
        var exit = ExitPage();
        using var server = new ScriptedServer(_ => ScriptedServer.Answer.Ok(Encoding.UTF8.GetBytes(exit), "text/html"));
        var pageHub = new GameObject("ExitPageHub").AddComponent<AnswerLog>();

        // The call with an address only loads the page and names the object that gets the answers;
        // the call without arguments shows it.
        Library.showWebView(server.Url("/exit.html"), "ExitPageHub");
        Host.Step();
        Assert.False(Overlay.webView.shown);
        Library.showWebView();
        WaitFor(() => Overlay.webView.headingText == "Leaving Railwright?");
        // Links count from zero, so this clicks Freight Yard. The click and the four keys are
        // expected to give three answers: that link, then the page's first link and its last.
        Host.Click(UiBuild.PointIn(Overlay.webView.Link(1)));
        Host.TapKey(KeyCode.Escape);
        Host.TapKey(KeyCode.Return);
        Host.TapKey(KeyCode.LeftArrow);
        Host.TapKey(KeyCode.Return);

        WaitFor(() => pageHub.answers.Count == 3);
        Assert.Equal(
            [("WebViewCallback", "com.railwright.freightyard"), ("WebViewCallback", "com.railwright.signalbox"), ("WebViewCallback", "close")],
            pageHub.answers.Select(a => (a.method, a.argument)));
        // Answering does not close the view; it stays up until hideWebView. The single request
        // shows that showing the page did not fetch it again.
        Assert.True(Overlay.webView.shown);
        Assert.Equal(1, server.requests);
        Library.hideWebView();
        Assert.False(Overlay.webView.shown);
        // The answers went to the object named in the first call, so the fixture's own hub must
        // have received none.
        Assert.Empty(Hub.answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_that_did_not_load_or_was_never_asked_for_says_so_and_offers_only_a_way_back(bool asked)
    {
        using var server = new ScriptedServer(_ => ScriptedServer.Answer.Status(500, "Internal Server Error"));
        using var library = new NativeFunctionalities(Clock, new DesktopNotifications(null));
        if (asked)
            library.showWebView(server.Url("/exit.html"), HubName);

        // Both rows end on the same fallback page: one after a load answered with status 500, the
        // other with no load at all.
        library.showWebView();
        WaitFor(() => Overlay.webView.headingText == WebPage.Unavailable.heading);
        Assert.Equal("Back", Overlay.webView.LinkLabel(0));
        Assert.False(Overlay.webView.Link(1).gameObject.activeSelf);
        // Only a load that failed is worth a warning; showing a page nobody asked for logs none.
        Assert.Equal(asked, Log.Warnings.Any(w => w.Contains("did not load", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Steps the host between checks, for at most 10 seconds. The condition is evaluated once more
    /// at the end, so it must be repeatable and free of side effects.
    /// </summary>
    private void WaitFor(Func<bool> condition)
    {
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Assert.True(condition());
    }
}
