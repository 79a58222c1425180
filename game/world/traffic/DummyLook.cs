using System.Numerics;

namespace Railwright.Game.World;

/// <summary>Keeps its object facing world +z, whatever its parent does.</summary>
public sealed class DummyLook : Behaviour
{
    protected override void Update() => transform.forward = Vector3.UnitZ;
}
