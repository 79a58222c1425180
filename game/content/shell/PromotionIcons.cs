/*
 * Paints the promotion's pictograms in code, once, as fractions of their canvas. The menu ad's
 * panel uses the close cross too, so a change to it shows in both places.
 */
namespace Railwright.Game.Content;

/// <summary>The white pictograms of the promotion's panels: close, the two arrows and the page dots.</summary>
internal static class PromotionIcons
{
    private const int Size = 96;

    public static Sprite Close { get; } = new IconCanvas(Size)
        .Line(0.15f, 0.15f, 0.85f, 0.85f, 0.14f).Line(0.15f, 0.85f, 0.85f, 0.15f, 0.14f)
        .ToSprite("close", Color.white);

    public static Sprite Left { get; } = new IconCanvas(Size)
        .Line(0.65f, 0.1f, 0.3f, 0.5f, 0.14f).Line(0.3f, 0.5f, 0.65f, 0.9f, 0.14f)
        .ToSprite("left", Color.white);

    /// <summary>
    /// The left arrow mirrored, each x becoming 1 - x: 0.65 turns into 0.35 and the tip moves from
    /// 0.3 to 0.7.
    /// </summary>
    public static Sprite Right { get; } = new IconCanvas(Size)
        .Line(0.35f, 0.1f, 0.7f, 0.5f, 0.14f).Line(0.7f, 0.5f, 0.35f, 0.9f, 0.14f)
        .ToSprite("right", Color.white);

    /// <summary>
    /// The gold is painted into the sprite, so the image showing it keeps a white tint.
    /// </summary>
    public static Sprite DotOn { get; } = new IconCanvas(32).Disc(0.5f, 0.5f, 0.5f).ToSprite("dot on", ShellStyle.Gold);

    public static Sprite DotOff { get; } = new IconCanvas(32).Ring(0.5f, 0.5f, 0.42f, 0.16f).ToSprite("dot off", Color.white);
}
