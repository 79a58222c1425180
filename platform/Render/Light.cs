using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

public enum LightType
{
    Directional,
}

/// <summary>The sun: a directional light shining along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>The first enabled light, which lights the scene.</summary>
    public static Light? main => RenderWorld.Lights.Count > 0 ? RenderWorld.Lights[0] : null;

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.Lights, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.Lights, this);
}
