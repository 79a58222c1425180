using System.Buffers.Binary;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// Integer arrays kept in one string setting: Base64 of a type byte (1, 32-bit integers) followed
/// by each element as four bytes, least significant first.
/// </summary>
public static class StoredIntArray
{
    private const byte IntArrayType = 1;
    private const int ElementBytes = sizeof(int);

    /// <summary>The array under <paramref name="key"/>; empty when the key is absent, empty, or unreadable (logged).</summary>
    public static int[] GetIntArray(string key) => Decode(key, StoredSettings.GetString(key));

    /// <summary>The array under <paramref name="key"/> as <paramref name="edit"/> sees it, read as <see cref="GetIntArray(string)"/> reads.</summary>
    public static int[] GetIntArray(SettingsEdit edit, string key)
    {
        ArgumentNullException.ThrowIfNull(edit);
        return Decode(key, edit.GetString(key));
    }

    public static void SetIntArray(string key, int[] values) => StoredSettings.SetString(key, Encode(values));

    public static void SetIntArray(SettingsEdit edit, string key, int[] values)
    {
        ArgumentNullException.ThrowIfNull(edit);
        edit.SetString(key, Encode(values));
    }

    private static int[] Decode(string key, string text)
    {
        if (TryDecode(text, out var values))
            return values;
        Debug.LogWarning($"Stored array '{key}' is not an integer array ('{text}'); reading it as empty.");
        return [];
    }

    public static string Encode(int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[1 + values.Length * ElementBytes];
        bytes[0] = IntArrayType;
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + i * ElementBytes), values[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Reads <paramref name="text"/>; "" is the empty array, anything malformed is refused.</summary>
    public static bool TryDecode(string text, out int[] values)
    {
        values = [];
        if (text.Length == 0)
            return true;
        var bytes = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, bytes, out var length)
            || length == 0
            || bytes[0] != IntArrayType
            || (length - 1) % ElementBytes != 0)
            return false;
        values = new int[(length - 1) / ElementBytes];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + i * ElementBytes));
        return true;
    }
}
