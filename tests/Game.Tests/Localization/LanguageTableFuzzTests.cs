using CsCheck;
using Railwright.Game.Localization;
using Railwright.Game.Tests.Content;

namespace Railwright.Game.Tests.Localization;

/// <summary>Any text read as a table: no throw, no hang, and each language holds the first line's cell of each key, as a plain model reads it.</summary>
public class LanguageTableFuzzTests
{
    // Tabs, line feeds, carriage returns, spaces, the line-break escape's letters and a few letters of the table's scripts, so cells, keys and duplicates collide often.
    private static readonly Gen<string> Texts = Gen.Char["\t\n\r \\nabAßЖ"].Array[0, 200].Select(c => new string(c));

    [Fact]
    public void Any_text_reads_as_the_model_reads_it()
    {
        Texts.Sample(text =>
        {
            var languages = FuzzRun.Bounded(() => LanguageTable.Parse(text, _ => { }), FuzzRun.ReadLimit, "reading a table");
            var model = Model(text);
            Assert.Equal(model.Select(m => m.name), languages.Select(l => l.name));
            for (var i = 0; i < model.Count; i++)
                Assert.Equal(model[i].texts.OrderBy(e => e.Key, StringComparer.Ordinal), languages[i].keyValuePair.OrderBy(e => e.Key, StringComparer.Ordinal));
        }, iter: FuzzRun.Cases);
    }

    private static List<(string name, Dictionary<string, string> texts)> Model(string text)
    {
        var lines = text.Split('\n');
        var header = lines[0].Split('\t');
        var model = header.Skip(1).Select(h => (h.Trim().ToUpperInvariant(), new Dictionary<string, string>(StringComparer.Ordinal))).ToList();
        foreach (var line in lines.Skip(1).Where(l => l is not ("" or "\r")))
        {
            var cells = line.Split('\t').Select(c => c.Replace("\\n", "\n", StringComparison.Ordinal)).ToArray();
            for (var i = 0; i < model.Count && i + 1 < cells.Length; i++)
                model[i].Item2.TryAdd(cells[0], cells[i + 1]);
        }
        return model;
    }
}
