/*
 * Keeps one GPU texture per game texture and hands it out through Get. A stored version number
 * that differs from the texture's own makes Get free the old copy and upload again, so callers
 * should ask anew for each draw and not hold on to the result.
 */
using Railwright.Platform.Maths;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using Texture2D = Railwright.Platform.Render.Texture2D;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>The GPU copies of textures made in code, uploaded on first use and again when they change.</summary>
internal static class RaylibTextures
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal content keep separate copies.
    /// </summary>
    private static readonly Dictionary<Texture2D, (GpuTexture gpu, int version)> Uploaded = new(ReferenceEqualityComparer.Instance);

    public static GpuTexture Get(Texture2D texture)
    {
        if (Uploaded.TryGetValue(texture, out var entry) && entry.version == texture.version)
            return entry.gpu;
        // The lookup above filled entry even when only its version was out of date.
        if (Uploaded.ContainsKey(texture))
            Raylib_cs.Raylib.UnloadTexture(entry.gpu);
        var gpu = Upload(texture);
        Uploaded[texture] = (gpu, texture.version);
        return gpu;
    }

    public static void UnloadAll()
    {
        foreach (var (gpu, _) in Uploaded.Values)
            Raylib_cs.Raylib.UnloadTexture(gpu);
        Uploaded.Clear();
    }

    private static unsafe GpuTexture Upload(Texture2D texture)
    {
        var pixels = texture.pixels;
        GpuTexture gpu;
        // The image borrows the managed pixels, so they stay pinned until the upload has copied
        // them.
        fixed (Color32* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        if (texture.smooth)
        {
            Raylib_cs.Raylib.GenTextureMipmaps(ref gpu);
            // Trilinear blends between mipmap levels; a texture with a single level, such as 1 by
            // 1, gets bilinear.
            Raylib_cs.Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
        else
        {
            Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }
        Raylib_cs.Raylib.SetTextureWrap(gpu, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
