/*
 * Checks the textures TextureBuilder generates by reading single pixels back and comparing them
 * with values worked out by hand. BySeed holds one sample call per texture kind for the
 * repeatability test, and the other tests build their own textures to check pattern, colour range,
 * tiling, alpha and wrap mode. InvalidTextures lists calls that must be refused, each with the
 * name of the argument at fault.
 */
namespace Railwright.Platform.Tests.Render;

public sealed class TextureBuilderTests
{
    private static readonly Color Grass = new(0.2f, 0.6f, 0.1f);
    private static readonly Color Soil = new(0.4f, 0.3f, 0.1f);

    /// <summary>
    /// Every entry takes a seed so that one test can drive them all, but only the noise uses it. A
    /// kind added here is picked up by Names and tested without further change.
    /// </summary>
    private static readonly Dictionary<string, Func<int, Texture2D>> BySeed = new()
    {
        ["solid"] = _ => TextureBuilder.Solid(Grass, 4),
        ["checker"] = _ => TextureBuilder.Checker(16, 4, Grass, Soil),
        ["noise"] = seed => TextureBuilder.Noise(32, seed, Grass, Soil),
        ["gradient"] = _ => TextureBuilder.VerticalGradient(16, Grass, Soil, 2),
        ["stripes"] = _ => TextureBuilder.Stripes(8, 32, 8, 3, Soil, Grass),
        ["circle"] = _ => TextureBuilder.Circle(24, Grass),
        ["rounded rect"] = _ => TextureBuilder.RoundedRect(40, 20, 6f, Grass),
    };

