/*
 * Measures that the audio path allocates nothing while 20 looping sources circle a moving listener
 * and fire one-shots. A counting backend takes the place of a real device, so allocations measured
 * come from the engine and the test's own components. Its counters then prove that the measured
 * frames did real work, since a silent system would also allocate nothing.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Audio;

/// <summary>A frame of play with many sources looping, moving and firing one-shots makes no garbage.</summary>
public sealed class AudioAllocationTests : EngineTest
{
    private const int Sources = 20;
    /// <summary>
    /// Eight rounds of one-shots at one per 30 frames, so the one-shot path has run before
    /// measuring starts.
    /// </summary>
    private const int WarmupFrames = 240;
    private const int MeasuredFrames = 600;

    [Fact]
    public void Twenty_playing_sources_allocate_nothing_per_frame()
    {
        var backend = new CountingBackend();
        AudioSystem.UseBackend(backend);
        var loop = ClipSynth.EngineIdle();
        var click = ClipSynth.Click();
        for (var i = 0; i < Sources; i++)
        {
            var source = new GameObject($"engine{i}").AddComponent<AudioSource>();
            // Each source starts one radian further round the circle, so the sources do not share
            // a position.
            source.gameObject.AddComponent<Orbit>().phase = i;
            source.clip = loop;
            source.loop = true;
            source.spatialBlend = 1f;
            source.Play();
            source.gameObject.AddComponent<Clicker>().click = click;
        }
        RunFrames(WarmupFrames);
        var mixesBefore = backend.Mixes;

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // A lower bound of 20 × 600 = 12,000, not an exact count, because one-shot voices may be
        // mixed as well.
        Assert.True(backend.Mixes - mixesBefore >= Sources * MeasuredFrames, "every voice is mixed every frame");
        // The count includes the warm-up; exceeding 20 means the sources fired in more than one
        // round.
        Assert.True(backend.OneShots > Sources, "one-shots were fired");
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step moves the sources first, then the listener moves, and the update after that
            // mixes from both new positions.
            Host.Step();
            AudioListener.position = new Vector3(MathF.Sin(Time.frameCount * 0.01f), 0f, 0f);
            AudioSystem.Update();
        }
    }

    /// <summary>Moves its object round a circle, so every frame's mix changes.</summary>
    private sealed class Orbit : Behaviour
    {
        public float phase;

        protected override void Update()
        {
            // At 0.02 radians a frame a full circle takes about 314 frames, so the measured run
            // goes round nearly twice.
            var angle = phase + Time.frameCount * 0.02f;
            transform.position = new Vector3(MathF.Cos(angle) * 20f, 0f, MathF.Sin(angle) * 20f);
        }
    }

    /// <summary>Fires a one-shot every half second.</summary>
    private sealed class Clicker : Behaviour
    {
        public AudioClip? click;

        protected override void Update()
        {
            // The clickers share one frame count, so all 20 fire in the same frame. The component
            // lookup is inside the measured path and must not allocate either.
            if (Time.frameCount % 30 == 0)
                GetComponent<AudioSource>()!.PlayOneShot(click!);
        }
    }

    /// <summary>Counts calls and keeps nothing, so it makes no garbage of its own.</summary>
    private sealed class CountingBackend : IAudioBackend
    {
        public int Mixes { get; private set; }

        public int OneShots { get; private set; }

        public int Play(AudioClip clip, double seconds, bool loop, VoiceMix mix)
        {
            // The engine sources loop, so a voice that does not loop can only be a one-shot.
            if (!loop)
                OneShots++;
            // One number serves for all voices, since nothing here is looked up by it.
            return 0;
        }

        public void SetLooping(int voice, bool loop)
        {
        }

        public void Pause(int voice)
        {
        }

        public void Resume(int voice)
        {
        }

        public void Mix(int voice, VoiceMix mix) => Mixes++;

        public void Stop(int voice)
        {
        }

        public void Update()
        {
        }

        public void Shutdown()
        {
        }
    }
}
