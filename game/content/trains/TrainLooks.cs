namespace Railwright.Game.Content;

/// <summary>
/// The meshes one train is drawn with; the colours are in the meshes. Each train's are built once, at
/// its first use, and shared by every copy of it in every scene: a level builds all six trains.
/// </summary>
internal sealed record TrainLooks(IReadOnlyList<Mesh> Locomotive, IReadOnlyList<Mesh> Coach, IReadOnlyList<Mesh> Cab, Mesh DoorLeaf)
{
    private static readonly Dictionary<TrainDefinition, TrainLooks> Built = [];
    private static readonly Lock Building = new();

    /// <summary>The parts every train shares: wheels, levers, needle, hint arrows, doorways.</summary>
    public static SharedParts Shared => SharedParts.Instance.Value;

    /// <summary>One material for all of it: the colours are in the vertices.</summary>
    public static Material Paint => SharedParts.Instance.Value.Paint;

    public static TrainLooks Of(TrainDefinition train)
    {
        lock (Building)
        {
            if (!Built.TryGetValue(train, out var looks))
                Built[train] = looks = new(TrainModels.Locomotive(train), TrainModels.Coach(train), CabModels.Interior(train), DoorModels.Leaf(train));
            return looks;
        }
    }
}
