/*
 * Turns downloaded HTML into the WebPage that NativeFunctionalities keeps and WebViewPanel draws.
 * Read makes one Reading per call, runs it once and then takes its result, so no state passes from
 * page to page. Run alternates between the text up to the next '<', which AddText routes by the
 * flags set at that moment, and the markup found there, where Open and Close change those flags.
 * Text is gathered with its white space and break marks, and Clean tidies it only when a heading,
 * body or label is finished.
 */
using System.Globalization;
using System.Text;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// Reads the little the web view shows from a page's HTML: the first h1 (else the title), the text of its
/// paragraphs, and its "webview-callback:" links. A tolerant single pass over a capped prefix: broken
/// markup gives less, never an error; scripts and styles are skipped unread, nothing is ever run.
/// </summary>
public static class WebPageReader
{
    public const string CallbackScheme = "webview-callback:";
    public const int MaxPageChars = 256 * 1024;
    public const int MaxHeadingChars = 120;
    public const int MaxTextChars = 1000;
    public const int MaxLabelChars = 40;
    public const int MaxActionChars = 200;
    /// <summary>
    /// WebViewPanel sizes its buttons, labels and actions by this limit and places three to a row,
    /// so eight links fill three rows.
    /// </summary>
    public const int MaxLinks = 8;

    // Marks a paragraph break in the gathered text; the page's own line breaks are only white space.
    private const char Break = '\u2029';

    /// <summary>
    /// IsSkipped compares these exactly with the name from TagName, so an entry must be lower case
    /// and no longer than the 16 characters TagName keeps.
    /// </summary>
    private static readonly string[] SkippedElements = ["script", "style", "template", "noscript", "svg", "iframe", "object"];

    public static WebPage Read(string html)
    {
        // The cut may fall inside a tag or comment; the searches for its end then stop at the end
        // of the string.
        var page = new Reading(html.Length > MaxPageChars ? html[..MaxPageChars] : html);
        page.Run();
        return page.Result();
    }

    /// <summary>Whether an action may leave the page: the characters of a package id or a plain word, nothing else.</summary>
    public static bool IsSafeAction(string action)
    {
        if (action.Length is 0 or > MaxActionChars)
            return false;
        foreach (var c in action)
        {
            // StartLink passes the action with its entities already decoded, so the characters
            // tested are the ones the listener receives. One space, colon or slash refuses the
            // whole action; nothing is stripped out.
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-'))
                return false;
        }
        return true;
    }

    private sealed class Reading(string html)
    {
        private readonly StringBuilder title = new();
        private readonly StringBuilder h1 = new();
        private readonly StringBuilder text = new();
        private readonly StringBuilder label = new();
        private readonly List<WebLink> links = [];
        /// <summary>
        /// Index of the next unread character. ReadMarkup moves it past at least the '&lt;' it
        /// starts on, which is what ends the loop in Run.
        /// </summary>
        private int at;
        private bool inTitle;
        private bool inH1;
        private bool h1Done;
        private int paragraphDepth;
        /// <summary>
        /// Set only while inside an accepted link, where it also turns AddText from the body to the
        /// label.
        /// </summary>
        private string? linkAction;

        public void Run()
        {
            while (at < html.Length)
            {
                var open = html.IndexOf('<', at);
                var end = open < 0 ? html.Length : open;
                AddText(html.AsSpan(at, end - at));
                if (open < 0)
                    return;
                at = open;
                ReadMarkup();
            }
        }

        public WebPage Result()
        {
            var heading = Clean(h1.Length > 0 ? h1 : title, MaxHeadingChars);
            // The result therefore holds between one and MaxLinks links, and the view has a button
            // to leave by.
            if (links.Count == 0)
                links.Add(new WebLink("Back", WebPage.BackAction));
            return new WebPage(heading, Clean(text, MaxTextChars), links);
        }

        private void AddText(ReadOnlySpan<char> raw)
        {
            if (raw.IsEmpty)
                return;
            var decoded = Entities(raw);
            if (inTitle)
                title.Append(decoded);
            if (inH1)
                h1.Append(decoded);
            // A link's words go to its button and are left out of the body. Body text is taken
            // until twice the shown length is held, which leaves room for white space that Clean
            // folds away.
            if (linkAction is not null)
                label.Append(decoded);
            else if (paragraphDepth > 0 && text.Length < MaxTextChars * 2)
                text.Append(decoded);
        }

