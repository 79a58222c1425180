namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// Brake blocks squealing: a high tone near 2.9 kHz that sags as the train slows, with a quick
/// vibrato and an uneven swell, a second vibration mode that comes and goes, and a little grinding
/// noise; it fades out over the last 0.7 s.
/// </summary>
internal static class BrakeSquealRecipe
{
    public const double Seconds = 2d;

    // Multiples of the squeal pitch and their levels.
    private static readonly (double Ratio, float Level)[] Overtones = [(1d, 1f), (2d, 0.3f), (3.01d, 0.1f)];

    public static AudioClip Build()
    {
        var buffer = ClipBuffer.ForSeconds(Seconds);
        AddSqueal(buffer, pitch: 2900d, sag: 150d, vibrato: 7d, level: 1f);
        AddSqueal(buffer, pitch: 4150d, sag: 90d, vibrato: 5.3d, level: 0.35f);
        AddGrind(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var swell = 0.8f + 0.2f * (float)Math.Sin(2d * Math.PI * 3.3d * t);
            buffer[i] *= swell * Envelope.AttackRelease(t, Seconds, 0.12d, 0.7d);
        }
        return ClipBuffer.FinishOneShot("BrakeSqueal", buffer, 0.7f);
    }

    private static void AddSqueal(float[] buffer, double pitch, double sag, double vibrato, float level)
    {
        var phase = 0d;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var frequency = (pitch - sag * t / Seconds) * (1d + 0.006d * Math.Sin(2d * Math.PI * vibrato * t));
            phase += frequency / ClipSynth.SampleRate;
            var sample = 0d;
            foreach (var (ratio, overtone) in Overtones)
                sample += overtone * Math.Sin(2d * Math.PI * ratio * phase);
            var presence = pitch > 3000d ? 0.5d + 0.5d * Math.Sin(2d * Math.PI * 0.9d * t) : 1d;
            buffer[i] += (float)(sample * presence * level);
        }
    }

    private static void AddGrind(float[] buffer)
    {
        var noise = new Noise(0x5EED_0008u);
        var grit = new Resonator(3000d, 0.001d);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] += grit.Process(noise.Next()) * 3f;
    }
}
