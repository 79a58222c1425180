using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The shape the cab needle and the HUD dial share: a needle that turns from its rest pose by the
/// share of its scale the train's speed reaches, and a readout beside it.
/// </summary>
public abstract class SpeedDial : Behaviour
{
    /// <summary>The share of the way the needle turns per frame at 60 frames a second.</summary>
    public const float PoseRate = 0.1f;

    /// <summary>The needle's angle range in degrees.</summary>
    public float min;
    public float max = 240f;

    public Quaternion originalRotation = Quaternion.Identity;
    public float rotValue;
    public TrainSelfControll? Scon;

    /// <summary>The transform that turns.</summary>
    protected abstract Transform Needle { get; }

    /// <summary>The axis the needle turns about, in its rest frame.</summary>
    protected abstract Vector3 Axis { get; }

    /// <summary>The speed at which the needle reaches <see cref="max"/>.</summary>
    protected abstract float FullScale(TrainSelfControll train);

    protected abstract void ShowReadout(int speed);

    /// <summary>The speed the needle points at, from the train's speed and the figure the readout shows.</summary>
    protected virtual float NeedleSpeed(float speed, int shown) => speed;

    protected override void Start()
    {
        originalRotation = Needle.localRotation;
        Scon = TrainSelfControll.instance;
    }

    protected override void Update()
    {
        // A train respawned at a save point is a new instance; the dial follows it instead of the parked one.
        if (TrainSelfControll.instance is { } live && live != Scon)
            Scon = live;
        if (Scon is not { } train)
            return;
        var shown = SpeedReadout.Value(train.CurSpeed, train.MaxSpeed);
        rotValue = Angle(NeedleSpeed(train.CurSpeed, shown), FullScale(train));
        var target = originalRotation * Rotations.AngleAxis(rotValue, Axis);
        Needle.localRotation = Quaternion.Slerp(Needle.localRotation, target, FrameShare.Of(PoseRate));
        ShowReadout(shown);
    }

    /// <summary>
    /// The needle's angle for a speed: <see cref="min"/> at rest and <see cref="max"/> at full scale,
    /// wrapped once round (keeping its sign) and held within the range. A scale of 0 rests the needle.
    /// </summary>
    public float Angle(float speed, float fullScale)
    {
        if (fullScale <= 0f)
            return min;
        var angle = (min + (max - min) * speed / fullScale) % 360f;
        return Mathf.Clamp(angle, min, max);
    }
}
