namespace Railwright.Game.Content;

/// <summary>
/// The meshes of a traffic train, in the player trains' shapes: built once per shape and colours and
/// shared by every AI and dummy train that looks the same.
/// </summary>
internal sealed record TrafficTrainLooks(IReadOnlyList<Mesh> Locomotive, IReadOnlyList<Mesh> Coach)
{
    private static readonly Dictionary<(TrainShape, string, string), TrafficTrainLooks> Built = [];
    private static readonly Lock Building = new();

    /// <param name="colour">The body colour, "#rrggbb".</param>
    /// <param name="trimColour">The stripes, frames and roof, "#rrggbb".</param>
    public static TrafficTrainLooks Of(TrainShape shape, string colour, string trimColour)
    {
        lock (Building)
        {
            var key = (shape, colour, trimColour);
            if (!Built.TryGetValue(key, out var looks))
            {
                var train = Definition(shape, colour, trimColour);
                Built[key] = looks = new(TrainModels.Locomotive(train), TrainModels.Coach(train));
            }
            return looks;
        }
    }

    public IReadOnlyList<Mesh> Car(int car) => car == 0 ? Locomotive : Coach;

    // The models read only the shape, the colours and the name.
    private static TrainDefinition Definition(TrainShape shape, string colour, string trimColour) => new()
    {
        number = 0,
        name = $"traffic {shape} {colour}",
        maxSpeed = 0f,
        price = 0,
        coaches = 0,
        shape = shape,
        bodyColor = colour,
        trimColor = trimColour,
    };
}
