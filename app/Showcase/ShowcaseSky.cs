/*
 * Draws the sky as a large sphere around the camera, coloured per pixel by direction alone. Add
 * fills the shader's parameters by name, so the strings there must match the uniforms in
 * FragmentSource, and FollowLiveCamera then keeps the dome centred.
 */
using System.Numerics;

namespace Railwright.App.Showcase;

/// <summary>A sky dome drawn by its own shader from named colour, direction and size parameters.</summary>
public static class ShowcaseSky
{
    public static readonly Shader Shader = new("ShowcaseSky", VertexSource, FragmentSource);

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Directions below the horizon are clamped to the horizon colour. The sun's edge fades in
    /// between cosines 1 - sunSize and 1 - sunSize / 2: for 0.0008 that is from about 2.3 to 1.6
    /// degrees off its centre.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 direction;
        uniform vec4 zenithColor;
        uniform vec4 horizonColor;
        uniform vec4 sunDirection;
        uniform float sunSize;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float height = clamp(d.y, 0.0, 1.0);
            vec3 sky = mix(horizonColor.rgb, zenithColor.rgb, pow(height, 0.6));
            float sun = smoothstep(1.0 - sunSize, 1.0 - sunSize * 0.5, dot(d, -normalize(sunDirection.xyz)));
            finalColor = vec4(mix(sky, vec3(1.0, 0.97, 0.85), sun), 1.0);
        }
        """;

    public static void Add(Color zenith, Color horizon)
    {
        var material = new Material(Shader, "sky") { background = true };
        material.SetColor("zenithColor", zenith);
        material.SetColor("horizonColor", horizon);
        // Points away from the sun; the shader negates it, so the disc appears towards positive x,
        // y and z.
        material.SetVector("sunDirection", new Vector4(Vector3.Normalize(new Vector3(-0.4f, -0.35f, -0.8f)), 0f));
        material.SetFloat("sunSize", 0.0008f);
        var dome = ShowcaseProps.Place("Sky", MeshBuilder.Sphere(1200f, 24, 12).ToMesh("dome"), material);
        dome.AddComponent<FollowLiveCamera>();
    }
}
