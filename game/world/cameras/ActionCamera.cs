namespace Railwright.Game.World;

/// <summary>Marks the rig's action camera, the one that flies the station paths and frames the crashes.</summary>
public sealed class ActionCamera : Behaviour
{
}
