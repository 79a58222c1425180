using System.Globalization;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// A stored integer with its default and valid range, declared once in <see cref="StoredKeys"/>.
/// A read never leaves the range: an absent key reads the default, a value outside the range the
/// nearest end of it, a string the default; the last two are warned about once a run.
/// </summary>
public sealed class StoredInt
{
    private bool warned;

    public StoredInt(string name, int defaultValue, int min, int max)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        ArgumentOutOfRangeException.ThrowIfLessThan(defaultValue, min);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(defaultValue, max);
        (Name, Default, Min, Max) = (name, defaultValue, min, max);
    }

    public string Name { get; }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    /// <summary>The stored value, brought into the range.</summary>
    public int Read()
    {
        // One look-up on the usual path: only int.MinValue itself needs the second look.
        var value = StoredSettings.GetInt(Name, int.MinValue);
        if (value != int.MinValue)
            return InRange(value);
        if (!StoredSettings.HasKey(Name))
            return Default;
        return StoredSettings.GetInt(Name, int.MaxValue) == int.MaxValue ? WrongType(StoredSettings.GetString(Name)) : InRange(value);
    }

    /// <summary>The value as <paramref name="edit"/> sees it (with the event's own changes), brought into the range.</summary>
    public int Read(SettingsEdit edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        if (!edit.HasKey(Name))
            return Default;
        var value = edit.GetInt(Name, int.MinValue);
        return value == int.MinValue && edit.GetInt(Name, int.MaxValue) == int.MaxValue ? WrongType(edit.GetString(Name)) : InRange(value);
    }

    /// <summary>Stores <paramref name="value"/>, which must lie in the range; true when it is on the disk.</summary>
    public bool Write(int value) => StoredSettings.SetInt(Name, Checked(value));

    /// <summary>Adds <paramref name="value"/>, which must lie in the range, to the event <paramref name="edit"/> gathers.</summary>
    public void Write(SettingsEdit edit, int value)
    {
        ArgumentNullException.ThrowIfNull(edit);
        edit.SetInt(Name, Checked(value));
    }

    /// <summary>Forgets the warnings given, as a new run would.</summary>
    internal void ResetForTests() => warned = false;

    private int InRange(int value)
    {
        if (value >= Min && value <= Max)
            return value;
        var nearest = Math.Clamp(value, Min, Max);
        if (!warned)
            Warn($"\"{Name}\" holds {value.ToString(CultureInfo.InvariantCulture)}, outside {Range}; reading {nearest.ToString(CultureInfo.InvariantCulture)}.");
        return nearest;
    }

    private int WrongType(string text)
    {
        if (!warned)
            Warn($"\"{Name}\" holds the text \"{text}\", not a number in {Range}; reading {Default.ToString(CultureInfo.InvariantCulture)}.");
        return Default;
    }

    // A wrong value would otherwise be written from here and the store would hold what no reader accepts.
    private int Checked(int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, Min);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, Max);
        return value;
    }

    private string Range => string.Create(CultureInfo.InvariantCulture, $"{Min}–{Max}");

    // Readers look every frame: the text is built and logged once a run, which is enough to find the cause.
    private void Warn(string message)
    {
        warned = true;
        Debug.LogWarning("Stored settings: " + message);
    }
}
