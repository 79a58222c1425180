namespace Railwright.Game.Content;

/// <summary>A trigger at <see cref="atM"/> that deactivates the scene objects named in <see cref="disable"/>, then activates those in <see cref="enable"/>.</summary>
public sealed record SwitchZone
{
    public required float atM { get; init; }

    public string[] disable { get; init; } = [];

    public string[] enable { get; init; } = [];
}
