using System.Diagnostics;
using CsCheck;
using Railwright.Game.Shell;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Progress;

/// <summary>
/// "GameData.dat" as a damaged disk, a bad copy or a stranger might leave it: every file is either
/// read or set aside with a warning, never an unhandled exception, never a read that does not end.
/// </summary>
public sealed class GameDataFuzzTests(ITestOutputHelper output) : GameTest
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    private static readonly Gen<GameData> Records =
        Gen.Select(Gen.Bool, Gen.Bool, Gen.Int[-3, 1000], Gen.String[Gen.Char.AlphaNumeric, 0, 24].List[0, 6],
            (promo, rated, version, games) => new GameData { isPromoCodeApplied = promo, isRated = rated, miniMoregamesVersion = version, miniMoregames = games });

    // Values that make lengths, counts and record ids misbehave when they land on one.
    private static readonly Gen<int> Awkward = Gen.OneOf<int>(0, 1, -1, 2, 7, 255, 256, 0x7F, 0x80, short.MaxValue, int.MaxValue, int.MinValue, 0x7FFFFFF0);

    private static readonly Gen<(int kind, int at, int value, int length)> Mutations =
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, int.MaxValue], Gen.Frequency<int>((3, Gen.Int[0, 255]), (1, Awkward)), Gen.Int[1, 24]);

    /// <summary>A sound file with one to four mutations: a byte changed, an int overwritten, bytes cut, put in or removed.</summary>
    private static readonly Gen<byte[]> MutatedFiles =
        Gen.Select(Records, Mutations.Array[1, 4], (record, changes) => changes.Aggregate(GameDataNrbfWriter.Write(record), Mutate));

    /// <summary>Noise, and a sound file's start (or all of it) followed by noise.</summary>
    private static readonly Gen<byte[]> RandomFiles = Gen.OneOf(
        Gen.Byte.Array[0, 600],
        Gen.Select(Records, Gen.Int[0, 120], Gen.Byte.Array[0, 300], (record, percent, tail) => Prefix(GameDataNrbfWriter.Write(record), percent, tail)));

    private string FilePath => Path.Combine(Platform.Storage.DataDirectory.Path, GameDataFile.FileName);

    [Fact]
    public void A_mutated_game_data_file_is_read_or_set_aside_with_a_warning() => Run(MutatedFiles, "mutated");

    [Fact]
    public void A_random_game_data_file_is_read_or_set_aside_with_a_warning() => Run(RandomFiles, "random");

    private void Run(Gen<byte[]> files, string kind)
    {
        var (read, setAside) = (0L, 0L);
        var clock = Stopwatch.StartNew();
        files.Sample(bytes =>
        {
            if (ReadOrSetAside(bytes))
                read++;
            else
                setAside++;
        }, iter: FuzzCases.Count, threads: 1);
        output.WriteLine($"{kind}: {read + setAside} cases, {read} read, {setAside} set aside, 0 unhandled exceptions, 0 hangs, {clock.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>True when the file was read and kept; false when it was moved aside with a warning. Throws on anything else.</summary>
    private bool ReadOrSetAside(byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        Log.Clear();
        var reading = Task.Run(() => GameDataFile.Read(FilePath));
        if (!reading.Wait(HangLimit))
            throw new TimeoutException($"reading {bytes.Length} bytes did not end within {HangLimit}");
        var data = reading.Result;
        var asides = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, GameDataFile.FileName + ".corrupt-*");
        foreach (var aside in asides)
            File.Delete(aside);
        if (data is not null)
        {
            Assert.True(File.Exists(FilePath), "a file that was read must stay");
            Assert.Empty(asides);
            return true;
        }
        Assert.False(File.Exists(FilePath), "an unreadable file must be moved aside");
        Assert.Single(asides);
        Assert.Single(Log.Warnings, w => w.Contains(FilePath, StringComparison.Ordinal) && w.Contains(asides[0], StringComparison.Ordinal));
        return false;
    }

    /// <summary>The first <paramref name="percent"/> of <paramref name="file"/> (all of it from 100 up), then <paramref name="tail"/>.</summary>
    private static byte[] Prefix(byte[] file, int percent, byte[] tail) => [.. file.AsSpan(0, Math.Min(file.Length, file.Length * percent / 100)), .. tail];

    private static byte[] Mutate(byte[] file, (int kind, int at, int value, int length) change)
    {
        if (file.Length == 0)
            return change.kind == 3 ? [.. Enumerable.Repeat((byte)change.value, change.length)] : file;
        var at = change.at % file.Length;
        var bytes = file.ToList();
        switch (change.kind)
        {
            case 0:
                bytes[at] = (byte)change.value;
                break;
            case 1 when bytes.Count >= 4:
                var place = Math.Min(at, bytes.Count - 4);
                BitConverter.GetBytes(change.value).CopyTo(file, place);
                return file;
            case 2:
                return file[..at];
            case 3:
                bytes.InsertRange(at, Enumerable.Repeat((byte)change.value, change.length));
                break;
            case 4:
                bytes.RemoveRange(at, Math.Min(change.length, bytes.Count - at));
                break;
            default:
                bytes[at] ^= (byte)(1 << (change.value & 7));
                break;
        }
        return [.. bytes];
    }
}
