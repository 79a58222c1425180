namespace Railwright.Game.Shell;

/// <summary>
/// A mute toggle's graphic, one face for sound on and one for off. It follows the shared flag, so
/// every toggle on the screen shows the same state whichever was pressed.
/// </summary>
public sealed class MuteFace : Behaviour
{
    public GameObject? SoundOn;
    public GameObject? SoundOff;

    protected override void LateUpdate()
    {
        if (SoundOff is { } off && off.activeSelf != Mute.mute)
            off.SetActive(Mute.mute);
        if (SoundOn is { } on && on.activeSelf == Mute.mute)
            on.SetActive(!Mute.mute);
    }
}
