namespace Railwright.Game.Content;

/// <summary>
/// The track rules of a level, built from its definition: speed zones with their signs, XP points,
/// junctions, level crossings, signals with the AI trains that hold them red, the tutorial zones and the
/// zones that switch objects. The switching zones come last, so they can name anything built before them.
/// </summary>
public static class TrackRules
{
    public const string RootName = "TrackRules";

    public static void Add(LevelScene scene)
    {
        var root = new GameObject(RootName).transform;
        ScoringZones.Add(scene, root);
        JunctionZones.Add(scene, root);
        CrossingBuilder.Add(scene, root);
        SignalBuilder.Add(scene, root);
        TutorialZones.Add(scene, root);
        SwitchZones.Add(scene, root);
    }
}
