using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Railwright.Game.Shell;

/// <summary>
/// Reads a <see cref="GameData"/> with the safe record decoder: the file's records are inspected,
/// never turned into arbitrary types. Anything that is not a whole GameData record is refused.
/// </summary>
public static class GameDataNrbfReader
{
    /// <exception cref="SerializationException">The content is not a GameData record.</exception>
    /// <exception cref="EndOfStreamException">The content ends inside a record.</exception>
    public static GameData Read(Stream stream)
    {
        try
        {
            return FromRecord(NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true));
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or InvalidCastException
                                      or NotSupportedException or DecoderFallbackException or OverflowException)
        {
            throw new SerializationException($"Not a {GameDataNrbfWriter.ClassName} record: {e.Message}", e);
        }
    }

    private static GameData FromRecord(ClassRecord record)
    {
        if (record.TypeName.FullName != GameDataNrbfWriter.ClassName)
            throw new SerializationException($"The file holds a '{record.TypeName.FullName}', not a {GameDataNrbfWriter.ClassName}.");
        return new GameData
        {
            isPromoCodeApplied = record.GetBoolean(nameof(GameData.isPromoCodeApplied)),
            isRated = record.GetBoolean(nameof(GameData.isRated)),
            miniMoregames = ReadList(record.GetClassRecord(nameof(GameData.miniMoregames))),
            miniMoregamesVersion = record.GetInt32(nameof(GameData.miniMoregamesVersion)),
        };
    }

    // The array is sized to the list's capacity; only the first _size slots are the list's items. A null
    // slot names no game, so it is dropped rather than costing the player the rest of the record.
    private static List<string> ReadList(ClassRecord? list)
    {
        if (list is null)
            return [];
        if (list.GetArrayRecord("_items") is not SZArrayRecord<string> items)
            throw new SerializationException("The list's items are not a string array.");
        var size = list.GetInt32("_size");
        if (size < 0 || size > items.Length)
            throw new SerializationException($"The list claims {size} items in an array of {items.Length}.");
        var result = new List<string>(size);
        foreach (var item in items.GetArray().AsSpan(0, size))
        {
            if (item is not null)
                result.Add(item);
        }
        return result;
    }
}
