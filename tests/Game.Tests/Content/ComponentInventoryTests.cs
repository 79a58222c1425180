using Railwright.Game.Content;
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Content;

/// <summary>
/// Every registered scene built as the app builds it, played for a few seconds, and the behaviour
/// types found in it held against <see cref="ComponentHomes"/>: a component left out of the scene
/// the table gives it, one that turns up where the table does not say, and a type of the game with
/// neither a scene nor a reason all fail.
/// </summary>
public sealed class ComponentInventoryTests : GameTest
{
    // Long enough for the first-frame spawns, the intro's start and the run-long objects to settle.
    private const float PlayS = 3f;

    // The scene that roots kept across loads report.
    private const string PersistentScene = "DontDestroyOnLoad";

    private static readonly Type[] GameBehaviours = typeof(GameStatics).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
        .ToArray();

    public static TheoryData<string> Scenes => new(ComponentHomes.Scenes);

    [Fact]
    public void The_game_registers_the_scenes_the_inventory_lists()
    {
        GameScenes.RegisterAll();

        Assert.Equal(ComponentHomes.Scenes.Order(StringComparer.Ordinal), SceneManager.RegisteredNames.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_holds_the_components_the_inventory_places_there_and_no_others(string scene)
    {
        var found = Play(scene, autoplay: false);

        AssertSame(scene, Expected(scene, ComponentHomes.Placed).Concat(RunLong(scene)), found.Keys);
        var kept = found.Where(f => f.Value).Select(f => f.Key);
        Assert.Equal(RunLong(scene).Select(t => t.Name).Order(), kept.Select(t => t.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_run_that_plays_itself_adds_its_pilots_to_each_scene(string scene)
    {
        var found = Play(scene, autoplay: true);

        var expected = Expected(scene, ComponentHomes.Placed).Concat(RunLong(scene)).Concat(Expected(scene, ComponentHomes.Autoplay));
        AssertSame(scene, expected, found.Keys);
    }

    [Fact]
    public void Every_behaviour_type_of_the_game_has_one_home_or_a_reason()
    {
        var homes = ComponentHomes.Placed.Keys
            .Concat(ComponentHomes.RunLong)
            .Concat(ComponentHomes.Hub)
            .Concat(ComponentHomes.Autoplay.Keys)
            .Concat(ComponentHomes.NotInScene.Keys)
            .ToArray();

        Assert.Empty(GameBehaviours.Except(homes).Select(t => $"{t.Name} is in no scene and the inventory gives no reason"));
        Assert.Empty(homes.GroupBy(t => t).Where(g => g.Count() > 1).Select(g => $"{g.Key.Name} is listed twice"));
        Assert.Empty(homes.Except(GameBehaviours).Select(t => $"{t.Name} is no behaviour of the game"));
        Assert.Empty(ComponentHomes.NotInScene.Where(r => string.IsNullOrWhiteSpace(r.Value)).Select(r => r.Key.Name));
        var homeScenes = ComponentHomes.Placed.Concat(ComponentHomes.Autoplay).ToArray();
        Assert.Empty(homeScenes.Where(h => h.Value.Length == 0 || h.Value.Except(ComponentHomes.Scenes).Any()).Select(h => h.Key.Name));
    }

    /// <summary>What sits on roots kept across loads: the shell's run-long objects, and the hub from its start scene on.</summary>
    private static Type[] RunLong(string scene) =>
        scene == PluginManager.StartSceneName ? [.. ComponentHomes.RunLong, .. ComponentHomes.Hub] : ComponentHomes.RunLong;

    private static IEnumerable<Type> Expected(string scene, Dictionary<Type, string[]> homes) =>
        homes.Where(h => h.Value.Contains(scene)).Select(h => h.Key);

    private static void AssertSame(string scene, IEnumerable<Type> expected, IEnumerable<Type> found)
    {
        var want = expected.ToHashSet();
        var have = found.ToHashSet();
        Assert.Empty(want.Except(have).Select(t => $"{t.Name} is missing from {scene}").Order());
        Assert.Empty(have.Except(want).Select(t => $"{t.Name} is in {scene}, which the inventory does not say").Order());
    }

    /// <summary>
    /// Opens <paramref name="scene"/> the way the app starts a run at it and plays it for a few seconds
    /// or until it hands over to another scene; returns each game behaviour type seen in it, and whether
    /// it sat on a root kept across loads.
    /// </summary>
    private Dictionary<Type, bool> Play(string scene, bool autoplay)
    {
        GameScenes.RegisterAll();
        ShellObjects.EnsurePersistent();
        if (GameScenes.IsLevel(scene))
            FirstRunKeys.EnsureFirstTrain();
        // The level map names the level the loading screen opens.
        Loading.LevelToGO = ComponentHomes.Level1;
        if (autoplay)
            ShellPilot.Begin();
        Host.LoadScene(scene);
        var found = new Dictionary<Type, bool>();
        var frames = (int)MathF.Ceiling(PlayS / Host.FrameTime);
        for (var frame = 0; frame < frames && SceneManager.GetActiveScene().name == scene; frame++)
        {
            Collect(found);
            Host.Step();
        }
        return found;
    }

    private static void Collect(Dictionary<Type, bool> found)
    {
        foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.Assembly != typeof(GameStatics).Assembly)
                continue;
            var kept = component.gameObject.scene.name == PersistentScene;
            found[type] = found.TryGetValue(type, out var before) ? before || kept : kept;
        }
    }
}
