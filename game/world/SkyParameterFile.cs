using System.Globalization;

namespace Railwright.Game.World;

/// <summary>
/// The sky's parameters as text: one "field = number" per line, named as the sky's fields
/// (TIME, JULIANDATE, LATITUDE, m_fTurbidity, cloudTint, ...), with '#' starting a comment. A line that
/// cannot be used is logged with the file and line, and its field keeps the value it had.
/// </summary>
public static class SkyParameterFile
{
    public static void Load(skydomeScript2 sky, string text, string sourceName)
    {
        var lineNumber = 0;
        foreach (var rawLine in text.AsSpan().EnumerateLines())
        {
            lineNumber++;
            var problem = Apply(sky, StripComment(rawLine).Trim());
            if (problem is not null)
                Debug.LogWarning($"{sourceName}:{lineNumber}: {problem}; the line is skipped.");
        }
    }

    /// <summary>Sets the line's field; a description of what is wrong with it, or null.</summary>
    private static string? Apply(skydomeScript2 sky, ReadOnlySpan<char> line)
    {
        if (line.IsEmpty)
            return null;
        var equals = line.IndexOf('=');
        if (equals < 0)
            return $"expected \"field = number\", found \"{line}\"";
        var name = line[..equals].Trim().ToString();
        var valueText = line[(equals + 1)..].Trim();
        if (!SkyFields.ByName.TryGetValue(name, out var field))
            return $"\"{name}\" is not a sky parameter";
        if (!float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            return $"{name}: \"{valueText}\" is not a finite number";
        field.Set(sky, value);
        return null;
    }

    private static ReadOnlySpan<char> StripComment(ReadOnlySpan<char> line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }
}
