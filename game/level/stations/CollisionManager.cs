namespace Railwright.Game.Level;

/// <summary>
/// The train-side way of finding a stop zone: on the engine's trigger object it hears the zones'
/// "FrontTrigger" and "BackTrigger" volumes and marks the <see cref="ParkingSpot"/> on their parent.
/// It can sit beside the zones' own <see cref="ParkTriggers"/>; both write the same flags.
/// </summary>
public sealed class CollisionManager : Behaviour
{
    public const string FrontTrigger = "FrontTrigger";
    public const string BackTrigger = "BackTrigger";

    private void OnTriggerEnter(Collider other)
    {
        Debug.Log("fsvdgvsdf");
        Mark(other, true);
    }

    private void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool inside)
    {
        var name = other.gameObject.name;
        var front = name == FrontTrigger;
        if (!front && name != BackTrigger)
            return;
        other.transform.parent?.GetComponent<ParkingSpot>()?.Mark(front, inside, transform.position);
    }
}
