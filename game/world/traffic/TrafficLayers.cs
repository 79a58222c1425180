using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>
/// The physics layers of the traffic. The player's bodies (8) ignore the default layer (0) and the
/// self-driving trains (10), so the AI trains and dummy vehicles, which the player must be able to hit,
/// stand on layers of their own.
/// </summary>
public static class TrafficLayers
{
    /// <summary>AI trains' bodies and wheel sets: they meet the player's bodies, not the ground, track or zones.</summary>
    public const int AiTrain = 9;

    /// <summary>Dummy trains and cars: they meet everything, so a thrown car lands on the ground objects.</summary>
    public const int Dummy = 11;

    /// <summary>Keeps the AI trains clear of the default layer; the markers that the triggers hear stay on it.</summary>
    public static void Apply() => Physics.IgnoreLayerCollision(TrainLayers.Default, AiTrain, true);
}
