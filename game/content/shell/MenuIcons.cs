/*
 * Paints the menu's pictograms in code, each once, when the class is initialised. Positions and
 * sizes are fractions of the canvas, so the shapes do not depend on Size. Both sound icons start
 * from Speaker, which gives each a canvas of its own.
 */
namespace Railwright.Game.Content;

/// <summary>The white pictograms of the menu's round buttons.</summary>
internal static class MenuIcons
{
    private const int Size = 96;

    public static Sprite Settings { get; } = new IconCanvas(Size)
        .Line(0.1f, 0.2f, 0.9f, 0.2f, 0.08f).Disc(0.3f, 0.2f, 0.12f)
        .Line(0.1f, 0.5f, 0.9f, 0.5f, 0.08f).Disc(0.7f, 0.5f, 0.12f)
        .Line(0.1f, 0.8f, 0.9f, 0.8f, 0.08f).Disc(0.45f, 0.8f, 0.12f)
        .ToSprite("settings", Color.white);

    /// <summary>
    /// Boxes are given by centre and half size: 0.68 + 0.22, 0.55 + 0.35 and 0.78 + 0.12 all come
    /// to 0.9, so the three bars share one base line.
    /// </summary>
    public static Sprite Leaderboard { get; } = new IconCanvas(Size)
        .Box(0.2f, 0.68f, 0.12f, 0.22f).Box(0.5f, 0.55f, 0.12f, 0.35f).Box(0.8f, 0.78f, 0.12f, 0.12f)
        .ToSprite("leaderboard", Color.white);

    public static Sprite MoreGames { get; } = new IconCanvas(Size)
        .Box(0.27f, 0.27f, 0.18f, 0.18f, 0.05f).Box(0.73f, 0.27f, 0.18f, 0.18f, 0.05f)
        .Box(0.27f, 0.73f, 0.18f, 0.18f, 0.05f).Box(0.73f, 0.73f, 0.18f, 0.18f, 0.05f)
        .ToSprite("more games", Color.white);

    /// <summary>
    /// The cut clears x from 0.05 to 0.55, leaving only the right-hand arcs of the rings as sound
    /// waves. It takes the speaker with it, so the box and triangle are painted again afterwards;
    /// keep them equal to those in Speaker.
    /// </summary>
    public static Sprite SoundOn { get; } = Speaker().Ring(0.55f, 0.5f, 0.3f, 0.07f).Ring(0.55f, 0.5f, 0.45f, 0.07f)
        .Cut(c => c.Box(0.3f, 0.5f, 0.25f, 0.5f)).Box(0.2f, 0.5f, 0.12f, 0.14f).Triangle(0.14f, 0.5f, 0.48f, 0.12f, 0.48f, 0.88f)
        .ToSprite("sound on", Color.white);

    public static Sprite SoundOff { get; } = Speaker().Line(0.62f, 0.32f, 0.94f, 0.68f, 0.08f).Line(0.62f, 0.68f, 0.94f, 0.32f, 0.08f)
        .ToSprite("sound off", Color.white);

    /// <summary>
    /// The cut opens a gap in the ring before the line is drawn through it; in the other order it
    /// would clear part of the line.
    /// </summary>
    public static Sprite Exit { get; } = new IconCanvas(Size)
        .Ring(0.5f, 0.55f, 0.36f, 0.1f).Cut(c => c.Box(0.5f, 0.2f, 0.16f, 0.3f)).Line(0.5f, 0.05f, 0.5f, 0.5f, 0.1f)
        .ToSprite("exit", Color.white);

    private static IconCanvas Speaker() => new IconCanvas(Size)
        .Box(0.2f, 0.5f, 0.12f, 0.14f).Triangle(0.14f, 0.5f, 0.48f, 0.12f, 0.48f, 0.88f);
}
