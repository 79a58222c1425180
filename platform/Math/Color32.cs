namespace Railwright.Platform.Maths;

/// <summary>A colour with byte channels, as textures and vertex colours store it.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public Color ToColor() => Color.FromBytes(r, g, b, a);

    public static implicit operator Color(Color32 c) => c.ToColor();
}
