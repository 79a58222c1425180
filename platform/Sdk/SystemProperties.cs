using System.Runtime.InteropServices;
using Railwright.Platform.Sdk.Native;

namespace Railwright.Platform.Sdk;

/// <summary>The system properties a phone's runtime answers, as far as the game asks for them: "os.arch", the processor family.</summary>
public static class SystemProperties
{
    public const string OsArch = "os.arch";

    /// <summary>The property's value, or null for a property the desktop does not have.</summary>
    public static string? getProperty(string key) => key == OsArch ? Architecture() : null;

    /// <summary>The family as a phone names it; the stand-in setting "osArch" replaces the machine's.</summary>
    private static string Architecture()
    {
        var scripted = StandInSettings.Section<NativeSettings>("native").osArch;
        return string.IsNullOrWhiteSpace(scripted) ? Name(RuntimeInformation.OSArchitecture) : scripted;
    }

    internal static string Name(Architecture architecture) => architecture switch
    {
        System.Runtime.InteropServices.Architecture.X64 => "x86_64",
        System.Runtime.InteropServices.Architecture.X86 => "x86",
        System.Runtime.InteropServices.Architecture.Arm64 => "aarch64",
        System.Runtime.InteropServices.Architecture.Arm or System.Runtime.InteropServices.Architecture.Armv6 => "armv7l",
        var other => other.ToString().ToLowerInvariant(),
    };
}
