/*
 * Tests how scenes are registered, loaded and replaced. The constructor registers four scenes as
 * builder callbacks, and xUnit runs it before each test because it makes a new instance of the
 * class every time. Loader asks for a scene from inside a frame, while Probe and Loader write to
 * one journal, so the position of entries shows when the switch took place. LevelScore keeps a
 * static reference to itself so that a test can look at a component whose scene has gone.
 */
namespace Railwright.Platform.Tests.Core;

public sealed class SceneTests : EngineTest
{
    private sealed class LevelScore : Behaviour
    {
        public static LevelScore? instance;
        public int stars;

        protected override void Awake() => instance = this;
    }

    private sealed class Loader : Behaviour
    {
        public string? target;
        public List<string> journal = [];

        protected override void Update()
        {
            if (target is null)
                return;
            SceneManager.LoadScene(target);
            // Noted after the request, so the name shows whether LoadScene switched scenes at once
            // or left the old one active.
            journal.Add($"asked in {SceneManager.GetActiveScene().name}");
            // Cleared so that the request is made once; otherwise each later Update would load the
            // scene again.
            target = null;
        }

        protected override void LateUpdate() => journal.Add($"late in {SceneManager.GetActiveScene().name}");
    }

    private readonly List<string> journal = [];

    public SceneTests()
    {
        // Only "boot" and "BaseScene" get a build index, 0 and 1; the two level scenes can be
        // reached by name alone.
        SceneManager.Register("boot", () => { }, 0);
        SceneManager.Register("BaseScene", () => new GameObject("base"), 1);
        SceneManager.Register("Level1", () =>
        {
            new GameObject("GameManager").AddComponent<LevelScore>().stars = 3;
            Probe.On(new GameObject("train"), "train", journal);
        });
        SceneManager.Register("LevelComplete", () => Probe.On(new GameObject("results"), "results", journal));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end_and_replaces_all_but_persistent_objects()
    {
        Host.LoadScene("Level1");
        var hub = new GameObject("PluginManager");
        EngineObject.DontDestroyOnLoad(hub);
        var loader = hub.AddComponent<Loader>();
        loader.journal = journal;
        var unloaded = new List<string>();
        var loaded = new List<string>();
        // Subscribed after Level1 is loaded, so the lists hold only the switch that the next step
        // makes.
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
        SceneManager.sceneLoaded += (s, _) => loaded.Add(s.name);
        loader.target = "LevelComplete";
        Host.Step();

        Assert.Contains("asked in Level1", journal);
        Assert.Contains("late in Level1", journal);
        // IndexOf gives -1 for a missing entry. The check above proves the LateUpdate entry
        // exists, so this comparison also fails if OnDestroy was never noted.
        Assert.True(journal.IndexOf("train.OnDestroy") > journal.IndexOf("late in Level1"));
        Assert.Equal("LevelComplete", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("train"));
        Assert.Same(hub, GameObject.Find("PluginManager"));
        Assert.Equal(["Level1"], unloaded);
        Assert.Equal(["LevelComplete"], loaded);
        Assert.Equal("DontDestroyOnLoad", hub.scene.name);
    }

    [Fact]
    public void A_static_field_set_by_a_component_stays_readable_after_its_scene_is_unloaded()
    {
        Host.LoadScene("Level1");
        Host.Step();
        Host.LoadScene("LevelComplete");

        Assert.NotNull(LevelScore.instance);
        // The static field still refers to the managed object: the engine has marked it destroyed,
        // but plain fields such as stars keep their values.
        Assert.True(LevelScore.instance!.isDestroyed);
        Assert.Equal(3, LevelScore.instance.stars);
    }

    [Fact]
    public void Scenes_load_by_build_index_too()
    {
        SceneManager.LoadScene(1);
        Host.Step();
        // The handle is taken from the active scene itself, so the comparison really tests only
        // the name and the build index.
        Assert.Equal(new Scene("BaseScene", 1, SceneManager.GetActiveScene().handle), SceneManager.GetActiveScene());
        Assert.NotNull(GameObject.Find("base"));
    }

    [Theory]
    [InlineData("levelFailed")]
    [InlineData("")]
    public void An_unknown_scene_logs_a_clear_error_and_keeps_the_current_scene(string name)
    {
        Host.LoadScene("Level1");
        // Each bad request gets its own step, because a load takes effect at the end of a frame.
        SceneManager.LoadScene(name);
        Host.Step();
        SceneManager.LoadScene(42);
        Host.Step();

        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("train"));
        Assert.Contains(Log.Errors, e => e.Contains($"Scene '{name}' couldn't be loaded", StringComparison.Ordinal));
        Assert.Contains(Log.Errors, e => e.Contains("build index 42", StringComparison.Ordinal));
    }

    [Fact]
    public void Registering_a_name_or_index_twice_is_refused()
    {
        // Level1 was registered without an index, so this clashes by name alone; the next call
        // uses a new name and clashes on index 1, held by BaseScene.
        Assert.Throws<InvalidOperationException>(() => SceneManager.Register("Level1", () => { }));
        Assert.Throws<InvalidOperationException>(() => SceneManager.Register("Other", () => { }, 1));
    }
}
