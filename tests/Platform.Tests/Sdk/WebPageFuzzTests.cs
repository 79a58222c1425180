/*
 * Builds random markup from tag fragments and short strings, reads each sample with WebPageReader
 * and checks that the result keeps to the reader's limits.
 */
using CsCheck;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.Tests.Storage;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>Any text read as a page gives a page within its limits, quickly: never an exception or a hang.</summary>
public sealed class WebPageFuzzTests
{
    /// <summary>
    /// Mostly halves of tags, comments and entities, plus a lone surrogate, so that joined pieces
    /// often open something that is never closed.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "<", ">", "</", "<p>", "</p>", "<h1>", "</h1>", "<title>", "</title>", "<a href=\"webview-callback:", "<a href='", "</a>",
        "<script>", "</script", "<!--", "-->", "&", "&#", "&#x", ";", "\"", "'", "=", " ", "\n", "close", "com.x", "é", "\uD83D",
    ];

    /// <summary>
    /// Up to 80 parts, each a listed piece or a free string of at most 6 characters.
    /// </summary>
    private static readonly Gen<string> Markup =
        Gen.OneOf(Gen.Int[0, Pieces.Length - 1].Select(i => Pieces[i]), Gen.String[0, 6]).Array[0, 80].Select(parts => string.Concat(parts));

    [Fact]
    public void Any_text_reads_as_a_page_within_the_limits() =>
        Markup.Sample(html =>
        {
            var page = WebPageReader.Read(html);
            Assert.InRange(page.heading.Length, 0, WebPageReader.MaxHeadingChars);
            Assert.InRange(page.text.Length, 0, WebPageReader.MaxTextChars);
            // The lower bound is 1: even empty text must give a page with a link to leave by.
            Assert.InRange(page.links.Count, 1, WebPageReader.MaxLinks);
            Assert.All(page.links, link => Assert.True(WebPageReader.IsSafeAction(link.action), link.action));
        }, iter: FuzzCases.Count(ciDefault: 2000), threads: 1);
}
