namespace Railwright.Game.Level;

/// <summary>Marks the horn zone proper of a crossing, the volume named "HornZoneMain"; the train's <see cref="CheckCollisions"/> does the scoring.</summary>
public sealed class HornZoneMainTrigger : Behaviour
{
    public const string ZoneName = "HornZoneMain";
}
