namespace Railwright.Platform.Render;

/// <summary>
/// A GLSL 330 shader pair. Materials name their parameters by uniform name; the host also sets the
/// standard uniforms a shader declares: mvp, matModel, matNormal, colDiffuse, texture0, viewPos,
/// lightDir, lightColor, ambientColor, fogColor, fogStart, fogEnd and fogEnabled.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Registered = new(StringComparer.Ordinal);

    public Shader(string name, string vertexSource, string fragmentSource)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.vertexSource = vertexSource;
        this.fragmentSource = fragmentSource;
    }

    public string name { get; }

    public string vertexSource { get; }

    public string fragmentSource { get; }

    /// <summary>Vertex colours × material colour × texture, lit by the sun and the ambient light, fogged.</summary>
    public static Shader Lit { get; } = new("Lit", BuiltInShaders.LitVertex, BuiltInShaders.LitFragment);

    /// <summary>Vertex colours × material colour × texture, fogged but not lit: sky, glow and text.</summary>
    public static Shader Unlit { get; } = new("Unlit", BuiltInShaders.LitVertex, BuiltInShaders.UnlitFragment);

    public static void Register(Shader shader) => Registered[shader.name] = shader;

    public static Shader? Find(string name) =>
        name switch
        {
            "Lit" => Lit,
            "Unlit" => Unlit,
            _ => Registered.GetValueOrDefault(name),
        };
}
