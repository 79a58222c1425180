namespace Railwright.Game.Content;

/// <summary>The cab lever whose hint a tutorial zone shows.</summary>
public enum CabHint
{
    Brake = 0,
    Turn = 1,
}
