namespace Railwright.Game.Level;

/// <summary>Why a level failed; the failure screen indexes its texts by the value, so the values are fixed.</summary>
public enum FailType
{
    TimeOut = 0,
    Crashed = 1,
    WrongStation = 2,
}
