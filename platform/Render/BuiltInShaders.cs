/*
 * Holds GLSL text for one vertex stage and two fragment stages, lit and unlit. Both fragment
 * stages start with the same shared header, so their inputs must match the vertex stage's outputs
 * by name and type. Positions reach them in world space, where lighting and fog distance are
 * worked out.
 */
namespace Railwright.Platform.Render;

/// <summary>
/// The sources of the built-in shaders. Positions and normals are shaded in the game's left-handed
/// world; only the projection sees the mirror that turns it into the GPU's right-handed space.
/// </summary>
internal static class BuiltInShaders
{
    /// <summary>
    /// With INSTANCED defined, mvp multiplies a position already in world space, so it must hold
    /// only view and projection; otherwise it must include the model matrix too. The inverse
    /// transpose keeps normals square to surfaces under uneven scale. The flip comes after tiling:
    /// v 0.25 with scale 1 and offset 0.5 gives 0.75, then 0.25.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 textureOffset;
        uniform vec2 textureScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            mat3 normalMatrix = transpose(inverse(mat3(instanceTransform)));
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Texture rows are stored top first, while v runs up from the bottom of an image.
            vec2 uv = vertexTexCoord * textureScale + textureOffset;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            fragNormal = normalize(normalMatrix * vertexNormal);
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// Has no main, and must come first because #version has to lead the source. Fog grows
    /// linearly: start 10, end 30 and distance 15 blend in a quarter of fogColor. The 0.001 floor
    /// avoids dividing by zero when start equals end.
    /// </summary>
    private const string FragmentCommon = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform int fogEnabled;
        out vec4 finalColor;
        vec3 applyFog(vec3 color)
        {
            if (fogEnabled == 0) return color;
            float distance = length(fragPosition - viewPos);
            float amount = clamp((distance - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            return mix(color, fogColor, amount);
        }
        """;

    /// <summary>
    /// lightDir points the way the light travels, hence the minus. Interpolation shortens normals,
    /// so they are normalized again; faces turned away get ambient light only. Fog leaves alpha
    /// alone.
    /// </summary>
    public const string LitFragment = FragmentCommon + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float sun = max(dot(normalize(fragNormal), -normalize(lightDir)), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + lightColor * sun);
            finalColor = vec4(applyFog(lit), albedo.a);
        }
        """;

    /// <summary>
    /// Reads no normal or light uniforms, so the GLSL compiler may drop them and their location
    /// lookups give -1.
    /// </summary>
    public const string UnlitFragment = FragmentCommon + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(applyFog(albedo.rgb), albedo.a);
        }
        """;
}
