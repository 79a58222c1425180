namespace Railwright.Game.Tests.Traffic;

/// <summary>Counts the "StartTrain" messages an object hears.</summary>
public sealed class StartProbe : Behaviour
{
    public int starts;

    public void StartTrain() => starts++;
}
