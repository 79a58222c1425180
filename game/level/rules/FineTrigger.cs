namespace Railwright.Game.Level;

/// <summary>The volume past a signal, active while it is red: the engine running through is fined once, and the fine is then gone for the run.</summary>
public sealed class FineTrigger : Behaviour
{
    public const int Fine = -100;

    /// <summary>Exactly as shown: Signal, Crossed, a double quote, then -100XP.</summary>
    public const string Message = "Signal Crossed \"-100XP";

    // The component goes at the end of the frame; an entry before that must not fine again.
    private bool fined;

    private void OnTriggerEnter(Collider other)
    {
        if (fined || !ZoneRules.IsEngine(other))
            return;
        fined = true;
        Debug.Log("SignalCrossed");
        if (TrainController.instance is { } controller)
        {
            controller.ShowMsg(Message, true);
            controller.updateXP(Fine);
        }
        Destroy(this);
    }
}
