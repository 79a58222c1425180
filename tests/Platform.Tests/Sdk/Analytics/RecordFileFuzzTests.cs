using System.Text.Json.Nodes;
using CsCheck;
using Railwright.Platform.Sdk.Analytics;
using Railwright.Platform.Tests.Storage;

namespace Railwright.Platform.Tests.Sdk.Analytics;

/// <summary>
/// Any run of event names (quotes, line breaks, control characters, lone surrogates, which read back as U+FFFD) with or without a
/// level, through the engine analytics' stand-in into a small file that rotates: every line is one whole
/// record, and the two files hold the newest events in order, each name and level as sent.
/// </summary>
public sealed class RecordFileFuzzTests : EngineTest
{
    private sealed record Sent(string name, int? level);

    private static readonly string[] Awkward = ["Level_Failed", "a\"b", "line\nbreak", "\u2028", "\ud800", "x\udc00y", "\0", "{\"time\":1}", ""];

    private static readonly Gen<string> Names = Gen.OneOf(Gen.String[0, 40], Gen.Int[0, Awkward.Length - 1].Select(i => Awkward[i]));

    private static readonly Gen<Sent[]> Runs = Gen.Select(Names, Gen.Int[-3, 1000].Nullable()).Select((n, l) => new Sent(n, l)).Array[1, 60];

    [Fact]
    public void Every_line_is_one_record_and_the_files_end_with_the_events_sent()
    {
        var folder = Platform.Storage.DataDirectory.Path;
        var cases = 0;
        Runs.Sample(run => Check(run, Path.Combine(folder, "case" + cases++)), iter: FuzzCases.Count(ciDefault: 300), threads: 1,
            print: run => string.Join(", ", run.Select(s => $"{Escape(s.name)}={s.level}")));
    }

    private static void Check(Sent[] run, string folder)
    {
        var settings = new RecordFileSettings { fileLimitBytes = JsonLinesFile.MinLimitBytes };
        var previous = Platform.Storage.DataDirectory.Path;
        Platform.Storage.DataDirectory.Override(folder);
        try
        {
            using (var sdk = new EngineAnalyticsStandIn(settings))
            {
                foreach (var (name, level) in run)
                {
                    if (level is { } number)
                        sdk.CustomEvent(name, new Dictionary<string, object> { [name] = number });
                    else
                        sdk.CustomEvent(name);
                }
            }
            var path = Path.Combine(folder, EngineAnalyticsStandIn.FileName);
            var lines = (File.Exists(path + ".1") ? File.ReadAllLines(path + ".1") : []).Concat(File.Exists(path) ? File.ReadAllLines(path) : []).ToArray();
            // JSON holds whole text only: a lone surrogate reads back as the replacement character.
            var expected = run.Select(s => s with { name = Whole(s.name) }).ToArray();
            var read = lines.Select(Read).ToArray();
            Assert.NotEmpty(read);
            Assert.Equal(expected[^read.Length..], read);
        }
        finally
        {
            Platform.Storage.DataDirectory.Override(previous);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Sent Read(string line)
    {
        var record = JsonNode.Parse(line)!.AsObject();
        var name = record["event"]!.GetValue<string>();
        var parameters = record["parameters"]!.AsObject();
        return new Sent(name, parameters.Count == 0 ? null : parameters[name]!.GetValue<int>());
    }

    private static string Whole(string text)
    {
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
                i++;
            else if (char.IsSurrogate(chars[i]))
                chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    private static string Escape(string text) => System.Text.Json.JsonSerializer.Serialize(text);
}
