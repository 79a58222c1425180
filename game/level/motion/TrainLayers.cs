namespace Railwright.Game.Level;

/// <summary>The physics layers of trains: the player's bodies on 8, the self-driving trains' on 10.</summary>
public static class TrainLayers
{
    public const int Default = 0;
    public const int Train = 8;
    public const int Traffic = 10;

    /// <summary>The player's bodies pass through the default layer but still meet each other.</summary>
    public static void SeparatePlayerTrain()
    {
        Physics.IgnoreLayerCollision(Default, Train, true);
        Physics.IgnoreLayerCollision(Train, Train, false);
    }
}
