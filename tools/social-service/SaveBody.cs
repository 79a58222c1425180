namespace Railwright.SocialService;

/// <summary>A saved game on the wire: the bytes as base64 beside the metadata.</summary>
internal sealed class SaveBody
{
    public string? name { get; set; }
    public string? data { get; set; }
    public string? description { get; set; }

    /// <summary>The version the writer read; a write over a newer copy is a conflict.</summary>
    public long version { get; set; }

    public string? modified { get; set; }

    public static SaveBody Of(SavedGame save) => new()
    {
        name = save.name,
        data = Convert.ToBase64String(save.data),
        description = save.description,
        version = save.version,
        modified = save.modified,
    };

    public byte[]? Bytes()
    {
        if (data is null)
            return null;
        var buffer = new byte[data.Length];
        return Convert.TryFromBase64String(data, buffer, out var length) ? buffer[..length] : null;
    }
}
