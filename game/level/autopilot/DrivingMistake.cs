namespace Railwright.Game.Level;

/// <summary>One habit of a good driver that the autopilot can be told to drop, to show what the rules do to a careless one.</summary>
public enum DrivingMistake
{
    None = 0,

    /// <summary>Ten over every posted limit.</summary>
    Speeding = 1,

    /// <summary>No horn at the crossings.</summary>
    SilentCrossing = 2,

    /// <summary>Drives on through a red signal.</summary>
    RunningRed = 3,

    /// <summary>Holds the other branch at every junction.</summary>
    OtherBranch = 4,

    /// <summary>Stops at every station, the wrong ones too.</summary>
    WrongStation = 5,

    /// <summary>Never faster than 12, whatever the limit.</summary>
    Dawdling = 6,
}
