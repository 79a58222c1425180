/*
 * Checks when the menu ad's picture is downloaded and what a download may change on disk. Each
 * test builds a configuration whose links point at a local server, starts the hub through the base
 * class, then calls RunStartUp for one menu-ad step and Settle for the requests still out. The
 * result is read from three places that must agree: the picture file, the stored package and the
 * stored download date. The device clock moves only when a test advances it, so the day boundaries
 * are exact.
 */
using Railwright.Game.Shell;
using Railwright.Game.Tests.Services;
using Railwright.Platform.Storage;
using Railwright.Platform.Tests.Web;
using static Railwright.Platform.Tests.Web.ScriptedServer;

namespace Railwright.Game.Tests.Promotion;

/// <summary>The menu ad's picture at start-up: fetched over HTTP, cached for the day and for its game, and never replaced by anything but a whole picture.</summary>
public sealed class MenuAdDownloadTests : PromotionTest
{
    /// <summary>
    /// Two different shipped pictures, so that comparing bytes tells which answer ended up in the
    /// cache.
    /// </summary>
    private static readonly byte[] Landscape = Shipped("menuad_L.jpg");
    private static readonly byte[] Other = Shipped("signalbox_L.jpg");

    [Fact]
    public async Task A_fresh_install_online_downloads_the_picture_from_the_makers_service_and_stores_today_and_the_package()
    {
        await using var maker = await LocalMaker.StartAsync();
        StartPromotion(Config(maker.BaseUrl));

        RunStartUp();
        Settle();

        Assert.Equal(Landscape, File.ReadAllBytes(MenuAdFile));
        // The device clock stands at 9:00 on 2 January 2027, yet midnight is stored: the key holds
        // the day and not the moment.
        Assert.Equal("2027-01-02T00:00:00", StoredSettings.GetString(StoredKeys.LastDownloadTime));
        Assert.Equal(Featured, StoredSettings.GetString(StoredKeys.PreviousPkg));
        Assert.Contains($"showMessage({KestrelAdHandler_Kestrel.DownloadedToast})", Library.Calls);
        Assert.Equal(1, Signals.adLoaded);
    }

    /// <summary>
    /// The times count from a 9:00 start: 14 h 59 min later is 23:59 on the same day, and 15 h 1
    /// min later is 00:01 on the next. The last row moves only five minutes, so the changed package
    /// alone must cause its download.
    /// </summary>
    public static TheoryData<string, TimeSpan, string, bool> LaterStarts() => new()
    {
        // the next start: how much later, the configured game, whether it downloads again
        { "the same day, one minute before midnight", TimeSpan.FromHours(14) + TimeSpan.FromMinutes(59), Featured, false },
        { "the next day, just after midnight", TimeSpan.FromHours(15) + TimeSpan.FromMinutes(1), Featured, true },
        { "a week later", TimeSpan.FromDays(7), Featured, true },
        { "the same day with another game advertised", TimeSpan.FromMinutes(5), "com.railwright.snowplough", true },
    };

    [Theory]
    [MemberData(nameof(LaterStarts))]
    public void A_later_start_uses_the_cached_picture_on_the_same_day_for_the_same_game_and_downloads_otherwise(string when, TimeSpan later, string package, bool downloads)
    {
        // The first start takes Landscape and a second download takes Other, so the file's bytes
        // show whether the later start replaced the picture. Two answers are enough, as no row
        // expects a third request.
        var answers = new Queue<byte[]>([Landscape, Other]);
        using var server = new ScriptedServer(_ => Answer.Ok(answers.Dequeue(), "image/jpeg"));
        StartPromotion(Config(server.Url("").TrimEnd('/')));
        RunStartUp();
        Settle();

        Device.Advance(later);
        // The hub is kept and its loaded record is changed in place, so the second start-up meets
        // the files and keys that the first one left.
        Records.CommonData!.MenuAd.KestrelAd.PackageName = package;
        RunStartUp();
        Settle();

        Assert.True(downloads == (server.requests == 2), when);
        Assert.Equal(downloads ? Other : Landscape, File.ReadAllBytes(MenuAdFile));
        // In every row this comes to the configured package: the rows that keep Featured expect
        // Featured, and the snowplough row downloads, so its package must have replaced the old
        // one.
        Assert.Equal(package == Featured || downloads ? package : Featured, StoredSettings.GetString(StoredKeys.PreviousPkg));
        // Today is read after the clock has moved, so a week later it is 9 January; without a
        // download the date must still be that of the first start.
        Assert.Equal(downloads ? KestrelAdHandler_Kestrel.Today : new DateTime(2027, 1, 2), StoredDate.Get(StoredKeys.LastDownloadTime, DateTime.MinValue));
    }

