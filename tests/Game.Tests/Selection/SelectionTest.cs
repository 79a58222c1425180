using Railwright.Game.Content;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Selection;

/// <summary>The two selection screens as the game builds them, with plain scenes for where they lead.</summary>
public abstract class SelectionTest : GameTest
{
    /// <summary>The map's fifteen levels; each test ships them as plain scenes, unless it ships fewer.</summary>
    public const int MapLevels = 15;

    protected SelectionTest()
    {
        SelectionScenes.RegisterAll();
        foreach (var name in new[] { Loading.SceneName, "Menu" })
            RegisterPlain(name);
    }

    /// <summary>How many levels the game ships, as scenes registered when a screen opens.</summary>
    protected int shippedLevels = MapLevels;

    private static void RegisterPlain(string name, int? buildIndex = null)
    {
        if (!SceneManager.IsRegistered(name))
            SceneManager.Register(name, () => new GameObject(name + " Screen"), buildIndex);
    }

    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    protected static void Store(string key, int value) => StoredSettings.SetInt(key, value);

    protected static int Stored(string key) => StoredSettings.GetInt(key);

    /// <summary>Opens <paramref name="scene"/> and runs its first frames.</summary>
    protected void Open(string scene)
    {
        for (var level = 1; level <= shippedLevels; level++)
            RegisterPlain(GameScenes.LevelSceneName(level), GameScenes.LevelIndexBase + level);
        Host.LoadScene(scene);
        Host.RunFrames(3);
    }

    protected static T Find<T>(string name)
        where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    protected static Button ButtonNamed(string name) => Find<Button>(name);

    /// <summary>Clicks a screen button where it is drawn, as the mouse would.</summary>
    protected void Press(Button button) => Host.Click(ScreenPoint.Centre(button.rectTransform));

    /// <summary>Lets the screen settle (fades, tweens, the first glide), then reports the bytes each further frame allocated on average.</summary>
    protected double IdleAllocationPerFrame(int frames = 300)
    {
        Host.RunSeconds(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
