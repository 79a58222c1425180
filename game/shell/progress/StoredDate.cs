using System.Globalization;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// Dates in the stored settings, always in one culture-free form ("2025-01-14T09:30:12", local
/// time), so a change of the device's language or region never makes a stored date unreadable.
/// </summary>
public static class StoredDate
{
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss";

    public static string ToText(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime date) => DateTime.TryParseExact(
        text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out date);

    public static void Set(string key, DateTime date) => StoredSettings.SetString(key, ToText(date));

    /// <summary>The date under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is absent or unreadable (logged).</summary>
    public static DateTime Get(string key, DateTime defaultValue)
    {
        var text = StoredSettings.GetString(key);
        if (text.Length == 0)
            return defaultValue;
        if (TryParse(text, out var date))
            return date;
        Debug.LogWarning($"Stored date '{key}' is not a date ('{text}'); using {ToText(defaultValue)}.");
        return defaultValue;
    }
}
