using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// "BaseScene": the starting backdrop, and over it the menu ad's panel, hidden until a picture is shown:
/// the picture over the whole screen, a close button (Escape, pad B) and an install button (Return, pad A).
/// </summary>
internal static class MenuAdPanel
{
    public static void Build()
    {
        LoadingScene.Backdrop("Base", "Starting");
        var handler = new GameObject("BaseScene").AddComponent<MenuAdHandler_Kestrel>();
        var canvas = UiFactory.Canvas("MenuAd Canvas", sortingOrder: 10);
        var panel = ShellStyle.Cover(canvas, "MenuAd", new Color(0.02f, 0.03f, 0.08f, 1f));
        // The picture keeps the top of the screen; the buttons stand on the margin, clear of its own lettering.
        var picture = UiFactory.Image(panel, "Picture", ShellStyle.Top, new Vector2(0f, -24f), new Vector2(1000f, 625f), Color.white);
        (picture.preserveAspect, picture.raycastTarget) = (true, false);
        var install = ShellStyle.Button(panel, "Install", "INSTALL", ShellStyle.Bottom, new Vector2(0f, 34f), new Vector2(340f, 96f), ShellStyle.Go);
        install.onClick.AddListener(handler.OnAdClick);
        var close = ShellStyle.Round(panel, "Close", PromotionIcons.Close, new Vector2(1f, 1f), new Vector2(-74f, -74f), ShellStyle.Warn);
        close.onClick.AddListener(handler.Close);
        ShellStyle.Keys(panel.gameObject, [install, close], install, close);
        (handler.MenuAd, handler.menuAd) = (panel.gameObject, picture);
        panel.gameObject.SetActive(false);
    }
}
