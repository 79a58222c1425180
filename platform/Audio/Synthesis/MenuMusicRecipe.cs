namespace Railwright.Platform.Audio.Synthesis;

/// <summary>
/// Four bars at 90 beats a minute (10.7 s): soft pad chords Cmaj7, Am7, Fmaj7, G over a plucked bass
/// on the first and third beats and a plucked pentatonic tune with a faint echo. Notes and echoes that
/// ring past the end wrap to the start, so the tune loops without a seam.
/// </summary>
internal static class MenuMusicRecipe
{
    public const double BeatsPerMinute = 90d;
    public const int Beats = 16;

    private const double BeatSeconds = 60d / BeatsPerMinute;
    private const double EchoBeats = 0.75d;
    private const float EchoFeedback = 0.3f;
    private const int EchoPasses = 4;

    private static readonly int[][] Chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 67]];

    // (beat, MIDI note, length in beats) for the bass and the tune.
    private static readonly (double Beat, int Note, double Length)[] Bass =
        [(0, 36, 2), (2, 43, 2), (4, 45, 2), (6, 40, 2), (8, 41, 2), (10, 48, 2), (12, 43, 2), (14, 38, 2)];

    private static readonly (double Beat, int Note, double Length)[] Tune =
    [
        (0, 76, 1), (1, 79, 0.5), (1.5, 81, 0.5), (2, 79, 1), (3, 76, 0.5), (3.5, 74, 0.5),
        (4, 72, 1), (5, 76, 1), (6, 81, 1.5), (7.5, 79, 0.5),
        (8, 81, 1), (9, 84, 0.5), (9.5, 81, 0.5), (10, 79, 1), (11, 76, 1),
        (12, 74, 1), (13, 79, 0.5), (13.5, 76, 0.5), (14, 74, 1), (15, 71, 0.5), (15.5, 74, 0.5),
    ];

    // (multiple of the pitch, level, decay in seconds) of each plucked voice's partials.
    private static readonly (double Ratio, double Level, double Decay)[] BassPluck = [(1d, 0.34d, 0.9d), (2d, 0.12d, 0.4d), (3d, 0.04d, 0.25d)];

    private static readonly (double Ratio, double Level, double Decay)[] TunePluck =
        [(1d, 0.2d, 0.8d), (2d, 0.09d, 0.45d), (3d, 0.05d, 0.3d), (4d, 0.025d, 0.22d), (5.02d, 0.012d, 0.15d)];

    public static AudioClip Build()
    {
        var loop = ClipBuffer.ForSeconds(Beats * BeatSeconds);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            foreach (var note in Chords[bar])
                AddPad(loop, bar * 4, note);
        }
        foreach (var (beat, note, length) in Bass)
            AddPluck(loop, beat, note, length, BassPluck);
        var tune = new float[loop.Length];
        foreach (var (beat, note, length) in Tune)
            AddPluck(tune, beat, note, length, TunePluck);
        AddWithEcho(loop, tune);
        return ClipBuffer.FinishLoop("MenuMusic", loop, 0.8f);
    }

    private static double Frequency(int note) => 440d * Math.Pow(2d, (note - 69) / 12d);

    /// <summary>A chord tone held for a bar: two slightly detuned sines that beat slowly, swelling in and out.</summary>
    private static void AddPad(float[] loop, int beat, int note)
    {
        const double attack = 0.6d;
        const double release = 0.9d;
        var seconds = 4 * BeatSeconds + release;
        var tone = new float[ClipBuffer.SamplesIn(seconds)];
        var low = new Partial(Frequency(note) * 0.999d, 0.05d, 0d);
        var high = new Partial(Frequency(note) * 1.001d, 0.05d, 0d, phase: 1d);
        for (var i = 0; i < tone.Length; i++)
            tone[i] = (low.Next() + high.Next()) * Envelope.AttackRelease(ClipBuffer.TimeOf(i), seconds, attack, release);
        ClipBuffer.AddWrapped(loop, ClipBuffer.SamplesIn(beat * BeatSeconds), tone);
    }

    /// <summary>A plucked note: partials that start together and die away, the higher ones sooner, damped after the note's length.</summary>
    private static void AddPluck(float[] loop, double beat, int note, double beats, ReadOnlySpan<(double Ratio, double Level, double Decay)> partials)
    {
        const double ring = 0.5d;
        var seconds = beats * BeatSeconds + ring;
        var pluck = new float[ClipBuffer.SamplesIn(seconds)];
        foreach (var (ratio, level, decay) in partials)
        {
            var partial = new Partial(Frequency(note) * ratio, level, decay);
            for (var i = 0; i < pluck.Length; i++)
                pluck[i] += partial.Next();
        }
        for (var i = 0; i < pluck.Length; i++)
            pluck[i] *= Envelope.AttackRelease(ClipBuffer.TimeOf(i), seconds, 0.004d, ring);
        ClipBuffer.AddWrapped(loop, ClipBuffer.SamplesIn(beat * BeatSeconds), pluck);
    }

    /// <summary>Adds the tune with a dotted-eighth echo; the echo runs round the loop until it has died away, so it too wraps.</summary>
    private static void AddWithEcho(float[] loop, float[] tune)
    {
        var delay = ClipBuffer.SamplesIn(EchoBeats * BeatSeconds);
        var echoed = new float[tune.Length];
        for (var pass = 0; pass < EchoPasses; pass++)
        {
            for (var i = 0; i < tune.Length; i++)
                echoed[i] = tune[i] + EchoFeedback * echoed[(i - delay + tune.Length) % tune.Length];
        }
        ClipBuffer.LowPassLoop(echoed, 6000d);
        for (var i = 0; i < loop.Length; i++)
            loop[i] += echoed[i];
    }
}
