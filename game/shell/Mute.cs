namespace Railwright.Game.Shell;

/// <summary>
/// A mute toggle. Every toggle shares one flag, and the master listener volume it sets is global,
/// so muting on one screen holds on the next. Nothing is stored: each run starts with sound.
/// </summary>
public sealed class Mute : Behaviour
{
    private static readonly int MuteParameter = Animator.StringToHash("mute");

    public static bool mute;

    /// <summary>The animator of the toggle's graphic, driven by its bool "mute".</summary>
    public Animator? Switch;

    // A toggle built on a later screen shows the state already in force, not the unmuted face.
    protected override void Start() => Switch?.SetBool(MuteParameter, mute);

    public void taggleMute()
    {
        mute = !mute;
        AudioListener.volume = mute ? 0f : 1f;
        Switch?.SetBool(MuteParameter, mute);
    }
}
