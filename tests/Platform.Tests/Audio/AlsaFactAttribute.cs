using System.Runtime.InteropServices;

namespace Railwright.Platform.Tests.Audio;

/// <summary>A test that needs ALSA's library; skipped, with the reason, on a machine without it.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    private static readonly bool Available = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _);

    public AlsaFactAttribute()
    {
        if (!Available)
            Skip = "libasound2 is not installed (apt-get install libasound2); the audio device tests need it.";
    }
}
