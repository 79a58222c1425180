namespace Railwright.Platform.Audio;

/// <summary>How loud a voice plays (0..1, listener and distance included), where it sits (-1 left .. 1 right), and its playback rate.</summary>
internal readonly record struct VoiceMix(float Volume, float Pan, float Pitch);
