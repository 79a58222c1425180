namespace Railwright.Platform.Sdk.Native;

/// <summary>The "native" section of the stand-ins' tuning file.</summary>
public sealed class NativeSettings
{
    /// <summary>The package ids the desktop claims are installed: share targets and cross-promoted games.</summary>
    public string[] installed = [];

    /// <summary>What "os.arch" reports instead of the machine's own family, or null for the machine's.</summary>
    public string? osArch;

    /// <summary>How long a toast stays, in seconds (a phone's short toast is 2, its long one 3.5).</summary>
    public float toastSeconds = 2.5f;
}
