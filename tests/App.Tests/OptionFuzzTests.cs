using System.Diagnostics;
using System.Globalization;
using CsCheck;

namespace Railwright.App.Tests;

/// <summary>
/// Random command lines of the known options, their mixes and hostile values, through the same
/// checks the game starts with (the game itself is not run): nothing throws, nothing hangs, and every
/// refusal says why. RAILWRIGHT_FUZZ_CASES sets the number of cases.
/// </summary>
public sealed class OptionFuzzTests : IDisposable
{
    public const string CasesVariable = "RAILWRIGHT_FUZZ_CASES";

    /// <summary>A case that takes longer than this is a hang.</summary>
    private static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(2);

    private static readonly string[] Flags = ["--headless", "--autoplay", "--fullscreen", "--print-settings", "--verbose", "--help", "-h"];

    private static readonly string[] Valued = ["--scene", "--frames", "--mistake", "--screenshot", "--skip", "--size", "--data-dir", "--soak", "--server"];

    private static readonly string[] Junk = ["--", "-", "--bogus", "--SIZE", "--data-dir=x"];

    private static readonly string[] Values =
    [
        "", " ", "0", "1", "-1", "-0", "+5", "600", "2147483647", "-2147483648", "99999999999999999999", "1e309", "NaN", "Infinity",
        "0.5", "3600", "3600.0001", "640x400", "16384x16384", "16385x400", "2147483647x2147483647", "0x0", "x", "1280x", "x800",
        "1280x800x1", "Level1", "Menu", "LevelComplete", "PlatformShowcase", "speeding", "dawdling", "Speeding",
        "shot.png", "shot.PNG", "shot", "a\0b.png", "a\0b", "/", "/dev/null", "/dev/null/data", "/proc/railwright-fuzz",
        new string('x', 300), new string('x', 300) + ".png", $"d/{new string('y', 256)}/e", string.Join('/', Enumerable.Repeat(new string('z', 250), 20)),
        "ünïcødé", "日本語.png", "\u202Eevil", "\uD800", "sub/dir", "../up", "./here/shot.png", "file", "file/inner", "file/shot.png",
        "embedded", "http://127.0.0.1:18080", "https://h:1/", "http://u:p@h/", "http://h/?q", "javascript:x", "http://[::1]:80",
    ];

    private readonly string root = Directory.CreateTempSubdirectory("railwright-fuzz-").FullName;
    private readonly string cwd = Environment.CurrentDirectory;

    public OptionFuzzTests()
    {
        File.WriteAllText(Path.Combine(root, "file"), "in the way");
        // Relative folders and files that a case makes land here, never beside the tests.
        Environment.CurrentDirectory = root;
    }

    private Gen<string> Value => Gen.Frequency(
        (6, Gen.OneOf(Values)),
        (1, Gen.String[Gen.Char, 0, 40]),
        (1, Gen.Int.Select(n => n.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Int[0, 20000].Select(Gen.Int[0, 20000], (w, h) => string.Create(CultureInfo.InvariantCulture, $"{w}x{h}"))),
        (1, Gen.OneOf(Values).Select(v => Path.Combine(root, "absolute", v))));

    // Mostly whole clauses, so that most lines get past the parser to the checks of the disk; now and then a stray token.
    private Gen<string[]> Clause => Gen.Frequency(
        (3, Gen.OneOf(Flags).Select(flag => new[] { flag })),
        (6, Gen.OneOf(Valued).Select(Value, (option, value) => new[] { option, value })),
        (1, Gen.OneOf(Valued).Select(option => new[] { option })),
        (1, Gen.OneOf(Junk).Select(Value, (junk, value) => new[] { junk, value })));

    private Gen<string[]> CommandLine => Clause.Array[0, 5].Select(clauses => clauses.SelectMany(c => c).ToArray());

    private static long Cases => long.TryParse(Environment.GetEnvironmentVariable(CasesVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 2000;

    [Fact]
    public void Any_command_line_is_taken_or_refused_with_a_message_without_throwing_or_hanging()
    {
        var (slowest, taken) = (TimeSpan.Zero, 0);
        CommandLine.Sample(args =>
        {
            var clock = Stopwatch.StartNew();
            var (options, error) = OptionCheck.Validate(args);
            clock.Stop();
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            Assert.True(clock.Elapsed < CaseLimit, $"took {clock.Elapsed.TotalMilliseconds:F0} ms");
            if (options is null)
                Assert.False(string.IsNullOrWhiteSpace(error), "refused without a message");
            else
            {
                Assert.Null(error);
                taken++;
            }
        }, iter: Cases, threads: 1, print: args => string.Join(" | ", args.Select(a => $"'{a}'")));
        Console.WriteLine($"option fuzz: {Cases} cases, {taken} taken, slowest {slowest.TotalMilliseconds:F1} ms");
    }

    public void Dispose()
    {
        Environment.CurrentDirectory = cwd;
        EngineState.ResetForTests();
        Directory.Delete(root, recursive: true);
    }
}
