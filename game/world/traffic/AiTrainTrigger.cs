using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>
/// A trigger volume that runs an AI train past the player: the <see cref="TriggerType.Activator"/>
/// starts it and sets the player's signal to stop, the <see cref="TriggerType.CrossTrigger"/> clears
/// the signal once its tail has passed, and the <see cref="TriggerType.Destroyer"/> removes it when its
/// head arrives. Each type hears only its own collider's name.
/// </summary>
public sealed class AiTrainTrigger : Behaviour
{
    public enum TriggerType
    {
        Activator = 0,
        Destroyer = 1,
        CrossTrigger = 2,
    }

    public GameObject? Train;
    public GameObject? Signal;
    public TriggerType type;
    public GameObject? SecAITrain;
    public GameObject[] ExtraTracks = [];

    private void OnTriggerEnter(Collider other)
    {
        var name = other.gameObject.name;
        if (name == TrainSelfControll.EngineCollider)
        {
            if (type == TriggerType.Activator)
                Activate();
        }
        else if (name == TrafficTags.AIFront)
        {
            if (type == TriggerType.Destroyer && Present(Train))
                Destroy(Train);
        }
        else if (name == TrafficTags.AIBack && type == TriggerType.CrossTrigger)
        {
            Cross();
        }
    }

    private void Activate()
    {
        if (Present(Train))
        {
            Train!.SetActive(true);
            Train.BroadcastMessage(TrafficTags.StartTrain);
        }
        if (SignalActive())
            Signal!.SendMessage("Stop");
    }

    private void Cross()
    {
        Debug.Log("Crossed");
        if (SignalActive())
            Signal!.SendMessage("Go");
        if (Present(SecAITrain))
            SecAITrain!.BroadcastMessage(TrafficTags.StartTrain);
        if (ExtraTracks.Length == 0)
            return;
        if (ExtraTracks.Length < 2)
        {
            Debug.LogWarning($"{gameObject.name}: ExtraTracks holds one track; two are needed to swap their colliders.");
            return;
        }
        EnableColliders(ExtraTracks[0], true);
        EnableColliders(ExtraTracks[1], false);
    }

    private bool SignalActive() => Present(Signal) && Signal!.activeInHierarchy;

    private static bool Present(GameObject? go) => go is { isDestroyed: false };

    private static void EnableColliders(GameObject? track, bool enable)
    {
        if (!Present(track))
            return;
        foreach (var collider in track!.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.enabled = enable;
    }
}
