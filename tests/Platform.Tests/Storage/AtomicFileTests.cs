/*
 * Tests AtomicFile, which writes a whole file through a temporary one in the same folder and then
 * renames it over the target. Each test prepares the folder, writes or cleans up, and then checks
 * both the target's content and the full list of folder entries, so that a forgotten temporary
 * file fails it too. The last test covers removing temporaries that a killed write left behind.
 */
using System.Text;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed class AtomicFileTests : StorageTest
{
    private const string TargetName = "profile.json";

    private string Target => Path.Combine(Root, TargetName);

    [Theory]
    [InlineData(null, "{\"line\":\"S1\"}")]
    [InlineData("a much longer previous content than what replaces it", "short")]
    [InlineData("old", "")]
    [InlineData("old", "Größe 东京 \U0001F686\nzweite Zeile")]
    public void Text_replaces_the_target_as_utf8_without_a_byte_order_mark(string? previous, string text)
    {
        if (previous is not null)
            File.WriteAllText(Target, previous);

        AtomicFile.WriteAllText(Target, text);

        // Bytes are compared because reading the file as text would silently skip a byte order
        // mark.
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(Target));
        Assert.Equal([TargetName], RootEntries());
    }

    [Fact]
    public void Bytes_are_written_exactly_and_nothing_else_is_left_in_the_folder()
    {
        var bytes = new byte[70_000];
        new Random(7).NextBytes(bytes);
        File.WriteAllText(Path.Combine(Root, "neighbour.txt"), "untouched");

        AtomicFile.WriteAllBytes(Target, bytes);
        // The second write is much shorter than the first, so any tail left of the 70,000 bytes
        // would show.
        AtomicFile.WriteAllBytes(Target, bytes.AsSpan(0, 1000));

        Assert.Equal(bytes[..1000], File.ReadAllBytes(Target));
        Assert.Equal(["neighbour.txt", TargetName], RootEntries());
        Assert.Equal("untouched", File.ReadAllText(Path.Combine(Root, "neighbour.txt")));
    }

    [Fact]
    public void Failed_rename_keeps_what_was_there_and_removes_the_temporary_file()
    {
        // A folder in the target's place makes the final rename fail after the new bytes were written.
        Directory.CreateDirectory(Target);
        var inside = Path.Combine(Target, "kept.txt");
        File.WriteAllText(inside, "old content");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(Target, "new content"));

        Assert.Equal([TargetName], RootEntries());
        Assert.Equal("old content", File.ReadAllText(inside));
    }

    [Fact]
    public void Text_that_cannot_be_encoded_is_refused_before_the_old_file_is_touched()
    {
        File.WriteAllText(Target, "old content");

        // A lone surrogate has no UTF-8 form. The encoder must throw here; one that substitutes a
        // replacement character would store altered text.
        Assert.ThrowsAny<ArgumentException>(() => AtomicFile.WriteAllText(Target, "broken \uD800 surrogate"));

        Assert.Equal("old content", File.ReadAllText(Target));
        Assert.Equal([TargetName], RootEntries());
    }

    [Theory]
    [InlineData(".GameData.dat.0123456789ab.tmp", true)]
    [InlineData(".settings.db.last-good.a1b2c3d4e5f6.tmp", true)]
    [InlineData(".profile.json.fedcba987654.tmp", true)]
    [InlineData(".GameData.dat.0123456789AB.tmp", false)]
    [InlineData(".GameData.dat.0123456789a.tmp", false)]
    [InlineData(".GameData.dat.0123456789abc.tmp", false)]
    [InlineData("GameData.dat.0123456789ab.tmp", false)]
    [InlineData(".GameData.dat.0123456789ab.tmp.bak", false)]
    [InlineData("..0123456789ab.tmp", false)]
    [InlineData(".notes.tmp", false)]
    public void Leftover_temporary_files_are_removed_and_nothing_else(string name, bool removed)
    {
        // The rows fix the pattern: a dot, a non-empty file name, a dot, exactly 12 lower-case hex
        // digits and ".tmp" at the end. 11 or 13 digits, upper-case digits or a missing leading
        // dot mean the file is not ours to delete.
        File.WriteAllText(Path.Combine(Root, name), "what a killed write left");
        File.WriteAllText(Target, "kept");

        Assert.Equal(removed ? 1 : 0, AtomicFile.RemoveLeftovers(Root));

        // The expected pair is sorted ordinally to match the order of RootEntries.
        Assert.Equal(removed ? [TargetName] : new[] { name, TargetName }.Order(StringComparer.Ordinal), RootEntries());
    }
}
