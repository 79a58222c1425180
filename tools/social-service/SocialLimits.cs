namespace Railwright.SocialService;

/// <summary>The sizes the service accepts; larger input is refused before it is stored.</summary>
internal static class SocialLimits
{
    /// <summary>A saved game's base64 text and its metadata fit easily; anything bigger is not a game's request.</summary>
    public const int MaxBodyBytes = 256 * 1024;

    public const int MaxSaveBytes = 128 * 1024;
    public const int MaxNameLength = 64;
    public const int MaxMessageLength = 500;
    public const int MaxRecipients = 50;
    public const int MaxIdLength = 64;
    public const int MaxQueryLength = 2048;
    public const long MaxScore = long.MaxValue / 2;
    public const int MaxSteps = 1_000_000;
}
