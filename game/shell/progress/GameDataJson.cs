using System.Text.Json;

namespace Railwright.Game.Shell;

/// <summary>The JSON form of <see cref="GameData"/>: one flat object, the fields as members in their declared order.</summary>
public static class GameDataJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return JsonSerializer.Serialize(data, Options);
    }

    /// <summary>Rebuilds a record; a missing or null list becomes an empty one.</summary>
    /// <exception cref="JsonException">The text is not a GameData object.</exception>
    public static GameData FromJson(string json)
    {
        var data = JsonSerializer.Deserialize<GameData>(json, Options)
            ?? throw new JsonException("The game data is null.");
        data.miniMoregames ??= [];
        return data;
    }
}
