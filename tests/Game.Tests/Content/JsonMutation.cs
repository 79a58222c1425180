using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Railwright.Game.Tests.Content;

/// <summary>What one mutation does to the value it lands on.</summary>
public enum MutationKind
{
    Null,
    OddNumber,
    Scaled,
    LongText,
    ShortText,
    Removed,
    Duplicated,
    RandomJson,
    AddedField,
    Truncated,
}

/// <summary>
/// One change to a content file: <see cref="kind"/> applied to the <see cref="target"/>th value in document
/// order (the root is the 0th), with <see cref="pick"/> and <see cref="amount"/> choosing what it puts there.
/// </summary>
public sealed record JsonMutation(MutationKind kind, int target, int pick, double amount)
{
    /// <summary>Numbers that sit on or past the edges: zero, tiny, huge, the ends of int and float, and raw texts no reader should take.</summary>
    private static readonly string[] OddNumbers =
    [
        "0", "-0", "-1", "1", "0.001", "1e-30", "1e-45", "59.9", "60", "180", "181", "255", "999999999", "2147483647",
        "2147483648", "-2147483648", "1e9", "1e15", "3.4e38", "3.5e38", "1e308", "-1e308", "1e400", "NaN", "Infinity",
        "-Infinity", "1.5", "-600", "0.06", "0.0600001", "12000", "30000", "30001", "10000", "10000.5", "7200", "7201", "12",
        "20", "40", "100", "300", "400", "600", "2000",
    ];

    private static readonly string[] ShortTexts =
    [
        "", " ", "left", "right", "left, right", "Brake", "Turn", "Swipe", "turn", "HornXP", "diesel, electric", "1", "#", "#gggggg",
        "#ABCDEF", "\u00e9t\u00e9", "\t\n", "Level1", "Track", "GameManager", "null", "\ud83d\ude82",
    ];

    /// <summary>Names of real fields, so an added one is often taken and changes what the builder is asked to do.</summary>
    private static readonly string[] FieldNames =
    [
        "lengthM", "radiusM", "degrees", "grade", "atM", "fromM", "toM", "everyM", "name", "side", "passengers", "figures",
        "zoneLengthM", "platformLengthM", "wrong", "limit", "cars", "approachM", "hornLengthM", "activatorM", "crossingGapM",
        "aiStartM", "lineBeyondM", "secondTrain", "extraTracks", "spurRadiusM", "spurDegrees", "spurLengthM", "defaultLeft",
        "route", "offsetM", "speed", "startM", "timeS", "help", "hint", "cameraAtM", "disable", "enable", "seed",
        "treesPerKm", "buildingsPerStation", "hillsM", "turbidity", "blurb", "coaches", "maxSpeed", "shape", "price", "unknownField",
    ];

    // Values moved near their old ones are the most often taken, and a taken file is what the builder then meets.
    private static readonly Gen<MutationKind> Kinds = Gen.Frequency(
        (6, Gen.Const(MutationKind.Scaled)), (2, Gen.Const(MutationKind.OddNumber)), (2, Gen.Const(MutationKind.Removed)),
        (2, Gen.Const(MutationKind.Duplicated)), (2, Gen.Const(MutationKind.AddedField)), (1, Gen.Const(MutationKind.Null)),
        (1, Gen.Const(MutationKind.LongText)), (1, Gen.Const(MutationKind.ShortText)), (1, Gen.Const(MutationKind.RandomJson)),
        (1, Gen.Const(MutationKind.Truncated)));

    public static Gen<JsonMutation> Any { get; } =
        Gen.Select(Kinds, Gen.Int[0, 100_000], Gen.Int[0, 1_000], Gen.Double[-3, 12])
            .Select((kind, target, pick, amount) => new JsonMutation(kind, target, pick, amount));

    /// <summary>One to three mutations of one of <paramref name="bases"/>: the file's index and the changes.</summary>
    public static Gen<(int file, JsonMutation[] changes)> Of(int bases) =>
        Gen.Select(Gen.Int[0, bases - 1], Any.Array[1, 3]);

    /// <summary>The text of <paramref name="original"/> with <paramref name="changes"/> made, one after another.</summary>
    public static string Apply(string original, JsonMutation[] changes)
    {
        var text = original;
        foreach (var change in changes)
            text = change.Apply(text);
        return text;
    }

    public override string ToString() => $"{kind} at value {target} (pick {pick}, amount {amount.ToString("0.###", CultureInfo.InvariantCulture)})";

