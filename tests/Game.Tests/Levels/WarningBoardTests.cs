/*
 * Checks that each drop in the speed limit is announced by a board with enough room to brake.
 * LowerLimits works out from the signs which boards are due, and the first test compares that list
 * with the boards found in each shipped level after building it. A second test looks at the side,
 * shape and text of a single board in a small layout. The last one builds no scene and asks the
 * validator whether signs too close together are refused.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Levels;

public sealed class WarningBoardTests : GameTest
{
    /// <summary>Every level file the game ships, so a level added later is checked as well.</summary>
    public static TheoryData<string> LevelFiles => [.. Directory.GetFiles(LevelLoader.DataFolder, "*.json").Select(Path.GetFileName).OfType<string>().Order()];

    /// <summary>Each lower limit of a level with the limit before it, found from the signs alone.</summary>
    public static IEnumerable<(int sign, int from, int to)> LowerLimits(LevelDefinition level)
    {
        // The limit in force before any sign is the train's starting limit, so the first sign can
        // also be a drop. For limits 70, 40, 60, 50 the later drops are (1, 70, 40) and (3, 60,
        // 50); equal or higher limits yield nothing. The signs are taken in array order.
        var inForce = TrainController.FirstSpeedLimit;
        for (var i = 0; i < level.speedZones.Length; i++)
        {
            if (level.speedZones[i].limit < inForce)
                yield return (i, inForce, level.speedZones[i].limit);
            inForce = level.speedZones[i].limit;
        }
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_lower_limit_has_its_board_in_the_built_level_far_enough_ahead_and_showing_the_coming_limit(string file)
    {
        var level = LevelLoader.Load(Path.Combine(LevelLoader.DataFolder, file));
        var scene = Build(file, level);
        var boards = EngineObject.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("WarningBoard ", StringComparison.Ordinal)).ToList();

        var lower = LowerLimits(level).ToList();
        // Equal counts rule out extra boards, for example at a rise, which the loop below would
        // not notice.
        Assert.Equal(lower.Count, boards.Count);
        foreach (var (sign, from, to) in lower)
        {
            var signAtM = level.speedZones[sign].atM;
            // A board must fit between its sign and the one before; the first sign has the level's
            // start as its lower bound instead.
            var before = sign == 0 ? level.start.atM : level.speedZones[sign - 1].atM;
            var needed = WarningBoards.DistanceM(from, to);
            // Exactly one board may stand in the stretch before this sign, which also pairs the
            // board with its limit without relying on object names.
            var board = Assert.Single(boards, b => Between(scene, b, before, signAtM));
            var atM = LevelScenes.NearestDistance(scene.route, board.position, before, signAtM);
            // The quarter metre is slack in the measured position; the needed distance depends on
            // both the old and the new limit.
            Assert.True(signAtM - atM >= needed - 0.25f, $"{file}: the board for {to} at {signAtM} m stands {signAtM - atM} m ahead; it needs {needed} m");
            Assert.True(atM >= before, $"{file}: the board for {to} at {signAtM} m stands before the sign or start before it");
            Assert.Equal($"{to}", board.Find("WarningText")!.GetComponent<TextMesh>()!.text);
            // All boards share one mesh instance. The first element exists here because the counts
            // matched and the loop has an entry.
            Assert.Same(MeshOf(board), MeshOf(boards[0]));
        }
    }

    [Fact]
    public void The_board_is_a_shape_of_its_own_standing_on_its_signs_side_and_facing_the_driver()
    {
        var level = LevelLoader.Load(1) with
        {
            speedZones = [new SpeedSign { atM = 300f, limit = 70 }, new SpeedSign { atM = 900f, limit = 40, side = StationSide.left }],
        };
        var scene = Build("Board", level);

        // Two signs give one board: 70 at the first is no drop from the starting limit, while 70
        // to 40 at the second is.
        var board = Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name.StartsWith("WarningBoard ", StringComparison.Ordinal));
        var sign = GameObject.Find("SpeedSign 900")!.transform;
        Assert.NotSame(MeshOf(sign), MeshOf(board));
        var atM = LevelScenes.NearestDistance(scene.route, board.position, 300f, 900f);
        // The expected place is the sign's distance less the braking distance, rounded down to a
        // whole metre, which moves the board away from the sign and never eats into the room.
        Near.Equal(MathF.Floor(900f - WarningBoards.DistanceM(70, 40)), atM, 0.5);
        var frame = scene.route.FrameAt(atM);
        // A negative projection on the frame's right vector means left, here by more than 2 m from
        // the track's centre.
        Assert.True(System.Numerics.Vector3.Dot(board.position - frame.position, frame.right) < -2f, "the board stands on the left, as its sign does");
        Assert.Equal("40", board.Find("WarningText")!.GetComponent<TextMesh>()!.text);
        // The yellow face is drawn in the board's mesh, in front of the post, as seen from the train coming up.
        Assert.Contains(board.GetComponent<MeshRenderer>()!.mesh!.colors, c => c.r > 240 && c.g > 180 && c.b < 40);
    }

    /// <summary>
    /// Each row holds a name, the first sign's distance and limit, the second sign's distance and
    /// limit, and the field expected to be reported, or null for none. A first limit of 0 means
    /// there is no first sign, so the other sign has index 0. Going from 70 to 40 has room in 100 m
    /// but not in 30 m.
    /// </summary>
    public static TheoryData<string, float, int, float, int, string?> Validations => new()
    {
        { "room to brake after the sign before", 300f, 70, 400f, 40, null },
        { "too close after the sign before", 300f, 70, 330f, 40, "speedZones[1].atM" },
        { "a rise needs no board", 300f, 40, 310f, 70, null },
        { "too close after the start", 0f, 0, 12f, 40, "speedZones[0].atM" },
    };

    [Theory]
    [MemberData(nameof(Validations))]
    public void A_lower_limit_without_room_for_its_board_is_refused(string _, float firstAfterStartM, int firstLimit, float secondAfterStartM, int secondLimit, string? field)
    {
        // Row distances count from the level's start, so the cases keep their meaning if that
        // start is moved.
        var start = LevelLoader.Load(1).start.atM;
        SpeedSign[] signs = firstLimit == 0
            ? [new SpeedSign { atM = start + secondAfterStartM, limit = secondLimit }]
            : [new SpeedSign { atM = start + firstAfterStartM, limit = firstLimit }, new SpeedSign { atM = start + secondAfterStartM, limit = secondLimit }];

        var problems = LevelValidator.Problems(LevelLoader.Load(1) with { speedZones = signs });

        // Other problems are tolerated here, because the rest of the level is kept and only the
        // message about the board is under test.
        if (field is null)
            Assert.DoesNotContain(problems, p => p.Contains("warning board", StringComparison.Ordinal));
        else
            Assert.Contains(problems, p => p.StartsWith(field, StringComparison.Ordinal) && p.Contains("warning board", StringComparison.Ordinal));
    }

    /// <summary>The level's world and track rules, as a scene of their own.</summary>
    private LevelScene Build(string name, LevelDefinition level)
    {
        LevelScene scene = null!;
        LoadScene(name, () =>
        {
            scene = LevelBuilder.Build(level);
            TrackRules.Add(scene);
        });
        return scene;
    }

    /// <summary>
    /// The search reaches 1 m past each end but the result may lie at most 0.5 m outside. For the
    /// stretch 300 to 900 m the search covers 299 to 901 m, so a board farther on that is measured
    /// at the edge, 901 m, is rejected.
    /// </summary>
    private static bool Between(LevelScene scene, Transform board, float fromM, float toM) =>
        LevelScenes.NearestDistance(scene.route, board.position, fromM - 1f, toM + 1f) is var d && d >= fromM - 0.5f && d <= toM;

    private static Mesh? MeshOf(Transform t) => t.GetComponent<MeshRenderer>()?.mesh;
}
