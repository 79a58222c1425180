/*
 * Checks how the record on the device and the copy in the cloud are reconciled at sign-in. The
 * end-to-end tests put a save on the social service, start the hub, replace the device's record
 * and sign in, then compare file, memory, cloud and log once the start-up has settled. A separate
 * table calls CloudSave.Decide directly with pairs of texts. Records are compared as JSON, so
 * equal text means equal serialised fields.
 */
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Social;

public sealed class CloudSaveTests : SocialTest
{
    private const string Save = GooglePlayGamesHandler.CloudFileName;

    private static readonly string Fresh = GameDataJson.ToJson(new GameData());
    private static readonly string Rated = GameDataJson.ToJson(new GameData { isRated = true });
    private static readonly string Promoted = GameDataJson.ToJson(new GameData { isPromoCodeApplied = true, miniMoregamesVersion = 4 });
    /// <summary>
    /// Only the promotion's list and its version are set here. The tables expect such a record to
    /// count as untouched, so the cloud copy replaces it, whereas isRated alone is enough to make
    /// the device win.
    /// </summary>
    private static readonly string PromotedCache = GameDataJson.ToJson(new GameData { miniMoregames = ["com.railwright.signalbox"], miniMoregamesVersion = 2 });

    public static TheoryData<string, string?, string?, string, string, string[]> Rows => new()
    {
        // row, cloud (null: none yet), local (null: no readable file), local afterwards, cloud afterwards, log lines
        { "both empty", null, null, Fresh, Fresh, ["Local Data::::New Data", "Cloud Data::::New Data"] },
        { "cloud empty", null, Rated, Rated, Rated, ["Local Data::::" + Rated] },
        { "device empty", Promoted, null, Promoted, Promoted, ["Cloud Data::::" + Promoted] },
        { "both, the device wins", Promoted, Rated, Rated, Rated, ["Local Data::::" + Rated, "Cloud Data::::" + Promoted] },
        { "fresh installation, account with progress", Promoted, Fresh, Promoted, Promoted, ["Cloud Data::::" + Promoted] },
        { "fresh installation with the promotion's cache", Promoted, PromotedCache, Promoted, Promoted, ["Cloud Data::::" + Promoted] },
        { "a cloud copy that is no record", "garbage{", Rated, Rated, Rated, ["Local Data::::" + Rated] },
    };

    /// <summary>
    /// The cloud copy is put in place before the hub starts and the device's record after it, since
    /// the hub's first frame writes a record of its own. The sign-in comes last, so it meets both
    /// sides as the row describes them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_of_the_cloud_save_table_ends_with_the_right_record_on_the_device_and_in_the_cloud(
        string row, string? cloud, string? local, string localAfter, string cloudAfter, string[] lines)
    {
        if (cloud is not null)
            Social.PutSave("ann", Save, cloud);
        StartHub("ann");
        PlaceLocal(local);

        Games.SignIn(GooglePlayGamesHandler.SignInType.CLOUD_DATA);
        Assert.True(WaitFor(() => Games.isInitialized), row);
        Settle();

        Assert.Equal(localAfter, GameDataJson.ToJson(GameDataFile.Read(GameConstants_Kestrel.LocalGameDataPath)!));
        // The record in memory must match the file too, or the next save would write the losing
        // record back over the winner.
        Assert.Equal(localAfter, GameDataJson.ToJson(Records.GameData!));
        Assert.Equal(cloudAfter, Social.GetSave("ann", Save)?.Text);
        // The filter keeps the log's order, so a row fixes which of the two lines appear and that
        // the local one comes first. The row with an unreadable cloud copy expects no cloud line
        // at all.
        Assert.Equal(lines, Log.Messages.Where(m => m.StartsWith("Local Data::::", StringComparison.Ordinal) || m.StartsWith("Cloud Data::::", StringComparison.Ordinal)));
        Assert.Contains("Login Success", Log.Messages);
        Assert.Equal(FirstScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Taking_the_cloud_copy_uploads_nothing()
    {
        Social.PutSave("ann", Save, Promoted);
        StartHub("ann");
        PlaceLocal(Fresh);

        Games.SignIn(GooglePlayGamesHandler.SignInType.CLOUD_DATA);
        Assert.True(WaitFor(() => Games.isInitialized));
        Settle();

        // PutSave made version 1, so a version still at 1 shows that the same text was not
        // uploaded again. Comparing the content alone could not reveal that.
        Assert.Equal(1, Social.GetSave("ann", Save)?.Version);
    }

    [Fact]
    public void A_cloud_open_that_fails_goes_on_with_the_start_up_and_keeps_the_device_record()
    {
        StartHub("ann");
        PlaceLocal(Rated);
        // Signing in without asking for cloud data gets a session while the service still answers.
        // Only then is the address changed, so the failure hits the opening of the save and not
        // the sign-in.
        Games.SignIn(GooglePlayGamesHandler.SignInType.NONE);
        Assert.True(WaitFor(() => Games.isSignIn));
        SocialServer.Override("http://127.0.0.1:1");

        Games.OpenSavedGames(Save);

        Assert.True(WaitFor(() => Games.isInitialized));
        Assert.Equal(Rated, GameDataJson.ToJson(GameDataFile.Read(GameConstants_Kestrel.LocalGameDataPath)!));
        Assert.Equal(FirstScene, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Each row holds the cloud text, the device text and the expected action. With Promoted in the
    /// cloud, a device record equal to Fresh or PromotedCache gives TakeCloud, while Rated gives
    /// KeepLocal. Device text that is not JSON also keeps the local side, so it is not treated as
    /// an untouched record.
    /// </summary>
    public static TheoryData<string, string, CloudSave.Action> Decisions => new()
    {
        { "", "", CloudSave.Action.NewData },
        { "", Fresh, CloudSave.Action.KeepLocal },
        { "", Rated, CloudSave.Action.KeepLocal },
        { Promoted, "", CloudSave.Action.TakeCloud },
        { Promoted, Fresh, CloudSave.Action.TakeCloud },
        { Promoted, PromotedCache, CloudSave.Action.TakeCloud },
        { Promoted, Rated, CloudSave.Action.KeepLocal },
        { Fresh, Rated, CloudSave.Action.KeepLocal },
        { Promoted, "not json", CloudSave.Action.KeepLocal },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_decision_takes_an_untouched_device_record_for_empty(string cloud, string local, CloudSave.Action expected) =>
        Assert.Equal(expected, CloudSave.Decide(cloud, local));

    /// <summary>Puts the device's record in place after the hub's first frame wrote its own: null leaves no readable file.</summary>
    private void PlaceLocal(string? json)
    {
        if (json is null)
        {
            File.Delete(GameConstants_Kestrel.LocalGameDataPath);
            return;
        }
        // Setting the record in memory and saving it through the handler keeps memory and file in
        // step. The null case above deletes only the file and leaves the record in memory as it
        // was.
        Records.GameData = GameDataJson.FromJson(json);
        Records.CheckInItSave();
    }
}
