namespace Railwright.Platform.Sdk;

/// <summary>The Twitter stand-in's section ("twitter") of the stand-ins' tuning file.</summary>
public sealed class TwitterStandInSettings
{
    public const string Section = "twitter";

    /// <summary>The longest answer delay taken from the file; a longer one is cut to it.</summary>
    public const int MaxDelayMs = 60_000;

    /// <summary>The user name of the account this computer signs in with; none means every login fails.</summary>
    public string? account;

    /// <summary>How long a login takes to answer.</summary>
    public int delayMs = 400;

    /// <summary>When set, every login fails with this message, as a refused or broken sign-in would.</summary>
    public string? fail;
}
