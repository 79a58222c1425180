namespace Railwright.Game.Content;

/// <summary>What a bridge spans: water between low banks, or a dry valley.</summary>
public enum BridgeKind
{
    river,
    valley,
}
