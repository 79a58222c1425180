/*
 * Turns a level's track customizers and custom enablers into gates on the route, each carrying a
 * component with one list of objects to switch off and one to switch on. Add indexes the scene by
 * name, then Place makes the gates of either kind and resolves their names through Find and
 * Lookup. It has to run after everything a level may name is built.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Track customizers and custom enablers: gates that switch scene objects, found by name among
/// everything built so far (inactive ones too). A name that finds nothing is reported and left out.
/// </summary>
internal static class SwitchZones
{
    public static void Add(LevelScene scene, Transform root)
    {
        if (scene.level.trackCustomizers.Length == 0 && scene.level.customEnablers.Length == 0)
            return;
        // Names may repeat and ToDictionary throws on a duplicate key, so the grouping keeps the
        // first object found under each name. The gates placed below are not in this index.
        var named = EngineObject.FindObjectsOfType<Transform>(includeInactive: true)
            .GroupBy(t => t.gameObject.name)
            .ToDictionary(g => g.Key, g => g.First().gameObject);
        Place(scene, root, named, scene.level.trackCustomizers, "trackCustomizers", "TrackCustomizer", (zone, off, on) =>
        {
            var rule = zone.AddComponent<TrackCustomizer>();
            (rule.TracksToDisable, rule.TracksToEnable) = (off, on);
        });
        Place(scene, root, named, scene.level.customEnablers, "customEnablers", "CustomEnabler", (zone, off, on) =>
        {
            var rule = zone.AddComponent<CustomEnabler>();
            (rule.objsToDisable, rule.objsToEnable) = (off, on);
        });
    }

    private static void Place(LevelScene scene, Transform root, Dictionary<string, GameObject> named, SwitchZone[] zones, string field, string name, Action<GameObject, GameObject[], GameObject[]> rule)
    {
        for (var i = 0; i < zones.Length; i++)
        {
            var zone = zones[i];
            var at = $"{field}[{i}]";
            rule(ZoneVolumes.At($"{name} {zone.atM:0}", scene.route, zone.atM, root), Find(named, zone.disable, $"{at}.disable"), Find(named, zone.enable, $"{at}.enable"));
        }
    }

    /// <summary>
    /// OfType drops the nulls that Lookup returns, so the result can be shorter than the list of
    /// names.
    /// </summary>
    private static GameObject[] Find(Dictionary<string, GameObject> named, string[] names, string field) =>
        [.. names.Select(n => Lookup(named, n, field)).OfType<GameObject>()];

    private static GameObject? Lookup(Dictionary<string, GameObject> named, string name, string field)
    {
        if (named.TryGetValue(name, out var found))
            return found;
        Debug.LogWarning($"Level: {field}: no object named \"{name}\"");
        return null;
    }
}
