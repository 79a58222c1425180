/*
 * Builds the level map's overlay in one pass and hands the parts that change later to the
 * LevelSelection it is given. Build makes the canvas first, as the other parts hang from it, and
 * takes the pop-up with its two buttons back from Objective, because the key group at the end
 * needs them. Back calls the selection itself, while Play and Close call the ObjectivePopUp
 * component on the panel. The class keeps no objects of its own, so a second call would build a
 * second canvas.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The level map's screen: title, Back, the objective pop-up at the right, the free-gift panel, and the keys.</summary>
internal static class LevelMapCanvas
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build(LevelSelection selection)
    {
        var canvas = UiFactory.Canvas("LevelSelection Canvas", sortingOrder: 5);
        var title = SelectionLook.Panel(canvas, "Title", Top, new Vector2(0f, -20f), new Vector2(420f, 70f));
        UiFactory.Text(title, "Text", "Choose a level", 38, Color.white);
        var back = SelectionLook.Button(canvas, "Back", "< Back", TopLeft, new Vector2(24f, -24f), new Vector2(170f, 64f), SelectionLook.Muted);
        back.onClick.AddListener(selection.Back);
        UiFactory.Label(canvas, "Hint", "Drag or scroll the map, tap an open level  |  Left / Right, Enter, Tab, Esc",
            new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(900f, 34f), 20, SelectionLook.Cream);
        var (popUp, play, close) = Objective(canvas);
        (selection.Objective, selection.playbt, selection.leveltext) = (popUp.gameObject, play.gameObject, popUp.LevelText!.gameObject);
        FreeGiftPanel.Build(canvas, selection);
        selection.Covers = [DailyRewardPanel.Build(canvas)];
        // The pop-up is not modal, so the map's one group rings its buttons too.
        ShellStyle.Keys(canvas.gameObject, [back, play, close], null, null).Screen = new LevelMapKeys(selection, popUp);
    }

    /// <summary>
    /// The component goes onto the panel before the buttons are made, since their listeners are
    /// bound to its methods. It also holds the labels that are created empty here and filled once a
    /// level is chosen.
    /// </summary>
    private static (ObjectivePopUp popUp, Button play, Button close) Objective(Canvas canvas)
    {
        var panel = SelectionLook.Panel(canvas, "Objective", new Vector2(1f, 0.5f), new Vector2(-40f, -10f), new Vector2(400f, 400f));
        var popUp = panel.gameObject.AddComponent<ObjectivePopUp>();
        popUp.LevelText = UiFactory.Label(panel, "LevelText", "", Top, new Vector2(0f, -26f), new Vector2(300f, 60f), 46, SelectionLook.Accent);
        popUp.TitleText = UiFactory.Label(panel, "TitleText", "", Top, new Vector2(0f, -84f), new Vector2(360f, 56f), 24, Color.white);
        popUp.TitleText.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiFactory.Label(panel, "Objective Caption", "Objective", Top, new Vector2(0f, -128f), new Vector2(300f, 30f), 22, SelectionLook.Cream);
        popUp.TimeText = Row(panel, "Time limit", "TimeText", -170f);
        popUp.StopsText = Row(panel, "Stations", "StopsText", -222f);
        var play = SelectionLook.Button(panel, "Play", "Play", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(220f, 72f), SelectionLook.Go);
        play.onClick.AddListener(popUp.GotoLeve);
        var close = SelectionLook.Button(panel, "Close", "X", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(52f, 52f), SelectionLook.Muted);
        close.onClick.AddListener(popUp.CloseObj);
        // Switched off after everything is in place, so the map opens without the pop-up. The
        // labels and buttons are children of the panel and go out of sight with it.
        panel.gameObject.SetActive(false);
        return (popUp, play, close);
    }

    /// <summary>
    /// Caption and value share one y, counted down from the panel's top edge. The two calls use
    /// -170 and -222, so rows 44 high keep a gap of 8. Just the value label is returned, as the
    /// caption never changes here.
    /// </summary>
    private static Text Row(Image panel, string caption, string name, float y)
    {
        UiFactory.Label(panel, caption, caption, Top, new Vector2(-80f, y), new Vector2(180f, 44f), 26, Color.white, TextAnchor.MiddleLeft);
        return UiFactory.Label(panel, name, "", Top, new Vector2(100f, y), new Vector2(140f, 44f), 32, Color.white, TextAnchor.MiddleRight);
    }
}
