using System.Globalization;
using System.Text;

namespace Railwright.KillHarness;

/// <summary>Every key of a settings store with its value: an <see cref="int"/> or a <see cref="string"/>.</summary>
public sealed class StoredState
{
    public StoredState(IReadOnlyDictionary<string, object> values) => Values = values;

    public static StoredState Empty { get; } = new(new Dictionary<string, object>());

    public IReadOnlyDictionary<string, object> Values { get; }

    public int? Int(string key) => Values.GetValueOrDefault(key) as int?;

    public string? Text(string key) => Values.GetValueOrDefault(key) as string;

    /// <summary>The state as the game's --print-settings lists it: key=value, one a line, in ordinal key order.</summary>
    public IReadOnlyList<string> Listing()
    {
        var keys = Values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return Array.ConvertAll(keys, key => $"{key}={Format(Values[key])}");
    }

    private static string Format(object value) => value is int number
        ? number.ToString(CultureInfo.InvariantCulture)
        : Escape((string)value);

    // The listing keeps one key to a line. Written apart from the game's own listing on purpose: the
    // harness checks what the game reads, so it must not borrow the game's code to say what that is.
    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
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
