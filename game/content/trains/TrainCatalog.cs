/*
 * Loads the list of trains from JSON and gives them out by number. The first use of All runs Load
 * and keeps the result, and Get picks from that list by position. Load and Parse both pass
 * Problems to ContentJson as the check on the parsed array. That check ties each train's number to
 * its place and its colours to the form ParseColor can read, so both lookups rest on it.
 */
using System.Globalization;

namespace Railwright.Game.Content;

/// <summary>The list of trains, read once from "trains.json" beside the level files and checked.</summary>
public static class TrainCatalog
{
    public const int TrainCount = 6;

    /// <summary>A name fits the train card's title line and the selection's buttons.</summary>
    public const int MaxNameLength = 24;

    public const int MaxBlurbLength = 200;

    /// <summary>What the cash counter shows in full.</summary>
    public const int MaxPrice = 1_000_000;

    /// <summary>
    /// Stays null until a load succeeds: if Load throws, nothing is kept and the next use of All
    /// tries again.
    /// </summary>
    private static IReadOnlyList<TrainDefinition>? loaded;

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "content", "data", "trains.json");

    /// <summary>The six trains in order of their numbers.</summary>
    public static IReadOnlyList<TrainDefinition> All => loaded ??= Load(FilePath);

    /// <summary>The train with this number (1 to 6).</summary>
    public static TrainDefinition Get(int number) => All[Math.Clamp(number, 1, TrainCount) - 1];

    /// <summary>
    /// Reads anew at each call and leaves the kept list alone; only All fills it.
    /// </summary>
    public static IReadOnlyList<TrainDefinition> Load(string path) => ContentJson.Load<TrainDefinition[]>(path, Problems);

    public static IReadOnlyList<TrainDefinition> Parse(string json, string file) => ContentJson.Parse<TrainDefinition[]>(json, file, Problems);

    /// <summary>Parses "#rrggbb" into a colour.</summary>
    public static Platform.Maths.Color ParseColor(string hex) =>
        Platform.Maths.Color.FromBytes(Channel(hex, 1), Channel(hex, 3), Channel(hex, 5));

    /// <summary>
    /// Reads the two hex digits starting at the given index: "#3a7bd5" gives 58, 123 and 213 from
    /// indexes 1, 3 and 5. Other characters there make the parse throw.
    /// </summary>
    private static byte Channel(string hex, int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static IReadOnlyList<string> Problems(TrainDefinition[] trains)
    {
        var problems = new List<string>();
        // A wrong count is reported alone, before any entry is looked at. Get clamps to
        // TrainCount, so its index needs exactly that many entries.
        if (trains.Length != TrainCount)
            return [$"the list holds {trains.Length} trains; the game has {TrainCount}"];
        for (var i = 0; i < trains.Length; i++)
        {
            var train = trains[i];
            // Counts from zero, so "[0]" in a message is train number 1.
            var field = $"[{i}]";
            if (string.IsNullOrWhiteSpace(train.name) || train.name.Length > MaxNameLength)
                problems.Add($"{field}.name: \"{Shortened(train.name)}\" must be 1 to {MaxNameLength} characters, not blank");
            if (train.blurb.Length > MaxBlurbLength)
                problems.Add($"{field}.blurb: is {train.blurb.Length} characters long; {MaxBlurbLength} at most, one line on the train's card");
            // An enum can hold a number without a name, such as 6 here.
            if (!Enum.IsDefined(train.shape))
                problems.Add($"{field}.shape: \"{train.shape}\" is not one shape; give one of {string.Join(", ", Enum.GetNames<TrainShape>())}");
            if (train.number != i + 1)
                problems.Add($"{field}.number: {train.number} should be {i + 1}: trains are listed in order of their numbers");
            // Written as "not within" so that NaN, which fails both comparisons, is reported too.
            if (train.maxSpeed is not (>= 20f and <= 400f))
                problems.Add($"{field}.maxSpeed: {train.maxSpeed} must be from 20 to 400 speed units");
            if (train.price is < 0 or > MaxPrice)
                problems.Add($"{field}.price: {train.price} must be from 0 to {MaxPrice}");
            if (train.coaches is < 1 or > 6)
                problems.Add($"{field}.coaches: {train.coaches} must be from 1 to 6");
            foreach (var (name, value) in new[] { ("bodyColor", train.bodyColor), ("trimColor", train.trimColor) })
            {
                if (!IsHexColor(value))
                    problems.Add($"{field}.{name}: \"{Shortened(value)}\" is not a colour like \"#3a7bd5\"");
            }
        }
        return problems;
    }

    /// <summary>A text quoted in a problem, cut short so that a runaway value does not flood the log.</summary>
    private static string Shortened(string text) => text.Length <= 40 ? text : $"{text[..40]}…";

    /// <summary>
    /// The length is tested first, so an empty text never reaches the index.
    /// </summary>
    private static bool IsHexColor(string value) =>
        value.Length == 7 && value[0] == '#' && value.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF") is false;
}
