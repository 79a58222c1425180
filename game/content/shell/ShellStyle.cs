/*
 * Supplies the colours, anchors, sprites and small builders that the shell and social screens are
 * put together from. Each builder hands its work to UiFactory and adds the shared touches: a
 * shadow, bold text, or a decoration that lets pointers through. Window stacks a panel on a Cover,
 * and Choice puts a label, two buttons and Keys on such a Window. Keys needs finished buttons,
 * because it hangs the focus ring on the first of them. The star sprite is drawn here from
 * triangles, while the rounded box and the disc come from HudBuilder.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The shell screens' look: colours, shapes, buttons with a shadow, the focus ring and the click.</summary>
internal static class ShellStyle
{
    public static readonly Color Panel = new(0.07f, 0.1f, 0.2f, 0.86f);
    public static readonly Color Accent = HudBuilder.Accent;
    public static readonly Color Go = new(0.2f, 0.68f, 0.3f);
    public static readonly Color Calm = new(0.16f, 0.42f, 0.78f);
    public static readonly Color Warn = new(0.86f, 0.22f, 0.16f);
    public static readonly Color Gold = new(1f, 0.8f, 0.18f);
    public static readonly Color StarSlot = new(0.22f, 0.26f, 0.36f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    public const float RoundSize = 96f;

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Sprite Rounded => HudBuilder.Rounded;

    public static Sprite Disc => HudBuilder.Disc;

    /// <summary>
    /// Drawn once, when the class is first initialised, and then shared by its users.
    /// </summary>
    public static Sprite Star { get; } = StarShape().ToSprite("star", Color.white);

    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color face)
    {
        // The shadow is made before the button so that it lies underneath, 6 units lower. It
        // ignores pointers, so the strip that shows below the button does not take clicks. It is a
        // sibling of the button and not its child: hiding or moving the button later leaves the
        // shadow where it was.
        UiFactory.Image(parent, $"{name} Shadow", anchor, position + new Vector2(0f, -6f), size, Shadow, Rounded).raycastTarget = false;
        var button = UiFactory.Button(parent, name, label, anchor, position, size, face, Rounded);
        if (button.GetComponentInChildren<Text>() is { } text)
            text.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A round button with a pictogram, or with no face when <paramref name="icon"/> is null (the caller adds faces).</summary>
    public static Button Round(Component parent, string name, Sprite? icon, Vector2 anchor, Vector2 position, Color face)
    {
        var size = new Vector2(RoundSize, RoundSize);
        UiFactory.Image(parent, $"{name} Shadow", anchor, position + new Vector2(0f, -5f), size, Shadow, Disc).raycastTarget = false;
        var button = UiFactory.Button(parent, name, "", anchor, position, size, face, Disc);
        // Without an icon the button has only its disc; faces can be added afterwards through
        // Icon, which returns each object so the caller can switch between them.
        if (icon is not null)
            Icon(button, "Icon", icon);
        return button;
    }

    public static GameObject Icon(Component button, string name, Sprite icon)
    {
        // The picture is sized from RoundSize, not from the button it sits on: 96 * 0.95 = 91.2
        // units, which leaves a thin rim of the button's face.
        var image = UiFactory.Image(button, name, Middle, Vector2.Zero, new Vector2(RoundSize, RoundSize) * 0.95f, Color.white, icon);
        // The picture covers nearly the whole button, so it must let pointers through to it.
        image.raycastTarget = false;
        return image.gameObject;
    }

    /// <summary>A bold title in a box of its own.</summary>
    public static Text Title(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var title = UiFactory.Label(parent, name, text, anchor, position, size, fontSize, color);
        title.fontStyle = FontStyle.Bold;
        return title;
    }

    /// <summary>Gives a screen or panel its keys: the buttons in key order, the one Return presses, the one Escape presses.</summary>
    public static ScreenKeys Keys(GameObject host, Button[] buttons, Button? pressedByReturn, Button? pressedByEscape)
    {
        var keys = host.AddComponent<ScreenKeys>();
        (keys.Buttons, keys.defaultButton, keys.backButton) = (buttons, pressedByReturn, pressedByEscape);
        // The ring starts on the first button, so the array must hold at least one; an empty array
        // throws here.
        keys.Ring = FocusRing(buttons[0]);
        return keys;
    }

    public static AudioSource ClickSound(GameObject host)
    {
        // One source per host, set up neither to play by itself nor to loop; the caller plays it
        // on each press.
        var source = host.AddComponent<AudioSource>();
        (source.clip, source.playOnAwake, source.loop) = (ClipSynth.Click(), false, false);
        return source;
    }

    /// <summary>A full-screen panel that takes every pointer, so nothing under it answers.</summary>
    public static Image Cover(Component parent, string name, Color color)
    {
        var cover = UiFactory.Fill(parent, name).gameObject.AddComponent<Image>();
        cover.color = color;
        return cover;
    }

    /// <summary>A rounded window with its title, over a dimmed full-screen cover that takes every pointer.</summary>
    public static (GameObject cover, Image window) Window(Component parent, string name, string title, Vector2 size)
    {
        var cover = Cover(parent, name, new Color(0f, 0f, 0f, 0.5f));
        // The window is a child of the cover, so hiding or destroying the cover takes the window
        // with it.
        var window = UiFactory.Image(cover, "Window", Middle, Vector2.Zero, size, Panel, Rounded);
        UiFactory.Image(window, "Title Band", Top, Vector2.Zero, new Vector2(size.X, 96f), Accent, Rounded).raycastTarget = false;
        Title(window, "Title", title, Top, new Vector2(0f, -8f), new Vector2(size.X - 40f, 80f), 46, Color.white);
        return (cover.gameObject, window);
    }

    /// <summary>A hidden window that asks one question: the left button keeps things as they are (Return and Escape press it), the right one goes on.</summary>
    public static GameObject Choice(Component parent, string name, string title, string text, (string label, Action press) keep, (string label, Action press, Color face) proceed)
    {
        // The two buttons below are 230 wide and centred at -140 and 140, so they span -255 to -25
        // and 25 to 255: a gap of 50 inside the 640 of the window.
        var (cover, window) = Window(parent, name, title, new Vector2(640f, 330f));
        UiFactory.Label(window, "Text", text, Middle, new Vector2(0f, 10f), new Vector2(580f, 60f), 26, Color.white);
        var left = Button(window, keep.label, keep.label, Bottom, new Vector2(-140f, 40f), new Vector2(230f, 70f), Go);
        // A press runs only the action passed in. Nothing here hides the window afterwards, so an
        // action that should dismiss it has to do that itself.
        left.onClick.AddListener(keep.press);
        var right = Button(window, proceed.label, proceed.label, Bottom, new Vector2(140f, 40f), new Vector2(230f, 70f), proceed.face);
        right.onClick.AddListener(proceed.press);
        Keys(cover, [left, right], left, left);
        // Starts hidden. The keys sit on the cover too, so activating the returned object brings
        // up the window together with its keys.
        cover.SetActive(false);
        return cover;
    }

    private static RectTransform FocusRing(Button first)
    {
        // The negative inset pushes the ring 7 units out past the button on every side. With edges
        // 4 thick, 3 units of space stay between the button and the gold.
        var ring = UiFactory.Fill(first, "Focus Ring", inset: -7f);
        const float Edge = 4f;
        Side(ring, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -Edge), Vector2.Zero);
        Side(ring, "Bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, Edge));
        Side(ring, "Left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(Edge, 0f));
        Side(ring, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(-Edge, 0f), Vector2.Zero);
        return ring;
    }

    /// <summary>
    /// The anchors pin a strip to one edge of the ring and the offsets give it thickness, so it
    /// follows the ring's size. Top, for example, is anchored from (0, 1) to (1, 1) with a lower
    /// offset of -4: full width, reaching 4 units down from the upper edge.
    /// </summary>
    private static void Side(RectTransform ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var side = UiFactory.Fill(ring, name);
        (side.anchorMin, side.anchorMax, side.offsetMin, side.offsetMax) = (anchorMin, anchorMax, offsetMin, offsetMax);
        var image = side.gameObject.AddComponent<Image>();
        (image.color, image.raycastTarget) = (Gold, false);
    }

    private static IconCanvas StarShape()
    {
        var star = new IconCanvas(128);
        // Set a little below the middle because a five-pointed star reaches further up than down:
        // the top point lands at 0.54 - 0.5 = 0.04 and the two feet at about 0.54 + 0.5 * cos 36°
        // = 0.94, so both margins are similar.
        var centre = new Vector2(0.5f, 0.54f);
        for (var i = 0; i < 5; i++)
        {
            // Each turn draws one fifth of the star: a tip, the notch 36 degrees on, and the next
            // tip at 72. For i = 1 these are 72, 108 and 144 degrees. Two triangles from the
            // centre join them.
            var (outer, inner, next) = (Point(centre, i * 72f, 0.5f), Point(centre, i * 72f + 36f, 0.2f), Point(centre, i * 72f + 72f, 0.5f));
            star.Triangle(centre.X, centre.Y, outer.X, outer.Y, inner.X, inner.Y).Triangle(centre.X, centre.Y, inner.X, inner.Y, next.X, next.Y);
        }
        // Fills the seams where the triangles meet.
        return star.Disc(centre.X, centre.Y, 0.2f);
    }

    // y grows downwards on the icon, so 0 degrees is the top point.
    private static Vector2 Point(Vector2 centre, float degrees, float radius)
    {
        var angle = degrees * MathF.PI / 180f;
        // Angles run clockwise as seen on the icon: 90 degrees gives (radius, 0), a point to the
        // right of the centre.
        return centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
    }
}
