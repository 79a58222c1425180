/*
 * Checks that the carousel's pictures and icons are taken as a whole set or not at all. The
 * configuration carries a version and a list of packages; a start-up compares the version with the
 * saved one, fetches a picture and an icon for each package, and only then changes the files, the
 * list and the saved version. RunStartUp waits for the menu-ad step alone, so the tests wait for
 * the carousel separately, through RunUntil or Settle.
 */
using Railwright.Game.Shell;
using Railwright.Game.Tests.Services;
using Railwright.MakerService;
using Railwright.Platform.Storage;
using Railwright.Platform.Tests.Web;
using static Railwright.Platform.Tests.Web.ScriptedServer;

namespace Railwright.Game.Tests.Promotion;

/// <summary>The carousel's set: fetched when the server's version moves, and taken only when every picture and icon has come.</summary>
public sealed class MiniGamesDownloadTests : PromotionTest
{
    [Theory]
    [InlineData(false, "_L.jpg")]
    [InlineData(true, ".jpg")]
    public async Task Three_games_that_all_come_are_put_in_place_and_the_record_names_the_set_and_its_version(bool portrait, string pictureEnding)
    {
        await using var maker = await LocalMaker.StartAsync();
        StartPromotion(Config(maker.BaseUrl, version: 3));
        // The hub exists only after StartPromotion, and the orientation must be set before the
        // start-up picks its pictures. Portrait takes names without the _L ending; the icons are
        // the same either way.
        Hub.isPotraitGame = portrait;

        RunStartUp();
        RunUntil(() => Data.miniMoregamesVersion == 3, "the set never came");

        Assert.Equal(Games, Data.miniMoregames);
        // The names follow the order of Games, because a file is numbered by its package's place
        // in the list: snowplough, at index 2, becomes AD2.jpg and AD2_I.png.
        string[] names = ["signalbox", "freightyard", "snowplough"];
        for (var i = 0; i < names.Length; i++)
        {
            Assert.Equal(Shipped(names[i] + pictureEnding), File.ReadAllBytes(DataFile($"AD{i}.jpg")));
            Assert.Equal(Shipped(names[i] + "_I.png"), File.ReadAllBytes(DataFile($"AD{i}_I.png")));
        }
        // The record is also read back from disk, so a set held only in memory would fail here.
        Assert.Equal(Games, DataOnDisk()!.miniMoregames);
        Assert.Equal(3, DataOnDisk()!.miniMoregamesVersion);
    }

    [Fact]
    public async Task One_icon_that_does_not_come_keeps_the_old_set_its_version_and_its_pictures()
    {
        var content = LocalMaker.ContentWithBaseData(static text => text);
        // Only the last game's icon is missing, so the other files can all be fetched and the set
        // still has to be refused.
        File.Delete(Path.Combine(content, "pictures", "snowplough_I.png"));
        await using var maker = await LocalMaker.StartAsync(content);
        var oldPicture = Shipped("freightyard_L.jpg");
        File.WriteAllBytes(DataFile("AD0.jpg"), oldPicture);
        StartPromotion(Config(maker.BaseUrl, version: 2));
        (Data.miniMoregames, Data.miniMoregamesVersion) = (["com.railwright.freightyard"], 1);

        RunStartUp();
        // The log line shows that the failure was reached; without this wait the checks below
        // could pass before the carousel had tried anything.
        RunUntil(() => Log.Messages.Any(m => m.Contains("com.railwright.snowplough from", StringComparison.Ordinal)), "the missing icon was never noticed");
        Settle();

        Assert.Equal(["com.railwright.freightyard"], Data.miniMoregames);
        Assert.Equal(1, Data.miniMoregamesVersion);
        Assert.Equal(oldPicture, File.ReadAllBytes(DataFile("AD0.jpg")));
        // The old set had one picture, so an AD1.jpg would mean that part of the refused set had
        // been put in place.
        Assert.False(File.Exists(DataFile("AD1.jpg")));
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void The_same_version_asks_for_nothing()
    {
        using var server = new ScriptedServer(_ => Answer.Status(404, "Not Found"));
        StartPromotion(Config(server.Url("").TrimEnd('/'), version: 4));
        // With today's menu ad already cached, that step asks for nothing either, so the count
        // below must be zero for the whole start-up.
        CachePictureForToday();
        Data.miniMoregamesVersion = 4;

        RunStartUp();
        Settle();

        Assert.Equal(0, server.requests);
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("com.evil/../../outside")]
    [InlineData("/etc/outside")]
    [InlineData("com.evil\\..\\outside")]
    [InlineData("com.railwright.")]
    public void A_package_that_is_no_plain_id_is_never_asked_for_and_nothing_is_written(string package)
    {
        using var server = new ScriptedServer(_ => Answer.Ok(Shipped("signalbox_I.png"), "image/png"));
        var config = Config(server.Url("").TrimEnd('/'), version: 5);
        // The first package is valid, yet no request at all is expected: one bad id refuses the
        // whole set before anything is fetched.
        config.MiniMoreGames.miniGamesPkg = [Featured, package];
        StartPromotion(config);
        CachePictureForToday();
        // Taken after the cached picture is written, so that file is in both lists and any other
        // new file shows up as a difference.
        var before = Directory.GetFiles(DataDirectory.Path);

        RunStartUp();
        Settle();

        Assert.Equal(0, server.requests);
        Assert.Equal(before, Directory.GetFiles(DataDirectory.Path));
        // The parent folder is searched too, since a package with .. in it could lead a file out
        // of the data directory.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(DataDirectory.Path)!, "outside*"));
        Assert.Equal(0, Data.miniMoregamesVersion);
    }

    [Theory]
    [InlineData("file:///tmp/pictures/")]
    [InlineData("/pictures/")]
    [InlineData("")]
    public void A_folder_that_is_no_web_address_is_never_asked_for(string folder)
    {
        var config = Config("http://127.0.0.1:1", version: 5);
        config.MiniMoreGames.folderLocation = folder;
        StartPromotion(config);

        RunStartUp();
        Settle();

        Assert.Empty(Directory.EnumerateFiles(DataDirectory.Path, "AD*"));
        Assert.Equal(0, Data.miniMoregamesVersion);
    }
}
