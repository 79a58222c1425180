using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A small low-poly road car, 4.2 m long, 1.8 m wide and 1.45 m high: a body, a glazed cabin, bumpers,
/// lamps and four wheels, standing on the ground at y = 0 and facing +Z. Built once per colour.
/// </summary>
public static class RoadCarModel
{
    public const float Length = 4.2f;
    public const float Width = 1.8f;
    public const float Height = 1.45f;
    public const float WheelRadius = 0.32f;

    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Bumper = new(0.22f, 0.22f, 0.24f);
    private static readonly Color TailLamp = new(0.85f, 0.1f, 0.08f);
    private static readonly Dictionary<string, IReadOnlyList<Mesh>> Built = [];
    private static readonly Lock Building = new();

    /// <param name="colour">The body colour, "#rrggbb".</param>
    public static IReadOnlyList<Mesh> Of(string colour)
    {
        lock (Building)
        {
            if (!Built.TryGetValue(colour, out var meshes))
                Built[colour] = meshes = Kit(TrainCatalog.ParseColor(colour)).Build($"road car {colour}");
            return meshes;
        }
    }

    private static ModelKit Kit(Color body)
    {
        const float half = Length / 2f;
        var kit = new ModelKit()
            .Span(new Vector3(-Width / 2f, 0.3f, -half), new Vector3(Width / 2f, 0.85f, half), body)
            .Span(new Vector3(-0.8f, 0.85f, -1.1f), new Vector3(0.8f, Height, 0.9f), body)
            .Span(new Vector3(-0.82f, 0.95f, -1.12f), new Vector3(0.82f, 1.32f, 0.92f), TrainModels.Glass)
            .Span(new Vector3(-0.92f, 0.28f, half - 0.05f), new Vector3(0.92f, 0.45f, half + 0.08f), Bumper)
            .Span(new Vector3(-0.92f, 0.28f, -half - 0.08f), new Vector3(0.92f, 0.45f, -half + 0.05f), Bumper);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(new Vector3(side * 0.65f, 0.68f, half + 0.01f), new Vector3(0.3f, 0.14f, 0.04f), TrainModels.Lamp);
            kit.Box(new Vector3(side * 0.65f, 0.68f, -half - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), TailLamp);
            // The tyres stand just proud of the body's sides.
            kit.CrossCylinder(new Vector3(side * 0.8f, WheelRadius, 1.35f), WheelRadius, 0.22f, 10, Tyre);
            kit.CrossCylinder(new Vector3(side * 0.8f, WheelRadius, -1.35f), WheelRadius, 0.22f, 10, Tyre);
        }
        return kit;
    }
}
