namespace Railwright.App;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;

    /// <summary>An autoplayed level ended in failure (time out, crash or wrong station).</summary>
    public const int LevelFailed = 3;

    /// <summary>An autoplayed run used up its frames, or stood stuck, before the level ended.</summary>
    public const int LevelUnfinished = 4;

    /// <summary>The run played through, but some of its progress could not be stored.</summary>
    public const int NotSaved = 5;

    /// <summary>A soak logged errors, or its managed memory grew beyond the bound.</summary>
    public const int SoakFailed = 6;
}
