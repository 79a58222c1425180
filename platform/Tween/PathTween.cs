using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Moves an object along a Catmull-Rom curve through way points at constant speed: the eased progress
/// is a fraction of the curve's length. The points are read when the tween starts; if the object is not
/// at the first one, the curve starts where the object is.
/// </summary>
internal sealed class PathTween : ActiveTween
{
    private const float SamePointDistance = 1e-3f;

    private readonly CatmullRomPath path = new();
    private Vector3[]? points;
    private Transform[]? waypoints;

    public static void Start(GameObject go, Vector3[]? points, Transform[]? waypoints, TweenOptions? options)
    {
        if (!CanTween(go))
            return;
        var tween = TweenPool<PathTween>.Rent();
        tween.points = points;
        tween.waypoints = waypoints;
        tween.Init(go, options ?? new TweenOptions(), TweenChannel.Move);
    }

    public override void Release()
    {
        ClearReferences();
        path.ReturnBuffers();
        points = null;
        waypoints = null;
        TweenPool<PathTween>.Return(this);
    }

    protected override void Stopped() => path.ReturnBuffers();

    protected override void Begin()
    {
        var here = TransformAccess.Read(target.transform, TweenProperty.Position, options.isLocal);
        var pointCount = points?.Length ?? waypoints!.Length;
        path.Clear();
        if (Vector3.Distance(here, Point(0)) > SamePointDistance)
            path.Add(here);
        for (var i = 0; i < pointCount; i++)
            path.Add(Point(i));
        path.Build();
        points = null;
        waypoints = null;
    }

    protected override void Apply(float eased) => Place(Mathf.Clamp01(eased) * path.Length);

    protected override void Finish() => Place(path.Length);

    // Transform way points are world positions; a local tween needs them in its parent's frame.
    private Vector3 Point(int index)
    {
        if (points is not null)
            return points[index];
        var world = waypoints![index].position;
        return options.isLocal && target.transform.parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }

    private void Place(float distance)
    {
        var transform = target.transform;
        TransformAccess.Write(transform, TweenProperty.Position, options.isLocal, path.PointAt(distance));
        if (options.orientToPath)
            Face(transform, distance);
    }

    // Faces the way the object travels: towards the end, or back towards the start on a ping-pong's return leg.
    private void Face(Transform transform, float distance)
    {
        var way = returning ? -1f : 1f;
        var ahead = Mathf.Clamp(distance + way * options.lookAhead * path.Length, 0f, path.Length);
        var direction = path.TangentAt(ahead) * way;
        if (options.isLocal && transform.parent is { } parent)
            direction = parent.TransformDirection(direction);
        if (direction.LengthSquared() > 1e-12f)
            transform.rotation = Rotations.LookRotation(direction, Vector3.UnitY);
    }
}
