using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>The cab speedometer's needle: its scale is 0 to 300 speed units whatever the train's top speed.</summary>
public sealed class SpeedNeedle : SpeedDial
{
    public const float CabFullScale = 300f;

    public TextMesh? SpeedText;

    protected override Transform Needle => transform;

    protected override Vector3 Axis => Vector3.UnitZ;

    protected override float FullScale(TrainSelfControll train) => CabFullScale;

    protected override void ShowReadout(int speed)
    {
        if (SpeedText is not null)
            SpeedText.text = SpeedReadout.Label(speed);
    }
}
