namespace Railwright.App;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;

    /// <summary>An autoplayed level ended in failure (time out, crash or wrong station).</summary>
    public const int LevelFailed = 3;

    /// <summary>An autoplayed headless run used up its frames before the level ended.</summary>
    public const int LevelUnfinished = 4;
}
