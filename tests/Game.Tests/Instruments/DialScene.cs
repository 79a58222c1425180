using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Instruments;

/// <summary>
/// A train whose speed the test sets by hand, a cab needle with its 3D readout and a HUD dial with its
/// text, both ranged 0..240 degrees.
/// </summary>
public abstract class DialScene : GameTest
{
    public const float Sweep = 240f;

    protected TrainSelfControll Train { get; private set; } = null!;

    protected SpeedNeedle Needle { get; private set; } = null!;

    protected SpeedometerUI Dial { get; private set; } = null!;

    protected void Load(float maxSpeed, float min = 0f, float max = Sweep)
    {
        LoadScene("Dials", () =>
        {
            Train = MakeTrain(maxSpeed);
            Needle = new GameObject("Needle").AddComponent<SpeedNeedle>();
            Needle.SpeedText = new GameObject("SpeedText").AddComponent<TextMesh>();
            var canvas = UiFactory.Canvas("HUD");
            var needle = UiFactory.Element(canvas, "Dial Needle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 100f));
            needle.pivot = new Vector2(0.5f, 0f);
            Dial = needle.gameObject.AddComponent<SpeedometerUI>();
            Dial.SpeedText = UiFactory.Text(canvas, "Dial SpeedText", "", 20, Color.white);
            foreach (var dial in new SpeedDial[] { Needle, Dial })
                (dial.min, dial.max) = (min, max);
        });
        Host.Step();
    }

    /// <summary>A train standing still whose measured speed the test writes itself.</summary>
    protected static TrainSelfControll MakeTrain(float maxSpeed)
    {
        var train = new GameObject("Train").AddComponent<TrainSelfControll>();
        train.MaxSpeed = maxSpeed;
        train.enabled = false;
        return train;
    }

    /// <summary>Holds the speed long enough for both needles to settle on it.</summary>
    protected void Drive(float speed)
    {
        Train.CurSpeed = speed;
        Host.RunRealSeconds(2f);
    }

    protected static void AssertPose(SpeedDial dial, Transform needle, Vector3 axis, float degrees)
    {
        var expected = dial.originalRotation * Rotations.AngleAxis(degrees, axis);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, needle.localRotation)) > 0.9999f, $"needle at {needle.localRotation}, expected {expected}");
    }
}
