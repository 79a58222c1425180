namespace Railwright.KillHarness;

/// <summary>The <see cref="Occurrence"/>-th line (from 1) of the app's output that reads <see cref="Text"/>.</summary>
public readonly record struct LineMark(string Text, int Occurrence)
{
    /// <summary>The mark of the line at <paramref name="index"/>, counting the lines before it that read the same.</summary>
    public static LineMark At(IReadOnlyList<TimedLine> lines, int index)
    {
        var occurrence = 0;
        for (var i = 0; i <= index; i++)
        {
            if (lines[i].Text == lines[index].Text)
                occurrence++;
        }
        return new LineMark(lines[index].Text, occurrence);
    }

    public override string ToString() => $"\"{Text}\" #{Occurrence}";
}
