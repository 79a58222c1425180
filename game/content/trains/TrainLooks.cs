using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>The meshes and the material one train's cars are drawn with; the colours are in the meshes.</summary>
internal sealed record TrainLooks(IReadOnlyList<Mesh> Locomotive, IReadOnlyList<Mesh> Coach, Mesh Wheels, Material Paint)
{
    public static TrainLooks Of(TrainDefinition train) =>
        new(TrainModels.Locomotive(train), TrainModels.Coach(train), TrainModels.WheelSet(), new Material(Color.white));
}
