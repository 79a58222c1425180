namespace Railwright.MakerService.Pictures;

/// <summary>An RGB picture with the few flat shapes the posters use; y grows downwards.</summary>
internal sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 3];

    public void VerticalGradient(int top, int bottom, Colour from, Colour to)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, Height); y++)
            Rect(0, y, Width, 1, from.Mix(to, (y - top) / (float)Math.Max(bottom - top - 1, 1)));
    }

    public void Rect(int x, int y, int w, int h, Colour colour)
    {
        var x0 = Math.Max(x, 0);
        var x1 = Math.Min(x + w, Width);
        for (var row = Math.Max(y, 0); row < Math.Min(y + h, Height); row++)
        {
            for (var column = x0; column < x1; column++)
                Set(column, row, colour);
        }
    }

    public void Disc(int centreX, int centreY, int radius, Colour colour)
    {
        for (var row = -radius; row <= radius; row++)
        {
            var half = (int)MathF.Sqrt(radius * radius - row * row);
            Rect(centreX - half, centreY + row, 2 * half + 1, 1, colour);
        }
    }

    /// <summary>Draws capitals centred on <paramref name="centreX"/>, each font cell <paramref name="cell"/> pixels square.</summary>
    public void Text(string text, int centreX, int top, int cell, Colour colour)
    {
        var left = centreX - PixelFont.WidthCells(text) * cell / 2;
        for (var i = 0; i < text.Length; i++)
        {
            for (var row = 0; row < PixelFont.GlyphHeight; row++)
            {
                for (var column = 0; column < PixelFont.GlyphWidth; column++)
                {
                    if (PixelFont.IsSet(text[i], column, row))
                        Rect(left + (i * PixelFont.Advance + column) * cell, top + row * cell, cell, cell, colour);
                }
            }
        }
    }

    /// <summary>Text over a shadow offset down and right, so it reads on any background.</summary>
    public void ShadowedText(string text, int centreX, int top, int cell, Colour colour, Colour shadow)
    {
        var offset = Math.Max(cell / 3, 1);
        Text(text, centreX + offset, top + offset, cell, shadow);
        Text(text, centreX, top, cell, colour);
    }

    /// <summary>The largest cell size at which the text fits the width with a margin.</summary>
    public int CellToFit(string text, int maxCell, float widthShare = 0.86f) =>
        Math.Clamp((int)(Width * widthShare / PixelFont.WidthCells(text)), 1, maxCell);

    private void Set(int x, int y, Colour colour)
    {
        var at = (y * Width + x) * 3;
        Pixels[at] = colour.R;
        Pixels[at + 1] = colour.G;
        Pixels[at + 2] = colour.B;
    }
}
