/*
 * Draws the HUD's button pictures from simple shapes and hands them out as sprites. Each public
 * method asks Cached for an icon name and plate colour, and the matching paint method runs only
 * when that pair is not stored yet. Shapes are placed by fractions of the canvas side, with y
 * growing downwards, and painted in white on the plate colour.
 */
using System.Collections.Concurrent;

namespace Railwright.Game.Content;

/// <summary>
/// The pictograms of the HUD's buttons. The camera faces are indexed by view (0 chase, 1 cab side,
/// 2 trackside, 3 driver's cab, 4 free orbit): each face shows the view that the next press selects.
/// Each icon is painted once per run and its sprite shared by every HUD built after, since painting
/// per pixel is the dearest part of building a level.
/// </summary>
internal static class HudIcons
{
    /// <summary>
    /// Side of the square canvas in pixels. Since shapes use fractions, changing it alters the
    /// sharpness of an icon and not its layout.
    /// </summary>
    private const int Size = 96;

    /// <summary>
    /// The colour is part of the key because one icon can be needed on several plates: the left
    /// arrow is used on both the Panel and the Accent colour.
    /// </summary>
    private static readonly ConcurrentDictionary<(string icon, Color plate), Sprite> Painted = new();

    public static Sprite[] CameraFaces(Color plate) =>
    [
        Cached("chase", plate, Chase), Cached("cab side", plate, CabSide), Cached("trackside", plate, Trackside),
        Cached("driver's cab", plate, DriverCab), Cached("orbit", plate, Orbit),
    ];

    /// <summary>0 opens the doors (arrows apart), 1 closes them (arrows together).</summary>
    public static Sprite[] DoorFaces(Color plate) =>
        [Cached("open doors", plate, p => Doors(true, p)), Cached("close doors", plate, p => Doors(false, p))];

    public static Sprite Brake(Color plate) => Cached("brake", plate, PaintBrake);

    public static Sprite Horn(Color plate) => Cached("horn", plate, PaintHorn);

    public static Sprite Arrow(bool left, Color plate) => Cached(left ? "left arrow" : "right arrow", plate, p => PaintArrow(left, p));

    /// <summary>
    /// The name must be unique to one drawing, or the second drawing asked for on the same plate
    /// would get the first one's sprite. Threads racing on a missing key may both paint, but both
    /// receive the one sprite that is stored.
    /// </summary>
    private static Sprite Cached(string icon, Color plate, Func<Color, Sprite> paint) =>
        Painted.GetOrAdd((icon, plate), static (key, paint) => paint(key.plate), paint);

    private static Sprite PaintBrake(Color plate) => new IconCanvas(Size)
        .Ring(0.5f, 0.5f, 0.3f, 0.09f).Box(0.5f, 0.5f, 0.16f, 0.05f, 0.02f)
        .Line(0.16f, 0.22f, 0.1f, 0.5f, 0.06f).Line(0.1f, 0.5f, 0.16f, 0.78f, 0.06f)
        .Line(0.84f, 0.22f, 0.9f, 0.5f, 0.06f).Line(0.9f, 0.5f, 0.84f, 0.78f, 0.06f)
        .ToSprite("brake icon", Color.white, plate);

    /// <summary>
    /// The horn's bell has four corners, so it is made of two triangles that share the diagonal
    /// from (0.28, 0.44) to (0.72, 0.78).
    /// </summary>
    private static Sprite PaintHorn(Color plate) => new IconCanvas(Size)
        .Box(0.22f, 0.5f, 0.08f, 0.12f, 0.02f).Triangle(0.28f, 0.44f, 0.72f, 0.22f, 0.72f, 0.78f).Triangle(0.28f, 0.44f, 0.72f, 0.78f, 0.28f, 0.56f)
        .Line(0.8f, 0.34f, 0.9f, 0.28f, 0.05f).Line(0.82f, 0.5f, 0.94f, 0.5f, 0.05f).Line(0.8f, 0.66f, 0.9f, 0.72f, 0.05f)
        .ToSprite("horn icon", Color.white, plate);

    /// <summary>
    /// The right arrow is the left one with each x mirrored about 0.5: the tip at 0.1 goes to 0.9
    /// and the shaft's centre at 0.66 to 0.34. Change both branches together to keep them a pair.
    /// </summary>
    private static Sprite PaintArrow(bool left, Color plate)
    {
        var icon = new IconCanvas(Size);
        return (left
            ? icon.Triangle(0.1f, 0.5f, 0.5f, 0.15f, 0.5f, 0.85f).Box(0.66f, 0.5f, 0.2f, 0.12f)
            : icon.Triangle(0.9f, 0.5f, 0.5f, 0.15f, 0.5f, 0.85f).Box(0.34f, 0.5f, 0.2f, 0.12f)).ToSprite(left ? "left arrow" : "right arrow", Color.white, plate);
    }

