/*
 * Checks the shipped train list and the refusal of broken ones. The good list is read through
 * TrainCatalog.All, while the bad ones are made by replacing a piece of the shipped file's text
 * and handing it to TrainCatalog.Parse. The rows therefore depend on the exact wording and spacing
 * of that file.
 */
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Content;

public sealed class TrainCatalogTests
{
    [Fact]
    public void The_shipped_list_has_six_trains_getting_faster_with_the_small_ones_first()
    {
        var trains = TrainCatalog.All;
        Assert.Equal([1, 2, 3, 4, 5, 6], trains.Select(t => t.number));
        // The sort is stable, so two trains of equal speed would still pass; only a drop in speed
        // fails.
        Assert.Equal(trains.OrderBy(t => t.maxSpeed).Select(t => t.number), trains.Select(t => t.number));
        Assert.Equal(Color(0xc8, 0x32, 0x2a), TrainCatalog.ParseColor(trains[0].bodyColor));
    }

    private static Platform.Maths.Color Color(byte r, byte g, byte b) => Platform.Maths.Color.FromBytes(r, g, b);

    [Theory]
    [InlineData("\"number\": 1,", "\"number\": 7,", "[0].number")]
    [InlineData("\"coaches\": 2,", "\"coaches\": 9,", "[0].coaches")]
    [InlineData("\"#c8322a\"", "\"red\"", "[0].bodyColor")]
    [InlineData("\"shape\": \"shunter\"", "\"shape\": \"tram\"", "[0].shape")]
    [InlineData("\"shape\": \"shunter\"", "\"shape\": \"diesel, electric\"", "[0].shape")]
    [InlineData("\"#c8322a\"", "null", "[0].bodyColor")]
    [InlineData("[\n", "[ null,\n", "[0]")]
    [InlineData("\"name\": \"Sparrow\"", "\"name\": null", "[0].name")]
    [InlineData("\"name\": \"Sparrow\"", "\"name\": \"   \"", "[0].name")]
    [InlineData("\"name\": \"Sparrow\"", "\"name\": \"Sparrow Sparrow Sparrow Sparrow\"", "[0].name")]
    [InlineData("\"blurb\": \"A sturdy", "\"blurb\": null, \"x\": \"", "[0].blurb")]
    [InlineData("\"price\": 50000", "\"price\": 2000000000", "[5].price")]
    [InlineData("\"maxSpeed\": 60", "\"maxSpeed\": null", "[0].maxSpeed")]
    public void A_bad_train_is_refused_with_the_field_named(string from, string to, string field)
    {
        // A piece that is not found leaves the text valid, nothing is thrown and the test fails,
        // so edits to the shipped file may need matching edits in the rows. The blurb row closes
        // the value as null and moves the rest of the sentence into an extra key, which keeps the
        // JSON well formed.
        var json = File.ReadAllText(TrainCatalog.FilePath).Replace(from, to, StringComparison.Ordinal);
        var error = Assert.Throws<LevelFormatException>(() => TrainCatalog.Parse(json, "trains.json"));
        Assert.Contains(error.problems, p => p.StartsWith(field, StringComparison.Ordinal));
    }
}
