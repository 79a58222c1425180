namespace Railwright.Game.Tests.Level;

/// <summary>The ways a run reaches Level1, with the scenes and run-long objects set up as the app sets them up.</summary>
public enum LevelEntry
{
    /// <summary>From the menu, played by the shell pilot through the trains, the map and the loading screen.</summary>
    ThroughTheMenu,

    /// <summary>Straight at the level as the run's first scene, as --scene Level1 does.</summary>
    Directly,

    /// <summary>Straight at the level, 3 s of driving, then the level restarted.</summary>
    Restarted,
}
