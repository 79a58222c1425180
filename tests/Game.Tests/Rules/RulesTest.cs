using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.World;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Rules;

/// <summary>
/// A real route along +Z with the level's controller and HUD, and train 1 on it carrying the rules'
/// train parts: <see cref="EngineCollision"/> on its engine trigger, <see cref="CheckCollisions"/> on
/// its locomotive. The train cruises at a set speed; zones and obstacles stand across the line.
/// </summary>
public abstract class RulesTest : GameTest
{
    protected const float StartDistance = 100f;

    protected TrainController Controller { get; private set; } = null!;

    protected GameObject Train { get; private set; } = null!;

    protected Consist Consist => Train.GetComponent<Consist>()!;

    protected GameObject Locomotive => Train.GetComponent<TrainSelfControll>()!.engineRb!.gameObject;

    protected Transform EngineTrigger => Train.GetComponentInChildren<EngineCollision>(includeInactive: true)!.transform;

    /// <summary>The world z of the train's front face.</summary>
    protected float FrontZ => EngineTrigger.position.Z + TrainPrefabs.TriggerDepth / 2f;

    protected BGSoundManager Sound { get; private set; } = null!;

    /// <summary>Loads the route laid by <paramref name="lay"/> (a long straight by default) with the train 100 along its first piece.</summary>
    protected void LoadRoute(Action? build = null, Func<TrackBuilder, TrackSegment>? lay = null, string scene = "Rules")
    {
        StoredSettings.SetInt("SelTrain", 1);
        LoadScene(scene, () =>
        {
            var route = new TrackBuilder(Vector3.Zero, 0f);
            var first = lay?.Invoke(route) ?? route.Straight(3000f).lastSegment!;
            Train = TrainPrefabs.Spawn(1, first, StartDistance);
            Train.SetActive(false);
            Controller = new GameObject("GameManager").AddComponent<TrainController>();
            Controller.Trains = [Train];
            HudBuilder.Build(Controller);
            Sound = SoundPlayer();
            build?.Invoke();
        });
        Host.Step();
    }

    /// <summary>Keeps the train rolling at <paramref name="unitsPerSecond"/> (4.5 speed units each): full throttle for no drag, no torque.</summary>
    protected void Cruise(float unitsPerSecond)
    {
        Controller.AccelSlider!.value = 1f;
        Train.GetComponent<TrainSelfControll>()!.MaxSpeed = 1000f;
        foreach (var mover in Train.GetComponentsInChildren<MoveTrain>())
        {
            mover.CanDrive = false;
            mover.rb!.angularDrag = 0f;
        }
        Consist.speed = unitsPerSecond;
    }

    /// <summary>Runs until the train's front is past <paramref name="z"/>.</summary>
    protected void RunUntilFrontPast(float z) => Assert.True(Host.RunUntil(() => FrontZ > z, 5_000), $"the train's front stopped at {FrontZ}");

    /// <summary>A trigger volume across the line, <paramref name="lengthM"/> long, centred at <paramref name="z"/>.</summary>
    protected static GameObject Zone(string name, float z, float lengthM = 4f, string tag = GameObject.Untagged)
    {
        var zone = Across(name, z, tag);
        Box(zone, new Vector3(6f, 6f, lengthM)).isTrigger = true;
        return zone;
    }

    /// <summary>A solid block standing on the line at <paramref name="z"/>, on <paramref name="layer"/>.</summary>
    protected static GameObject Block(string name, float z, string tag, int layer = TrainLayers.Train)
    {
        var block = Across(name, z, tag);
        block.layer = layer;
        Box(block, new Vector3(3f, 4f, 1f));
        return block;
    }

    protected void AssertFailureAskedFor(bool asked) =>
        Assert.Equal(asked, Log.Errors.Any(e => e.Contains($"'{TrainController.FailScene}'", StringComparison.Ordinal)));

    protected void AssertCrashedInSlowMotion(float timeScale)
    {
        Assert.Equal((Gamestate.LevelFailed, FailType.Crashed), (Controller.State, Controller.failTyepe));
        Assert.Equal(timeScale, Time.timeScale);
        Assert.Single(Log.Messages, m => m == CamManager.SlowMotionLog);
        Assert.True(CamManager.instance!.ActionCam!.gameObject.activeInHierarchy);
        Assert.Same(Sound.SoundClips[2], Sound.Sources[BGSoundManager.EffectsSource].clip);
    }

    private static GameObject Across(string name, float z, string tag)
    {
        var item = new GameObject(name) { tag = tag };
        item.transform.position = new Vector3(0f, 0f, z);
        return item;
    }

    private static BoxCollider Box(GameObject item, Vector3 size)
    {
        var box = item.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y / 2f, 0f);
        return box;
    }

    private static BGSoundManager SoundPlayer()
    {
        var player = new GameObject("BGSoundManager");
        player.AddComponent<AudioSource>();
        player.AddComponent<AudioSource>();
        var sound = player.AddComponent<BGSoundManager>();
        sound.SoundClips = [Clip("horn"), Clip("brake"), Clip("crash")];
        return sound;
    }

    private static AudioClip Clip(string name) => new(name, new float[800], AudioClip.MinSampleRate);
}
