namespace Railwright.Platform.Audio.Synthesis;

/// <summary>A soft, short button click: a bright blip over a tiny tick of noise and a little body, 40 ms.</summary>
internal static class ClickRecipe
{
    public const double Seconds = 0.04d;

    public static AudioClip Build()
    {
        var buffer = ClipBuffer.ForSeconds(Seconds);
        var blip = new Partial(1700d, 0.8d, 0.003d);
        var body = new Partial(420d, 0.35d, 0.006d);
        var noise = new Noise(0x5EED_000Au);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = ClipBuffer.TimeOf(i);
            var tick = noise.Next() * 0.5f * Envelope.Decay(t, 0.0007d);
            buffer[i] = (blip.Next() + body.Next() + tick) * Envelope.Rise(t, 0.0004d);
        }
        return ClipBuffer.FinishOneShot("Click", buffer, 0.7f);
    }
}
