using Railwright.Game.Content;

namespace Railwright.Game.Level;

/// <summary>
/// One run of one level: what the level asks of the driver, from its definition, and how the run stands.
/// The level's builder makes a fresh one for every build of the scene and hands it to the controller; the
/// autopilot drives from its definition, and the result screens read it once the level's scene is gone.
/// The controller's level fields are views of it, so the run outlives the scene without its components.
/// </summary>
public sealed class LevelRun
{
    /// <summary>The clock of a level with no objectives of its own.</summary>
    public const int UnknownTimeLimitS = 1000;

    /// <summary>A run of <paramref name="definition"/>'s level.</summary>
    public LevelRun(LevelDefinition definition)
        : this(definition.level, definition.timeLimitS, definition.stations, definition.maxXP, definition.reward) =>
        Definition = definition;

    /// <summary>A run of a level given by its numbers alone: a hand-made scene, with no route to drive by.</summary>
    public LevelRun(int level, int timeLimitS, int stations, int starScale = 0, int reward = 0) =>
        (Level, TimeLimitS, Stations, StarScale, Reward) = (level, timeLimitS, stations, starScale, reward);

    /// <summary>The level's definition: its route and everything placed along it; absent for a hand-made scene.</summary>
    public LevelDefinition? Definition { get; }

    public int Level { get; }

    public int TimeLimitS { get; }

    /// <summary>The station stops that count; the last of them ends the level.</summary>
    public int Stations { get; }

    /// <summary>Each third of the scale earns a star.</summary>
    public int StarScale { get; }

    /// <summary>The cash paid for three stars.</summary>
    public int Reward { get; }

    /// <summary>The train the player chose, 1-based, as the controller woke it.</summary>
    public int Train { get; set; }

    public int StationsReached { get; set; }

    /// <summary>The XP of the run, never negative.</summary>
    public int XP { get; set; }

    /// <summary>The stars, 0 to 3, set when the level is completed.</summary>
    public int Stars { get; set; }

    public Gamestate State { get; set; } = Gamestate.Active;

    public FailType FailCause { get; set; } = FailType.TimeOut;

    /// <summary>The train has run past a stop it still had to make and is not back in its zone.</summary>
    public bool PassedStop { get; set; }

    /// <summary>The clock's seconds left when the level's scene closed.</summary>
    public float TimeLeftS { get; set; }

    /// <summary>A run of a level that has no objectives: its number from the scene, the clock at <see cref="UnknownTimeLimitS"/>.</summary>
    public static LevelRun Unknown(int level) => new(level, UnknownTimeLimitS, stations: 0);

    /// <summary>The stars the XP so far would earn.</summary>
    public int StarsEarned() => StarsFor(XP, StarScale);

    /// <summary>Each third of the level's star scale earns a star; a scale below 3 earns none.</summary>
    public static int StarsFor(int totalXP, int scale)
    {
        var third = scale / 3;
        return third == 0 ? 0 : Math.Clamp(totalXP / third, 0, 3);
    }
}
