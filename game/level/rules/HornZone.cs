namespace Railwright.Game.Level;

/// <summary>A level crossing: its gates close when its approach trigger tells it the engine is coming.</summary>
public sealed class HornZone : Behaviour
{
    public const float ClosedDegrees = 0f;

    public GameObject? Gate1;
    public GameObject? Gate2;

    /// <summary>The message "CloseGates" from the <see cref="HornZoneEnebler"/> child.</summary>
    public void CloseGates()
    {
        ZoneRules.TurnGate(Gate1, ClosedDegrees);
        ZoneRules.TurnGate(Gate2, ClosedDegrees);
    }
}
