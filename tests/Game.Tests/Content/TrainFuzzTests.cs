using System.Collections.Concurrent;
using System.Text.Json;
using CsCheck;
using Railwright.Game.Content;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Content;

/// <summary>
/// The shipped train list mutated as <see cref="LevelFuzzTests"/> mutates the levels: each is refused with
/// the file and a field named, or it is taken and every train's locomotive, coach, cab and doors are built.
/// </summary>
public sealed class TrainFuzzTests(ITestOutputHelper output)
{
    private const string FileName = "trains.json";

    private static readonly string[] Shipped = [File.ReadAllText(TrainCatalog.FilePath)];

    [Fact]
    public void Every_mutated_train_list_is_refused_with_its_field_named_or_builds()
    {
        var taken = new ConcurrentDictionary<string, IReadOnlyList<TrainDefinition>>();
        var refused = 0;
        JsonMutation.Of(Shipped.Length).Sample((file, changes) =>
        {
            var text = JsonMutation.Apply(Shipped[file], changes);
            if (FuzzRun.TakenOrRefused(() => TrainCatalog.Parse(text, FileName), FileName) is { } trains)
                taken.TryAdd(JsonSerializer.Serialize(trains), trains);
            else
                Interlocked.Increment(ref refused);
        }, iter: FuzzRun.Cases, print: c => JsonMutation.Apply(Shipped[c.Item1], c.Item2));

        foreach (var trains in taken.Values)
            FuzzRun.Bounded(() => trains.Sum(MeshCount), FuzzRun.ReadLimit * 5, "building the trains");

        output.WriteLine($"{FuzzRun.Cases} cases: {refused} refused, {taken.Count} distinct lists taken and built");
    }

    private static int MeshCount(TrainDefinition train) =>
        TrainModels.Locomotive(train).Count + TrainModels.Coach(train).Count + CabModels.Interior(train).Count + (DoorModels.Leaf(train) is null ? 0 : 1);
}
