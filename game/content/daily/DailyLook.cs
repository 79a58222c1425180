/*
 * Draws the pieces of the daily reward and gift windows from plain shapes. The methods build
 * elements under a given parent and return them, so the caller decides when to show, hide or move
 * them; badges, check marks and the gift window start hidden. Apart from the button that takes the
 * gift, the images made here ignore the pointer. No state is kept beyond the shared colours and
 * one check mark sprite.
 */
using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>What the reward panels share: the day tiles, the check mark, the "today" badge and the gift box.</summary>
internal static class DailyLook
{
    /// <summary>
    /// DayTile starts each tile in this colour; giving the current day TodayTile is left to the
    /// caller.
    /// </summary>
    public static readonly Color Tile = new(0.14f, 0.2f, 0.36f);
    public static readonly Color TodayTile = new(0.2f, 0.34f, 0.6f);
    public static readonly Color Check = new(0.2f, 0.72f, 0.32f);
    public static readonly Color Box = new(0.84f, 0.2f, 0.2f);
    public static readonly Color Lid = new(0.94f, 0.28f, 0.26f);

    /// <summary>
    /// Drawn once, when the class is first used, and shared by all check marks. Both strokes run
    /// through (0.42, 0.72), which joins them into one tick; points and thickness are fractions of
    /// the canvas.
    /// </summary>
    public static Sprite CheckMark { get; } = new IconCanvas(96)
        .Line(0.22f, 0.52f, 0.42f, 0.72f, 0.12f)
        .Line(0.42f, 0.72f, 0.8f, 0.3f, 0.12f)
        .ToSprite("check", Color.white);

    /// <summary>A day tile: its caption, the cash it pays, and a coin disc.</summary>
    public static Image DayTile(Component parent, string name, string caption, int cash, Vector2 position, Vector2 size)
    {
        var tile = UiFactory.Image(parent, name, ShellStyle.Middle, position, size, Tile, ShellStyle.Rounded);
        // The caption has to stay the first text added to the tile: DailyBonusPanel takes the
        // first Text it finds as the one to rewrite.
        UiFactory.Label(tile, "Caption", caption, ShellStyle.Top, new Vector2(0f, -22f), new Vector2(size.X - 16f, 34f), 24, Color.white).fontStyle = FontStyle.Bold;
        UiFactory.Image(tile, "Coin", ShellStyle.Middle, new Vector2(0f, 2f), new Vector2(46f, 46f), ShellStyle.Gold, ShellStyle.Disc).raycastTarget = false;
        // The invariant culture keeps the number's format the same whatever the player's locale.
        UiFactory.Label(tile, "Cash", cash.ToString(System.Globalization.CultureInfo.InvariantCulture), ShellStyle.Bottom, new Vector2(0f, 22f), new Vector2(size.X - 16f, 32f), 26, ShellStyle.Gold);
        tile.raycastTarget = false;
        return tile;
    }

    /// <summary>A green disc with a white tick, hidden; it stands at the tile's top right.</summary>
    public static GameObject Tick(Component parent, string name, Vector2 position)
    {
        var disc = UiFactory.Image(parent, name, ShellStyle.Middle, position, new Vector2(54f, 54f), Check, ShellStyle.Disc);
        disc.raycastTarget = false;
        UiFactory.Image(disc, "Tick", ShellStyle.Middle, Vector2.Zero, new Vector2(50f, 50f), Color.white, CheckMark).raycastTarget = false;
        // The disc is the parent of the white tick, so switching this one object shows or hides
        // both.
        disc.gameObject.SetActive(false);
        return disc.gameObject;
    }

    /// <summary>A gold "TODAY" badge, hidden.</summary>
    public static GameObject TodayBadge(Component parent, string name, Vector2 position)
    {
        var badge = UiFactory.Image(parent, name, ShellStyle.Middle, position, new Vector2(124f, 36f), ShellStyle.Gold, ShellStyle.Rounded);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Text", "TODAY", ShellStyle.Middle, Vector2.Zero, new Vector2(120f, 34f), 24, ShellStyle.Panel).fontStyle = FontStyle.Bold;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>A hidden gift window over a cover: the present, the 500 cash line and one button that takes the gift.</summary>
    public static (GameObject cover, RectTransform gift, Button take) GiftWindow(Component parent, string takeLabel, Action take)
    {
        // Returns the cover to show or hide, the present for the caller to animate or place, and
        // the button. The caller has to activate the cover, as it leaves here hidden.
        var (cover, window) = ShellStyle.Window(parent, "FreeGift", "Free gift!", new Vector2(560f, 460f));
        var gift = GiftBox(window, "Gift", new Vector2(0f, 36f), 180f);
        // The amount is fixed text. Nothing here pays it out, so the take action has to, and the
        // two must be changed together.
        UiFactory.Label(window, "Text", "500 cash for driving with us", ShellStyle.Bottom, new Vector2(0f, 136f), new Vector2(520f, 40f), 28, ShellStyle.Gold);
        // The label serves as the object's name as well as its caption, so a new wording also
        // changes the name it is found by.
        var button = ShellStyle.Button(window, takeLabel, takeLabel, ShellStyle.Bottom, new Vector2(0f, 38f), new Vector2(260f, 76f), ShellStyle.Go);
        // The window does not close itself on a press; that too is up to the take action.
        button.onClick.AddListener(take);
        ShellStyle.Keys(cover, [button], button, button);
        cover.SetActive(false);
        return (cover, gift, button);
    }

    /// <summary>A wrapped present: the box, its ribbons and a bow.</summary>
    public static RectTransform GiftBox(Component parent, string name, Vector2 position, float size)
    {
        // Positions and sizes are fractions of size, so the present scales as a whole. At 180 the
        // box is 144 wide and 111.6 high, centred at y = -21.6, so its top is at 34.2; the lid
        // reaches down to 36 - 16.2 = 19.8 and overlaps it, leaving no gap.
        var holder = UiFactory.Element(parent, name, ShellStyle.Middle, position, new Vector2(size, size));
        Part(holder, "Box", new Vector2(0f, -size * 0.12f), new Vector2(size * 0.8f, size * 0.62f), Box, ShellStyle.Rounded);
        Part(holder, "Lid", new Vector2(0f, size * 0.2f), new Vector2(size * 0.9f, size * 0.18f), Lid, ShellStyle.Rounded);
        // Added after the box and the lid so that it is drawn over both. At size 180 it runs from
        // y = -79.2 to 61.2, just past the box's bottom and the lid's top.
        Part(holder, "Ribbon", new Vector2(0f, -size * 0.05f), new Vector2(size * 0.14f, size * 0.78f), ShellStyle.Gold, null);
        Part(holder, "Bow Left", new Vector2(-size * 0.12f, size * 0.36f), new Vector2(size * 0.24f, size * 0.2f), ShellStyle.Gold, ShellStyle.Disc);
        Part(holder, "Bow Right", new Vector2(size * 0.12f, size * 0.36f), new Vector2(size * 0.24f, size * 0.2f), ShellStyle.Gold, ShellStyle.Disc);
        // The holder has no picture of its own; moving, turning or scaling it carries the parts
        // along.
        return holder;
    }

    /// <summary>
    /// Adds one piece centred on the holder plus an offset. With a null sprite, as for the ribbon,
    /// it is a plain rectangle of the given colour.
    /// </summary>
    private static void Part(RectTransform holder, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite) =>
        UiFactory.Image(holder, name, ShellStyle.Middle, position, size, color, sprite).raycastTarget = false;
}
