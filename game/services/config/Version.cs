namespace Railwright.Game.Services;

/// <summary>The version name of the newest build for each processor family.</summary>
public sealed class Version
{
    public string armv7 = "";
    public string x86 = "";
}
