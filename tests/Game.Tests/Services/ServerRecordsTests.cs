/*
 * Feeds JSON text straight to ServerRecords.Read, with no scene or server, and checks both of its
 * results: the record and the problem text. A readable text gives a record and a null problem; a
 * refused one gives a null record and a reason. The first two tests fix how keys, defaults and
 * nested records are read, the last two what is refused.
 */
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Services;

/// <summary>The configuration records read from their JSON text, and every text that is not one read as absent.</summary>
public sealed class ServerRecordsTests
{
    [Fact]
    public void A_base_record_reads_its_keys_and_keeps_the_defaults_of_the_keys_left_out()
    {
        var data = ServerRecords.Read<BaseData>("""
            { "MenuAds": [2, 0], "InterstitialAds": [3, 1, 2], "RewardedAdsShowingType": 0,
              "Promo": { "isEnabled": true, "PromoCoins": 100, "PromoCode": "RIVET579" },
              "AdsDelay": { "AdToAdDelay": 30, "LevelCompletedDelay": 1, "LevelFailedDelay": 1.5 },
              "version": { "x86": "1.4.0" }, "isalterAds": true, "unknownKey": [1, 2, 3] }
            """, out var problem);

        Assert.Null(problem);
        // List entries are enum numbers and keep their order: 2 and 0 read as ADMOB and KESTREL,
        // and below 3, 1, 2 as VUNGLE, UNITY, ADMOB.
        Assert.Equal([ADS.ADMOB, ADS.KESTREL], data!.MenuAds);
        Assert.Equal([ADS.VUNGLE, ADS.UNITY, ADS.ADMOB], data.InterstitialAds);
        // A list left out stays null, unlike the left-out armv7 text below, which reads as an
        // empty string.
        Assert.Null(data.RewardVideoAds);
        // Only RewardedAdsShowingType is in the text, where 0 means NORMAL; ROTATIONAL is the
        // default of the absent key.
        Assert.Equal((ADSHOWINGTYPE.ROTATIONAL, ADSHOWINGTYPE.NORMAL), (data.InterstitialAdsShowingType, data.RewardedAdsShowingType));
        Assert.Equal((100, "RIVET579"), (data.Promo.PromoCoins, data.Promo.PromoCode));
        Assert.Equal((30f, 1.5f), (data.AdsDelay.AdToAdDelay, data.AdsDelay.LevelFailedDelay));
        Assert.Equal(("1.4.0", ""), (data.version.x86, data.version.armv7));
        Assert.True(data.isalterAds);
        Assert.False(data.isBannerAdAvailable);
    }

    [Fact]
    public void A_common_record_reads_its_nested_records_and_key_names_are_exact()
    {
        var data = ServerRecords.Read<CommonData>("""
            { "MenuAd": { "excludeMenuAds": ["com.example.a"], "KestrelAd": { "Landscape_Link": "http://h/ad.jpg", "PackageName": "com.example.b" } },
              "exitpage": { "Landscape_Link": "ignored" }, "MoreGames": "Example Games",
              "MiniMoreGames": { "isEnabled": true, "folderLocation": "http://h/allicons/", "miniGamesPkg": ["a.b", "c.d"], "version": 3 } }
            """, out var problem);

        Assert.Null(problem);
        Assert.Equal(["com.example.a"], data!.MenuAd.excludeMenuAds);
        Assert.Equal(("http://h/ad.jpg", "", "com.example.b"), (data.MenuAd.KestrelAd.Landscape_Link, data.MenuAd.KestrelAd.Portrait_Link, data.MenuAd.KestrelAd.PackageName));
        // The text spells the key "exitpage", which does not match ExitPage, so its value is
        // passed over and the default empty link stands.
        Assert.Equal("", data.ExitPage.Landscape_Link);
        Assert.Equal((true, 3, 2), (data.MiniMoreGames.isEnabled, data.MiniMoreGames.version, data.MiniMoreGames.miniGamesPkg.Count));
    }

    /// <summary>
    /// The cases cover broken or cut-off JSON, a root that is not an object, and a value of the
    /// wrong kind at the top or inside a nested record. One bad value refuses the whole record
    /// instead of falling back to that key's default.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"version\": 5 }")]
    [InlineData("{ \"version\": null }")]
    [InlineData("{ \"MenuAds\": \"ADMOB\" }")]
    [InlineData("{ \"AdsDelay\": { \"AdToAdDelay\": \"soon\" } }")]
    [InlineData("{ \"Promo\": { \"PromoCode\": null } }")]
    [InlineData("{ \"isalterAds\": 1 }")]
    [InlineData("{ \"MenuAds\": [2, 0] ")]
    public void A_text_that_is_not_a_base_record_reads_as_absent_with_a_reason(string text)
    {
        Assert.Null(ServerRecords.Read<BaseData>(text, out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Fact]
    public void A_deeply_nested_text_is_refused_rather_than_walked()
    {
        // The 5000 nested arrays sit under a key the record does not have, so the depth limit must
        // hold for skipped values too.
        var text = "{ \"unknownKey\": " + new string('[', 5000) + new string(']', 5000) + " }";
        Assert.Null(ServerRecords.Read<CommonData>(text, out var problem));
        Assert.NotNull(problem);
    }
}
