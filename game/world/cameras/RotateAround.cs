namespace Railwright.Game.World;

/// <summary>Spins its object about its own right axis by <see cref="speed"/> degrees a frame, so faster at higher frame rates.</summary>
public sealed class RotateAround : Behaviour
{
    public float speed;

    protected override void Update() => transform.RotateAround(transform.position, transform.right, speed);
}
