/*
 * Composes posters and icons from Canvas shapes, painting back to front so that later shapes cover
 * earlier ones. Poster lays down the landscape, then the locomotive, title, tagline and an
 * optional button; Icon is a smaller scene with the locomotive seen from the front. The trains and
 * the button are measured in a unit derived from the picture's size, so one layout serves both
 * orientations.
 */
namespace Railwright.MakerService.Pictures;

/// <summary>Flat railway posters: sky, sun, hills, rails, a locomotive and the game's title.</summary>
internal static class PosterArt
{
    private static readonly Colour White = Colour.Hex(0xFFFFFF);
    private static readonly Colour Ink = Colour.Hex(0x1B1F2A);
    private static readonly Colour Steel = Colour.Hex(0x8A8F99);

    public static Canvas Poster(PosterTheme theme, int width, int height, string? callToAction = null)
    {
        var canvas = new Canvas(width, height);
        var horizon = height * 62 / 100;
        Landscape(canvas, theme, horizon);
        // At 1280 by 800 the unit is 8, the horizon 496, the rail 576 and the locomotive's own
        // unit 12. The shorter side must be at least 100: a unit of zero would leave the sleeper
        // loop in Locomotive without a step.
        var unit = Math.Min(width, height) / 100;
        Locomotive(canvas, theme, width / 2, horizon + unit * 10, unit * 3 / 2);

        var titleCell = canvas.CellToFit(theme.Title, unit * 5 / 2);
        var titleTop = height / 10;
        canvas.ShadowedText(theme.Title, width / 2, titleTop, titleCell, White, Ink);
        // The tagline is not fitted to the width itself but takes half the title's cell, at least
        // 1. With a title cell of 20 it starts 180 pixels below the title's top.
        var taglineCell = Math.Max(titleCell / 2, 1);
        canvas.ShadowedText(theme.Tagline, width / 2, titleTop + titleCell * 9, taglineCell, theme.Accent, Ink);
        if (callToAction is not null)
            Button(canvas, callToAction, width / 2, height - unit * 16, unit, theme.Accent);
        return canvas;
    }

    public static Canvas Icon(PosterTheme theme, int size)
    {
        var canvas = new Canvas(size, size);
        canvas.VerticalGradient(0, size, theme.SkyTop, theme.SkyBottom);
        canvas.Rect(0, size * 3 / 4, size, size / 4, theme.Ground);
        // For size 192 the unit is 4, the ground starts at 144 and the monogram's cell is 6.
        var unit = size / 40;
        LocomotiveFront(canvas, theme, size / 2, size * 3 / 4, unit);
        canvas.ShadowedText(theme.Monogram, size / 2, unit * 2, unit * 3 / 2, White, Ink);
        return canvas;
    }

    private static void Landscape(Canvas canvas, PosterTheme theme, int horizon)
    {
        var width = canvas.Width;
        canvas.VerticalGradient(0, horizon, theme.SkyTop, theme.SkyBottom);
        canvas.Disc(width * 4 / 5, horizon * 5 / 6, Math.Min(width, canvas.Height) / 10, theme.Accent.Mix(White, 0.35f));
        var hills = theme.Ground.Mix(theme.SkyBottom, 0.45f);
        // Centres lie at 1/8, 3/8, 5/8 and 7/8 of the width. At 1280 by 800 a hill has radius 256
        // around y 624, so its top is at 368 and the last one hides the sun's lower part.
        for (var i = 0; i < 4; i++)
            canvas.Disc(width * (2 * i + 1) / 8, horizon + width / 10, width / 5, hills);
        // Must come after the hills, because it paints over the parts of their discs that lie
        // below the horizon.
        canvas.VerticalGradient(horizon, canvas.Height, theme.Ground, theme.Ground.Mix(Ink, 0.4f));
    }

    /// <summary>A side view of a diesel locomotive standing on a short length of track.</summary>
    private static void Locomotive(Canvas canvas, PosterTheme theme, int centreX, int railTop, int unit)
    {
        for (var x = 0; x < canvas.Width; x += unit * 6)
            canvas.Rect(x, railTop + unit, unit * 3, unit, theme.Ground.Mix(Ink, 0.6f));
        canvas.Rect(0, railTop, canvas.Width, unit, Steel);

        var length = unit * 44;
        var left = centreX - length / 2;
        var wheelRadius = unit * 3;
        // The wheel centres lie on this line, so the wheels reach up over the body and down to the
        // rail.
        var bodyBottom = railTop - wheelRadius;
        canvas.Rect(left, bodyBottom - unit * 11, length, unit * 11, theme.Train);
        canvas.Rect(left, bodyBottom - unit * 4, length, unit * 2, theme.Accent);
        canvas.Rect(left + length - unit * 12, bodyBottom - unit * 16, unit * 12, unit * 5, theme.Train);
        canvas.Rect(left + length - unit * 10, bodyBottom - unit * 15, unit * 7, unit * 3, theme.SkyBottom.Mix(White, 0.5f));
        for (var i = 0; i < 4; i++)
            canvas.Rect(left + unit * (3 + i * 7), bodyBottom - unit * 9, unit * 4, unit * 3, theme.SkyBottom.Mix(White, 0.5f));
        // Wheel offsets in units, mirrored about the middle at 22: 5 pairs with 39 and 12 with 32.
        foreach (var at in (ReadOnlySpan<int>)[5, 12, 32, 39])
        {
            canvas.Disc(left + unit * at, railTop - wheelRadius, wheelRadius, Ink);
            canvas.Disc(left + unit * at, railTop - wheelRadius, unit, Steel);
        }
    }

    private static void LocomotiveFront(Canvas canvas, PosterTheme theme, int centreX, int ground, int unit)
    {
        var glass = theme.SkyBottom.Mix(White, 0.5f);
        canvas.Rect(centreX - unit * 11, ground - unit * 21, unit * 22, unit * 19, theme.Train);
        canvas.Rect(centreX - unit * 8, ground - unit * 18, unit * 16, unit * 6, glass);
        canvas.Rect(centreX - unit * 11, ground - unit * 9, unit * 22, unit * 2, theme.Accent);
        canvas.Disc(centreX - unit * 6, ground - unit * 5, unit * 2, White);
        canvas.Disc(centreX + unit * 6, ground - unit * 5, unit * 2, White);
        canvas.Rect(centreX - unit * 14, ground - unit * 2, unit * 28, unit * 2, Ink);
    }

    private static void Button(Canvas canvas, string label, int centreX, int top, int unit, Colour colour)
    {
        var cell = unit;
        // Leaves 6 units of padding at either side of the label and 3 above and below, which is
        // why the text starts 3 units under the top.
        var width = PixelFont.WidthCells(label) * cell + unit * 12;
        var height = PixelFont.GlyphHeight * cell + unit * 6;
        canvas.Rect(centreX - width / 2 + unit, top + unit, width, height, Ink);
        canvas.Rect(centreX - width / 2, top, width, height, colour);
        canvas.Text(label, centreX, top + unit * 3, cell, Ink);
    }
}
