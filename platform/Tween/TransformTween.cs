using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Moves, turns or scales an object to a target, back from one, or by an amount. Rotations tween Euler
/// angles, each axis the short way round; a turn by an amount is applied on top of the start rotation,
/// so it may go round more than once.
/// </summary>
internal sealed class TransformTween : ActiveTween
{
    private TweenProperty property;
    private TweenMode mode;
    private TweenVector goal;
    private Vector3 from, to;
    private Quaternion turnStart;

    public static void Start(GameObject go, TweenProperty property, TweenMode mode, TweenVector goal, TweenOptions? options)
    {
        if (!CanTween(go))
            return;
        var tween = TweenPool<TransformTween>.Rent();
        tween.property = property;
        tween.mode = mode;
        tween.goal = goal;
        tween.Init(go, options ?? new TweenOptions(), ChannelOf(property));
        if (mode != TweenMode.From)
            return;
        // A From tween shows its start value at once, even while it waits out its delay.
        tween.TakeOver();
        tween.Resolve();
        tween.Write(tween.from);
    }

    public override void Release()
    {
        ClearReferences();
        TweenPool<TransformTween>.Return(this);
    }

    protected override void Begin()
    {
        if (mode != TweenMode.From)
            Resolve();
    }

    protected override void Apply(float eased) => Write(from + (to - from) * eased);

    protected override void Finish() => Write(to);

    private static TweenChannel ChannelOf(TweenProperty property) => property switch
    {
        TweenProperty.Position => TweenChannel.Move,
        TweenProperty.Rotation => TweenChannel.Rotate,
        _ => TweenChannel.Scale,
    };

    private void Resolve()
    {
        var current = TransformAccess.Read(target.transform, property, options.isLocal);
        turnStart = Quaternion.Identity;
        switch (mode)
        {
            case TweenMode.To:
                from = current;
                to = Toward(current, goal.ApplyTo(current));
                break;
            case TweenMode.From:
                to = current;
                from = Toward(current, goal.ApplyTo(current));
                break;
            default:
                ResolveBy(current);
                break;
        }
    }

    // Angles take the short way round on each axis; positions and scales go straight.
    private Vector3 Toward(Vector3 current, Vector3 value) => property != TweenProperty.Rotation
        ? value
        : current + new Vector3(Mathf.DeltaAngle(current.X, value.X), Mathf.DeltaAngle(current.Y, value.Y), Mathf.DeltaAngle(current.Z, value.Z));

    // Axes a By amount leaves out change nothing: they add 0 or multiply by 1.
    private void ResolveBy(Vector3 current)
    {
        var rotation = TransformAccess.ReadRotation(target.transform, options.isLocal);
        switch (property)
        {
            case TweenProperty.Position:
                from = current;
                to = current + TransformAccess.InAxes(goal.ApplyTo(Vector3.Zero), rotation, options.space);
                break;
            case TweenProperty.Scale:
                from = current;
                to = current * goal.ApplyTo(Vector3.One);
                break;
            default:
                // Turns are counted from the start rotation, in degrees.
                turnStart = rotation;
                from = Vector3.Zero;
                to = goal.ApplyTo(Vector3.Zero) * 360f;
                break;
        }
    }

    private void Write(Vector3 value)
    {
        var transform = target.transform;
        if (property == TweenProperty.Rotation)
            TransformAccess.WriteRotation(transform, options.isLocal, TransformAccess.Turn(turnStart, value, options.space));
        else
            TransformAccess.Write(transform, property, options.isLocal, value);
    }
}