    private static Sprite Chase(Color plate) => Camera(new IconCanvas(Size)
        .Box(0.62f, 0.62f, 0.22f, 0.22f, 0.05f).Cut(c => c.Box(0.62f, 0.54f, 0.14f, 0.08f, 0.02f))
        .Disc(0.52f, 0.8f, 0.035f).Disc(0.72f, 0.8f, 0.035f), "chase view", plate);

    private static Sprite CabSide(Color plate) => Camera(new IconCanvas(Size)
        .Box(0.6f, 0.66f, 0.32f, 0.13f, 0.04f).Cut(c => c.Box(0.8f, 0.62f, 0.06f, 0.05f).Box(0.58f, 0.62f, 0.06f, 0.05f))
        .Disc(0.42f, 0.83f, 0.05f).Disc(0.78f, 0.83f, 0.05f), "cab side view", plate);

    private static Sprite Trackside(Color plate) => Camera(new IconCanvas(Size)
        .Line(0.5f, 0.92f, 0.66f, 0.44f, 0.05f).Line(0.94f, 0.92f, 0.74f, 0.44f, 0.05f)
        .Line(0.52f, 0.82f, 0.92f, 0.82f, 0.04f).Line(0.58f, 0.66f, 0.84f, 0.66f, 0.04f).Line(0.63f, 0.53f, 0.78f, 0.53f, 0.04f), "trackside view", plate);

    /// <summary>
    /// The cut removes the lower part of the ring and leaves an arc. The needle and its hub are
    /// drawn afterwards, so the cut cannot clip the hub.
    /// </summary>
    private static Sprite DriverCab(Color plate) => Camera(new IconCanvas(Size)
        .Ring(0.66f, 0.7f, 0.22f, 0.06f).Cut(c => c.Box(0.66f, 0.86f, 0.3f, 0.14f))
        .Line(0.66f, 0.7f, 0.78f, 0.52f, 0.05f).Disc(0.66f, 0.7f, 0.05f), "driver's cab view", plate);

    /// <summary>
    /// The ring crosses the height 0.66 at x = 0.64 ± 0.22, which is 0.42 and 0.86. Gaps are cut
    /// there and arrowheads set in them, the left pointing down and the right up, so both run the
    /// same way round.
    /// </summary>
    private static Sprite Orbit(Color plate) => Camera(new IconCanvas(Size)
        .Ring(0.64f, 0.66f, 0.22f, 0.05f).Cut(c => c.Box(0.42f, 0.66f, 0.06f, 0.06f).Box(0.86f, 0.66f, 0.06f, 0.06f))
        .Triangle(0.34f, 0.62f, 0.48f, 0.62f, 0.41f, 0.74f).Triangle(0.8f, 0.7f, 0.94f, 0.7f, 0.87f, 0.58f)
        .Box(0.64f, 0.66f, 0.07f, 0.07f, 0.02f), "free orbit view", plate);

    // A small camera in the top-left corner marks every face as a camera button.
    private static Sprite Camera(IconCanvas icon, string name, Color plate) => icon
        .Box(0.22f, 0.22f, 0.15f, 0.1f, 0.03f).Triangle(0.37f, 0.22f, 0.47f, 0.14f, 0.47f, 0.3f)
        .ToSprite(name, Color.white, plate);

    private static Sprite Doors(bool open, Color plate)
    {
        // The frame is a solid box hollowed by the cut. The two door leaves must come after it, or
        // they would be cut away with the inside.
        var icon = new IconCanvas(Size)
            .Box(0.5f, 0.5f, 0.36f, 0.4f, 0.03f).Cut(c => c.Box(0.5f, 0.5f, 0.3f, 0.34f))
            .Box(0.34f, 0.5f, 0.1f, 0.3f).Box(0.66f, 0.5f, 0.1f, 0.3f);
        icon.Cut(c => c.Box(0.5f, 0.5f, 0.015f, 0.34f));
        // The arrow tips tell the two faces apart: at x 0.08 and 0.92 they point outwards for
        // opening, at 0.44 and 0.56 they point to the middle for closing.
        return (open
            ? icon.Triangle(0.08f, 0.5f, 0.2f, 0.4f, 0.2f, 0.6f).Triangle(0.92f, 0.5f, 0.8f, 0.4f, 0.8f, 0.6f)
            : icon.Triangle(0.44f, 0.5f, 0.32f, 0.4f, 0.32f, 0.6f).Triangle(0.56f, 0.5f, 0.68f, 0.4f, 0.68f, 0.6f)).ToSprite(open ? "open doors" : "close doors", Color.white, plate);
    }
}
