using System.Globalization;
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Speed zones, each a gate tagged "SpeedZone" with its sign beside the track showing the limit to the
/// driver coming up to it, and XP points, gates tagged "XPTrigger".
/// </summary>
internal static class ScoringZones
{
    /// <summary>From the centre line to the sign's post: clear of the widest train.</summary>
    public const float SignOffsetM = 2.8f;

    private const float LimitTextSize = 0.5f;

    public static void Add(LevelScene scene, Transform root)
    {
        foreach (var sign in scene.level.speedZones)
            AddSpeedZone(scene, sign, root);
        foreach (var atM in scene.level.XpPointDistances())
            ZoneVolumes.At($"XP {atM:0}", scene.route, atM, root).tag = EngineCollision.XPTag;
    }

    private static void AddSpeedZone(LevelScene scene, SpeedSign sign, Transform root)
    {
        var zone = ZoneVolumes.At($"SpeedZone {sign.atM:0}", scene.route, sign.atM, root);
        zone.tag = SpeedZone.Tag;
        var rule = zone.AddComponent<SpeedZone>();
        rule.Limit = sign.limit;
        var frame = scene.route.FrameAt(sign.atM);
        var foot = frame.position + frame.right * (SignOffsetM * SceneryObjects.Sign(sign.side));
        var board = PropObjects.Shown($"SpeedSign {sign.atM:0}", PropModels.Sign, scene.material, zone.transform, foot, frame.rotation);
        // The face looks back down the line, so the text reads along the track, as the driver looks.
        var text = PropObjects.Holder("SpeedText", board.transform, Vector3.Transform(new Vector3(0f, PropModels.SignHeight, -0.06f), Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(foot)), frame.rotation);
        var label = text.AddComponent<TextMesh>();
        label.text = sign.limit.ToString(CultureInfo.InvariantCulture);
        label.characterSize = LimitTextSize;
        label.color = Color.black;
        rule.Board = board;
        rule.SpeedText = text;
    }
}
