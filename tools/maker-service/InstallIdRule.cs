using System.Buffers;

namespace Railwright.MakerService;

/// <summary>What the install counter accepts as an installation's id: 32 lower-case hexadecimal digits.</summary>
public static class InstallIdRule
{
    public const int Length = 32;

    private static readonly SearchValues<char> Hex = SearchValues.Create("0123456789abcdef");

    public static bool IsValid(string? installId) => installId is { Length: Length } && !installId.AsSpan().ContainsAnyExcept(Hex);
}
