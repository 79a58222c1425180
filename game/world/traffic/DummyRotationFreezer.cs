namespace Railwright.Game.World;

/// <summary>A marker that the scenes' dummy vehicles carry; it does nothing itself.</summary>
public sealed class DummyRotationFreezer : Behaviour
{
}