    private string Apply(string text)
    {
        if (kind == MutationKind.Truncated)
            return text[..(int)((long)target * text.Length / 100_001)];
        var raw = new List<(string sentinel, string text)>();
        string mutated;
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            mutated = Mutate(new Holder(root), raw) ?? "null";
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // A text that an earlier change made unreadable as a tree (a field written twice) stays as it is.
            return text;
        }
        foreach (var (sentinel, replacement) in raw)
            mutated = mutated.Replace($"\"{sentinel}\"", replacement, StringComparison.Ordinal);
        return mutated;
    }

    /// <summary>Mutates the chosen value under <paramref name="holder"/> and returns the whole text again.</summary>
    private string? Mutate(Holder holder, List<(string, string)> raw)
    {
        var places = new List<Place> { new(holder, 0, null) };
        Collect(holder.root, places);
        var place = places[target % places.Count];
        var value = place.value;
        switch (kind)
        {
            case MutationKind.Null:
                place.Set(null);
                break;
            case MutationKind.OddNumber:
                place.Set(Raw(OddNumbers[pick % OddNumbers.Length], raw));
                break;
            case MutationKind.Scaled:
                place.Set(value is JsonValue v && v.TryGetValue<double>(out var number) ? Raw(Scale(number), raw) : Raw(Scale(pick), raw));
                break;
            case MutationKind.LongText:
                place.Set(new string((char)('a' + pick % 26), LongLength()));
                break;
            case MutationKind.ShortText:
                place.Set(ShortTexts[pick % ShortTexts.Length]);
                break;
            case MutationKind.Removed:
                place.Remove();
                break;
            case MutationKind.Duplicated:
                place.Duplicate(raw);
                break;
            case MutationKind.RandomJson:
                place.Set(RandomJson(new Random(pick), depth: 0));
                break;
            case MutationKind.AddedField:
                if (value is JsonObject target)
                    target[FieldNames[pick % FieldNames.Length]] = Raw(Scale(pick), raw);
                else
                    place.Set(RandomJson(new Random(pick), depth: 0));
                break;
        }
        return holder.root?.ToJsonString();
    }

    private int LongLength() => pick % 4 switch
    {
        0 => 25 + pick % 20,
        1 => 200 + pick,
        2 => 10_000,
        _ => 100_000,
    };

    // Mostly a nearby value, sometimes far off: near ones are what the loader takes and the builder then meets.
    private string Scale(double number)
    {
        var scaled = (pick % 5) switch
        {
            0 => number * amount,
            1 => number + amount * 100,
            2 => number * Math.Pow(10, amount),
            3 => -number,
            _ => Math.Round(number * (1 + amount / 10)),
        };
        return double.IsFinite(scaled) ? scaled.ToString("R", CultureInfo.InvariantCulture) : "1e308";
    }

    private static JsonNode Raw(string text, List<(string, string)> raw)
    {
        var sentinel = $"@@raw{raw.Count}@@";
        raw.Add((sentinel, text));
        return JsonValue.Create(sentinel);
    }

    private static JsonNode? RandomJson(Random random, int depth) => random.Next(depth > 2 ? 4 : 7) switch
    {
        0 => null,
        1 => JsonValue.Create(random.Next(2) == 0),
        2 => JsonValue.Create(random.NextDouble() * Math.Pow(10, random.Next(-3, 12))),
        3 => JsonValue.Create(new string('x', random.Next(0, 50))),
        4 => new JsonArray([.. Enumerable.Range(0, random.Next(4)).Select(_ => RandomJson(random, depth + 1))]),
        _ => new JsonObject(Enumerable.Range(0, random.Next(4)).Select(i =>
            KeyValuePair.Create(FieldNames[random.Next(FieldNames.Length)] + (i > 0 ? i.ToString(CultureInfo.InvariantCulture) : ""), RandomJson(random, depth + 1)))),
    };

    private static void Collect(JsonNode? node, List<Place> places)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, child) in obj.ToArray())
                {
                    places.Add(new(obj, 0, key));
                    Collect(child, places);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    places.Add(new(array, i, null));
                    Collect(array[i], places);
                }
                break;
        }
    }

    /// <summary>The document's root, so that the root itself can be replaced.</summary>
    private sealed class Holder(JsonNode? root)
    {
        public JsonNode? root = root;
    }

    /// <summary>Where a value stands: a field of an object, an element of an array, or the root.</summary>
    private sealed record Place(object parent, int index, string? key)
    {
        public JsonNode? value => parent switch
        {
            JsonObject obj => obj[key!],
            JsonArray array => array[index],
            _ => ((Holder)parent).root,
        };

        public void Set(JsonNode? node)
        {
            switch (parent)
            {
                case JsonObject obj:
                    obj[key!] = node;
                    break;
                case JsonArray array:
                    array[index] = node;
                    break;
                default:
                    ((Holder)parent).root = node;
                    break;
            }
        }

        public void Remove()
        {
            switch (parent)
            {
                case JsonObject obj:
                    obj.Remove(key!);
                    break;
                case JsonArray array:
                    array.RemoveAt(index);
                    break;
                default:
                    ((Holder)parent).root = new JsonObject();
                    break;
            }
        }

        /// <summary>A second copy of the value beside it: a repeated element, or the same field written twice.</summary>
        public void Duplicate(List<(string, string)> raw)
        {
            switch (parent)
            {
                case JsonObject obj:
                    var sentinel = $"@@raw{raw.Count}@@";
                    raw.Add(($"{sentinel}", JsonSerializer.Serialize(key)));
                    obj[sentinel] = obj[key!]?.DeepClone();
                    break;
                case JsonArray array:
                    array.Insert(index, array[index]?.DeepClone());
                    break;
            }
        }
    }
}
