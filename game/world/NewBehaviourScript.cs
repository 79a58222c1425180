using System.Numerics;

namespace Railwright.Game.World;

/// <summary>On its first frame, stretches its object so that the sprite exactly fills the main camera's height.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    public SpriteRenderer? sr;

    protected override void Start()
    {
        transform.localScale = Vector3.One;
        if (sr?.sprite is not { } sprite || Camera.main is not { } camera)
            return;
        var scale = transform.localScale;
        scale.Y = 2f * camera.orthographicSize / sprite.bounds.size.Y;
        transform.localScale = scale;
    }
}
