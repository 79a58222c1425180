/*
 * Turns the command line into one immutable set of options, or into an error message with no
 * options. Parse starts from the initializers' defaults and replaces one property per recognised
 * argument, so a repeated option keeps its last value. A value that fails its check makes its case
 * not match, and the default case then rejects the argument. The game's path is checked once at
 * the end, after the arguments are read.
 */
using System.Globalization;

namespace Railwright.KillHarness;

/// <summary>The harness's command line.</summary>
public sealed record HarnessOptions
{
    public const string Usage = """
        usage: Railwright.KillHarness [options]

          --runs N                 random kills (default 200)
          --sync-points all|none|N kill at every sync call and rename of a run from each seeded state,
                                   at none, or at the last N of each (default all; needs strace)
          --seed S                 seed of the random kills (default: a new one, printed in the result)
          --app PATH               the game's Railwright.App.dll (default: the one built beside the harness)
          --jobs N                 runs at the same time (default: half the processors, at most 8)
          --keep                   keep the data folders of failing runs and print where they are
          --help                   show this text

        exit codes: 0 nothing torn, corrupt, lost or paid twice; 1 something was; 2 bad options
        """;

    public int Runs { get; init; } = 200;

    /// <summary>Null for every sync point, 0 for none, else the last so many of each seeded run.</summary>
    public int? SyncPointsPerSeed { get; init; }

    public int Seed { get; init; } = Random.Shared.Next();

    public string AppPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Railwright.App.dll");

    /// <summary>
    /// Half the processors, held between 1 and 8: one processor gives 0, raised to 1, and 32 give
    /// 16, cut to 8.
    /// </summary>
    public int Jobs { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    public bool Keep { get; init; }

    public bool Help { get; init; }

    public static (HarnessOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new HarnessOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Null when the argument is the last one, which keeps the cases that need a value from
            // matching.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--runs" when Count(value, 0) is { } runs:
                    options = options with { Runs = runs };
                    // Skips the value just used; without this the loop would read it as an option
                    // and reject it.
                    i++;
                    break;
                case "--sync-points" when value is "all":
                    options = options with { SyncPointsPerSeed = null };
                    i++;
                    break;
                case "--sync-points" when value is "none":
                    options = options with { SyncPointsPerSeed = 0 };
                    i++;
                    break;
                // The least is 1 here, so "--sync-points 0" is rejected; "none" is the word that
                // sets 0.
                case "--sync-points" when Count(value, 1) is { } last:
                    options = options with { SyncPointsPerSeed = last };
                    i++;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                case "--app" when value is not null:
                    options = options with { AppPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--jobs" when Count(value, 1) is { } jobs:
                    options = options with { Jobs = jobs };
                    i++;
                    break;
                case "--keep":
                    options = options with { Keep = true };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    return (null, $"Cannot use '{args[i]}'{(value is null ? "" : $" '{value}'")}. Run with --help to see the options.");
            }
        }
        // Help passes without the game in place, so the usage can be read before a build.
        return File.Exists(options.AppPath) || options.Help ? (options, null) : (null, $"The game is not at '{options.AppPath}'; build it or pass --app PATH.");
    }

    /// <summary>
    /// Takes plain digits: a sign, a space, a missing value or a number past the range of int gives
    /// null, as does one below the least.
    /// </summary>
    private static int? Count(string? text, int least) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= least ? count : null;
}
