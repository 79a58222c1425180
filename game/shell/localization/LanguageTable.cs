namespace Railwright.Game.Localization;

/// <summary>
/// Reads the tab-separated translation table: line 0 names the languages in cells 1 … N (cell 0 is
/// ignored); every later line is a key in cell 0 and its text in each language. Names are trimmed and
/// upper-cased, values are kept as they stand (a carriage return before the line feed stays in the last
/// cell), and the first line of a key wins. An empty line is skipped; a line with fewer cells than
/// languages gives the languages it has cells for and is reported, so a missing cell shows as "".
/// A cell cannot hold a line feed, so the two characters \n in a key or text stand for a line break.
/// </summary>
public static class LanguageTable
{
    public const char LineSeparator = '\n';
    public const char CellSeparator = '\t';
    public const string LineBreak = "\\n";

    public static string[] Lines(string text) => text.Split(LineSeparator);

    public static List<Language> Parse(string text, Action<string>? report = null) => Parse(Lines(text), report);

    public static List<Language> Parse(string[] lines, Action<string>? report = null)
    {
        var header = lines[0].Split(CellSeparator);
        var languages = new List<Language>(Math.Max(0, header.Length - 1));
        for (var i = 1; i < header.Length; i++)
            languages.Add(new Language(header[i].Trim().ToUpperInvariant()));
        for (var j = 1; j < lines.Length; j++)
            AddLine(languages, lines[j], j, report);
        return languages;
    }

    private static void AddLine(List<Language> languages, string line, int number, Action<string>? report)
    {
        if (line.Length == 0 || line == "\r")
            return;
        var cells = line.Split(CellSeparator);
        for (var i = 0; i < cells.Length; i++)
            cells[i] = cells[i].Replace(LineBreak, "\n", StringComparison.Ordinal);
        if (cells.Length - 1 < languages.Count)
            report?.Invoke($"Line {number} of the translation table has {cells.Length - 1} of {languages.Count} texts; the languages it lacks show an empty text for '{cells[0]}'.");
        var count = Math.Min(languages.Count, cells.Length - 1);
        for (var i = 0; i < count; i++)
        {
            if (!languages[i].HasKey(cells[0]))
                languages[i].SetKeyValue(cells[0], cells[i + 1]);
        }
    }
}
