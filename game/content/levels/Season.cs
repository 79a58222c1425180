namespace Railwright.Game.Content;

/// <summary>The palette of the land: the ground, the trees' crowns and the roofs.</summary>
public enum Season
{
    summer,
    autumn,
    snow,
}
