using Railwright.Platform.Audio.Synthesis;

namespace Railwright.Platform.Audio;

/// <summary>
/// The game's sounds, made from code on first use and kept: each call returns the same clip. Every
/// build is the same to the sample (fixed seeds), peaks stay below full scale, and the loops join up
/// without a click.
/// </summary>
public static class ClipSynth
{
    /// <summary>The sample rate of every made clip.</summary>
    public const int SampleRate = 44_100;

    // Made on first use, once, whichever thread asks.
    private static readonly Lazy<AudioClip> HornClip = new(HornRecipe.Build);
    private static readonly Lazy<AudioClip> EngineIdleClip = new(EngineIdleRecipe.Build);
    private static readonly Lazy<AudioClip> EngineRunClip = new(EngineRunRecipe.Build);
    private static readonly Lazy<AudioClip> BrakeSquealClip = new(BrakeSquealRecipe.Build);
    private static readonly Lazy<AudioClip> CrashClip = new(CrashRecipe.Build);
    private static readonly Lazy<AudioClip> ClickClip = new(ClickRecipe.Build);
    private static readonly Lazy<AudioClip> MenuMusicClip = new(MenuMusicRecipe.Build);

    private static readonly Lazy<AudioClip>[] Every = [HornClip, EngineIdleClip, EngineRunClip, BrakeSquealClip, CrashClip, ClickClip, MenuMusicClip];

    /// <summary>A two-tone train horn, 1.5 s.</summary>
    public static AudioClip Horn() => HornClip.Value;

    /// <summary>A diesel engine ticking over, as a loop.</summary>
    public static AudioClip EngineIdle() => EngineIdleClip.Value;

    /// <summary>A train under way: engine hum and wheels clacking over rail joints, as a loop.</summary>
    public static AudioClip EngineRun() => EngineRunClip.Value;

    /// <summary>Brake blocks squealing on the wheels, 2 s.</summary>
    public static AudioClip BrakeSqueal() => BrakeSquealClip.Value;

    /// <summary>A collision: a thump, a burst of noise and ringing metal, 2 s.</summary>
    public static AudioClip Crash() => CrashClip.Value;

    /// <summary>A short click for buttons, 40 ms.</summary>
    public static AudioClip Click() => ClickClip.Value;

    /// <summary>A calm tune for the menus, as a loop of four bars.</summary>
    public static AudioClip MenuMusic() => MenuMusicClip.Value;

    /// <summary>Makes every clip now, so the first use in play does not pause the game.</summary>
    public static void Prepare()
    {
        foreach (var clip in Every)
            _ = clip.Value;
    }
}
