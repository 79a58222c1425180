namespace Railwright.Game.Level;

/// <summary>The physics layers of trains: the player's bodies on 8, the self-driving trains' on 10.</summary>
public static class TrainLayers
{
    public const int Default = 0;
    public const int Train = 8;
    public const int Traffic = 10;
}
