namespace Railwright.Game.Tests.Motion;

/// <summary>A zone that writes down the names of the colliders that enter it.</summary>
public sealed class ZoneProbe : Behaviour
{
    public List<string> Entered { get; } = [];

    private void OnTriggerEnter(Collider other) => Entered.Add(other.name);
}
