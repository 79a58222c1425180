/*
 * Checks the two JSON records the service hands to the game: their exact shape, the range of their
 * values, the links inside them and what happens when a record is edited on disk. A test starts
 * its own TestService, so edits touch only that instance's copy of the content. GetJson fetches
 * and parses a record after checking its status and content type. FormOf and ElementForm then
 * reduce a value to the short form names that the Shapes table is written in, so a change to a
 * record's keys needs a matching change there.
 */
using System.Net;
using System.Text.Json;

namespace Railwright.MakerService.Tests;

public sealed class RecordTests
{
    /// <summary>Every object of both records: its keys in order, each with the JSON form the game's reader expects.</summary>
    public static TheoryData<string, string, string> Shapes => new()
    {
        { MakerPaths.CommonData, "", "MenuAd:object Discount:object ExitPage:object MoreGames:string MiniMoreGames:object" },
        { MakerPaths.CommonData, "MenuAd", "excludeMenuAds:string[] KestrelAd:object" },
        { MakerPaths.CommonData, "MenuAd.KestrelAd", "Landscape_Link:string Portrait_Link:string PackageName:string" },
        { MakerPaths.CommonData, "Discount", "isAvailable:bool DisCountText:string" },
        { MakerPaths.CommonData, "ExitPage", "Landscape_Link:string Portrait_Link:string" },
        { MakerPaths.CommonData, "MiniMoreGames", "isEnabled:bool folderLocation:string miniGamesPkg:string[] version:int" },
        {
            MakerPaths.BaseData, "",
            "InterstitialAdsShowingType:int RewardedAdsShowingType:int BackupRotationalInterstitialAdsCount:int " +
            "BackupRotationalRewardedAdsCount:int MenuAds:int[] VideoAds:int[] RewardVideoAds:int[] InterstitialAds:int[] " +
            "Promo:object Share:object RatePopUp:object SharePopUp:object AdsDelay:object isBannerAdAvailable:bool " +
            "isMiniBannerAdAvailable:bool version:object isalterAds:bool"
        },
        { MakerPaths.BaseData, "Promo", "isEnabled:bool PromoCoins:int PromoCode:string" },
        { MakerPaths.BaseData, "Share", "FacebookShare:string WhatsAppShare:string TwitterShare:string" },
        { MakerPaths.BaseData, "RatePopUp", "isEnabled:bool levelNumbers:int[] message:string Coins:int" },
        { MakerPaths.BaseData, "SharePopUp", "levelNumbers:int[] message:string Coins:int" },
        { MakerPaths.BaseData, "AdsDelay", "AdToAdDelay:number LevelCompletedDelay:number LevelFailedDelay:number" },
        { MakerPaths.BaseData, "version", "armv7:string x86:string" },
    };

    /// <summary>
    /// Runs once per Shapes row, so a failure names the record and the object that drifted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public async Task Each_record_object_has_exactly_its_keys_in_order_with_their_json_forms(string path, string objectPath, string shape)
    {
        await using var service = await TestService.StartAsync();
        using var record = await GetJson(service, path);
        // Walks down from the root one key at a time: "MenuAd.KestrelAd" takes two steps, while ""
        // splits into no keys and leaves the root itself. A missing key throws in GetProperty.
        var node = objectPath.Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(record.RootElement, (parent, key) => parent.GetProperty(key));

        // EnumerateObject keeps the order of the document, so the comparison below fails on a
        // missing, extra, repeated or moved key as well as on a changed form.
        var actual = node.EnumerateObject().Select(property => property.Name + ":" + FormOf(property.Value));
        Assert.Equal(shape.Split(' '), actual);
    }

    [Fact]
    public async Task Ad_network_lists_hold_only_network_values_and_the_menu_ad_starts_with_the_makers_own()
    {
        await using var service = await TestService.StartAsync();
        using var record = await GetJson(service, MakerPaths.BaseData);
        var root = record.RootElement;

        // Both ends of InRange count, so 0 and 6 pass. Assert.All would also pass on an empty
        // list; it is the shape test, through ElementForm, that refuses one.
        foreach (var list in new[] { "MenuAds", "VideoAds", "RewardVideoAds", "InterstitialAds" })
            Assert.All(root.GetProperty(list).EnumerateArray(), network => Assert.InRange(network.GetInt32(), 0, 6));
        Assert.Equal(0, root.GetProperty("MenuAds")[0].GetInt32());
        Assert.All(new[] { "InterstitialAdsShowingType", "RewardedAdsShowingType" },
            key => Assert.InRange(root.GetProperty(key).GetInt32(), 0, 2));
    }

