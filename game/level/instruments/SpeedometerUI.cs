using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>The HUD dial's needle: full scale is the train's top speed, and it turns clockwise on the screen.</summary>
public sealed class SpeedometerUI : SpeedDial
{
    public Text? SpeedText;
    public RectTransform? RT;

    protected override Transform Needle => RT is { } rt ? rt.transform : transform;

    protected override Vector3 Axis => -Vector3.UnitZ;

    protected override float FullScale(TrainSelfControll train) => train.MaxSpeed;

    protected override void Start()
    {
        RT = RectTransform.Of(gameObject);
        base.Start();
    }

    protected override void ShowReadout(int speed) => SpeedText?.SetText(speed);

    // Beside the HUD's big number: the needle points at the figure it shows, not at the raw speed.
    protected override float NeedleSpeed(float speed, int shown) => shown;
}
