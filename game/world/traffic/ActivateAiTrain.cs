namespace Railwright.Game.World;

/// <summary>Hides <see cref="Train"/> on its first frame; the train waits, hidden, for an activator.</summary>
public sealed class ActivateAiTrain : Behaviour
{
    public GameObject? Train;

    protected override void Start() => Train?.SetActive(false);
}
