using System.Buffers.Binary;

namespace Railwright.Platform.Storage;

/// <summary>
/// Reads a store's "-wal" log as SQLite lays it out, before SQLite sees it: SQLite quietly drops
/// every frame from the first bad one on, so damage to the log would otherwise pass as an older store.
/// </summary>
/// <remarks>
/// The log is a 32-byte header (magic, format version, page size, checkpoint number, two salts, a
/// checksum of the first 24 bytes) and frames of a 24-byte header (page number, database size in
/// pages on a commit frame else 0, the two salts, a checksum running on from the previous one over
/// the frame header's first 8 bytes and the page) plus one page. The shared-memory index beside it
/// holds the number of the last committed frame, so a log cut at a frame boundary shows too.
/// </remarks>
internal static class WriteAheadLog
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint LittleEndianMagic = 0x377f0682;
    private const uint BigEndianMagic = 0x377f0683;
    private const uint FormatVersion = 3007000;

    // The index header, stored twice in a row in the machine's byte order.
    private const int IndexHeaderSize = 48;
    private const int IndexChecksummedSize = 40;

    public static LogCheck Inspect(string storePath)
    {
        var index = ReadIndex(storePath + "-shm");
        var log = ReadIfPresent(storePath + "-wal");
        if (log is null || log.Length == 0)
        {
            return index is { LastCommittedFrame: > 0 } listed
                ? LogCheck.Damaged($"the log is {(log is null ? "missing" : "empty")}, though its index lists {listed.LastCommittedFrame} committed frames")
                : LogCheck.Sound(0);
        }
        var check = Frames(log);
        if (check.IsDamaged || index is not { LastCommittedFrame: > 0 } hint)
            return check;
        if (!hint.Salts.AsSpan().SequenceEqual(log.AsSpan(16, 8)))
            return LogCheck.Damaged("the log's header does not match its index", check.CommittedFrames);
        return hint.LastCommittedFrame > check.CommittedFrames
            ? LogCheck.Damaged($"the log ends after {check.CommittedFrames} committed frames, but its index lists {hint.LastCommittedFrame}: it was cut short", check.CommittedFrames)
            : check;
    }

    private static LogCheck Frames(byte[] log)
    {
        if (log.Length < HeaderSize)
            return LogCheck.Damaged($"the log's header is cut short at {log.Length} bytes");
        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        if (magic is not (LittleEndianMagic or BigEndianMagic))
            return LogCheck.Damaged("the log does not start with a log header");
        var bigEndian = magic == BigEndianMagic;
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if (BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(4)) != FormatVersion || !IsPageSize(pageSize))
            return LogCheck.Damaged("the log's header names an unknown format or page size");
        var sum = Checksum(log.AsSpan(0, 24), bigEndian, default);
        if (sum != ReadPair(log.AsSpan(24)))
            return LogCheck.Damaged("the log's header fails its checksum");

        var salts = log.AsSpan(16, 8);
        var frameSize = FrameHeaderSize + (int)pageSize;
        var (frames, committed) = (0, 0);
        for (var offset = HeaderSize; offset + frameSize <= log.Length; offset += frameSize)
        {
            var frame = log.AsSpan(offset, frameSize);
            var saltsMatch = (frame.Slice(8, 4).SequenceEqual(salts[..4]), frame.Slice(12, 4).SequenceEqual(salts[4..]));
            // A restart of the log bumps the first salt and draws a new second one: a frame that
            // differs in both is left from before the restart, and the log ends there.
            if (saltsMatch == (false, false))
                break;
            var number = frames + 1;
            if (saltsMatch != (true, true))
                return LogCheck.Damaged($"frame {number} of the log has a damaged salt", committed);
            sum = Checksum(frame[FrameHeaderSize..], bigEndian, Checksum(frame[..8], bigEndian, sum));
            if (sum != ReadPair(frame[16..]) || BinaryPrimitives.ReadUInt32BigEndian(frame) == 0)
                return LogCheck.Damaged($"frame {number} of the log fails its checksum", committed);
            frames = number;
            if (BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0)
                committed = frames;
        }
        return LogCheck.Sound(committed);
    }

    private static bool IsPageSize(uint size) => size is >= 512 and <= 65536 && (size & (size - 1)) == 0;

    private static (uint, uint) ReadPair(ReadOnlySpan<byte> bytes) =>
        (BinaryPrimitives.ReadUInt32BigEndian(bytes), BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]));

    // SQLite's log checksum: over pairs of 32-bit words in the byte order the magic names.
    private static (uint, uint) Checksum(ReadOnlySpan<byte> bytes, bool bigEndian, (uint, uint) start)
    {
        var (s0, s1) = start;
        for (var i = 0; i + 8 <= bytes.Length; i += 8)
        {
            s0 += Word(bytes[i..], bigEndian) + s1;
            s1 += Word(bytes[(i + 4)..], bigEndian) + s0;
        }
        return (s0, s1);
    }

    private static uint Word(ReadOnlySpan<byte> bytes, bool bigEndian) =>
        bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : BinaryPrimitives.ReadUInt32LittleEndian(bytes);

    private readonly record struct IndexHint(uint LastCommittedFrame, byte[] Salts);

    // The index is only a hint: it is trusted when both copies of its header agree and check out.
    private static IndexHint? ReadIndex(string path)
    {
        var bytes = ReadIfPresent(path);
        if (bytes is null || bytes.Length < 2 * IndexHeaderSize)
            return null;
        var header = bytes.AsSpan(0, IndexHeaderSize);
        var bigEndian = !BitConverter.IsLittleEndian;
        if (!header.SequenceEqual(bytes.AsSpan(IndexHeaderSize, IndexHeaderSize))
            || Word(header, bigEndian) != FormatVersion
            || header[12] != 1
            || Checksum(header[..IndexChecksummedSize], bigEndian, default) != (Word(header[40..], bigEndian), Word(header[44..], bigEndian)))
            return null;
        return new IndexHint(Word(header[16..], bigEndian), header.Slice(32, 8).ToArray());
    }

    private static byte[]? ReadIfPresent(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
