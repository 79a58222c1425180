namespace Railwright.Game.Level;

/// <summary>A zone before a junction: the HUD's arrow shows which way the route goes, on every pass.</summary>
public sealed class TurnIndicator : Behaviour
{
    public bool isLeft;

    private void OnTriggerEnter(Collider other)
    {
        if (ZoneRules.IsEngine(other))
            TrainController.instance?.indicateTurn(isLeft);
    }
}
