namespace Railwright.Game.Content;

/// <summary>
/// The materials of things that give light: lamps drawn unlit, so they keep their colour in the dark,
/// and the faint see-through glow of a beam. The colours are in the vertices, as everywhere else.
/// </summary>
internal static class GlowMaterials
{
    private static readonly Lazy<Material> LampMaterial = new(() => new Material(Color.white, Shader.Unlit) { name = "lamps" });
    private static readonly Lazy<Material> BeamMaterial = new(() => new Material(Color.white, Shader.Unlit) { name = "beams", transparent = true });

    public static Material Lamp => LampMaterial.Value;

    public static Material Beam => BeamMaterial.Value;
}
