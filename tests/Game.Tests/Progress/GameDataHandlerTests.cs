/*
 * Runs the live game data handler against the real file and checks when it reads, writes or leaves
 * it alone. Each test wakes the handler with WakeHub, and the next Host.Step makes it load the
 * record; only after that do a pause or CheckInItSave write it back. Records are compared through
 * their JSON form, and the file is read back past the handler, so memory and disk are checked
 * separately. Files prepared by a test must be in place before that first step.
 */
using Railwright.Game.Shell;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Progress;

public sealed class GameDataHandlerTests : GameTest
{
    private static string FilePath => GameConstants_Kestrel.LocalGameDataPath;

    private static GameDataHandler Handler => GameDataHandler.Instance!;

    /// <summary>
    /// After this call the handler exists but its record is still null; loading waits for the next
    /// Host.Step, which lets a test act in between.
    /// </summary>
    private void WakeHub() =>
        LoadScene("boot", () => new GameObject("PluginManager").AddComponent<GameDataHandler>());

    /// <summary>
    /// Decodes the bytes directly instead of asking the handler, so a change that only reached
    /// memory does not pass as saved.
    /// </summary>
    private static GameData OnDisk() => GameDataNrbfReader.Read(new MemoryStream(File.ReadAllBytes(FilePath)));

    private static string[] SetAsideFiles() =>
        Directory.GetFiles(Path.GetDirectoryName(FilePath)!, GameDataFile.FileName + ".corrupt-*");

    [Fact]
    public void A_first_run_makes_the_default_record_and_writes_it_to_the_file()
    {
        WakeHub();
        Assert.Null(Handler.GameData);
        Assert.False(File.Exists(FilePath));

        Host.Step();

        var expected = GameDataJson.ToJson(new GameData());
        Assert.Equal(expected, GameDataJson.ToJson(Handler.GameData!));
        Assert.Equal(expected, GameDataJson.ToJson(OnDisk()));
        Assert.Equal(expected, Handler.getLocalGameData(FilePath));
    }

    [Fact]
    public void The_record_in_the_file_is_loaded_and_a_pause_writes_the_changes_back()
    {
        var saved = new GameData { isRated = true, miniMoregamesVersion = 2 };
        saved.miniMoregames.Add("com.kestrel.bus");
        GameDataFile.Write(FilePath, saved);
        WakeHub();
        Host.Step();
        Assert.Equal(GameDataJson.ToJson(saved), GameDataJson.ToJson(Handler.GameData!));

        Handler.GameData!.isPromoCodeApplied = true;
        GameLoop.SendApplicationPause(true);

        Assert.True(OnDisk().isPromoCodeApplied);
        Assert.Equal(["com.kestrel.bus"], OnDisk().miniMoregames);
    }

    [Fact]
    public void A_pause_before_the_first_load_leaves_the_file_untouched()
    {
        GameDataFile.Write(FilePath, new GameData { isRated = true });
        var before = File.ReadAllBytes(FilePath);
        WakeHub();

        GameLoop.SendApplicationPause(true);
        // A default record differs from the saved one in isRated, so a write let through by either
        // call would change the bytes compared below.
        Handler.SetLocalData(FilePath, new GameData());

        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_reload_replaces_changes_that_were_never_written()
    {
        WakeHub();
        Host.Step();
        Handler.GameData!.isRated = true;

        Handler.NoInternetLoadGameData();

        // The first step wrote a default record, so the file still says false and the reload drops
        // the true set in memory.
        Assert.False(Handler.GameData.isRated);
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        var whole = GameDataNrbfWriter.Write(new GameData { isRated = true });
        return new()
        {
            { "empty", [] },
            { "truncated", whole[..(whole.Length / 2)] },
            { "not the format", "isRated=1"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_under_a_corrupt_name_and_the_game_goes_on_with_the_defaults(string damage, byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        WakeHub();

        Host.Step();

        var aside = Assert.Single(SetAsideFiles());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Matches(@"\.corrupt-\d{8}T\d{9}Z$", aside);
        Assert.Equal(GameDataJson.ToJson(new GameData()), GameDataJson.ToJson(Handler.GameData!));
        // OnDisk decodes without error only because a default record now stands at the original
        // path, next to the damaged file that was moved aside.
        Assert.False(OnDisk().isRated, damage);
        Assert.Contains(Log.Warnings, line => line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_previous_file_and_is_logged_not_thrown()
    {
        WakeHub();
        Host.Step();
        Handler.GameData!.isRated = true;
        Handler.CheckInItSave();
        var before = File.ReadAllBytes(FilePath);

        // A lone high surrogate is not valid Unicode text and has no UTF-8 form, which is what
        // makes this save fail after a good one has set the baseline.
        Handler.GameData.miniMoregames.Add("com.kestrel.\ud800");
        Handler.CheckInItSave();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Single(Log.Errors, line => line.Contains(GameDataFile.FileName, StringComparison.Ordinal));
        // The wildcards on both sides would also match a leftover partial or set-aside file, so a
        // single hit means the failed write left nothing behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "*" + GameDataFile.FileName + "*"));
    }
}
