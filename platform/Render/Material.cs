using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>How a surface looks: a shader, a colour, an optional texture and named shader parameters.</summary>
public sealed class Material
{
    internal readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public Material(Shader? shader = null, string name = "material")
    {
        this.shader = shader ?? Shader.Lit;
        this.name = name;
    }

    public Material(Color color, Shader? shader = null) : this(shader) => this.color = color;

    public string name { get; set; }

    public Shader shader { get; set; }

    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    public Vector2 mainTextureOffset { get; set; }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn with alpha blending after the opaque surfaces.</summary>
    public bool transparent { get; set; }

    /// <summary>Drawn before everything else, behind it, without writing depth: a sky dome.</summary>
    public bool background { get; set; }

    /// <summary>Both sides drawn; otherwise the back faces are culled.</summary>
    public bool doubleSided { get; set; }

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => vectors[property] = value;

    public Vector4 GetVector(string property) => vectors.GetValueOrDefault(property);

    public void SetColor(string property, Color value) => vectors[property] = value;

    public Color GetColor(string property) => vectors.GetValueOrDefault(property);

    public bool HasProperty(string property) => floats.ContainsKey(property) || vectors.ContainsKey(property);
}
