namespace Railwright.Platform.Sdk;

/// <summary>What the social service answered: the status (0 when it was not reached), the body, and why it failed.</summary>
public sealed record SocialAnswer(int status, string text, string? error)
{
    public bool ok => error is null;
}
