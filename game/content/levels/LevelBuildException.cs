namespace Railwright.Game.Content;

/// <summary>
/// A level whose file was taken but whose scene could not be built: the file, the step that failed and
/// where, and what the player can do meanwhile. The file passed every check, so this is the game's fault.
/// </summary>
public sealed class LevelBuildException(string file, string step, Exception inner)
    : Exception($"{file}: the level passed its checks but {step} failed{Where(inner)}: {inner.GetType().Name}: {inner.Message} "
        + $"This is a fault of the game, not of the file; please report it with {file}. Meanwhile the other levels play "
        + "(start from the menu, or --scene with another level), and putting back the shipped file brings this one back.", inner)
{
    public string file { get; } = file;

    public string step { get; } = step;

    /// <summary>The game's method that threw: the first frame of the trace that is ours, not the runtime's.</summary>
    private static string Where(Exception inner)
    {
        foreach (var frame in new System.Diagnostics.StackTrace(inner).GetFrames())
        {
            if (frame.GetMethod() is { DeclaringType: { } type } method && type.Namespace?.StartsWith("Railwright", StringComparison.Ordinal) == true)
                return method.IsConstructor ? $" in {type.Name}" : $" in {type.Name}.{method.Name}";
        }
        return string.Empty;
    }
}
