using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The on-screen driving controls, grouped as the controller's <c>UIControlles</c>: the turn slider at
/// the bottom left (the left half of the screen is its), the throttle slider at the bottom right with
/// the brake and horn buttons over it. The cab view, which hides that group, has a group of its own
/// in the same places (<see cref="CabControls"/>): throttle, brake and horn, the cab's turn lever doing
/// the turning. Each control marks the pointer as busy while it is on it, so the free cameras do not
/// turn with the same drag. Captions stand on plates: they are over the scene.
/// </summary>
internal static class DrivingControls
{
    public const string CabGroupName = "Cab Controls";

    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color Track = new(0.2f, 0.22f, 0.28f, 0.9f);

    public static void Build(Canvas canvas, TrainController controller)
    {
        var group = UiFactory.Fill(canvas, "UIControlles");
        controller.UIControlles = group.gameObject;
        controller.AccelSlider = ThrottleBrakeHorn(group, controller);
        TurnSlider(group, canvas);
        Cab(canvas, controller);
        Reverse(canvas, controller);
    }

    /// <summary>The way back for a pointer: a button beside the brake, shown by the reverse gear while the train is past its stop.</summary>
    private static void Reverse(Canvas canvas, TrainController controller)
    {
        if (controller.GetComponent<ReverseGear>() is not { } gear)
            return;
        var group = UiFactory.Fill(canvas, "Reverse Controls");
        var button = Hold(group, "Reverse Button", HudIcons.Arrow(left: true, HudBuilder.Panel), new Vector2(-390f, 100f), "Reverse (hold)", 190f);
        button.onPress.AddListener(() => gear.HoldReverse(true));
        button.onRelease.AddListener(() => gear.HoldReverse(false));
        gear.ReverseButton = button.gameObject;
        button.gameObject.SetActive(false);
    }

    private static void Cab(Canvas canvas, TrainController controller)
    {
        var group = UiFactory.Fill(canvas, CabGroupName);
        var cab = canvas.gameObject.AddComponent<CabControls>();
        (cab.Controller, cab.Group, cab.Throttle) = (controller, group.gameObject, ThrottleBrakeHorn(group, controller));
        cab.Throttle.onValueChanged.AddListener(cab.Slide);
        group.gameObject.SetActive(false);
    }

    /// <summary>The throttle slider in the bottom-right corner, its caption under it, with the brake and horn buttons over it.</summary>
    private static Slider ThrottleBrakeHorn(RectTransform group, TrainController controller)
    {
        var brake = Hold(group, "Brake Button", HudIcons.Brake(HudBuilder.LimitRing), new Vector2(-180f, 100f), "Brake (Space)", 176f);
        brake.onPress.AddListener(controller.HaltBreak);
        brake.onRelease.AddListener(controller.StopBreakSound);
        var horn = Hold(group, "Horn Button", HudIcons.Horn(HudBuilder.Panel), new Vector2(-30f, 100f), "Horn (H)", 120f);
        horn.onPress.AddListener(() =>
        {
            controller.HornSound();
            controller.HornAction(true);
        });
        horn.onRelease.AddListener(() => controller.HornAction(false));
        return Throttle(group);
    }

    private static Slider Throttle(RectTransform group)
    {
        var throttle = UiFactory.Slider(group, "Throttle", BottomRight, new Vector2(-40f, 60f), new Vector2(300f, 26f), Track, HudBuilder.Accent, Color.white);
        throttle.gameObject.AddComponent<CheckMouseOverUI>();
        // Under the slider: the brake and horn stand over it.
        HudBuilder.Plated(throttle, "Throttle Caption", new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(230f, 32f)).text = "Throttle (W / S)";
        return throttle;
    }

    // A thumb held to one side chooses that track at the next junction; let go, it springs back.
    private static void TurnSlider(RectTransform group, Canvas canvas)
    {
        var track = UiFactory.Image(group, "Turn Slider", BottomLeft, new Vector2(40f, 40f), new Vector2(300f, 70f), Track, HudBuilder.Rounded);
        track.gameObject.AddComponent<CheckMouseOverUI>();
        var thumb = UiFactory.Image(track, "Thumb", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 76f), Color.white, HudBuilder.Disc);
        thumb.raycastTarget = false;
        foreach (var left in new[] { true, false })
        {
            var arrow = UiFactory.Image(track, left ? "Left Mark" : "Right Mark", new Vector2(left ? 0.12f : 0.88f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), Color.white, HudIcons.Arrow(left, HudBuilder.Accent));
            arrow.raycastTarget = false;
        }
        Caption(track, "Turn Caption", "Turn (A / D)", 170f, 40f);
        var slider = track.gameObject.AddComponent<Level.TurnSlider>();
        (slider.Thumb, slider.canvas) = (thumb.gameObject, canvas);
    }

    private static HoldButton Hold(RectTransform group, string name, Sprite face, Vector2 position, string caption, float captionWidth)
    {
        var button = UiFactory.Button<HoldButton>(group, name, string.Empty, BottomRight, position, new Vector2(100f, 100f), Color.white, face);
        button.gameObject.AddComponent<CheckMouseOverUI>();
        Caption(button, "Caption", caption, captionWidth, 38f);
        return button;
    }

    /// <summary>A plated caption over the top edge of <paramref name="control"/>, <paramref name="above"/> units up.</summary>
    private static void Caption(Component control, string name, string text, float width, float above) =>
        HudBuilder.Plated(control, name, new Vector2(0.5f, 1f), new Vector2(0f, above), new Vector2(width, 32f)).text = text;
}
