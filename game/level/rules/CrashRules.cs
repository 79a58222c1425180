using System.Numerics;
using Railwright.Game.Shell;
using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>
/// The crash sequence every crash rule runs: the crash sound, the level failed as crashed, the crash
/// shot, and the failure scene one second of game time later, asked for by the rule's own component.
/// </summary>
internal static class CrashRules
{
    public const int CrashSound = 2;
    public const float FailDelayS = 1f;

    /// <summary>The level's controller while the level can still fail; null once it has (or without a level).</summary>
    public static TrainController? Failable() =>
        TrainController.instance is { State: not Gamestate.LevelFailed } controller ? controller : null;

    public static void PlaySound() => BGSoundManager.instance?.PlaySound(CrashSound);

    public static void Record(TrainController controller)
    {
        controller.State = Gamestate.LevelFailed;
        controller.failTyepe = FailType.Crashed;
    }

    /// <summary>A crash into traffic, a derailment or ground contact: the slow shot at <paramref name="point"/>.</summary>
    public static void Crash(TrainController controller, Behaviour rule, string failMethod, Vector3 point)
    {
        PlaySound();
        Record(controller);
        rule.Invoke(failMethod, FailDelayS);
        CamManager.instance?.LevelFailAction(point);
    }
}
