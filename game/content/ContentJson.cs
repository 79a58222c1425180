using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railwright.Game.Content;

/// <summary>How the content files are read: comments and trailing commas allowed, unknown fields and numeric enums refused, so a typo is an error and not a silent default.</summary>
internal static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };
}
