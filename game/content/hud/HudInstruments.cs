using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The HUD's round speed dial low on the left, beside the turn slider, where it hides none of the
/// line ahead (the band the signals, gates and station signs pass through stays clear): a needle that sweeps 0..240 degrees
/// clockwise from lower left up to the train's top speed, with ticks every tenth of the scale and a readout.
/// </summary>
internal static class HudInstruments
{
    public const float DialSize = 140f;
    public const float SweepDegrees = 240f;

    /// <summary>The needle at rest points lower left: this far anticlockwise from straight up.</summary>
    public const float RestDegrees = SweepDegrees / 2f;

    private const int TickCount = 10;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static SpeedometerUI Build(Canvas canvas)
    {
        var face = UiFactory.Image(canvas, "Speed Dial", Vector2.Zero, new Vector2(360f, 8f), new Vector2(DialSize, DialSize), HudBuilder.Panel, HudBuilder.Disc);
        face.raycastTarget = false;
        for (var i = 0; i <= TickCount; i++)
            Tick(face, i);
        var needle = UiFactory.Image(face, "Dial Needle", Middle, Vector2.Zero, new Vector2(6f, DialSize * 0.4f), HudBuilder.Accent);
        needle.rectTransform.pivot = new Vector2(0.5f, 0f);
        needle.raycastTarget = false;
        needle.transform.localRotation = Upright(-RestDegrees);
        UiFactory.Image(face, "Dial Hub", Middle, Vector2.Zero, new Vector2(18f, 18f), Color.white, HudBuilder.Disc).raycastTarget = false;
        var dial = needle.gameObject.AddComponent<SpeedometerUI>();
        (dial.min, dial.max) = (0f, SweepDegrees);
        dial.SpeedText = HudBuilder.Label(face, "Dial SpeedText", new Vector2(0.5f, 0.2f), new Vector2(80f, 34f), 28, Color.white);
        return dial;
    }

    /// <summary>A tick on the rim: an arm from the middle, turned like the needle, with a mark at its end.</summary>
    private static void Tick(Image face, int index)
    {
        var arm = UiFactory.Element(face, $"Tick {index}", Middle, Vector2.Zero, new Vector2(4f, DialSize / 2f - 6f));
        arm.pivot = new Vector2(0.5f, 0f);
        arm.transform.localRotation = Upright(index * SweepDegrees / TickCount - RestDegrees);
        var mark = UiFactory.Image(arm, "Mark", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(4f, index % 5 == 0 ? 14f : 8f), Color.white);
        mark.raycastTarget = false;
    }

    /// <summary>A turn on the screen, clockwise for positive degrees, as the dial's needle turns.</summary>
    private static Quaternion Upright(float clockwiseDegrees) => Rotations.AngleAxis(clockwiseDegrees, -Vector3.UnitZ);
}
