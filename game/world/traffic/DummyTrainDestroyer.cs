namespace Railwright.Game.World;

/// <summary>A trigger on a dummy train that removes <see cref="Train"/> at the end of its run, the collider named "DummyDestroyer".</summary>
public sealed class DummyTrainDestroyer : Behaviour
{
    public GameObject? Train;

    private void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name == TrafficTags.DummyDestroyer && Train is { isDestroyed: false })
            Destroy(Train);
    }
}
