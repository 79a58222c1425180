/*
 * Checks the binary and JSON forms of the GameData record. The binary tests write with
 * GameDataNrbfWriter and read with either GameDataNrbfReader or the platform's NrbfDecoder, so the
 * layout is checked apart from our own reader. The damage tests patch bytes of a well-formed
 * record in place through SetListSize and Replace, then expect a refusal. Records are compared
 * through their JSON text, which covers the members and the list's items together.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Progress;

public sealed class GameDataFormatTests
{
    /// <summary>
    /// Three names with one repeated: the repeat must survive as an item of its own, and three
    /// items leave one spare slot in a list whose capacity has grown to 4.
    /// </summary>
    private static GameData Sample()
    {
        var data = new GameData { isPromoCodeApplied = true, isRated = false, miniMoregamesVersion = 7 };
        data.miniMoregames.Add("com.kestrel.bus");
        data.miniMoregames.Add("com.kestrel.tram");
        data.miniMoregames.Add("com.kestrel.bus");
        return data;
    }

    /// <summary>
    /// The sizes straddle the list's growth: 0 has no items, 4 fills its capacity exactly, 5 grows
    /// it to 8 and leaves three null slots, and 300 grows it to 512 and leaves 212.
    /// </summary>
    public static TheoryData<int> ListSizes => [0, 1, 4, 5, 300];

    [Theory]
    [MemberData(nameof(ListSizes))]
    public void A_record_written_by_our_writer_reads_back_through_the_decoder_item_for_item(int games)
    {
        var data = new GameData { isRated = true, miniMoregamesVersion = -3 };
        for (var i = 0; i < games; i++)
            data.miniMoregames.Add($"com.kestrel.game{i}");

        var back = GameDataNrbfReader.Read(new MemoryStream(GameDataNrbfWriter.Write(data)));

        Assert.Equal(GameDataJson.ToJson(data), GameDataJson.ToJson(back));
    }

    [Fact]
    public void The_file_is_a_GameData_class_whose_list_is_a_system_class_with_an_array_as_long_as_its_capacity()
    {
        var data = Sample();

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(GameDataNrbfWriter.Write(data)));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("GameData", root.TypeName.FullName);
        Assert.Equal("Assembly-CSharp", root.TypeName.AssemblyName!.Name);
        Assert.Equal(["isPromoCodeApplied", "isRated", "miniMoregames", "miniMoregamesVersion"], root.MemberNames);
        var list = root.GetClassRecord("miniMoregames")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        Assert.Equal(3, list.GetInt32("_size"));
        var items = (SZArrayRecord<string>)list.GetArrayRecord("_items")!;
        Assert.Equal(data.miniMoregames.Capacity, items.Length);
        // The fourth slot is the unused capacity, written as null; _size says that it is not an
        // item.
        string?[] expected = ["com.kestrel.bus", "com.kestrel.tram", "com.kestrel.bus", null];
        Assert.Equal(expected, items.GetArray());
    }

    [Fact]
    public void Only_the_first_size_slots_of_the_array_are_items()
    {
        var bytes = GameDataNrbfWriter.Write(Sample());
        // The array still holds three names, so a reader that went by the array's contents would
        // return them all.
        SetListSize(bytes, 1);

        var back = GameDataNrbfReader.Read(new MemoryStream(bytes));

        Assert.Equal(["com.kestrel.bus"], back.miniMoregames);
    }

    [Fact]
    public void Every_truncation_of_a_record_is_refused()
    {
        var bytes = GameDataNrbfWriter.Write(Sample());

        // Every prefix from zero bytes up to one byte short of the whole is tried, so no cut may
        // pass as a shorter but valid record.
        for (var length = 0; length < bytes.Length; length++)
        {
            var cut = new MemoryStream(bytes, 0, length);
            var error = Record.Exception(() => GameDataNrbfReader.Read(cut));
            // A read that succeeds leaves error null, which fails the check and is shown as "read"
            // in the message.
            Assert.True(error is SerializationException or EndOfStreamException, $"{length} bytes: {error?.GetType().Name ?? "read"}");
        }
    }

    public static TheoryData<string, byte[]> DamagedRecords()
    {
        var otherClass = GameDataNrbfWriter.Write(Sample());
        Replace(otherClass, "GameData", "GameDatb");
        var sizeBeyondArray = GameDataNrbfWriter.Write(Sample());
        // The array has four slots, so a size of 5 points past its end.
        SetListSize(sizeBeyondArray, 5);
        var negativeSize = GameDataNrbfWriter.Write(Sample());
        SetListSize(negativeSize, -1);
        var renamedMember = GameDataNrbfWriter.Write(Sample());
        // The class keeps four members, but isRated is no longer among them; the reader has to
        // look members up by name to notice.
        Replace(renamedMember, "isRated", "isRatee");
        return new()
        {
            { "text", Encoding.ASCII.GetBytes("{\"isRated\":true}") },
            { "another class", otherClass },
            { "size beyond the array", sizeBeyondArray },
            { "negative size", negativeSize },
            { "a member missing", renamedMember },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_record_that_is_not_a_whole_GameData_is_refused_as_a_format_error(string damage, byte[] bytes)
    {
        var error = Record.Exception(() => GameDataNrbfReader.Read(new MemoryStream(bytes)));

        Assert.True(error is SerializationException or EndOfStreamException, $"{damage}: {error?.GetType().Name ?? "read"}");
    }

    [Fact]
    public void A_package_name_that_cannot_be_encoded_is_refused_rather_than_altered()
    {
        var data = Sample();
        // A lone high surrogate has no UTF-8 form. A lenient encoder would store a replacement
        // character and so change the name without notice.
        data.miniMoregames.Add("com.kestrel.\ud800");

        Assert.Throws<EncoderFallbackException>(() => GameDataNrbfWriter.Write(data));
    }

    [Fact]
    public void The_JSON_form_is_one_flat_object_with_the_members_in_order()
    {
        Assert.Equal(
            """{"isPromoCodeApplied":true,"isRated":false,"miniMoregames":["com.kestrel.bus","com.kestrel.tram","com.kestrel.bus"],"miniMoregamesVersion":7}""",
            GameDataJson.ToJson(Sample()));
    }

    /// <summary>
    /// Both an absent member and an explicit null must give a list that callers can add to without
    /// a null check.
    /// </summary>
    [Theory]
    [InlineData("""{"isPromoCodeApplied":true,"isRated":true,"miniMoregamesVersion":4}""")]
    [InlineData("""{"isPromoCodeApplied":true,"isRated":true,"miniMoregames":null,"miniMoregamesVersion":4}""")]
    public void A_list_missing_from_the_JSON_becomes_an_empty_list(string json)
    {
        var data = GameDataJson.FromJson(json);

        Assert.True(data.isPromoCodeApplied && data.isRated);
        Assert.Equal(4, data.miniMoregamesVersion);
        Assert.Empty(data.miniMoregames);
    }

    // The list's _size follows the reference to its items array (record 9, id 4).
    private static void SetListSize(byte[] bytes, int size)
    {
        // Finds the first match of the five-byte reference and steps over it to the four bytes of
        // _size. The record must contain that reference, and no equal bytes may come before it.
        var at = bytes.AsSpan().IndexOf((ReadOnlySpan<byte>)[9, 4, 0, 0, 0]) + 5;
        BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), size);
    }

    /// <summary>
    /// Overwrites the first occurrence only. Both strings must have the same length, because the
    /// text is stored with a length prefix and a different length would damage more than the name.
    /// </summary>
    private static void Replace(byte[] bytes, string from, string to)
    {
        var at = bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(from));
        Encoding.ASCII.GetBytes(to).CopyTo(bytes, at);
    }
}
