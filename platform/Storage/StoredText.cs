using System.Text;

namespace Railwright.Platform.Storage;

/// <summary>
/// Text as the store keeps it. SQLite holds UTF-8, where a lone UTF-16 surrogate becomes U+FFFD:
/// keys and strings take that form before they are cached, so a session reads what the next one
/// will, and two keys that the file would merge are one key already.
/// </summary>
internal static class StoredText
{
    /// <summary><paramref name="text"/> itself when it is valid UTF-16 (the usual case, no copy), else its UTF-8 round trip.</summary>
    public static string Canonical(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c))
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        return text;
    }

    /// <summary>A value to store: strings in their canonical form, integers and removals (null) as they are.</summary>
    public static object? Canonical(object? value) => value is string text ? Canonical(text) : value;
}
