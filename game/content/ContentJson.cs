using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Railwright.Game.Content;

/// <summary>
/// Reads the content files: comments and trailing commas allowed, unknown fields, fields written twice and
/// numeric enums refused, so a typo is an error and not a silent default; every problem names the file and the field.
/// A <c>null</c> is refused wherever the type has no room for one, before anything reads the values; an
/// enum is one of its names exactly, never a number nor a list of names.
/// </summary>
internal static class ContentJson
{
    /// <summary>A content file is a few kilobytes; anything near this is not one, and is refused unread.</summary>
    public const int MaxChars = 1 << 20;

    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Converters = { new ExactEnumConverter() },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T Load<T>(string path, Func<T, IReadOnlyList<string>> problems)
    {
        var file = Path.GetFileName(path);
        if (!File.Exists(path))
            throw new LevelFormatException(file, [$"the file is missing (looked in {Path.GetDirectoryName(path)})"]);
        if (new FileInfo(path).Length > MaxChars)
            throw new LevelFormatException(file, [TooLong]);
        return Parse(File.ReadAllText(path), file, problems);
    }

    /// <summary>Reads <paramref name="json"/> and checks it with <paramref name="problems"/>; any fault is a <see cref="LevelFormatException"/>.</summary>
    public static T Parse<T>(string json, string file, Func<T, IReadOnlyList<string>> problems)
    {
        if (json.Length > MaxChars)
            throw new LevelFormatException(file, [TooLong]);
        var value = Read<T>(json, file);
        if (value is null)
            throw new LevelFormatException(file, ["the file holds nothing"]);
        var found = problems(value);
        if (found.Count > 0)
            throw new LevelFormatException(file, found);
        return value;
    }

    private static T? Read<T>(string json, string file)
    {
        List<string> nulls;
        try
        {
            nulls = Nulls(json, typeof(T));
            if (nulls.Count == 0)
                return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(file, [Describe(e)]);
        }
        throw new LevelFormatException(file, nulls);
    }

    private static string TooLong => $"the file is longer than {MaxChars} characters; a content file is a few kilobytes";

    /// <summary>Every <c>null</c> in <paramref name="json"/> that its field or list cannot hold, by its path.</summary>
    private static List<string> Nulls(string json, Type type)
    {
        using var document = JsonDocument.Parse(json, DocumentOptions);
        var found = new List<string>();
        if (document.RootElement.ValueKind != JsonValueKind.Null)
            FindNulls(document.RootElement, Options.GetTypeInfo(type), string.Empty, found);
        return found;
    }

    private static void FindNulls(JsonElement element, JsonTypeInfo type, string path, List<string> found)
    {
        if (type.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in element.EnumerateObject())
            {
                if (type.Properties.FirstOrDefault(p => p.Name == field.Name) is not { } property)
                    continue;
                var refusal = property.IsSetNullable ? null : property.IsRequired ? "give a value" : "give a value or leave the field out";
                FindNulls(field.Value, property.PropertyType, refusal, Join(path, field.Name), found);
            }
        }
        else if (type.Kind == JsonTypeInfoKind.Enumerable && element.ValueKind == JsonValueKind.Array && type.ElementType is { } item)
        {
            var i = 0;
            foreach (var value in element.EnumerateArray())
                FindNulls(value, item, Nullable.GetUnderlyingType(item) is null ? "give an entry or take it out of the list" : null, $"{path}[{i++}]", found);
        }
    }

    /// <summary>Checks one value; <paramref name="refusal"/> is what to do instead of a null, or null where one is allowed.</summary>
    private static void FindNulls(JsonElement value, Type type, string? refusal, string path, List<string> found)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (refusal is not null)
                found.Add($"{path}: is null; {refusal}");
            return;
        }
        FindNulls(value, Options.GetTypeInfo(type), path, found);
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static string Describe(JsonException e)
    {
        var at = e.Path?.TrimStart('$', '.') ?? string.Empty;
        var missing = MissingFields(e.Message);
        if (missing.Length > 0)
            return string.Join("; ", missing.Select(name => $"{Join(at, name)}: is missing"));
        var where = at.Length > 0 ? at : "the file";
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : string.Empty;
        return $"{where}{line}: {FirstSentence(e.Message)}";
    }

    // The reader names absent required fields in quotes after this phrase.
    private static string[] MissingFields(string message)
    {
        const string phrase = "missing required properties including:";
        var at = message.IndexOf(phrase, StringComparison.Ordinal);
        if (at < 0)
            return [];
        return message[(at + phrase.Length)..].Split('\'', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Trim())
            .Where(part => part.Length > 0 && part != "," && part != ".")
            .ToArray();
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }

    private sealed class ExactEnumConverter : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Exact<>).MakeGenericType(typeToConvert))!;

        private sealed class Exact<TEnum> : JsonConverter<TEnum>
            where TEnum : struct, Enum
        {
            private static readonly string[] Names = Enum.GetNames<TEnum>();

            public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            {
                var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                if (text is null || !Names.Contains(text, StringComparer.Ordinal))
                    throw new JsonException($"must be one of {string.Join(", ", Names)}");
                return Enum.Parse<TEnum>(text);
            }

            public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
                writer.WriteStringValue(value.ToString());
        }
    }
}
