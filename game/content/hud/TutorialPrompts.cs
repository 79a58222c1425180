using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The tutorial prompt panels the controller shows. A prompt that stops the game has an OK button
/// that closes it and lets the game run again; the others are hints that stay out of the way, and the swipe and camera hints go by themselves.
/// </summary>
internal static class TutorialPrompts
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private const float HintHeight = 120f;

    public static void Build(Canvas canvas, Canvas doorCanvas, TrainController controller)
    {
        // Along the bottom and down the right edge, beside the control each one points at, off the view ahead.
        controller.AccelHelp = Hint(canvas, "AccelHelp", "Slide the throttle to the right (or hold W) to start the train.", BottomRight, new Vector2(-360f, 30f), 290f);
        controller.SwipeHelp = Hint(canvas, "SwipeHelp", "Drag anywhere on the screen to look around the train.", Vector2.Zero, new Vector2(40f, 160f), 250f);
        controller.SwipeHelp.AddComponent<HintTimeout>();
        controller.CameraHelp = Hint(canvas, "CameraHelp", "Press the camera button (C) to change the view.", Right, new Vector2(-30f, 0f), 290f);
        controller.CameraHelp.AddComponent<HintTimeout>();
        // Shown during the station shots, when the HUD and the view ahead are gone: beside the door button.
        controller.DoorHelp1 = Hint(doorCanvas, "DoorHelp1", "Press the door button (E) to open the doors.", Right, new Vector2(-170f, -20f), 340f);
        controller.DoorHelp2 = Hint(doorCanvas, "DoorHelp2", "The passengers are boarding. Press the door button (E) again to close the doors.", Right, new Vector2(-170f, -20f), 340f);
        controller.BrakeHelp = Stopping(canvas, "BrakeHelp", "Slow down!", "Hold the brake button (Space) to slow the train before the speed limit and the stations.");
        controller.TurnHelp = Stopping(canvas, "TurnHelp", "Choose your track", "Hold the turn slider (A or D) towards the track you want while the train passes the junction.");
        controller.HornXP = Stopping(canvas, "HornXP", "Sound the horn", "Hold the horn (H) while you pass a level crossing to earn bonus XP.");
        controller.SignalHelpr = Stopping(canvas, "SignalHelpr", "Red signal ahead", "Stop before a red signal and wait until it turns green.");
    }

    private static GameObject Hint(Canvas canvas, string name, string text, Vector2 anchor, Vector2 position, float width)
    {
        var panel = UiFactory.Image(canvas, name, anchor, position, new Vector2(width, HintHeight), HudBuilder.Panel, HudBuilder.Rounded);
        panel.raycastTarget = false;
        var label = HudBuilder.Label(panel, "Text", Middle, new Vector2(width - 24f, HintHeight - 12f), HudBuilder.MinFontSize, Color.white);
        label.text = text;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static GameObject Stopping(Canvas canvas, string name, string title, string text)
    {
        var (cover, panel) = HudBuilder.Dimmed(canvas, name, 0.45f, new Vector2(580f, 320f));
        HudBuilder.Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(500f, 60f), 34, HudBuilder.Accent).text = title;
        HudBuilder.Label(panel, "Text", Middle, new Vector2(520f, 130f), HudBuilder.MinFontSize, Color.white).text = text;
        var help = cover.gameObject.AddComponent<HelpPop>();
        var ok = HudBuilder.AccentButton(panel, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(160f, 60f));
        ok.onClick.AddListener(help.Close);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
