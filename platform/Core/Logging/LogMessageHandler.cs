using System.Globalization;
using System.Runtime.CompilerServices;

namespace Railwright.Platform.Core;

/// <summary>
/// Builds an interpolated log line only when a sink will read it, so that a line such as
/// <c>Debug.Log($"Reposition {accel}")</c> costs no allocation in a run that logs nowhere. Values are
/// formatted with the invariant culture.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessageHandler
{
    private DefaultInterpolatedStringHandler text;

    public LogMessageHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        isEnabled = Debug.hasSinks;
        text = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        enabled = isEnabled;
    }

    internal bool enabled { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment, string? format = null) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
