using System.Text.Json;

namespace Railwright.Game.Social;

/// <summary>Graph answers into the game's records, by field name; an answer that is not such a record reads as an empty one, with one log line.</summary>
internal static class GraphJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 16, RespectNullableAnnotations = true };

    public static T Read<T>(string raw, string what)
        where T : class, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(raw, Options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.LogWarning($"Facebook: the {what} cannot be read ({e.GetType().Name}); it is taken as empty");
            return new T();
        }
    }

    /// <summary>The text of <paramref name="key"/> in a top-level object, or "" when it is missing or not a text.</summary>
    public static string Text(string raw, string key) => Text(raw, key, null);

    /// <summary>The text of <paramref name="key"/> inside the object <paramref name="parent"/> (or at the top with none), or "".</summary>
    public static string Text(string raw, string key, string? parent)
    {
        try
        {
            using var document = JsonDocument.Parse(raw);
            var element = document.RootElement;
            if (parent is not null && (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(parent, out element)))
                return "";
            return element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()! : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
