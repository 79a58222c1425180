namespace Railwright.Game.Content;

/// <summary>The body style a train's locomotive is built in.</summary>
public enum TrainShape
{
    shunter,
    railbus,
    diesel,
    hood,
    electric,
    highspeed,
}
