namespace Railwright.Platform;

/// <summary>A sprite drawn as a flat quad in the world, one world unit per <see cref="pixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public float pixelsPerUnit = 100f;

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.SpriteRenderers, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.SpriteRenderers, this);
}
