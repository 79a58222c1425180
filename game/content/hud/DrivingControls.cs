using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The on-screen driving controls, grouped as the controller's <c>UIControlles</c>: the turn slider at
/// the bottom left (the left half of the screen is its), the throttle slider at the bottom right with
/// the brake and horn buttons above it. Each marks the pointer as busy while it is on it, so the free
/// cameras do not turn with the same drag.
/// </summary>
internal static class DrivingControls
{
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color Track = new(0.2f, 0.22f, 0.28f, 0.9f);

    public static void Build(Canvas canvas, TrainController controller)
    {
        var group = UiFactory.Fill(canvas, "UIControlles");
        controller.UIControlles = group.gameObject;
        Throttle(group, controller);
        TurnSlider(group, canvas);
        var brake = Hold(group, "Brake Button", HudIcons.Brake(HudBuilder.LimitRing), new Vector2(-250f, 120f), "Brake (Space)");
        brake.onPress.AddListener(controller.HaltBreak);
        brake.onRelease.AddListener(controller.StopBreakSound);
        var horn = Hold(group, "Horn Button", HudIcons.Horn(HudBuilder.Panel), new Vector2(-110f, 120f), "Horn (H)");
        horn.onPress.AddListener(() =>
        {
            controller.HornSound();
            controller.HornAction(true);
        });
        horn.onRelease.AddListener(() => controller.HornAction(false));
    }

    private static void Throttle(RectTransform group, TrainController controller)
    {
        var throttle = UiFactory.Slider(group, "Throttle", BottomRight, new Vector2(-40f, 50f), new Vector2(300f, 22f), Track, HudBuilder.Accent, Color.white);
        throttle.gameObject.AddComponent<CheckMouseOverUI>();
        var caption = HudBuilder.Label(throttle, "Throttle Caption", new Vector2(0.5f, 1f), new Vector2(300f, 30f), 20, Color.white);
        caption.text = "Throttle (W / S)";
        caption.rectTransform.anchoredPosition = new Vector2(0f, 40f);
        controller.AccelSlider = throttle;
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
        var caption = HudBuilder.Label(track, "Turn Caption", new Vector2(0.5f, 1f), new Vector2(300f, 30f), 20, Color.white);
        caption.text = "Turn (A / D)";
        caption.rectTransform.anchoredPosition = new Vector2(0f, 30f);
        var slider = track.gameObject.AddComponent<Level.TurnSlider>();
        (slider.Thumb, slider.canvas) = (thumb.gameObject, canvas);
    }

    private static HoldButton Hold(RectTransform group, string name, Sprite face, Vector2 position, string caption)
    {
        var button = UiFactory.Button<HoldButton>(group, name, string.Empty, BottomRight, position, new Vector2(110f, 110f), Color.white, face);
        button.gameObject.AddComponent<CheckMouseOverUI>();
        var label = HudBuilder.Label(button, "Caption", new Vector2(0.5f, 1f), new Vector2(160f, 26f), 18, Color.white);
        label.text = caption;
        label.rectTransform.anchoredPosition = new Vector2(0f, 30f);
        return button;
    }
}