    public static TheoryData<string> Names() => [.. BySeed.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_same_arguments_give_the_same_pixels(string texture)
    {
        var make = BySeed[texture];

        // The texture is built twice, so state carried over from one call to the next would show
        // as a difference.
        Assert.Equal(make(7).GetPixels().ToArray(), make(7).GetPixels().ToArray());
    }

    [Fact]
    public void Noise_changes_with_the_seed_and_stays_between_its_two_colours()
    {
        var first = TextureBuilder.Noise(32, 1, Grass, Soil).GetPixels().ToArray();
        var second = TextureBuilder.Noise(32, 2, Grass, Soil).GetPixels().ToArray();

        Assert.NotEqual(first, second);
        var (low, high) = (Grass.ToColor32(), Soil.ToColor32());
        // The names fit the red channel, where grass is the lower at 0.2 against 0.4. In green,
        // grass is the higher at 0.6 against 0.3, so the bounds are swapped here.
        Assert.All(first, p => Assert.InRange(p.g, high.g, low.g));
        Assert.All(first, p => Assert.InRange(p.r, low.r, high.r));
        // A flat texture would pass both range checks, so this asks for more than 8 of the 52 red
        // levels between 51 and 102.
        Assert.True(first.Select(p => p.r).Distinct().Count() > 8, "Noise should vary across the texture.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Noise_tiles_with_no_larger_step_across_the_seam_than_inside(bool acrossRows)
    {
        const int size = 64;
        var noise = TextureBuilder.Noise(size, 11, Color.black, Color.white);
        // Swaps the coordinates when the seam between last and first row is tested, so the loops
        // below serve both directions.
        int At(int along, int across) => acrossRows ? noise.GetPixel(across, along).r : noise.GetPixel(along, across).r;

        // Black to white noise makes the red channel the full noise value. The largest step
        // between neighbours inside sets the limit, and the step from the last pixel back to the
        // first may not exceed it, since those two become neighbours when the texture repeats.
        var inside = 0;
        var seam = 0;
        for (var across = 0; across < size; across++)
        {
            for (var along = 1; along < size; along++)
                inside = Math.Max(inside, Math.Abs(At(along, across) - At(along - 1, across)));
            seam = Math.Max(seam, Math.Abs(At(0, across) - At(size - 1, across)));
        }
        Assert.InRange(seam, 0, inside);
    }

    /// <summary>
    /// A cell has the first colour when x / 4 + y / 4, in whole numbers, is even. Pixel (6, 5)
    /// gives 1 + 1 = 2 and is first, while (7, 9) gives 1 + 2 = 3 and is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 0, false)]
    [InlineData(15, 0, false)]
    [InlineData(0, 15, false)]
    [InlineData(15, 15, true)]
    [InlineData(7, 9, false)]
    [InlineData(6, 5, true)]
    public void Checker_cells_alternate_from_the_top_left(int x, int y, bool first)
    {
        var checker = TextureBuilder.Checker(16, 4, Grass, Soil);

        Assert.Equal((first ? Grass : Soil).ToColor32(), checker.GetPixel(x, y));
    }

    /// <summary>
    /// With period 8 and thickness 3, a row belongs to a stripe when y mod 8 is below 3: row 8
    /// gives 0 and does, row 31 gives 7 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(31, false)]
    public void Stripes_repeat_every_period_from_the_top(int y, bool stripe)
    {
        var stripes = TextureBuilder.Stripes(8, 32, 8, 3, Soil, Grass);
        // Width and height are swapped as well as the direction, so pixel (y, x) here must equal
        // pixel (x, y) of the other texture.
        var turned = TextureBuilder.Stripes(32, 8, 8, 3, Soil, Grass, vertical: true);

        var expected = (stripe ? Soil : Grass).ToColor32();
        Assert.All(Enumerable.Range(0, 8), x => Assert.Equal(expected, stripes.GetPixel(x, y)));
        Assert.All(Enumerable.Range(0, 8), x => Assert.Equal(expected, turned.GetPixel(y, x)));
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_in_row_zero_to_the_bottom_colour_in_the_last_row()
    {
        var gradient = TextureBuilder.VerticalGradient(5, Color.white, Color.black, 3);

        // Row y holds 255 * (1 - y / 4), rounded to the nearest whole number: 191.25 becomes 191,
        // 127.5 becomes 128 and 63.75 becomes 64.
        Assert.Equal([255, 191, 128, 64, 0], Enumerable.Range(0, 5).Select(y => (int)gradient.GetPixel(2, y).r));
        Assert.False(gradient.repeat);
    }

    [Fact]
    public void A_disc_is_opaque_in_the_middle_clear_in_the_corners_and_soft_at_its_rim()
    {
        var disc = TextureBuilder.Circle(32, Grass);

        Assert.Equal(Grass.ToColor32(), disc.GetPixel(16, 16));
        // Clear pixels keep the disc's red, green and blue and lose only their alpha.
        Assert.Equal(Grass.ToColor32() with { a = 0 }, disc.GetPixel(0, 0));
        Assert.Equal(0, disc.GetPixel(31, 31).a);
        Assert.Equal(255, disc.GetPixel(1, 16).a);
        // Off the axes the rim crosses pixels part way.
        Assert.Contains(disc.GetPixels().ToArray(), p => p.a is > 0 and < 255);
        Assert.False(disc.repeat);
    }

    /// <summary>
    /// The corner arcs have radius 6, the top left one centred at (6, 6). The middle of pixel (0,
    /// 1) lies about 7.1 from there and is cut, that of (3, 3) about 3.5 and is kept. Pixels (0,
    /// 10) and (20, 0) touch the edge between corners and stay opaque.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 255)]
    [InlineData(0, 10, 255)]
    [InlineData(20, 0, 255)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(39, 19, 0)]
    [InlineData(3, 3, 255)]
    public void A_rounded_rectangle_cuts_only_its_corners(int x, int y, int alpha)
    {
        var panel = TextureBuilder.RoundedRect(40, 20, 6f, Grass);

        Assert.Equal(alpha, panel.GetPixel(x, y).a);
    }

    /// <summary>
    /// A stripe may not be thicker than its period, hence 5 against 4. The name is compared too, so
    /// a zero-sized circle has to be reported as "width".
    /// </summary>
    public static TheoryData<string, Action> InvalidTextures() => new()
    {
        { "cell", () => TextureBuilder.Checker(8, 0, Grass, Soil) },
        { "cells", () => TextureBuilder.Noise(8, 1, Grass, Soil, cells: 0) },
        { "octaves", () => TextureBuilder.Noise(8, 1, Grass, Soil, octaves: 0) },
        { "period", () => TextureBuilder.Stripes(8, 8, 0, 0, Grass, Soil) },
        { "thickness", () => TextureBuilder.Stripes(8, 8, 4, 5, Grass, Soil) },
        { "width", () => TextureBuilder.Circle(0, Grass) },
    };

    [Theory]
    [MemberData(nameof(InvalidTextures))]
    public void Textures_that_cannot_be_made_are_refused_naming_the_argument(string argument, Action make) =>
        Assert.Throws<ArgumentOutOfRangeException>(argument, make);
}
