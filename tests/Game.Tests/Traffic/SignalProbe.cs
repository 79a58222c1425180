namespace Railwright.Game.Tests.Traffic;

/// <summary>Stands in for a track signal: counts "Stop" and "Go" and shows red between them.</summary>
public sealed class SignalProbe : Behaviour
{
    public int stops;
    public int goes;
    public bool red;

    public void Stop()
    {
        stops++;
        red = true;
    }

    public void Go()
    {
        goes++;
        red = false;
    }
}
