/*
 * Small numbered records go through JsonLinesFile and are read back by number, so a lost, doubled
 * or misplaced record shows as a gap or a wrong order. Add appends one and Numbers parses a file's
 * lines again. Appending only hands a record over: a test must call Flush, or Dispose, before it
 * looks at the disk. The cases cover plain writing, moving aside at the limit, a disk that
 * refuses, records that can't be built, and closing.
 */
using System.Text.Json.Nodes;
using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Platform.Tests.Sdk.Analytics;

/// <summary>A stand-in service's record file: one object a line, moved aside at its limit with one older file kept, and a disk that fails is told once.</summary>
public sealed class JsonLinesFileTests : EngineTest
{
    private string PathIn(params string[] parts) => Path.Combine([Platform.Storage.DataDirectory.Path, .. parts]);

    private static void Add(JsonLinesFile file, int n) => file.Append(n, static (json, n) => json.WriteNumber("n", n));

    /// <summary>
    /// A missing file gives an empty array rather than an error, because Raw returns no lines for
    /// it.
    /// </summary>
    private static int[] Numbers(string path) => [.. RecordLines.Raw(path).Select(line => JsonNode.Parse(line)!["n"]!.GetValue<int>())];

    [Fact]
    public void Records_are_written_in_order_one_object_a_line_with_the_time_first()
    {
        // Nothing here creates the "records" folder, so the file has to make it. Five short
        // records stay far below 4,096 bytes, hence no older file.
        using var file = new JsonLinesFile("Test", PathIn("records", "test.jsonl"), 4096);

        for (var n = 0; n < 5; n++)
            Add(file, n);
        file.Flush();

        Assert.Equal([0, 1, 2, 3, 4], Numbers(file.Path));
        Assert.All(RecordLines.Raw(file.Path), line => Assert.StartsWith("{\"time\":\"", line, StringComparison.Ordinal));
        Assert.False(File.Exists(file.OldPath));
    }

    [Fact]
    public void Past_its_limit_the_file_moves_aside_and_only_one_older_file_is_kept()
    {
        const long limit = JsonLinesFile.MinLimitBytes;
        using var file = new JsonLinesFile("Test", PathIn("test.jsonl"), limit);

        // About 50 bytes a record: enough for several rotations.
        for (var n = 0; n < 100; n++)
            Add(file, n);
        file.Flush();

        var current = Numbers(file.Path);
        var older = Numbers(file.OldPath);
        Assert.InRange(new FileInfo(file.Path).Length, 1, limit);
        // A file is moved only when the next record no longer fits, so the older one ends less
        // than a record short of the limit; 60 leaves some room over the 50 or so bytes a record
        // takes.
        Assert.InRange(new FileInfo(file.OldPath).Length, limit - 60, limit);
        // The two files hold the newest records, without a gap; everything older is gone.
        Assert.Equal(Enumerable.Range(100 - older.Length - current.Length, older.Length + current.Length), [.. older, .. current]);
        Assert.Equal(99, current[^1]);
        Assert.Equal([Path.GetFileName(file.Path), Path.GetFileName(file.OldPath)], Directory.GetFiles(Path.GetDirectoryName(file.Path)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_left_large_by_an_earlier_run_moves_aside_at_the_first_record()
    {
        var path = PathIn("test.jsonl");
        // Spaces in front fill the text to one byte below the limit, and JSON allows them, so the
        // line still parses as -1. The new record can't fit in the last byte, which shows that the
        // size found on disk is counted.
        File.WriteAllText(path, "{\"n\":-1}\n".PadLeft((int)JsonLinesFile.MinLimitBytes - 1));
        using var file = new JsonLinesFile("Test", path, JsonLinesFile.MinLimitBytes);

        Add(file, 7);
        file.Flush();

        Assert.Equal([7], Numbers(path));
        Assert.Equal([-1], Numbers(file.OldPath));
    }

    public static TheoryData<string> Unwritable => ["a folder that cannot be made", "a full disk"];

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_file_that_cannot_be_written_is_told_in_one_warning_and_later_records_are_dropped(string trouble)
    {
        string path;
        if (trouble == "a full disk")
        {
            // Every write to this device fails as on a full disk.
            path = "/dev/full";
        }
        else
        {
            // A file where the folder belongs: refused even to a user who may write anywhere.
            File.WriteAllText(PathIn("records"), "");
            path = PathIn("records", "test.jsonl");
        }
        using var file = new JsonLinesFile("Test", path, JsonLinesFile.MinLimitBytes);

        // Flushing after each record gives every one its own chance to fail, so a warning per
        // failure would show up here as 50.
        for (var n = 0; n < 50; n++)
        {
            Add(file, n);
            file.Flush();
        }

        Assert.True(file.Dropping);
        var warning = Assert.Single(Log.Warnings);
        Assert.StartsWith($"Test: its records cannot be written to {path} (", warning, StringComparison.Ordinal);
        Assert.EndsWith("); they are dropped for the rest of the run.", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_that_cannot_be_built_is_dropped_alone()
    {
        using var file = new JsonLinesFile("Test", PathIn("test.jsonl"), 4096);

        Add(file, 1);
        file.Append(0, static (_, _) => throw new InvalidOperationException("a broken value"));
        // This callback throws nothing but leaves an array open, so the record would not be whole
        // JSON. Neither bad record may leave a partial line or stop the one after it.
        file.Append(0, static (json, _) => json.WriteStartArray("unclosed"));
        Add(file, 2);
        file.Flush();

        Assert.Equal([1, 2], Numbers(file.Path));
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void Records_still_waiting_are_written_when_the_file_is_closed_and_none_after()
    {
        var file = new JsonLinesFile("Test", PathIn("test.jsonl"), 4096);

        for (var n = 0; n < 20; n++)
            Add(file, n);
        // No flush comes first: closing must itself write all 20 waiting records. The FlushAll
        // after the late record would bring 99 to disk if the closed file still took it.
        file.Dispose();
        Add(file, 99);
        JsonLinesFile.FlushAll();

        Assert.Equal(Enumerable.Range(0, 20), Numbers(file.Path));
    }
}
