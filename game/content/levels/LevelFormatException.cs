namespace Railwright.Game.Content;

/// <summary>A level file that cannot be used, with every problem found, each naming the file and the field.</summary>
public sealed class LevelFormatException(string file, IReadOnlyList<string> problems)
    : Exception($"{file}: {string.Join(Environment.NewLine + file + ": ", problems)}")
{
    public string file { get; } = file;

    public IReadOnlyList<string> problems { get; } = problems;
}
