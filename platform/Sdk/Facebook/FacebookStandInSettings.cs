namespace Railwright.Platform.Sdk;

/// <summary>The Facebook stand-in's section ("facebook") of the stand-ins' tuning file.</summary>
public sealed class FacebookStandInSettings
{
    public const string Section = "facebook";

    /// <summary>The test account this computer signs in with (made on the service at its first login); none means the login is cancelled, as a player closing the page would.</summary>
    public string? account;

    /// <summary>When true, every dialog (app request, share) is closed by the "player" without sending.</summary>
    public bool cancelDialogs;
}
