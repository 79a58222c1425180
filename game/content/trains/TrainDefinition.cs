namespace Railwright.Game.Content;

/// <summary>One of the six trains: its name, top speed (in speed units), price, coaches and looks.</summary>
public sealed record TrainDefinition
{
    public required int number { get; init; }

    public required string name { get; init; }

    public required float maxSpeed { get; init; }

    public required int price { get; init; }

    public required int coaches { get; init; }

    public required TrainShape shape { get; init; }

    /// <summary>The body colour, as "#rrggbb".</summary>
    public required string bodyColor { get; init; }

    /// <summary>The colour of the stripes, window frames and roof, as "#rrggbb".</summary>
    public required string trimColor { get; init; }

    /// <summary>One line about the train for its card on the train selection.</summary>
    public string blurb { get; init; } = string.Empty;
}
