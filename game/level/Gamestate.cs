namespace Railwright.Game.Level;

/// <summary>The state of a level run.</summary>
public enum Gamestate
{
    Active = 0,
    Paused = 1,
    LevelCompleted = 2,
    LevelFailed = 3,
}
