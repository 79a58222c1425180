using System.Numerics;
using Railwright.AudioProbe;
using Railwright.Platform.Hosting;
using Railwright.Platform.Hosting.Raylib;

// Opens the sound device through the game's audio layer, plays the horn to the listener's right and
// reports what the source and the device say, one "key=value" line each, for the device tests. Then
// 20 looping sources run for twice the frames given as the argument (default 30), the second half
// measured for garbage and for sound still coming out of the wrapping loops.
var measuredFrames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 30;
EngineState.ResetForTests();
using var log = new LogCapture();
var host = new HeadlessHost();
var ready = RaylibAudio.Start();
Report("ready", ready);
if (ready)
    MixCapture.Attach();

var horn = new GameObject("horn").AddComponent<AudioSource>();
horn.transform.position = new Vector3(5f, 0f, 0f);
horn.spatialBlend = 1f;
horn.clip = ClipSynth.Horn();
horn.Play();
RunFrames(10, pauseMilliseconds: 5);
Report("source-playing", horn.isPlaying);
Report("device-playing", RaylibAudio.playingVoices);
if (ready)
{
    MixCapture.Detach();
    Report("left-energy", MixCapture.Left);
    Report("right-energy", MixCapture.Right);
}

RunFrames(90, pauseMilliseconds: 0);
Report("after-end-source-playing", horn.isPlaying);
Report("after-end-device-playing", RaylibAudio.playingVoices);

// A loop shorter than one chunk of the feed, so every frame's feed wraps it.
var hum = new float[ClipSynth.SampleRate / 4];
for (var i = 0; i < hum.Length; i++)
    hum[i] = 0.5f * MathF.Sin(2f * MathF.PI * 220f * i / ClipSynth.SampleRate);
var humClip = new AudioClip("hum", hum, ClipSynth.SampleRate);
for (var i = 0; i < 20; i++)
{
    var engine = new GameObject($"engine{i}").AddComponent<AudioSource>();
    engine.transform.position = new Vector3(i, 0f, 10f);
    engine.spatialBlend = 1f;
    engine.loop = true;
    engine.clip = humClip;
    engine.Play();
}
RunFrames(measuredFrames, pauseMilliseconds: 0);
if (ready)
    MixCapture.Attach();
var energyBefore = MixCapture.Left + MixCapture.Right;
Report("bytes-per-frame", RunFrames(measuredFrames, pauseMilliseconds: 0) / (double)measuredFrames);
if (ready)
{
    // The device pulls the mix on its own thread; on a busy machine a few unpaused frames can pass
    // before it runs at all, so the frames go on, paused, until it has (two seconds at most).
    var deadline = DateTime.UtcNow.AddSeconds(2);
    while (MixCapture.Left + MixCapture.Right - energyBefore <= 0d && DateTime.UtcNow < deadline)
        RunFrames(1, pauseMilliseconds: 5);
    MixCapture.Detach();
    Report("loops-energy", MixCapture.Left + MixCapture.Right - energyBefore);
}
Report("loops-device-playing", RaylibAudio.playingVoices);

AudioSystem.Shutdown();
foreach (var warning in log.Warnings)
    Report("warning", warning);
Report("errors", log.Errors.Count());
return 0;

// The bytes the frames themselves allocated: the harness's own first calls around them do not count.
long RunFrames(int frames, int pauseMilliseconds)
{
    var allocated = 0L;
    for (var i = 0; i < frames; i++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        AudioSystem.Update();
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        Thread.Sleep(pauseMilliseconds);
    }
    return allocated;
}

static void Report(string key, object value) => Console.WriteLine(FormattableString.Invariant($"{key}={value}"));
