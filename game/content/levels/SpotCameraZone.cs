namespace Railwright.Game.Content;

/// <summary>A stretch of route watched by a fixed camera beside the track, which takes over the view while the train is inside.</summary>
public sealed record SpotCameraZone
{
    public required float fromM { get; init; }

    public required float toM { get; init; }

    /// <summary>Where the camera stands, in metres from the track at <see cref="cameraAtM"/>: to the right, up, and along.</summary>
    public float[] offsetM { get; init; } = [12f, 5f, 0f];

    public float cameraAtM { get; init; }
}
