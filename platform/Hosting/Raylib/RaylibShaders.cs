/*
 * Compiles game shaders on first use and keeps the results until UnloadAll. Get looks up the
 * shader and variant together, so a shader drawn both singly and instanced is compiled twice, and
 * each program has its own uniform locations.
 */
using Railwright.Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Shader = Railwright.Platform.Render.Shader;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>Compiled shaders, a plain and an instanced variant of each, with their uniform locations looked up once.</summary>
internal sealed class RaylibShaders
{
    private readonly Dictionary<(Shader shader, bool instanced), CompiledShader> compiled = [];

    public CompiledShader Get(Shader shader, bool instanced)
    {
        if (compiled.TryGetValue((shader, instanced), out var found))
            return found;
        found = Compile(shader, instanced);
        compiled[(shader, instanced)] = found;
        return found;
    }

    public void UnloadAll()
    {
        foreach (var shader in compiled.Values)
            RL.UnloadShader(shader.gpu);
        compiled.Clear();
    }

    private static unsafe CompiledShader Compile(Shader shader, bool instanced)
    {
        // GLSL wants #version ahead of other code, so the define goes on the line after it.
        var vertex = instanced ? shader.vertexSource.Replace("#version 330", "#version 330\n#define INSTANCED", StringComparison.Ordinal) : shader.vertexSource;
        var gpu = RL.LoadShaderFromMemory(vertex, shader.fragmentSource);
        if (gpu.Id == Rlgl.GetShaderIdDefault())
            Debug.LogError($"Shader '{shader.name}' failed to compile; drawing with the default shader.");
        // DrawMeshInstanced feeds the model matrix as a per-instance vertex attribute, while
        // DrawMesh sets a uniform; this slot tells raylib where to send it.
        gpu.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? RL.GetShaderLocationAttrib(gpu, "instanceTransform")
            : RL.GetShaderLocation(gpu, "matModel");
        gpu.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(gpu, "matNormal");
        return new CompiledShader(gpu);
    }
}
