namespace Railwright.SocialService;

/// <summary>What the service accepts as an account name and as an id of a board, an achievement, a save or a request.</summary>
internal static class Names
{
    /// <summary>Letters, digits, spaces, '_', '-' and '.', 1 to 64 of them, not only spaces.</summary>
    public static bool IsAccountName(string? name) =>
        name is { Length: > 0 and <= SocialLimits.MaxNameLength } && !string.IsNullOrWhiteSpace(name)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-' or '.');

    public static bool IsId(string? id) =>
        id is { Length: > 0 and <= SocialLimits.MaxIdLength } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
