namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// A diesel ticking over: 40 firings a second from a 16-cylinder pattern (so the beat swells 2.5 times
/// a second), a low hum on the firing rate, exhaust rumble and a faint valve tick once a turn. Every
/// steady tone runs a whole number of cycles in the 2 s loop and every sound that rings over the
/// seam wraps to the start, so the loop joins up exactly.
/// </summary>
internal static class EngineIdleRecipe
{
    public const double Seconds = 2d;

    public static AudioClip Build()
    {
        var loop = ClipBuffer.ForSeconds(Seconds);
        new DieselPulses(FiringRate: 40d, Cylinders: 16, PopPitch: 75d, PopDecay: 0.022d, NoiseLevel: 2.5f, Seed: 0x5EED_0002u).AddTo(loop);
        LoopTones.AddHum(loop, [(40d, 0.35d), (80d, 0.2d), (120d, 0.08d)]);
        LoopTones.AddRumble(loop, cutoff: 220d, level: 0.25f, seed: 0x5EED_0003u);
        LoopTones.AddTicks(loop, perSecond: 5d, pitch: 2400d, level: 0.05f, seed: 0x5EED_0004u);
        return ClipBuffer.FinishLoop("EngineIdle", loop, 0.8f);
    }
}
