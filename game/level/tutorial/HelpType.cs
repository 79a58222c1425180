namespace Railwright.Game.Level;

/// <summary>The prompt a tutorial zone shows; the combo types show none.</summary>
public enum HelpType
{
    Swipe = 0,
    Brake = 1,
    Camera = 2,
    turn = 3,
    combo1 = 4,
    combo2 = 5,
    HornXP = 6,
    Signal = 7,
}
