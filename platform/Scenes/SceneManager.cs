using Railwright.Platform.Core;

namespace Railwright.Platform.Scenes;

/// <summary>
/// The registry of scenes and the loading of one at a time. A load asked for during a frame happens at
/// the end of that frame: every object not kept with DontDestroyOnLoad is destroyed, the scene's builder
/// runs, and the new objects wake together.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// Cannot clash with a loaded scene, whose handles count up from 1; 0 means no scene.
    /// </summary>
    private const int PersistentHandle = -1;

    private static readonly List<SceneDefinition> Definitions = [];
    private static SceneDefinition? pending;
    private static Scene active;
    private static int nextHandle = 1;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCountInBuildSettings => Definitions.Count;

    internal static int ActiveSceneHandle => active.handle;

    /// <summary>Registers a scene builder. Build indices follow registration order unless given.</summary>
    public static void Register(string name, Action build, int? buildIndex = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // The default is the current count, so after one scene registered with index 1, the next
        // without an index also gets 1 and throws.
        var index = buildIndex ?? Definitions.Count;
        if (Definitions.Exists(d => d.Name == name || d.BuildIndex == index))
            throw new InvalidOperationException($"A scene named '{name}' or with build index {index} is already registered.");
        Definitions.Add(new SceneDefinition(name, index, build));
    }

    public static bool IsRegistered(string name) => Definitions.Exists(d => d.Name == name);

    public static IReadOnlyList<string> RegisteredNames => Definitions.OrderBy(d => d.BuildIndex).Select(d => d.Name).ToArray();

    public static Scene GetActiveScene() => active;

    public static void LoadScene(string name) =>
        Request(Definitions.Find(d => d.Name == name), $"Scene '{name}'");

    public static void LoadScene(int buildIndex) =>
        Request(Definitions.Find(d => d.BuildIndex == buildIndex), $"Scene with build index {buildIndex}");

    private static void Request(SceneDefinition? definition, string which)
    {
        if (definition is null)
        {
            Debug.LogError($"{which} couldn't be loaded because it has not been registered. The current scene stays.");
            return;
        }
        // A later request in the same frame replaces an earlier one.
        pending = definition;
    }

    internal static bool HasPendingLoad => pending is not null;

    /// <summary>
    /// Persistence is tested first, so a kept object is not reported as part of the active scene
    /// even if its handle matches.
    /// </summary>
    internal static Scene SceneOf(GameObject root) =>
        root.persistent ? new Scene("DontDestroyOnLoad", -1, PersistentHandle)
        : root.sceneHandle == active.handle ? active
        : new Scene(string.Empty, -1, root.sceneHandle);

    /// <summary>Performs the load asked for during this frame, if any.</summary>
    internal static void ProcessPendingLoad()
    {
        var definition = pending;
        if (definition is null)
            return;
        pending = null;
        Time.BeginSceneLoad();
        try
        {
            Load(definition);
        }
        finally
        {
            Time.EndSceneLoad();
        }
    }

    private static void Load(SceneDefinition definition)
    {
        Unload();
        active = new Scene(definition.Name, definition.BuildIndex, nextHandle++);
        using (WakeQueue.Defer())
        {
            try
            {
                definition.Build();
            }
            catch (Exception e)
            {
                Debug.LogError($"Building scene '{definition.Name}' failed.");
                Debug.LogException(e);
            }
        }
        sceneLoaded?.Invoke(active, LoadSceneMode.Single);
    }

    internal static void Reset()
    {
        Definitions.Clear();
        pending = null;
        active = default;
        nextHandle = 1;
        sceneLoaded = null;
        sceneUnloaded = null;
    }

    private static void Unload()
    {
        // Copied to an array first, so destroying roots cannot disturb the enumeration.
        var roots = World.Roots.Where(t => !t.gameObject.persistent).Select(t => t.gameObject).ToArray();
        foreach (var root in roots)
            Destroyer.DestroyNow(root);
        World.Compact();
        // False before the first load, when the handle is 0. Listeners run after the roots are
        // destroyed, while active still names the old scene.
        if (active.IsValid())
            sceneUnloaded?.Invoke(active);
    }
}
