/*
 * Wraps one raylib shader so that each uniform's location is asked for once: the standard ones in
 * the constructor, any other name on its first call to Location. A caller passes a location and a
 * value to one of the Set overloads, which all end in one private method that does the write. The
 * class neither loads nor unloads the shader.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>A GPU shader with the standard uniforms it declares (-1 where it has none) and named parameters looked up on first use.</summary>
internal sealed class CompiledShader
{
    /// <summary>
    /// Misses are kept too: an absent uniform is stored as -1, so its name is not looked up again.
    /// </summary>
    private readonly Dictionary<string, int> named = new(StringComparer.Ordinal);

    public CompiledShader(RlShader gpu)
    {
        this.gpu = gpu;
        viewPos = RL.GetShaderLocation(gpu, "viewPos");
        lightDir = RL.GetShaderLocation(gpu, "lightDir");
        lightColor = RL.GetShaderLocation(gpu, "lightColor");
        ambientColor = RL.GetShaderLocation(gpu, "ambientColor");
        fogColor = RL.GetShaderLocation(gpu, "fogColor");
        fogStart = RL.GetShaderLocation(gpu, "fogStart");
        fogEnd = RL.GetShaderLocation(gpu, "fogEnd");
        fogEnabled = RL.GetShaderLocation(gpu, "fogEnabled");
        textureOffset = RL.GetShaderLocation(gpu, "textureOffset");
        textureScale = RL.GetShaderLocation(gpu, "textureScale");
    }

    public readonly RlShader gpu;
    public readonly int viewPos, lightDir, lightColor, ambientColor, fogColor, fogStart, fogEnd, fogEnabled, textureOffset, textureScale;

    public int Location(string uniform)
    {
        if (!named.TryGetValue(uniform, out var location))
        {
            location = RL.GetShaderLocation(gpu, uniform);
            named[uniform] = location;
        }
        return location;
    }

    /// <summary>
    /// The C# type of the value picks the uniform type, so a GLSL float needs 1f; a plain 1 would
    /// go out as Int.
    /// </summary>
    public void Set(int location, float value) => Set(location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Set(location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector2 value) => Set(location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Set(location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Set(location, value, ShaderUniformDataType.Vec4);

    // A shader without the uniform reports -1; setting it is then skipped.
    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        // Location 0 is a valid uniform, so only negative values are skipped.
        if (location >= 0)
            RL.SetShaderValue(gpu, location, value, type);
    }
}
