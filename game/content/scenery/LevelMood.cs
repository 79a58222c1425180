namespace Railwright.Game.Content;

/// <summary>
/// The mood of a level's light, from where its sky puts the sun: day; dusk with the sun low or just
/// set, the lamps lit; night once the sun has gone far enough below the horizon to leave the sky dark.
/// Each has its ambient light, which carries the whole scene at night, when the sun gives none.
/// </summary>
public enum LevelMood
{
    day,
    dusk,
    night,
}
