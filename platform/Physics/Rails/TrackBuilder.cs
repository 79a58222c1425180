using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// Lays a route piece by piece from a start point and heading (degrees: 0 is +Z, positive turns
/// right), each piece starting where the last one ended:
/// <c>new TrackBuilder(start, 0f).Straight(400).Arc(radius: 300, degrees: 25).Grade(0.01f).Straight(200)</c>.
/// Lengths are horizontal runs; a grade makes the pieces after it climb (or fall) by that much per unit of run.
/// </summary>
public sealed class TrackBuilder
{
    // Junction track objects: a slab under the rails, long enough to see, low enough that wheels never touch it.
    private const float SwitchLength = 12f;
    private static readonly Vector3 SwitchSize = new(1.6f, 0.3f, SwitchLength);
    private const float SwitchDepth = 0.2f;

    private TrackNode node;
    private TrackSegment? firstLaid;

    public TrackBuilder(Vector3 start, float headingDegrees, string name = "Track")
    {
        graph = new GameObject(name).AddComponent<TrackGraph>();
        node = graph.AddNode(start);
        startNode = node;
        this.headingDegrees = headingDegrees;
    }

    private TrackBuilder(TrackBuilder parent)
    {
        graph = parent.graph;
        node = parent.node;
        startNode = node;
        headingDegrees = parent.headingDegrees;
        grade = parent.grade;
        trackLayer = parent.trackLayer;
    }

    public TrackGraph graph { get; }

    public TrackNode startNode { get; }

    /// <summary>The node at the end of the last piece laid.</summary>
    public TrackNode endNode => node;

    public Vector3 position => node.position;

    public float headingDegrees { get; private set; }

    /// <summary>The rise per unit of run of the pieces laid next.</summary>
    public float grade { get; private set; }

    /// <summary>The layer of the junctions' track objects.</summary>
    public int trackLayer { get; set; }

    public TrackSegment? lastSegment { get; private set; }

    public TrackBuilder Straight(float run) => Lay(new StraightSegment(position, headingDegrees, run, grade));

    /// <param name="degrees">The turn: positive to the right, negative to the left.</param>
    public TrackBuilder Arc(float radius, float degrees) => Lay(new ArcSegment(position, headingDegrees, radius, degrees, grade));

    /// <summary>A smooth curve to a world point, arriving at a heading; the grade applies to its start and end directions.</summary>
    public TrackBuilder Spline(Vector3 end, float endHeadingDegrees)
    {
        var climb = new Vector3(0f, grade, 0f);
        return Lay(new SplineSegment(position, TrackFrame.Heading(headingDegrees) + climb, end, TrackFrame.Heading(endHeadingDegrees) + climb));
    }

    public TrackBuilder Grade(float risePerRun)
    {
        grade = risePerRun;
        return this;
    }

    /// <summary>
    /// Splits the route here into two branches, each laid by its own builder. Each branch gets a track
    /// object named "<paramref name="name"/> first" or "… second" under the track object, whose collider switches it.
    /// </summary>
    public TrackJunction Junction(string name, Action<TrackBuilder> first, Action<TrackBuilder> second)
    {
        var firstBranch = Branch(first);
        var secondBranch = Branch(second);
        var junction = new TrackJunction(name, node, firstBranch, secondBranch);
        node.junction = junction;
        graph.Add(junction);
        AddSwitch(firstBranch, $"{name} first");
        AddSwitch(secondBranch, $"{name} second");
        return junction;
    }

    /// <summary>Ends the last piece at an existing node, to close a loop or to rejoin a line; the piece must end within half a unit of it.</summary>
    public TrackBuilder JoinTo(TrackNode target)
    {
        var last = lastSegment ?? throw new InvalidOperationException("Lay a piece before joining it to a node.");
        if (Vector3.Distance(last.end, target.position) > 0.5f)
            throw new ArgumentException($"The last piece ends {Vector3.Distance(last.end, target.position):F2} units from the node.", nameof(target));
        graph.RemoveNode(node);
        last.endNode = target;
        target.incomingList.Add(last);
        node = target;
        return this;
    }

    private TrackBuilder Lay(TrackSegment segment)
    {
        segment.startNode = node;
        node.outgoingList.Add(segment);
        var end = graph.AddNode(segment.end);
        segment.endNode = end;
        end.incomingList.Add(segment);
        graph.Add(segment);
        node = end;
        headingDegrees = segment.endHeadingDegrees;
        lastSegment = segment;
        firstLaid ??= segment;
        return this;
    }

    private TrackSegment Branch(Action<TrackBuilder> lay)
    {
        var branch = new TrackBuilder(this);
        lay(branch);
        return branch.firstLaid ?? throw new InvalidOperationException("Each branch of a junction must lay at least one piece.");
    }

    private void AddSwitch(TrackSegment branch, string name)
    {
        var track = new GameObject(name) { layer = trackLayer };
        track.transform.SetParent(graph.transform, worldPositionStays: false);
        var length = MathF.Min(branch.length, SwitchLength);
        var frame = branch.FrameAt(length * 0.5f);
        track.transform.SetPositionAndRotation(frame.position - frame.up * (SwitchSize.Y * 0.5f + SwitchDepth), frame.rotation);
        var collider = track.AddComponent<BoxCollider>();
        collider.size = SwitchSize with { Z = length };
        branch.trackCollider = collider;
    }
}