        private void ReadMarkup()
        {
            // Tested before the tag search, because a quote or '>' inside a comment would mislead
            // FindTagEnd.
            if (string.CompareOrdinal(html, at, "<!--", 0, 4) == 0)
            {
                var close = html.IndexOf("-->", at + 4, StringComparison.Ordinal);
                at = close < 0 ? html.Length : close + 3;
                return;
            }
            var tagEnd = FindTagEnd(at + 1);
            var tag = html.AsSpan(at + 1, tagEnd - at - 1);
            // Moved on before the name is acted on, since SkipPast searches from here. With no '>'
            // left, tagEnd is already html.Length, hence the Min.
            at = Math.Min(html.Length, tagEnd + 1);
            var closing = tag.StartsWith("/");
            var name = TagName(closing ? tag[1..] : tag);
            if (!closing && IsSkipped(name))
                SkipPast(name);
            else if (closing)
                Close(name);
            else
                Open(name, tag);
        }

        private void Open(string name, ReadOnlySpan<char> tag)
        {
            switch (name)
            {
                case "title": inTitle = true; break;
                case "h1": inH1 = !h1Done; break;
                case "p": paragraphDepth++; SeparateText(); break;
                case "br": SeparateText(); break;
                case "a": StartLink(tag); break;
            }
        }

        private void Close(string name)
        {
            switch (name)
            {
                case "title": inTitle = false; break;
                // h1Done must read inH1 before it is cleared. An h1 that closes empty leaves
                // h1Done false, so a later one can still give the heading.
                case "h1": h1Done |= inH1 && h1.Length > 0; inH1 = false; break;
                // Without the floor, a stray closing tag would take the depth to -1, and the next
                // paragraph would only bring it back to 0 and lose its text.
                case "p": paragraphDepth = Math.Max(0, paragraphDepth - 1); SeparateText(); break;
                case "a": EndLink(); break;
            }
        }

        private void StartLink(ReadOnlySpan<char> tag)
        {
            // A link left unclosed ends where the next one starts, so its button is added before
            // the limit is checked below.
            EndLink();
            var href = Attribute(tag, "href");
            if (href is null || !href.StartsWith(CallbackScheme, StringComparison.OrdinalIgnoreCase))
                return;
            var action = href[CallbackScheme.Length..].Trim();
            if (IsSafeAction(action) && links.Count < MaxLinks)
                (linkAction, label.Length) = (action, 0);
        }

        private void EndLink()
        {
            if (linkAction is null)
                return;
            var words = Clean(label, MaxLabelChars);
            // A link without words, such as one around an image, shows its action instead.
            links.Add(new WebLink(words.Length > 0 ? words : linkAction, linkAction));
            linkAction = null;
        }

        private void SeparateText()
        {
            // Keeps breaks from leading the text or doubling: a closing p followed by an opening
            // one leaves a single mark.
            if (text.Length > 0 && text[^1] != Break)
                text.Append(Break);
        }

        // A '>' inside a quoted attribute value does not end the tag.
        private int FindTagEnd(int from)
        {
            var quote = '\0';
            for (var i = from; i < html.Length; i++)
            {
                var c = html[i];
                if (quote != '\0')
                    quote = c == quote ? '\0' : quote;
                else if (c is '"' or '\'')
                    quote = c;
                else if (c == '>')
                    return i;
            }
            return html.Length;
        }

        private void SkipPast(string name)
        {
            var close = html.IndexOf("</" + name, at, StringComparison.OrdinalIgnoreCase);
            if (close < 0)
            {
                at = html.Length;
                return;
            }
            var end = html.IndexOf('>', close);
            at = end < 0 ? html.Length : end + 1;
        }

        private static bool IsSkipped(string name) => Array.IndexOf(SkippedElements, name) >= 0;

        private static string TagName(ReadOnlySpan<char> tag)
        {
            var length = 0;
            while (length < tag.Length && length < 16 && char.IsAsciiLetterOrDigit(tag[length]))
                length++;
            return tag[..length].ToString().ToLowerInvariant();
        }
    }

