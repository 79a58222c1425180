namespace Railwright.Game.Level;

/// <summary>
/// When a prompt that stops the game may open: not while the driver brakes or the train slows hard,
/// when freezing the game would freeze the driver's hand in the middle of the move; not during a stop,
/// a pause or another prompt.
/// </summary>
public static class PromptMoment
{
    /// <summary>Slowing faster than this is hard braking, or a throttle just closed at speed.</summary>
    public const float HardSlowingUnitsPerS = 10f;

    /// <summary>A prompt that found no calm moment this long after it was asked for is dropped: what it says is past.</summary>
    public const float GiveUpS = 10f;

    public static bool Calm(TrainController controller) =>
        !controller.Breaking
        && !controller.inAction
        && controller.State == Gamestate.Active
        && Time.timeScale > 0f
        && controller.Scon is not { Slowing: > HardSlowingUnitsPerS };
}
