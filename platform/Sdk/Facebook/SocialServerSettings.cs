namespace Railwright.Platform.Sdk;

/// <summary>The stand-ins' section "social": the social service's address.</summary>
public sealed class SocialServerSettings
{
    public string? server;
}
