namespace Railwright.Game.World;

/// <summary>The common base of the camera components; it has no behaviour of its own.</summary>
public abstract class CamController : Behaviour
{
}
