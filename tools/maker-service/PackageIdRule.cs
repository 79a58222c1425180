/*
 * Accepts an id of 1 to 200 ASCII letters, digits, dots, underscores and hyphens; CountInstall
 * applies it before the id reaches the counter's database.
 */
using System.Buffers;

namespace Railwright.MakerService;

/// <summary>What the install counter accepts as a package id.</summary>
public static class PackageIdRule
{
    public const int MaxLength = 200;

    private static readonly SearchValues<char> Allowed =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789._-");

    public static bool IsValid(string? packageId) =>
        !string.IsNullOrEmpty(packageId)
        && packageId.Length <= MaxLength
        && !packageId.AsSpan().ContainsAnyExcept(Allowed);
}