    [Fact]
    public async Task Every_link_in_common_data_points_at_this_service_and_answers_with_its_content_type()
    {
        await using var service = await TestService.StartAsync();
        using var record = await GetJson(service, MakerPaths.CommonData);
        var root = record.RootElement;
        var ad = root.GetProperty("MenuAd").GetProperty("KestrelAd");
        var exit = root.GetProperty("ExitPage");
        // The file names are appended to this string as it stands, so it has to end with its own
        // separator.
        var folder = root.GetProperty("MiniMoreGames").GetProperty("folderLocation").GetString()!;
        var links = new List<(string Url, string Type)>
        {
            (ad.GetProperty("Landscape_Link").GetString()!, "image/jpeg"),
            (ad.GetProperty("Portrait_Link").GetString()!, "image/jpeg"),
            (exit.GetProperty("Landscape_Link").GetString()!, "text/html"),
            (exit.GetProperty("Portrait_Link").GetString()!, "text/html"),
        };
        // Three pictures are derived from the last segment of a package name: one ending in
        // ".signalbox" needs signalbox.jpg, signalbox_L.jpg and signalbox_I.png in the folder.
        // Adding a package to the record without its pictures fails here.
        foreach (var package in root.GetProperty("MiniMoreGames").GetProperty("miniGamesPkg").EnumerateArray())
        {
            var shortName = package.GetString()!.Split('.')[^1];
            links.Add((folder + shortName + ".jpg", "image/jpeg"));
            links.Add((folder + shortName + "_L.jpg", "image/jpeg"));
            links.Add((folder + shortName + "_I.png", "image/png"));
        }

        foreach (var (url, type) in links)
        {
            // The added slash closes the port number; without it a base ending in :500 would also
            // accept a link to :5001.
            Assert.StartsWith(service.Service.BaseUrl + "/", url, StringComparison.Ordinal);
            // The client follows no redirect, so a link has to answer 200 itself.
            using var answer = await service.Http.GetAsync(new Uri(url));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal(type, answer.Content.Headers.ContentType?.MediaType);
        }
    }

    [Theory]
    [InlineData(MakerPaths.CommonData)]
    [InlineData(MakerPaths.ExitPage)]
    public async Task Links_name_the_address_the_service_listens_on_whatever_host_the_client_names(string path)
    {
        await using var service = await TestService.StartAsync();

        // The connection still goes to the loopback port; only the Host header names another
        // machine. A service that built its links from that header would put "elsewhere" into the
        // body.
        var (status, body) = await RawHttp.GetAsync(service.Service.Port, path, host: "elsewhere.invalid:81");
        var text = System.Text.Encoding.UTF8.GetString(body);

        Assert.Equal(200, status);
        Assert.Contains(service.Service.BaseUrl + MakerPaths.Pictures, text, StringComparison.Ordinal);
        Assert.DoesNotContain("elsewhere", text, StringComparison.Ordinal);
        // The token itself must not reach the client; the base URL has to appear in the text
        // instead.
        Assert.DoesNotContain(MakerPaths.ServerToken, text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_edited_record_is_served_on_the_next_request_under_a_new_etag()
    {
        await using var service = await TestService.StartAsync();
        // Fetched before the file changes, so that its ETag belongs to the old text.
        using var before = await service.Http.GetAsync(MakerPaths.BaseData);
        var file = service.PathOf("config/basedata.json");
        await File.WriteAllTextAsync(file, (await File.ReadAllTextAsync(file)).Replace("SLEEPER250", "POINTS99", StringComparison.Ordinal));

        // The first request after the edit must already carry the new code, with no restart or
        // wait between. If the replaced text were not in the file, the assertion on PromoCode
        // would fail too.
        using var after = await GetJson(service, MakerPaths.BaseData);

        Assert.Equal("POINTS99", after.RootElement.GetProperty("Promo").GetProperty("PromoCode").GetString());
        using var again = await service.Http.GetAsync(MakerPaths.BaseData);
        // Two missing ETags would compare equal, so this also fails when neither answer has one.
        Assert.NotEqual(before.Headers.ETag, again.Headers.ETag);
    }

    [Fact]
    public async Task A_record_broken_by_an_edit_is_refused_and_the_other_still_served()
    {
        await using var service = await TestService.StartAsync();
        // Cut off after a key, the text cannot be parsed. The service has to answer 500 instead of
        // passing it on or falling back to the earlier record.
        await File.WriteAllTextAsync(service.PathOf("config/commondata.json"), "{ \"MenuAd\": ");

        using var broken = await service.Http.GetAsync(MakerPaths.CommonData);
        using var other = await service.Http.GetAsync(MakerPaths.BaseData);

        Assert.Equal(HttpStatusCode.InternalServerError, broken.StatusCode);
        Assert.Equal(HttpStatusCode.OK, other.StatusCode);
    }

    /// <summary>
    /// The caller owns the document and must keep it undisposed while it reads elements from it.
    /// The answer can be disposed here because the body has already been read into an array.
    /// </summary>
    private static async Task<JsonDocument> GetJson(TestService service, string path)
    {
        using var answer = await service.Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
        return JsonDocument.Parse(await answer.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// A number is "int" only if it fits 32 bits and is written without a point: 30 gives "int",
    /// while 30.0, 1.5 and 3000000000 give "number". AdsDelay asks for "number", so writing a delay
    /// there as plain 30 fails. A null yields "Null", which no row of Shapes expects.
    /// </summary>
    private static string FormOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.String => "string",
        JsonValueKind.True or JsonValueKind.False => "bool",
        JsonValueKind.Number => value.TryGetInt32(out _) && !value.GetRawText().Contains('.', StringComparison.Ordinal) ? "int" : "number",
        JsonValueKind.Array => ElementForm(value) + "[]",
        _ => value.ValueKind.ToString(),
    };

    /// <summary>
    /// Calls back into FormOf for the elements, so [1, 2] becomes "int" and the caller adds "[]".
    /// An empty array fails because it shows no form, and [1, 2.5] fails because it mixes "int" and
    /// "number".
    /// </summary>
    private static string ElementForm(JsonElement array)
    {
        var forms = array.EnumerateArray().Select(FormOf).Distinct().ToList();
        Assert.NotEmpty(forms);
        return Assert.Single(forms);
    }
}
