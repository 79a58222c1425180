namespace Railwright.Game.Level;

/// <summary>A trigger volume of a stop zone: tells its <see cref="Spot"/> while the engine is inside it.</summary>
public sealed class ParkTriggers : Behaviour
{
    public enum ParkType
    {
        Front = 0,
        Back = 1,
    }

    public ParkType Type;
    public ParkingSpot? Spot;

    private void OnTriggerEnter(Collider other) => Mark(other, true);

    private void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool inside)
    {
        if (Spot is null || !ZoneRules.IsEngine(other))
            return;
        Spot.Mark(Type == ParkType.Front, inside, other.transform.position);
    }
}
