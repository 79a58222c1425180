/*
 * Builds the loading screen and the backdrop that other starting screens share. Build draws on the
 * canvas Backdrop returns, then gives a Loading component the bar and the tip text, both empty at
 * first. The gradient sprite is static and shared by the backdrops.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The "Loading" scene: the game's name over an evening gradient, the bar, and a tip under it.</summary>
internal static class LoadingScene
{
    /// <summary>
    /// Made at the first Backdrop call and kept for later ones, so the texture is not built again
    /// for another screen.
    /// </summary>
    private static readonly Lazy<Sprite> Evening = new(() => Sprite.Create(TextureBuilder.VerticalGradient(256, new Color(0.16f, 0.3f, 0.58f), new Color(0.95f, 0.6f, 0.3f))));

    public static void Build()
    {
        var canvas = Backdrop("Loading", "Loading");
        var loading = canvas.gameObject.AddComponent<Loading>();
        loading.Bar = Bar(canvas);
        loading.infotext = UiFactory.Label(canvas, "infotext", "", ShellStyle.Middle, new Vector2(0f, -110f), new Vector2(1000f, 50f), 30, Color.white);
    }

    /// <summary>The camera and the evening backdrop with the game's name and <paramref name="caption"/>: also the hub's screens while it starts.</summary>
    public static Canvas Backdrop(string name, string caption)
    {
        // The name also prefixes the camera and canvas objects, so screens built with different
        // names keep theirs apart.
        new GameObject(name + " Camera").AddComponent<Camera>().backgroundColor = new Color(0.1f, 0.14f, 0.25f);
        var canvas = UiFactory.Canvas(name + " Canvas");
        var back = ShellStyle.Cover(canvas, "Background", Color.white);
        back.sprite = Evening.Value;
        ShellStyle.Title(canvas, "Title", MenuScene.GameTitle, ShellStyle.Middle, new Vector2(0f, 170f), new Vector2(1000f, 130f), 104, ShellStyle.Accent);
        ShellStyle.Title(canvas, "Caption", caption, ShellStyle.Middle, new Vector2(0f, 40f), new Vector2(600f, 60f), 40, Color.white);
        return canvas;
    }

    private static Image Bar(Canvas canvas)
    {
        var frame = UiFactory.Image(canvas, "Bar Frame", ShellStyle.Middle, new Vector2(0f, -30f), new Vector2(720f, 44f), ShellStyle.Panel, ShellStyle.Rounded);
        // A child of the frame, 700 by 26 inside 720 by 44, which leaves a rim of 10 units at the
        // sides and 9 above and below. Progress is shown through fillAmount from 0, not by
        // resizing the bar.
        var bar = UiFactory.Image(frame, "Bar", ShellStyle.Middle, Vector2.Zero, new Vector2(700f, 26f), ShellStyle.Gold, ShellStyle.Rounded);
        (bar.type, bar.fillMethod, bar.fillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0f);
        return bar;
    }
}
