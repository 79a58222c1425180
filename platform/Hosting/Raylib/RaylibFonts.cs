using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using Railwright.Platform.UI;
using Raylib_cs;
using Debug = Railwright.Platform.Core.Debug;
using RL = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// The UI's font faces: a regular and a bold TrueType face found through fontconfig (else by file name
/// in the usual font folders), else raylib's built-in font. Faces are rasterised once at a large size
/// with smooth filtering and scaled down for smaller text; raylib rasterises only the characters it is
/// given, so ASCII, Latin-1, Latin Extended-A, common punctuation and every character the game asked
/// for in <see cref="FontCharacters"/> (its translation table's letters) are.
/// </summary>
internal static class RaylibFonts
{
    public const int BaseSize = 64;

    private static int[] codepoints = [];
    private static readonly List<RlFont> Faces = new(2);
    private static bool ownsFaces;

    /// <summary>Loads the faces (after the window is open) and lays UI text out with their glyphs.</summary>
    public static void Load()
    {
        if (Faces.Count > 0)
            return;
        codepoints = BuildCodepoints();
        var regular = FindFontFile("DejaVu Sans", "DejaVuSans.ttf");
        if (regular is null)
        {
            Debug.LogWarning("No TrueType font was found; UI text uses raylib's built-in font, which lacks most accented letters.");
            Faces.Add(RL.GetFontDefault());
        }
        else
        {
            ownsFaces = true;
            Faces.Add(LoadFace(regular));
            if (FindFontFile("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") is { } bold && bold != regular)
                Faces.Add(LoadFace(bold));
        }
        UiFontTable.Use(BuildTable());
    }

    public static void Unload()
    {
        if (ownsFaces)
        {
            foreach (var face in Faces)
                RL.UnloadFont(face);
        }
        Faces.Clear();
        ownsFaces = false;
        UiFontTable.Reset();
    }

    public static bool Loaded => Faces.Count > 0;

    /// <summary>
    /// Clamps to the last face: with only a regular face loaded, face 1 becomes Min(1, 0) = 0. Call
    /// it only while Loaded is true, as an empty list would give index -1.
    /// </summary>
    public static Raylib_cs.Texture2D Atlas(int face) => Faces[Math.Min(face, Faces.Count - 1)].Texture;

    private static RlFont LoadFace(string path)
    {
        var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        var atlas = font.Texture;
        RL.GenTextureMipmaps(ref atlas);
        font.Texture = atlas;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static UiFontTable BuildTable()
    {
        var table = new UiFontTable(Faces.Count);
        for (var face = 0; face < Faces.Count; face++)
        {
            var font = Faces[face];
            foreach (var codepoint in codepoints)
                table.Set(face, codepoint, Glyph(font, codepoint));
            table.SetFallback(face, Glyph(font, '?'));
        }
        return table;
    }

    /// <summary>A glyph in units of the font size; the box takes in raylib's padding round each glyph image.</summary>
    private static unsafe UiGlyph Glyph(RlFont font, int codepoint)
    {
        // For a character the font lacks, raylib returns the index of its '?' glyph, so the table
        // still gets an entry.
        var index = RL.GetGlyphIndex(font, codepoint);
        var info = font.Glyphs[index];
        var rec = font.Recs[index];
        var size = (float)font.BaseSize;
        // An advance of 0, as in raylib's built-in font, means the glyph's image width is used.
        // With a base size of 64, an advance of 32 becomes 0.5.
        var advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) / size;
        // Blank glyphs keep their advance but get an empty box. The cast to char loses nothing, as
        // the highest codepoint asked for is 0x2713.
        if (char.IsWhiteSpace((char)codepoint) || rec.Width <= 0f || rec.Height <= 0f)
            return new UiGlyph(advance, 0f, 0f, 0f, 0f, default);
        var pad = (float)font.GlyphPadding;
        var (w, h) = ((float)font.Texture.Width, (float)font.Texture.Height);
        var uv = new Vector4((rec.X - pad) / w, (rec.Y - pad) / h, (rec.X + rec.Width + pad) / w, (rec.Y + rec.Height + pad) / h);
        // Offset, size and texture box must all grow by the same padding, or the glyph would be
        // stretched or shifted. With size 64, padding 4, offset 2 and width 30, the box starts at
        // (2 - 4) / 64 = -0.03125 and is (30 + 8) / 64 = 0.59375 wide.
        return new UiGlyph(advance, (info.OffsetX - pad) / size, (info.OffsetY - pad) / size, (rec.Width + 2f * pad) / size, (rec.Height + 2f * pad) / size, uv);
    }

    private static int[] BuildCodepoints()
    {
        var wanted = new List<int>(400);
        wanted.AddRange(Enumerable.Range(32, 126 - 32 + 1));
        wanted.AddRange(Enumerable.Range(160, 383 - 160 + 1));
        // Dashes, quotes, bullet, ellipsis, per mille, euro, trade mark, arrows, minus, triangles, tick.
        wanted.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x20AC, 0x2122]);
        wanted.AddRange([0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713]);
        wanted.AddRange(FontCharacters.Codepoints);
        return [.. wanted.Distinct().Order()];
    }

    private static string? FindFontFile(string pattern, string fileName) => AskFontconfig(pattern) ?? SearchFontFolders(fileName);

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // ArgumentList passes each entry as one argument, so the space in the pattern needs no
            // quoting. The format makes fc-match print just the file path.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // The nearest match may be of another family, which is accepted; a file type other
            // than .ttf or .otf gives null, and the folder search follows.
            return IsTrueType(file) ? file : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed, so such systems go on to
            // the folder search.
            return null;
        }
    }

    private static string? SearchFontFolders(string fileName)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"), Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        foreach (var folder in folders)
        {
            // GetFolderPath returns an empty string for a folder the system does not define, and
            // that entry is skipped here. The folders are tried in order, and the first hit wins.
            if (folder.Length == 0 || !Directory.Exists(folder))
                continue;
            var found = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
            if (found is not null)
                return found;
        }
        return null;
    }

    private static bool IsTrueType(string file) =>
        File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
