using System.Numerics;

namespace Railwright.Platform;

/// <summary>A region of a texture (in pixels from its top-left) with a pivot (0..1, from the bottom-left), drawn by images and sprite renderers.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt? rect = null, Vector2? pivot = null, string? name = null)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture));
        this.rect = rect ?? new RectInt(0, 0, texture.width, texture.height);
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.name = name ?? texture.name;
    }

    public Texture2D texture { get; }

    public RectInt rect { get; }

    public Vector2 pivot { get; }

    public string name { get; }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Create(Texture2D texture) => new(texture);
}
