using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>A sprite drawn as a flat quad in its object's XY plane, sized by the sprite's <see cref="Sprite.bounds"/>.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.SpriteRenderers, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.SpriteRenderers, this);
}
