using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using CsCheck;
using Xunit.Abstractions;
using Railwright.Game.Content;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Content;

/// <summary>
/// The shipped level files with values nulled, pushed past their edges, lengthened, removed, repeated or
/// replaced by random JSON: each is refused with the file and a field named, or it is taken and then builds
/// into a scene that runs its first frames without an error. No case may throw anything else or take long.
/// </summary>
public sealed class LevelFuzzTests(ITestOutputHelper output) : GameTest
{
    private const string FileName = "Level1.json";
    private const string SceneName = "FuzzedLevel";

    private static readonly TimeSpan BuildLimit = TimeSpan.FromSeconds(30);

    private static readonly string[] Shipped =
        [.. Directory.GetFiles(LevelLoader.DataFolder, "Level*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText)];

    // Only to tell taken levels apart: the reader takes 1e400 as infinity, which plain JSON cannot write back.
    private static readonly JsonSerializerOptions KeyOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    private LevelDefinition? building;

    [Fact]
    public void Every_mutated_level_file_is_refused_with_its_field_named_or_builds()
    {
        var taken = new ConcurrentDictionary<string, string>();
        var refused = 0;
        JsonMutation.Of(Shipped.Length).Sample((file, changes) =>
        {
            var text = JsonMutation.Apply(Shipped[file], changes);
            if (FuzzRun.TakenOrRefused(() => LevelLoader.Parse(text, FileName), FileName) is { } level)
                taken.TryAdd(JsonSerializer.Serialize(level, KeyOptions), text);
            else
                Interlocked.Increment(ref refused);
        }, iter: FuzzRun.Cases, print: c => JsonMutation.Apply(Shipped[c.Item1], c.Item2));

        var watch = Stopwatch.StartNew();
        var failures = taken.Values.Select(Build).OfType<string>().ToArray();
        output.WriteLine($"{FuzzRun.Cases} cases: {refused} refused, {taken.Count} distinct levels taken and built in {watch.Elapsed.TotalSeconds:F1} s, {failures.Length} failed");

        Assert.True(failures.Length == 0, $"{failures.Length} of {taken.Count} taken files did not build ({refused} refused):{Environment.NewLine}{string.Join(Environment.NewLine, failures.Take(20))}");
    }

    /// <summary>Builds the level and runs its first frames; what went wrong, or null.</summary>
    private string? Build(string text)
    {
        building = LevelLoader.Parse(text, FileName);
        Log.Clear();
        StoredSettings.SetInt("SelTrain", 1 + text.Length % 6);
        if (!SceneManager.IsRegistered(SceneName))
            SceneManager.Register(SceneName, () => LevelBuild.Run(building!, FileName));
        var watch = Stopwatch.StartNew();
        try
        {
            FuzzRun.Bounded(() =>
            {
                Host.LoadScene(SceneName);
                Host.RunFrames(30);
                return true;
            }, BuildLimit, "building the level");
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}{Environment.NewLine}{text}";
        }
        var errors = Log.Errors.ToArray();
        return errors.Length == 0 ? null : $"{string.Join(Environment.NewLine, errors.Take(3))} ({watch.ElapsedMilliseconds} ms){Environment.NewLine}{text}";
    }
}
