using Railwright.Platform.Audio;
using Railwright.Platform.Core;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Starts the sound device for a windowed run. Without a device the game runs silent: one warning,
/// never an error, and the sources keep their state as they do headless.
/// </summary>
public static class RaylibAudio
{
    private static RaylibAudioBackend? device;

    /// <summary>Opens the device and sends the sources' sound to it; false when there is no device.</summary>
    public static bool Start()
    {
        if (device is not null && ReferenceEquals(AudioSystem.Backend, device))
            return true;
        device = RaylibAudioBackend.Open();
        if (device is null)
        {
            Debug.LogWarning("No audio device; the game runs silent.");
            return false;
        }
        AudioSystem.UseBackend(device);
        return true;
    }

    /// <summary>How many voices the device is playing now, as the device itself reports it.</summary>
    public static int playingVoices => device is not null && ReferenceEquals(AudioSystem.Backend, device) ? device.PlayingVoices() : 0;
}
