/*
 * Checks the shape of single track pieces first, then of routes, junctions and loops that
 * TrackBuilder lays from them. Pieces are asked for their length, end and frames at a distance
 * along the track, and the answers are compared with plain trigonometry. Heading 0 looks along +Z
 * and 90 along +X, and a positive arc turns right. Only the loop test runs physics steps, to show
 * that a train crosses the joints between pieces.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>Track pieces and routes, with positions worked out by hand from the headings, radii and grades.</summary>
public sealed class TrackGeometryTests : PhysicsTest
{
    /// <summary>
    /// Allows for float rounding over coordinates in the hundreds; longer routes and the spline's
    /// midpoint use wider tolerances.
    /// </summary>
    private static readonly VectorTolerance Close = new(1e-3f);

    [Fact]
    public void A_graded_straight_climbs_by_its_grade_per_unit_of_run_and_measures_along_the_slope()
    {
        // Run is measured on the level, so the track rises 100 × 0.1 = 10 and its length is √(100²
        // + 10²) ≈ 100.499.
        var straight = new StraightSegment(Vector3.Zero, headingDegrees: 90f, run: 100f, grade: 0.1f);

        Assert.Equal(100.49876f, straight.length, 3);
        Assert.Equal(new Vector3(100f, 10f, 0f), straight.end, Close);
        Assert.Equal(0.1f, straight.GradeAt(50f), 5);
        var frame = straight.FrameAt(straight.length / 2f);
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 0.1f, 0f)), frame.tangent, Close);
        // Heading along +X, the right-hand side is −Z.
        Assert.Equal(-Vector3.UnitZ, frame.right, Close);
    }

    [Theory]
    [InlineData(90f, 100f, 100f, 1f)]
    [InlineData(-90f, -100f, 100f, -1f)]
    public void A_quarter_arc_of_radius_100_ends_100_across_and_100_on_turning_the_way_it_is_told(float degrees, float endX, float endZ, float endTangentX)
    {
        // A quarter of a circle of radius 100 is 100 × π ÷ 2 = 50π long. The sign of the degrees
        // picks the side, not the length.
        var arc = new ArcSegment(Vector3.Zero, headingDegrees: 0f, radius: 100f, degrees: degrees);

        Assert.Equal(50f * MathF.PI, arc.length, 3);
        Assert.Equal(new Vector3(endX, 0f, endZ), arc.end, Close);
        Assert.Equal(new Vector3(endTangentX, 0f, 0f), arc.FrameAt(arc.length).tangent, Close);
        // Halfway round, at 45°: 100 (1 − cos 45°) across and 100 sin 45° on.
        Assert.Equal(new Vector3(MathF.Sign(degrees) * 29.28932f, 0f, 70.71068f), arc.FrameAt(arc.length / 2f).position, Close);
        // The start heading is 0, so the end heading equals the turn, and a left turn gives −90,
        // not 270.
        Assert.Equal(degrees, arc.endHeadingDegrees);
    }

    [Fact]
    public void A_graded_half_circle_is_a_helix_rising_by_grade_times_its_run()
    {
        // The level run is 100π ≈ 314.159 and the rise 0.02 times that, 6.283. The slope stretches
        // the length by √(1 + 0.02²) to 314.222.
        var arc = new ArcSegment(Vector3.Zero, 0f, radius: 100f, degrees: 180f, grade: 0.02f);

        Assert.Equal(314.22209f, arc.length, 2);
        Assert.Equal(new Vector3(200f, 6.28319f, 0f), arc.end, Close);
    }

    [Fact]
    public void A_spline_runs_from_its_start_to_its_end_point_arriving_at_its_heading()
    {
        var straight = new SplineSegment(Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 0f, 100f), Vector3.UnitZ);
        Assert.Equal(100f, straight.length, 2);
        Assert.Equal(new Vector3(0f, 0f, 50f), straight.FrameAt(50f).position, new VectorTolerance(0.05f));

        // The end is 20 to the side, but both headings point along +Z, so the curve is S-shaped.
        // It cannot be shorter than the chord of about 101.98, and 105 bounds how far it may swing
        // out.
        var bend = new SplineSegment(Vector3.Zero, Vector3.UnitZ, new Vector3(20f, 0f, 100f), Vector3.UnitZ);
        Assert.Equal(new Vector3(20f, 0f, 100f), bend.end, Close);
        Assert.Equal(Vector3.UnitZ, bend.FrameAt(bend.length).tangent, Close);
        Assert.InRange(bend.length, MathF.Sqrt(20f * 20f + 100f * 100f), 105f);
    }

    public static TheoryData<string> Pieces => ["straight", "arc", "spline"];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Frames_are_square_unit_frames_whose_right_is_up_cross_tangent(string kind)
    {
        // The pieces start off the origin with odd headings and grades, so that no axis lines up
        // by chance. The spline's start direction is not of unit length, yet its frames must be.
        TrackSegment piece = kind switch
        {
            "straight" => new StraightSegment(Vector3.One, 30f, 50f, 0.04f),
            "arc" => new ArcSegment(Vector3.One, 30f, 80f, -70f, 0.03f),
            _ => new SplineSegment(Vector3.One, new Vector3(1f, 0.1f, 1f), new Vector3(60f, 4f, 80f), Vector3.UnitX),
        };
        foreach (var frame in piece.Polyline(7f))
        {
            Assert.Equal(1f, frame.tangent.Length(), 4);
            Assert.Equal(1f, frame.up.Length(), 4);
            Assert.Equal(0f, Vector3.Dot(frame.tangent, frame.up), 4);
            Assert.Equal(Vector3.Cross(frame.up, frame.tangent), frame.right, Close);
            // Up may lean with the grade but must stay within about 26° of vertical.
            Assert.True(frame.up.Y > 0.9f);
        }
    }

    [Fact]
    public void A_centre_line_polyline_has_frames_at_most_the_spacing_apart_with_both_ends()
    {
        var straight = new StraightSegment(Vector3.Zero, 0f, 100f);

        // 100 ÷ 30 is not whole, so the piece is cut into 4 equal parts of 25 instead of leaving a
        // short one at the end.
        var line = straight.Polyline(30f);

        Assert.Equal([0f, 25f, 50f, 75f, 100f], line.Select(f => f.position.Z));
    }

    [Fact]
    public void A_route_is_laid_piece_after_piece_each_starting_where_the_last_ended()
    {
        // Grade lays no piece of its own and affects only what follows, so there are three pieces
        // and the arc stays level. The arc ends 300 (1 − cos 25°) ≈ 28.108 across and 400 + 300
        // sin 25° ≈ 526.785 on, and the last 200 then climb 2.
        var route = new TrackBuilder(Vector3.Zero, 0f).Straight(400).Arc(radius: 300, degrees: 25).Grade(0.01f).Straight(200);

        var pieces = route.graph.segments;
        Assert.Equal(3, pieces.Count);
        Assert.Equal(new Vector3(28.10766f, 0f, 526.78548f), pieces[1].end, new VectorTolerance(2e-3f));
        Assert.Equal(new Vector3(112.63132f, 2f, 708.04704f), route.position, new VectorTolerance(2e-3f));
        Assert.Equal(730.90969f, route.graph.length, 2);
        for (var i = 1; i < pieces.Count; i++)
        {
            // Neighbours must share the very same node, not merely two at the same place.
            Assert.Same(pieces[i - 1].endNode, pieces[i].startNode);
            Assert.Equal(pieces[i - 1].end, pieces[i].start, Close);
        }
    }

    [Fact]
    public void A_junction_gets_a_switching_track_object_per_branch_under_the_track_object()
    {
        var route = new TrackBuilder(Vector3.Zero, 0f, "Line").Straight(100);
        var junction = route.Junction("J1", first: b => b.Straight(50), second: b => b.Arc(100f, -20f));

        Assert.Equal(["J1 first", "J1 second"], route.graph.transform.Children().Select(t => t.gameObject.name));
        Assert.Same(junction.first.trackCollider, junction.firstTrack.GetComponent<Collider>());
        Assert.Same(junction.node, junction.second.startNode);
        Assert.Equal([junction.first, junction.second], junction.node.outgoing);
        Assert.Same(junction.first, junction.openBranch);
        // The checks from here build on each other. Switching off the first branch's object closes
        // that branch without touching its collider's own enabled flag; with the second collider
        // disabled as well, no branch is open.
        junction.firstTrack.SetActive(false);
        Assert.Same(junction.second, junction.openBranch);
        junction.second.trackCollider!.enabled = false;
        Assert.Null(junction.openBranch);
    }

    [Fact]
    public void A_loop_joined_back_to_its_start_carries_a_train_round_and_round()
    {
        var route = new TrackBuilder(Vector3.Zero, 0f);
        // Two straights joined by two right-hand half circles end where they began, so the last
        // end can be joined to the start node.
        route.Straight(100).Arc(50f, 180f).Straight(100).Arc(50f, 180f).JoinTo(route.startNode);
        // A piece that ends 10 units away from the node cannot be joined to it.
        Assert.Throws<ArgumentException>(() => new TrackBuilder(Vector3.Zero, 0f).Straight(10).JoinTo(route.startNode));
        var train = new TestTrain();
        train.AddCar();
        train.On(route.graph.segments[0], 50f);
        RunSteps(1);
        // 50 units/s is one unit per step. The car has no drag and the loop is level, so the speed
        // must still be exactly 50 at the end.
        train.consist.speed = 50f;

        // 1000 units on a loop 200 + 100π = 514.159 long: twice round, then 1050 − 1028.319 along the first piece.
        RunSteps(1000);

        Assert.True(train.consist.onTrack);
        Assert.Equal(50f, train.consist.speed);
        Assert.Same(route.graph.segments[0], train.consist.segment);
        Assert.Equal(21.681f, train.consist.distance, 1);
    }
}
