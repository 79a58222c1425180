using System.Globalization;
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// Speed zones, each a gate tagged "SpeedZone" with its sign beside the track showing the limit to the
/// driver coming up to it, the warning board ahead of each lower limit, and XP points, gates tagged "XPTrigger".
/// </summary>
internal static class ScoringZones
{
    /// <summary>From the centre line to the sign's post: clear of the widest train.</summary>
    public const float SignOffsetM = 2.8f;

    private const float LimitTextSize = 0.5f;
    private const float BoardTextSize = 0.36f;

    // The number sits in the wide upper part of the board's triangle, in front of its yellow face.
    private static readonly Vector3 BoardFace = new(0f, PropModels.BoardHeight + 0.12f, -0.08f);

    public static void Add(LevelScene scene, Transform root)
    {
        foreach (var sign in scene.level.speedZones)
            AddSpeedZone(scene, sign, root);
        foreach (var board in WarningBoards.For(scene.level))
            AddWarningBoard(scene, board, root);
        foreach (var atM in scene.level.XpPointDistances())
            ZoneVolumes.At($"XP {atM:0}", scene.route, atM, root).tag = EngineCollision.XPTag;
    }

    private static void AddSpeedZone(LevelScene scene, SpeedSign sign, Transform root)
    {
        var zone = ZoneVolumes.At($"SpeedZone {sign.atM:0}", scene.route, sign.atM, root);
        zone.tag = SpeedZone.Tag;
        var rule = zone.AddComponent<SpeedZone>();
        rule.Limit = sign.limit;
        var (foot, facing) = Beside(scene, sign.atM, sign.side);
        var board = PropObjects.Shown($"SpeedSign {sign.atM:0}", PropModels.Sign, scene.material, zone.transform, foot, facing);
        rule.Board = board;
        rule.SpeedText = LimitText("SpeedText", board, new Vector3(0f, PropModels.SignHeight, -0.06f), sign.limit, LimitTextSize);
    }

    private static void AddWarningBoard(LevelScene scene, WarningBoard board, Transform root)
    {
        var side = scene.level.speedZones[board.sign].side;
        var (foot, facing) = Beside(scene, board.atM, side);
        var shown = PropObjects.Shown($"WarningBoard {board.atM:0}", PropModels.WarningBoard, scene.material, root, foot, facing);
        LimitText("WarningText", shown, BoardFace, board.limit, BoardTextSize);
    }

    /// <summary>Where a lineside board at <paramref name="atM"/> stands and how it turns to the track.</summary>
    private static (Vector3 foot, Quaternion facing) Beside(LevelScene scene, float atM, StationSide side)
    {
        var frame = scene.route.FrameAt(atM);
        return (frame.position + frame.right * (SignOffsetM * SceneryObjects.Sign(side)), frame.rotation);
    }

    // The face looks back down the line, so the text reads along the track, as the driver looks.
    private static GameObject LimitText(string name, GameObject board, Vector3 face, int limit, float size)
    {
        var at = board.transform;
        var text = PropObjects.Holder(name, at, at.TransformPoint(face), at.rotation);
        var label = text.AddComponent<TextMesh>();
        label.text = limit.ToString(CultureInfo.InvariantCulture);
        label.characterSize = size;
        label.color = Color.black;
        return text;
    }
}
