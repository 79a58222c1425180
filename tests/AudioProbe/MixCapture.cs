/*
 * Attach hooks a callback into the device's mix and Detach unhooks it. The sums run on across
 * attachments, so measuring one stretch means subtracting the value read before it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Railwright.AudioProbe;

/// <summary>Sums the energy of the device's mixed output, channel by channel, as the audio thread produces it.</summary>
internal static unsafe class MixCapture
{
    private static double left;
    private static double right;

    public static double Left => Volatile.Read(ref left);

    public static double Right => Volatile.Read(ref right);

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Mixed);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Mixed);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Mixed(void* buffer, uint frames)
    {
        // Samples are interleaved stereo floats: frame 3 has its left at index 6 and its right at
        // 7.
        var samples = (float*)buffer;
        double l = 0d, r = 0d;
        for (var i = 0; i < frames; i++)
        {
            l += samples[2 * i] * samples[2 * i];
            r += samples[2 * i + 1] * samples[2 * i + 1];
        }
        // Only this callback writes the sums, hence the plain read; the volatile write publishes
        // them to other threads.
        Volatile.Write(ref left, left + l);
        Volatile.Write(ref right, right + r);
    }
}
