using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A coach door in its own space (the middle of the doorway on the side wall, +X out of the car): the
/// dark doorway, which shows once the leaf has slid away, and the leaf with its window.
/// </summary>
public static class DoorModels
{
    public const float LeafThickness = 0.05f;

    private static readonly Color Doorway = new(0.08f, 0.08f, 0.09f);

    public static Mesh Opening() => new ModelKit()
        .Box(Vector3.Zero, new Vector3(0.01f, TrainModels.DoorHeight - 0.04f, TrainModels.DoorWidth - 0.06f), Doorway)
        .Build("doorway")[0];

    public static Mesh Leaf(TrainDefinition train) => new ModelKit()
        .Box(Vector3.Zero, new Vector3(LeafThickness, TrainModels.DoorHeight, TrainModels.DoorWidth), TrainCatalog.ParseColor(train.trimColor))
        .Box(new Vector3(LeafThickness / 2f, 0.45f, 0f), new Vector3(0.01f, 0.7f, TrainModels.DoorWidth - 0.4f), TrainModels.Glass)
        .Build($"{train.name} door leaf")[0];
}
