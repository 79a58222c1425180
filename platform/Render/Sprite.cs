using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// A region of a texture (in pixels from its top-left) with a pivot (0..1, from the bottom-left), drawn by
/// images and sprite renderers; in the world it is one unit across per <see cref="pixelsPerUnit"/> pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt? rect = null, Vector2? pivot = null, string? name = null, float pixelsPerUnit = 100f)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture));
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "A sprite needs a positive number of pixels per unit.");
        this.rect = rect ?? new RectInt(0, 0, texture.width, texture.height);
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.name = name ?? texture.name;
        this.pixelsPerUnit = pixelsPerUnit;
        bounds = LocalBounds(this.rect, this.pivot, pixelsPerUnit);
    }

    public Texture2D texture { get; }

    public RectInt rect { get; }

    public Vector2 pivot { get; }

    public string name { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The flat box the sprite covers in its object's space, in world units, around the pivot.</summary>
    public Bounds bounds { get; }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) => new(texture, pixelsPerUnit: pixelsPerUnit);

    private static Bounds LocalBounds(RectInt rect, Vector2 pivot, float pixelsPerUnit)
    {
        var size = new Vector2(rect.width, rect.height) / pixelsPerUnit;
        var centre = (new Vector2(0.5f, 0.5f) - pivot) * size;
        return new Bounds(new Vector3(centre, 0f), new Vector3(size / 2f, 0f));
    }
}
