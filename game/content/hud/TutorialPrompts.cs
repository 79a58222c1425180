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

    public static void Build(Canvas canvas, Canvas doorCanvas, TrainController controller)
    {
        controller.AccelHelp = Hint(canvas, "AccelHelp", "Slide the throttle to the right (or hold W) to start the train.", new Vector2(1f, 0f), new Vector2(-40f, 280f));
        controller.SwipeHelp = Hint(canvas, "SwipeHelp", "Drag anywhere on the screen to look around the train.", Middle, new Vector2(0f, -60f));
        controller.SwipeHelp.AddComponent<HintTimeout>();
        controller.CameraHelp = Hint(canvas, "CameraHelp", "Press the camera button (C) to change the view.", new Vector2(1f, 0.5f), new Vector2(-330f, 150f));
        controller.CameraHelp.AddComponent<HintTimeout>();
        controller.DoorHelp1 = Hint(doorCanvas, "DoorHelp1", "Press the door button (E) to open the doors.", new Vector2(1f, 0.5f), new Vector2(-340f, 0f));
        controller.DoorHelp2 = Hint(doorCanvas, "DoorHelp2", "The passengers are boarding. Press the door button (E) again to close the doors.", new Vector2(1f, 0.5f), new Vector2(-340f, 0f));
        controller.BrakeHelp = Stopping(canvas, "BrakeHelp", "Slow down!", "Hold the brake button (Space) to slow the train before the speed limit and the stations.");
        controller.TurnHelp = Stopping(canvas, "TurnHelp", "Choose your track", "Hold the turn slider (A or D) towards the track you want while the train passes the junction.");
        controller.HornXP = Stopping(canvas, "HornXP", "Sound the horn", "Hold the horn (H) while you pass a level crossing to earn bonus XP.");
        controller.SignalHelpr = Stopping(canvas, "SignalHelpr", "Red signal ahead", "Stop before a red signal and wait until it turns green.");
    }

    private static GameObject Hint(Canvas canvas, string name, string text, Vector2 anchor, Vector2 position)
    {
        var panel = UiFactory.Image(canvas, name, anchor, position, new Vector2(340f, 96f), HudBuilder.Panel, HudBuilder.Rounded);
        panel.raycastTarget = false;
        var label = HudBuilder.Label(panel, "Text", Middle, new Vector2(310f, 84f), 20, Color.white);
        label.text = text;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static GameObject Stopping(Canvas canvas, string name, string title, string text)
    {
        var (cover, panel) = HudBuilder.Dimmed(canvas, name, 0.45f, new Vector2(560f, 300f));
        HudBuilder.Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(500f, 60f), 34, HudBuilder.Accent).text = title;
        HudBuilder.Label(panel, "Text", Middle, new Vector2(500f, 110f), 22, Color.white).text = text;
        var help = cover.gameObject.AddComponent<HelpPop>();
        var ok = UiFactory.Button(panel, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(160f, 56f), HudBuilder.Accent, HudBuilder.Rounded);
        ok.onClick.AddListener(help.Close);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
