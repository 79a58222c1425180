using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>The tutorial zones: a <see cref="HelpEnabler"/> for each prompt, a trigger for each cab-lever hint.</summary>
internal static class TutorialZones
{
    public static void Add(LevelScene scene, Transform root)
    {
        foreach (var spot in scene.level.tutorial)
        {
            var zone = ZoneVolumes.Over($"Tutorial {spot.label} {spot.atM:0}", scene.route, spot.atM, spot.atM + spot.lengthM, root);
            if (spot.help is { } help)
                zone.AddComponent<HelpEnabler>().Type = help;
            else if (spot.hint == CabHint.Turn)
                zone.AddComponent<TurnHelpTrigger>();
            else
                zone.AddComponent<BreakHelpTrigger>();
        }
    }
}
