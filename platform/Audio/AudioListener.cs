using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Audio;

/// <summary>
/// The ears of the game. The host sets the pose from the live camera each frame; until it does, the
/// listener stands at the origin looking along +Z. <see cref="volume"/> is the master volume.
/// </summary>
public static class AudioListener
{
    private static float masterVolume = 1f;
    private static Vector3 facing = Vector3.UnitZ;
    private static Vector3 upward = Vector3.UnitY;

    /// <summary>The master volume, 0..1; 0 silences every source.</summary>
    public static float volume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static Vector3 position { get; set; }

    /// <summary>The way the listener faces; kept at unit length.</summary>
    public static Vector3 forward
    {
        get => facing;
        set => facing = UnitOr(value, Vector3.UnitZ);
    }

    public static Vector3 up
    {
        get => upward;
        set => upward = UnitOr(value, Vector3.UnitY);
    }

    /// <summary>The listener's right hand, from <see cref="up"/> and <see cref="forward"/> (+X when facing +Z, upright).</summary>
    public static Vector3 right => UnitOr(Vector3.Cross(upward, facing), Vector3.UnitX);

    /// <summary>Places the listener where a camera (or any transform) is, facing its way.</summary>
    public static void Follow(Transform transform)
    {
        position = transform.position;
        forward = transform.forward;
        up = transform.up;
    }

    internal static void Reset()
    {
        masterVolume = 1f;
        position = Vector3.Zero;
        facing = Vector3.UnitZ;
        upward = Vector3.UnitY;
    }

    private static Vector3 UnitOr(Vector3 value, Vector3 fallback)
    {
        var length = value.Length();
        return length > 1e-6f && float.IsFinite(length) ? value / length : fallback;
    }
}
