using System.Text.Json;

namespace Railwright.Game.Services;

/// <summary>
/// Reads the maker's configuration records from their JSON text: keys by exact field name, enumerations
/// as their numbers, a key left out keeps the record's default, unknown keys are skipped. A text that is
/// not such a record (bad JSON, a wrong type, a null where a record or text belongs) reads as absent
/// with the reason, so the caller can take its fallback.
/// </summary>
public static class ServerRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>The record in <paramref name="json"/>, or null with <paramref name="problem"/> saying why not.</summary>
    public static T? Read<T>(string json, out string? problem)
        where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, Options);
            problem = record is null ? "the text is null, not a record" : null;
            return record;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