    [Fact]
    public void A_cached_picture_that_was_deleted_is_fetched_again_the_same_day()
    {
        using var server = new ScriptedServer(_ => Answer.Ok(Landscape, "image/jpeg"));
        StartPromotion(Config(server.Url("").TrimEnd('/')));
        RunStartUp();
        Settle();
        // Only the file goes; the stored date and package still say that today's picture is there,
        // so the file's presence must be checked as well.
        File.Delete(MenuAdFile);

        RunStartUp();
        Settle();

        Assert.Equal(2, server.requests);
        Assert.True(File.Exists(MenuAdFile));
    }

    public static TheoryData<string, Answer> BadPictures() => new()
    {
        { "a 404", Answer.Status(404, "Not Found") },
        { "a body cut short of its length", Answer.Claiming(Landscape.Length, Landscape[..(Landscape.Length / 2)]) },
        // Whole as far as HTTP can tell: only decoding shows that the picture lacks its end.
        { "a picture cut in half, with a length that matches", Answer.Ok(Landscape[..(Landscape.Length / 2)], "image/jpeg") },
        { "a page that is no picture", Answer.Text("<html>502 Bad Gateway</html>") },
        { "an empty body", Answer.Ok([], "image/jpeg") },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_answer_leaves_the_cached_picture_and_the_keys_alone_and_the_start_up_goes_on(string what, Answer answer)
    {
        using var server = new ScriptedServer(_ => answer);
        File.WriteAllBytes(MenuAdFile, Other);
        // A package other than the advertised one makes the start-up ask for a picture, and gives
        // the failed download an old value that it must not overwrite.
        StoredSettings.SetString(StoredKeys.PreviousPkg, "com.railwright.freightyard");
        StartPromotion(Config(server.Url("").TrimEnd('/')));

        RunStartUp();
        Settle();

        Assert.Equal(1, server.requests);
        Assert.True(Other.AsSpan().SequenceEqual(File.ReadAllBytes(MenuAdFile)), what);
        Assert.Equal("com.railwright.freightyard", StoredSettings.GetString(StoredKeys.PreviousPkg));
        Assert.False(StoredSettings.HasKey(StoredKeys.LastDownloadTime));
        Assert.DoesNotContain($"showMessage({KestrelAdHandler_Kestrel.DownloadedToast})", Library.Calls);
        // The old picture must be the only file with this prefix, so a failed download leaves no
        // partial file beside it.
        Assert.Equal(["kestrel_ad.jpg"], Directory.EnumerateFiles(DataDirectory.Path, "kestrel*").Select(Path.GetFileName));
        Assert.Empty(Directory.EnumerateFiles(DataDirectory.Path, "*.unchecked"));
    }

    [Fact]
    public void Offline_nothing_is_asked_for_and_the_start_up_goes_on()
    {
        using var server = new ScriptedServer(_ => Answer.Ok(Landscape, "image/jpeg"));
        // The server is up and would answer with a good picture, so a count of zero can come only
        // from the hub being offline.
        StartPromotion(Config(server.Url("").TrimEnd('/')), online: false);

        RunStartUp();
        Settle();

        Assert.Equal(0, server.requests);
        Assert.False(File.Exists(MenuAdFile));
    }

    [Fact]
    public void A_secure_link_stays_secure_and_is_never_fetched_over_plain_http()
    {
        using var server = new ScriptedServer(_ => Answer.Ok(Landscape, "image/jpeg"));
        var config = Config(server.Url("").TrimEnd('/'));
        // Only the scheme changes; host and port still lead to the plain server.
        config.MenuAd.KestrelAd.Landscape_Link = server.Url("/pictures/menuad_L.jpg").Replace("http://", "https://", StringComparison.Ordinal);
        StartPromotion(config);

        RunStartUp();
        Settle();

        // A plain server cannot answer a TLS greeting: a downgraded request would have brought the picture.
        Assert.False(File.Exists(MenuAdFile));
        Assert.Contains(Log.Messages, m => m.Contains("did not come", StringComparison.Ordinal) && m.Contains("https://", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/menuad_L.jpg")]
    [InlineData("/pictures/menuad_L.jpg")]
    [InlineData("")]
    public void A_link_that_is_no_web_address_is_never_asked_for(string link)
    {
        var config = Config("http://127.0.0.1:1");
        config.MenuAd.KestrelAd.Landscape_Link = link;
        StartPromotion(config);

        // RunStartUp fails unless the handler reports that it is done, so this also proves that a
        // refused link does not stall the start-up.
        RunStartUp();

        Assert.False(File.Exists(MenuAdFile));
        Assert.False(StoredSettings.HasKey(StoredKeys.LastDownloadTime));
    }
}
