using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Shakes a local position, rotation or scale about the value it rests at and returns it exactly there.
/// When something else sets the property between steps (an Update, a camera path, an earlier tween),
/// the punch swings about the new value instead, so a moving camera can still shake.
/// </summary>
internal sealed class PunchTween : ActiveTween
{
    private TweenProperty property;
    private Vector3 amount;
    private Vector3 rest;
    private Vector3 written;
    private Quaternion restRotation;
    private Quaternion writtenRotation;

    public static void Start(GameObject go, TweenProperty property, Vector3 amount, TweenOptions? options)
    {
        if (!CanTween(go))
            return;
        var tween = TweenPool<PunchTween>.Rent();
        tween.property = property;
        tween.amount = amount;
        tween.Init(go, (options ?? new TweenOptions()) with { easeType = EaseType.punch }, ChannelOf(property));
    }

    public override void Release()
    {
        ClearReferences();
        TweenPool<PunchTween>.Return(this);
    }

    protected override void Begin()
    {
        var transform = target.transform;
        rest = ReadValue(transform);
        restRotation = transform.localRotation;
        if (property == TweenProperty.Position)
            amount = TransformAccess.InAxes(amount, restRotation, options.space);
        Remember(transform);
    }

    protected override void Apply(float eased)
    {
        var transform = target.transform;
        Follow(transform);
        if (property == TweenProperty.Rotation)
            transform.localRotation = TransformAccess.Turn(restRotation, amount * eased, options.space);
        else
            TransformAccess.Write(transform, property, local: true, rest + amount * eased);
        Remember(transform);
    }

    protected override void Finish() => Apply(0f);

    private static TweenChannel ChannelOf(TweenProperty property) => property switch
    {
        TweenProperty.Position => TweenChannel.PunchPosition,
        TweenProperty.Rotation => TweenChannel.PunchRotation,
        _ => TweenChannel.PunchScale,
    };

    private Vector3 ReadValue(Transform transform) => TransformAccess.Read(transform, property, local: true);

    // A value other than the one this punch left means someone else moved the property: swing about that.
    private void Follow(Transform transform)
    {
        if (property == TweenProperty.Rotation)
        {
            var turned = transform.localRotation;
            if (turned != writtenRotation)
                restRotation = turned;
            return;
        }
        var now = ReadValue(transform);
        if (now != written)
            rest = now;
    }

    private void Remember(Transform transform)
    {
        written = ReadValue(transform);
        writtenRotation = transform.localRotation;
    }
}
