namespace Railwright.Game.Content;

/// <summary>Distances the track rules keep to, shared by the builders and the checks of the level files.</summary>
public static class RuleZones
{
    /// <summary>The turn indicator stands this far before its junction: time to read the arrow and move the lever.</summary>
    public const float TurnIndicatorBeforeM = 200f;
}
