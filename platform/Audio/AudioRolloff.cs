using System.Numerics;

namespace Railwright.Platform.Audio;

/// <summary>
/// How distance and direction shape a source's sound. Loudness falls off as minDistance / distance
/// (each doubling of distance about 6 dB quieter), is full inside minDistance and nothing past
/// maxDistance. spatialBlend mixes between that and plain 2D sound.
/// </summary>
internal static class AudioRolloff
{
    private const float SameSpot = 1e-4f;

    /// <summary>The gain, 0..1, for a source <paramref name="distance"/> from the listener.</summary>
    public static float Attenuation(float spatialBlend, float distance, float minDistance, float maxDistance) =>
        1f - spatialBlend + spatialBlend * Rolloff(distance, minDistance, maxDistance);

    public static float Rolloff(float distance, float minDistance, float maxDistance)
    {
        if (distance > maxDistance)
            return 0f;
        if (distance <= minDistance)
            return 1f;
        return minDistance / distance;
    }

    /// <summary>-1 (left) .. 1 (right): how far to the listener's right the source lies, scaled by spatialBlend.</summary>
    public static float Pan(float spatialBlend, Vector3 toSource, Vector3 listenerRight)
    {
        var distance = toSource.Length();
        if (distance < SameSpot)
            return 0f;
        return Math.Clamp(Vector3.Dot(toSource / distance, listenerRight) * spatialBlend, -1f, 1f);
    }
}
