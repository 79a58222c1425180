using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>A tutorial zone over <see cref="lengthM"/> from <see cref="atM"/>: it shows a prompt (<see cref="help"/>) or a cab lever's hint (<see cref="hint"/>) when the engine enters.</summary>
public sealed record TutorialSpot
{
    public required float atM { get; init; }

    public HelpType? help { get; init; }

    public CabHint? hint { get; init; }

    public float lengthM { get; init; } = 6f;

    /// <summary>How the zone is named in the scene.</summary>
    public string label => help?.ToString() ?? $"{hint}Hint";
}
