using System.Globalization;
using System.Text;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// Every stored key as "key=value" lines in ordinal key order. Line breaks, tabs and backslashes
/// inside a value are escaped, so one key is always one line.
/// </summary>
public static class StoredSettingsListing
{
    public static IEnumerable<string> Lines() => Lines(StoredSettings.Current.Snapshot());

    public static IEnumerable<string> Lines(IEnumerable<KeyValuePair<string, object>> entries) =>
        entries.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"{Escape(entry.Key)}={Escape(Text(entry.Value))}");

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("\\\n\r\t") < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            escaped.Append(c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }
}
