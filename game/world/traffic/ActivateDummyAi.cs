namespace Railwright.Game.World;

/// <summary>Names the dummy train a scene's object belongs with; the scenes carry it, and it does nothing itself.</summary>
public sealed class ActivateDummyAi : Behaviour
{
    public GameObject? ThisTrain;
}
