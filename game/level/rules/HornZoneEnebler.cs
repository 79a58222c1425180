namespace Railwright.Game.Level;

/// <summary>The approach trigger of a crossing, a child of its <see cref="HornZone"/>: the engine's arrival closes the gates, every time.</summary>
public sealed class HornZoneEnebler : Behaviour
{
    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            transform.parent?.gameObject.SendMessage("CloseGates");
    }
}
