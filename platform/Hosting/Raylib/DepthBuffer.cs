using System.Runtime.InteropServices;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>Clears only depth, inside the scissor rectangle: an inset view keeps what was drawn under it.</summary>
internal static partial class DepthBuffer
{
    private const uint DepthBufferBit = 0x00000100;

    public static void Clear()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlClear(DepthBufferBit);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