    /// <summary>The value of an attribute in a tag's text (quoted or bare), entities decoded; null when absent.</summary>
    private static string? Attribute(ReadOnlySpan<char> tag, string name)
    {
        // The white space required before the name keeps "data-href" from matching "href"; the '='
        // test below rejects longer names such as "hreflang".
        for (var i = 0; i + name.Length < tag.Length; i++)
        {
            if (!char.IsWhiteSpace(tag[i]) || !tag[(i + 1)..].StartsWith(name, StringComparison.OrdinalIgnoreCase))
                continue;
            var rest = tag[(i + 1 + name.Length)..].TrimStart();
            if (rest.IsEmpty || rest[0] != '=')
                continue;
            rest = rest[1..].TrimStart();
            if (rest.IsEmpty)
                return "";
            if (rest[0] is '"' or '\'')
            {
                // The index counts from after the opening quote: for "ab" in quotes it is 2, and
                // the range 1..3 gives ab.
                var close = rest[1..].IndexOf(rest[0]);
                return Entities(close < 0 ? rest[1..] : rest[1..(close + 1)]);
            }
            var stop = rest.IndexOfAny(" \t\r\n/>");
            return Entities(stop < 0 ? rest : rest[..stop]);
        }
        return null;
    }

    private static string Entities(ReadOnlySpan<char> raw)
    {
        if (raw.IndexOf('&') < 0)
            return raw.ToString();
        var result = new StringBuilder(raw.Length);
        while (!raw.IsEmpty)
        {
            var amp = raw.IndexOf('&');
            if (amp < 0)
            {
                result.Append(raw);
                break;
            }
            result.Append(raw[..amp]);
            raw = raw[amp..];
            // Ten characters hold the longest numeric form, "&#x10FFFF;", and keep a stray '&'
            // from searching far ahead.
            var semi = raw[..Math.Min(raw.Length, 10)].IndexOf(';');
            // Above 1 means at least one character lies between '&' and ';', which Entity needs to
            // read name[0]. Decoded text is not scanned again, so "&amp;lt;" becomes "&lt;" and
            // not "<".
            if (semi > 1 && Entity(raw[1..semi]) is { } decoded)
            {
                result.Append(decoded);
                raw = raw[(semi + 1)..];
            }
            else
            {
                result.Append('&');
                raw = raw[1..];
            }
        }
        return result.ToString();
    }

    private static string? Entity(ReadOnlySpan<char> name) => name switch
    {
        "amp" => "&",
        "lt" => "<",
        "gt" => ">",
        "quot" => "\"",
        "apos" => "'",
        "nbsp" => " ",
        _ when name[0] == '#' => Numeric(name[1..]),
        _ => null,
    };

    private static string? Numeric(ReadOnlySpan<char> digits)
    {
        // "x41" is read as hexadecimal 41 and gives "A", as does decimal "65". A lone "x" falls to
        // the decimal parse and fails, so the entity stays as written.
        var hex = digits.Length > 1 && digits[0] is 'x' or 'X';
        var ok = hex
            ? int.TryParse(digits[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            : int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out code);
        // Control characters and lone surrogates are not text.
        return ok && code is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) && code != 0x7F ? char.ConvertFromUtf32(code) : null;
    }

    /// <summary>Runs of white space become one space (a paragraph break stays a line break), trimmed and capped.</summary>
    private static string Clean(StringBuilder raw, int max)
    {
        var result = new StringBuilder(Math.Min(raw.Length, max));
        var pendingSpace = false;
        var pendingBreak = false;
        for (var i = 0; i < raw.Length && result.Length < max; i++)
        {
            var c = raw[i];
            // Tested first, because the break mark is itself white space to char.IsWhiteSpace and
            // would otherwise become a plain space.
            if (c == Break)
                pendingBreak = true;
            else if (char.IsWhiteSpace(c) || char.IsControl(c))
                pendingSpace = true;
            else
            {
                // Separators are written only when a further character follows, which trims both
                // ends. A break wins over spaces around it: "a", space, break, space, "b" gives
                // two lines.
                if (result.Length > 0 && (pendingBreak || pendingSpace))
                    result.Append(pendingBreak ? '\n' : ' ');
                (pendingSpace, pendingBreak) = (false, false);
                result.Append(c);
            }
        }
        return result.ToString();
    }
}
