namespace Railwright.Game.World;

/// <summary>Spins a UI image about its own forward axis by <see cref="speed"/> degrees a frame, so faster at higher frame rates.</summary>
public sealed class RotateUI : Behaviour
{
    public float speed;

    protected override void Update() => transform.RotateAround(transform.position, transform.forward, speed);
}
