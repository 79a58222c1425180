/*
 * Adds an event's key-value pairs as a named object to the record being built; the caller must
 * already have a JSON object open on the writer. Exceptions pass through to the caller.
 */
using System.Globalization;
using System.Text.Json;

namespace Railwright.Platform.Sdk.Analytics;

/// <summary>Writes an event's parameters as one JSON object, each value as the JSON type it is (numbers stay numbers).</summary>
internal static class RecordValues
{
    public static void WriteObject(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, object>? values)
    {
        json.WriteStartObject(name);
        // Null still leaves an empty object, so the name is in the record either way.
        if (values is not null)
        {
            foreach (var (key, value) in values)
                Write(json, key, value);
        }
        json.WriteEndObject();
    }

    public static void WriteObject(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, string>? values)
    {
        json.WriteStartObject(name);
        if (values is not null)
        {
            // A null text is written as JSON null.
            foreach (var (key, value) in values)
                json.WriteString(key, value);
        }
        json.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case int number:
                json.WriteNumber(key, number);
                break;
            case long number:
                json.WriteNumber(key, number);
                break;
            // The writer throws on NaN and infinity, which would lose the whole record; the guard
            // sends them to the default case, so float.NaN becomes the text "NaN".
            case float number when float.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            // Strings land here, as do unlisted types: the decimal 1.5m becomes the text "1.5",
            // with a point in any culture.
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
