/*
 * Holds the promoted games as themes and writes their pictures to disk. WriteAll has PosterArt
 * draw a Canvas, then WriteJpeg or the PNG lambda passes it to Write, which opens the file and
 * runs the encoder. The menu ad is the poster of Featured with a call to action added. Game file
 * names come from PosterTheme.ShortName, so changing a package id renames its pictures.
 */
using StbImageWriteSharp;

namespace Railwright.MakerService.Pictures;

/// <summary>
/// The pictures the records point at, drawn in code; the files under content/pictures were written
/// by "--draw-pictures" and are served as files, so a player may replace them.
/// </summary>
internal static class PictureSet
{
    public const string MenuAdLandscape = "menuad_L.jpg";
    public const string MenuAdPortrait = "menuad.jpg";

    private const int Long = 1280;
    private const int Short = 800;
    private const int IconSize = 192;
    private const int JpegQuality = 88;

    /// <summary>
    /// Order matters: Featured takes the first entry, so moving another game to the front changes
    /// the menu ad. The colours run sky top, sky bottom, ground, train, accent.
    /// </summary>
    public static readonly PosterTheme[] Games =
    [
        new("com.railwright.signalbox", "SIGNAL BOX", "SET EVERY ROUTE RIGHT",
            Colour.Hex(0x2E2A5C), Colour.Hex(0xF28C5B), Colour.Hex(0x3F5E3A), Colour.Hex(0xC8372D), Colour.Hex(0xFFC94A)),
        new("com.railwright.freightyard", "FREIGHT YARD", "SHUNT - COUPLE - HAUL",
            Colour.Hex(0x1F6FB2), Colour.Hex(0x9ED3F0), Colour.Hex(0x8C6B3F), Colour.Hex(0x2F7D5B), Colour.Hex(0xFFB238)),
        new("com.railwright.snowplough", "SNOW PLOUGH", "CLEAR THE LINE BY DAWN",
            Colour.Hex(0x16324F), Colour.Hex(0x7FA7C9), Colour.Hex(0xE8F0F6), Colour.Hex(0x2C4F8A), Colour.Hex(0xFF6F4E)),
    ];

    /// <summary>The menu ad promotes the first game.</summary>
    public static PosterTheme Featured => Games[0];

    public static void WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        WriteJpeg(directory, MenuAdLandscape, PosterArt.Poster(Featured, Long, Short, "PLAY FREE"));
        WriteJpeg(directory, MenuAdPortrait, PosterArt.Poster(Featured, Short, Long, "PLAY FREE"));
        foreach (var game in Games)
        {
            // For com.railwright.signalbox this gives signalbox_L.jpg at 1280 by 800,
            // signalbox.jpg at 800 by 1280 and signalbox_I.png at 192 square.
            WriteJpeg(directory, game.ShortName + "_L.jpg", PosterArt.Poster(game, Long, Short));
            WriteJpeg(directory, game.ShortName + ".jpg", PosterArt.Poster(game, Short, Long));
            Write(directory, game.ShortName + "_I.png", (canvas, stream) => new ImageWriter().WritePng(
                canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlue, stream), PosterArt.Icon(game, IconSize));
        }
    }

    private static void WriteJpeg(string directory, string name, Canvas canvas) =>
        Write(directory, name, (picture, stream) => new ImageWriter().WriteJpg(
            picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlue, stream, JpegQuality), canvas);

    private static void Write(string directory, string name, Action<Canvas, Stream> encode, Canvas canvas)
    {
        // File.Create empties a file already there, so drawing again overwrites a picture a player
        // has replaced.
        using var stream = File.Create(Path.Combine(directory, name));
        encode(canvas, stream);
    }
}
