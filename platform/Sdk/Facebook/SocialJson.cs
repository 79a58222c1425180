using System.Text.Json;

namespace Railwright.Platform.Sdk;

/// <summary>Small readers of the social service's answers; text that is not what they expect gives nothing, never an exception.</summary>
internal static class SocialJson
{
    public static List<string> Names(string text) => Strings(text, "data", "name");

    /// <summary>The text at <paramref name="name"/> of a top-level object, or null.</summary>
    public static string? Text(string json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(name, out var value)
                && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The texts at <paramref name="field"/> of the objects in the list <paramref name="list"/>.</summary>
    public static List<string> Strings(string json, string list, string field)
    {
        var found = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(list, out var items)
                || items.ValueKind != JsonValueKind.Array)
                return found;
            foreach (var item in items.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String)
                    found.Add(value.GetString()!);
            }
        }
        catch (JsonException)
        {
        }
        return found;
    }
}
