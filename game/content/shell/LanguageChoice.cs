using System.Numerics;
using Railwright.Game.Localization;

namespace Railwright.Game.Content;

/// <summary>
/// The settings panel's language row: a caption, and a drop-down of the table's languages between two
/// arrow buttons that step through them, for the keys and the pad.
/// </summary>
internal static class LanguageChoice
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ArrowSize = new(60f, 60f);

    /// <summary>Builds the row with its top <paramref name="y"/> under the window's top, to the right of the sound row; returns the arrow buttons, before and after.</summary>
    public static (Button before, Button after) Build(Image window, float y)
    {
        UiFactory.Label(window, "Language Caption", "Language", TopLeft, new Vector2(640f, y), new Vector2(160f, 60f), 28, Color.white, TextAnchor.MiddleRight);
        var handler = window.gameObject.AddComponent<SelectLanguageHandler>();
        handler.dropDownListMultiLanguage = List(window, y);
        handler.dropDownListMultiLanguage.onValueChanged.AddListener(_ => handler.SelectLanguage());
        var before = ShellStyle.Button(window, "Language Before", "<", TopLeft, new Vector2(810f, y), ArrowSize, ShellStyle.Calm);
        before.onClick.AddListener(() => handler.Step(-1));
        var after = ShellStyle.Button(window, "Language After", ">", TopLeft, new Vector2(1110f, y), ArrowSize, ShellStyle.Calm);
        after.onClick.AddListener(() => handler.Step(1));
        return (before, after);
    }

    private static Dropdown List(Image window, float y)
    {
        var box = UiFactory.Image(window, "Language List", TopLeft, new Vector2(880f, y), new Vector2(220f, 60f), ShellStyle.Calm, ShellStyle.Rounded);
        var caption = UiFactory.Text(box, "Caption", "", 28, Color.white);
        caption.raycastTarget = false;
        var list = box.gameObject.AddComponent<Dropdown>();
        list.captionText = caption;
        list.targetGraphic = box;
        list.AddOptions(SelectLanguageHandler.LanguageNames());
        return list;
    }
}
