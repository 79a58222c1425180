using System.Globalization;
using System.Text;

namespace Railwright.Platform.Core;

/// <summary>
/// Writes the log file's lines straight into its writer, piece by piece, so that a line costs no
/// string beyond the caller's text: <c>2027-01-02T18:03:51.335Z Info    SelTrain Sparrow</c>.
/// </summary>
internal static class LogLineFormat
{
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
    private const int StampLength = 24;
    private const int MaxDigits = 11;
    private const string RepeatedOpen = " (repeated ";
    private const string RepeatedOnce = " time)";
    private const string RepeatedClose = " times)";

    // The level names padded to one width, so that the texts line up.
    private static readonly string[] LevelNames = ["Info    ", "Warning ", "Error   "];

    /// <summary>The bytes a line takes besides its text: time, level, the spaces and the line end.</summary>
    private static readonly int HeaderBytes = StampLength + 1 + LevelNames[0].Length + Environment.NewLine.Length;

    /// <summary>The bytes <see cref="Write"/> takes in the file for <paramref name="text"/>.</summary>
    public static int Bytes(string text) => HeaderBytes + Encoding.UTF8.GetByteCount(text);

    /// <summary>The bytes <see cref="WriteRepeated"/> takes in the file.</summary>
    public static int RepeatedBytes(string text, int repeats) =>
        Bytes(text) + RepeatedOpen.Length + Digits(repeats) + Close(repeats).Length;

    public static void Write(TextWriter writer, DateTimeOffset time, LogLevel level, string text)
    {
        WriteHeader(writer, time, level);
        writer.WriteLine(text);
    }

    /// <summary>The line that stands for <paramref name="repeats"/> more of <paramref name="text"/>, stamped with the last of them.</summary>
    public static void WriteRepeated(TextWriter writer, DateTimeOffset time, LogLevel level, string text, int repeats)
    {
        WriteHeader(writer, time, level);
        writer.Write(text);
        writer.Write(RepeatedOpen);
        Span<char> digits = stackalloc char[MaxDigits];
        repeats.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        writer.Write(digits[..length]);
        writer.WriteLine(Close(repeats));
    }

    private static string Close(int repeats) => repeats == 1 ? RepeatedOnce : RepeatedClose;

    private static int Digits(int repeats)
    {
        var digits = 1;
        while ((repeats /= 10) > 0)
            digits++;
        return digits;
    }

    private static void WriteHeader(TextWriter writer, DateTimeOffset time, LogLevel level)
    {
        Span<char> stamp = stackalloc char[StampLength];
        time.UtcDateTime.TryFormat(stamp, out var length, TimeFormat, CultureInfo.InvariantCulture);
        writer.Write(stamp[..length]);
        writer.Write(' ');
        writer.Write(LevelNames[(int)level]);
    }
}
