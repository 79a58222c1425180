using System.Numerics;

namespace Railwright.Game.World;

/// <summary>Scrolls its renderer's main texture sideways with game time: water, clouds, belts.</summary>
public sealed class OffseMover : Behaviour
{
    public float scrollSpeed = -0.5f;

    private MeshRenderer? meshRenderer;

    protected override void Start() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (meshRenderer?.material is { } material)
            material.mainTextureOffset = new Vector2(Time.time * scrollSpeed, 0f);
    }
}
