namespace Railwright.Game.World;

/// <summary>Hides <see cref="ThisTrainObj"/> on its first frame; the train waits, hidden, for an activator.</summary>
public sealed class MoAiTrain2 : Behaviour
{
    public GameObject? ThisTrainObj;

    protected override void Start() => ThisTrainObj?.SetActive(false);
}
