namespace Railwright.Game.Level;

/// <summary>A zone after a junction: the turn lever goes back to the centre and the choice is cleared; the zone then goes, so it acts once.</summary>
public sealed class TurnReset : Behaviour
{
    private void OnTriggerEnter(Collider other)
    {
        if (!ZoneRules.IsEngine(other))
            return;
        TrainSelfControll.instance?.gameObject.BroadcastMessage("ResetTurnLiver");
        Destroy(gameObject);
    }
}
