/*
 * Fixed colours that the scenery builders bake into their meshes, some directly and some through
 * SeasonLook, whose Summer takes its ground, tree and roof colours from here, so a change to those
 * shows only in the seasons that reuse them.
 */
namespace Railwright.Game.Content;

/// <summary>The colours of the trackside world, soft and a little warm for the low-poly look.</summary>
internal static class SceneryPalette
{
    /// <summary>
    /// The ground blends from this towards Grass by a per-position speckle, so the gap between the
    /// two sets how strong the patchwork looks.
    /// </summary>
    public static readonly Color Meadow = new(0.44f, 0.6f, 0.27f);
    public static readonly Color Grass = new(0.26f, 0.44f, 0.17f);
    public static readonly Color HillGrass = new(0.3f, 0.45f, 0.22f);
    public static readonly Color TrackGround = new(0.45f, 0.42f, 0.34f);
    public static readonly Color Ballast = new(0.52f, 0.5f, 0.47f);
    public static readonly Color Sleeper = new(0.36f, 0.25f, 0.16f);
    public static readonly Color Rail = new(0.6f, 0.6f, 0.64f);
    public static readonly Color BufferStop = new(0.78f, 0.16f, 0.12f);
    public static readonly Color Trunk = new(0.42f, 0.28f, 0.16f);
    public static readonly Color Pine = new(0.16f, 0.4f, 0.22f);
    public static readonly Color Leaves = new(0.3f, 0.56f, 0.22f);
    public static readonly Color Platform = new(0.7f, 0.68f, 0.64f);
    public static readonly Color PlatformEdge = new(0.95f, 0.85f, 0.3f);
    public static readonly Color ShelterWall = new(0.88f, 0.8f, 0.62f);
    public static readonly Color ShelterRoof = new(0.2f, 0.32f, 0.5f);
    /// <summary>
    /// Shared by station lamp and board posts, signs, gates and signal masts, so a change recolours
    /// them all.
    /// </summary>
    public static readonly Color Post = new(0.25f, 0.27f, 0.3f);
    public static readonly Color Lamp = new(1f, 0.95f, 0.7f);
    public static readonly Color Board = new(0.1f, 0.24f, 0.52f);
    public static readonly Color Bench = new(0.55f, 0.35f, 0.2f);
    public static readonly Color Window = new(0.22f, 0.3f, 0.42f);
    public static readonly Color Door = new(0.4f, 0.24f, 0.15f);

    public static readonly Color[] Walls = [new(0.93f, 0.86f, 0.72f), new(0.85f, 0.62f, 0.5f), new(0.8f, 0.82f, 0.78f), new(0.95f, 0.92f, 0.85f)];
    /// <summary>
    /// Summer and Autumn hold this same array, so writing to an element alters both; Snow has two
    /// roofs, so index 2 is valid here but out of range there.
    /// </summary>
    public static readonly Color[] Roofs = [new(0.7f, 0.22f, 0.16f), new(0.45f, 0.28f, 0.22f), new(0.3f, 0.32f, 0.38f)];
}
