using System.Numerics;
using Railwright.Game.Localization;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The "Menu" scene: the title scene behind a canvas with the game's name on a strip across the top,
/// the Play button, a row of six round buttons, and the settings and exit panels.
/// </summary>
internal static class MenuScene
{
    public const string GameTitle = "RAILWRIGHT";

    /// <summary>
    /// The index of the "Sound" row in the table inside MiniButtons. If that row moves, this must
    /// change with it, or the toggle lands on another button.
    /// </summary>
    private const int SoundButton = 1;

    /// <summary>The room for a round button's caption: the spacing of the row.</summary>
    private const float CaptionWidth = 175f;

    private const float CaptionPadding = 16f;

    public static void Build()
    {
        var titleCamera = TitleScene.Build();
        var canvas = UiFactory.Canvas("Menu Canvas", sortingOrder: 5);
        var menu = canvas.gameObject.AddComponent<Menu>();
        (menu.TitleCam, menu.btnclz) = (titleCamera, ShellStyle.ClickSound(canvas.gameObject));
        var all = UiFactory.Fill(canvas, "AllButns");
        menu.AllButns = all.gameObject;
        Title(all, menu);
        var play = ShellStyle.Button(all, "Play", "PLAY", ShellStyle.Middle, new Vector2(330f, -90f), new Vector2(320f, 110f), ShellStyle.Go);
        play.onClick.AddListener(menu.Play);
        menu.MenuButtons = [play.gameObject];
        var minis = MiniButtons(all, menu);
        menu.miniButtons = [.. minis.Select(b => b.gameObject)];
        MenuPanels.Build(canvas, menu);
        var promoted = PromotionStrip.Build(canvas, all);
        ShellStyle.Keys(canvas.gameObject, [play, .. minis, promoted], play, minis[^1]);
        DailyBonusPanel.Build(canvas, all.gameObject);
        RatePopUpPanel.Build(all);
    }

    private static void Title(RectTransform all, Menu menu)
    {
        var strip = UiFactory.Image(all, "Strip", ShellStyle.Top, new Vector2(0f, -40f), new Vector2(1400f, 170f), ShellStyle.Panel);
        menu.Strip = strip.gameObject;
        var title = UiFactory.Element(all, "NewTitle", ShellStyle.Top, new Vector2(0f, -55f), new Vector2(1000f, 130f));
        ShellStyle.Title(title, "Shadow", GameTitle, ShellStyle.Middle, new Vector2(5f, -5f), new Vector2(1000f, 130f), 104, ShellStyle.Shadow);
        ShellStyle.Title(title, "Name", GameTitle, ShellStyle.Middle, Vector2.Zero, new Vector2(1000f, 130f), 104, ShellStyle.Accent);
        ShellStyle.Title(title, "Motto", "drive  ·  stop  ·  board  ·  on time", ShellStyle.Bottom, new Vector2(0f, -24f), new Vector2(800f, 40f), 26, Color.white);
        menu.NewTitle = title.gameObject;
        // It waits off the strip's left edge until its crossing starts.
        var flare = UiFactory.Image(strip, "Flare", new Vector2(0f, 0.5f), new Vector2(-40f, 30f), new Vector2(44f, 44f), new Color(1f, 0.86f, 0.45f, 0.8f), ShellStyle.Disc);
        flare.raycastTarget = false;
        menu.FlareObj = flare.gameObject;
        menu.FlarePos = UiFactory.Element(strip, "FlarePos", new Vector2(0f, 0.5f), new Vector2(1340f, 30f), Vector2.One).transform;
    }

    // On a plate as wide as its word: the captions stand over the scene.
    private static void Caption(Button button, string caption)
    {
        var text = HudBuilder.Plated(button, "Caption", ShellStyle.Bottom, new Vector2(0f, -38f), new Vector2(CaptionWidth, 32f));
        text.text = caption;
        FittedTextObserver.Fit(text, CaptionWidth, CaptionPadding);
        // The plate follows the caption into every language.
        var fitted = text.gameObject.AddComponent<FittedTextObserver>();
        (fitted.key, fitted.textHolder, fitted.maxWidth, fitted.padding) = (caption, text, CaptionWidth, CaptionPadding);
    }

    private static Button[] MiniButtons(RectTransform all, Menu menu)
    {
        // The sound button is a mute toggle, which wires itself.
        var faces = new (string caption, Sprite? icon, Action? press)[]
        {
            ("Settings", MenuIcons.Settings, () => menu.ShowSettings(true)),
            ("Sound", null, null),
            ("Achievements", ShellStyle.Star, menu.Achievment),
            ("Leaderboard", MenuIcons.Leaderboard, menu.LeaderBoard),
            ("More Games", MenuIcons.MoreGames, menu.mGames),
            ("Exit", MenuIcons.Exit, menu.ShowExit),
        };
        var buttons = new Button[faces.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, icon, press) = faces[i];
            var x = (i - (buttons.Length - 1) / 2f) * CaptionWidth;
            var button = ShellStyle.Round(all, caption, icon, ShellStyle.Bottom, new Vector2(x, 90f), i == buttons.Length - 1 ? ShellStyle.Warn : ShellStyle.Calm);
            Caption(button, caption);
            if (press is not null)
                button.onClick.AddListener(press);
            buttons[i] = button;
        }
        MenuPanels.MakeMuteToggle(buttons[SoundButton]);
        return buttons;
    }
}
