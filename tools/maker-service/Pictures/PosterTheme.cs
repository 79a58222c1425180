namespace Railwright.MakerService.Pictures;

/// <summary>One promoted game as its pictures show it.</summary>
internal sealed record PosterTheme(
    string PackageId,
    string Title,
    string Tagline,
    Colour SkyTop,
    Colour SkyBottom,
    Colour Ground,
    Colour Train,
    Colour Accent)
{
    /// <summary>The part after the last dot: the remote pictures are named after it.</summary>
    public string ShortName => PackageId[(PackageId.LastIndexOf('.') + 1)..];

    public string Monogram => string.Concat(Title.Split(' ').Select(word => word[0]));
}
