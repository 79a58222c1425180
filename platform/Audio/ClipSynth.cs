using Railwright.Platform.Audio.Synthesis;

namespace Railwright.Platform;

/// <summary>
/// The game's sounds, made from code on first use and kept: each call returns the same clip. Every
/// build is the same to the sample (fixed seeds), peaks stay below full scale, and the loops join up
/// without a click.
/// </summary>
public static class ClipSynth
{
    /// <summary>The sample rate of every made clip.</summary>
    public const int SampleRate = 44_100;

    private static AudioClip? horn;
    private static AudioClip? engineIdle;
    private static AudioClip? engineRun;
    private static AudioClip? brakeSqueal;
    private static AudioClip? crash;
    private static AudioClip? click;
    private static AudioClip? menuMusic;

    /// <summary>A two-tone train horn, 1.5 s.</summary>
    public static AudioClip Horn() => horn ??= HornRecipe.Build();

    /// <summary>A diesel engine ticking over, as a loop.</summary>
    public static AudioClip EngineIdle() => engineIdle ??= EngineIdleRecipe.Build();

    /// <summary>A train under way: engine hum and wheels clacking over rail joints, as a loop.</summary>
    public static AudioClip EngineRun() => engineRun ??= EngineRunRecipe.Build();

    /// <summary>Brake blocks squealing on the wheels, 2 s.</summary>
    public static AudioClip BrakeSqueal() => brakeSqueal ??= BrakeSquealRecipe.Build();

    /// <summary>A collision: a thump, a burst of noise and ringing metal, 2 s.</summary>
    public static AudioClip Crash() => crash ??= CrashRecipe.Build();

    /// <summary>A short click for buttons, 40 ms.</summary>
    public static AudioClip Click() => click ??= ClickRecipe.Build();

    /// <summary>A calm tune for the menus, as a loop of four bars.</summary>
    public static AudioClip MenuMusic() => menuMusic ??= MenuMusicRecipe.Build();

    /// <summary>Makes every clip now, so the first use in play does not pause the game.</summary>
    public static void Prepare()
    {
        Horn();
        EngineIdle();
        EngineRun();
        BrakeSqueal();
        Crash();
        Click();
        MenuMusic();
    }
}
