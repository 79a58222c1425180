using System.Runtime.InteropServices;
using Railwright.Game.Services;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Services;

/// <summary>The calls into the native library: start, Back and the exit page, sharing, dialogs, notifications, quit.</summary>
public sealed class KestrelLibHandlerTests : HubTest
{
    private const string ExitQuestion = "showAlertDialog(Railwright, Do you want to exit?, Yes, No, False)";

    [Fact]
    public void The_first_frame_names_the_hub_object_opens_the_channel_and_withdraws_the_reminders_left_last_time()
    {
        StoredSettings.SetString("NotificationIds", "1001#1002#");

        StartHub();

        Assert.Equal(
            ["Initilize(PluginManager)", "createNotificationChannel(channel name, channel_description, channel_id)", "CancelNotification(1001)", "CancelNotification(1002)"],
            Library.Calls);
        Assert.Equal("", StoredSettings.GetString("NotificationIds"));
        Assert.Same(Bridge, KestrelLibHandler_Kestrel.Instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_library_or_with_one_that_cannot_be_made_nothing_is_shown_or_set_and_the_log_says_so_once(bool factoryThrows)
    {
        StoredSettings.SetString("NotificationIds", "1001#");
        StartHub(online: true, withLibrary: false, otherLibrary: factoryThrows ? () => throw new DllNotFoundException("no library here") : null);

        Bridge.BackPressed();
        Host.Step();
        Bridge.ShowAlertDialog("Rate?", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
        Bridge.NativeSharing(NativeShare.FACEBOOK);
        GameLoop.SendApplicationPause(true);

        Assert.Null(Bridge.nativeFunctionalities);
        Assert.False(Bridge.isWebViewShown);
        Assert.Equal(NativeDialogType.NONE, Bridge.nativeDialogType);
        Assert.False(Bridge.IsGameAlreadyInstalled("com.whatsapp"));
        Assert.Equal("1001#", StoredSettings.GetString("NotificationIds"));
        Assert.Single(Log.Messages, m => m.StartsWith("KestrelLibHandler_Kestrel:", StringComparison.Ordinal));
        Assert.Equal(factoryThrows, Log.Errors.Any(m => m.Contains("no library here", StringComparison.Ordinal)));
    }

    [Fact]
    public void Back_offline_asks_whether_to_exit_even_when_the_exit_page_was_shown_before()
    {
        StartHub(online: true);
        Bridge.ShowWebView();
        Hub.isInternetAvailable = false;
        Library.Forget();

        Bridge.BackPressed();

        Assert.Equal([ExitQuestion], Library.Calls);
        Assert.Equal(NativeDialogType.EXITPAGE, Bridge.nativeDialogType);
        Assert.True(Bridge.isWebViewShown);
    }

    [Fact]
    public void Back_twice_online_shows_then_hides_the_exit_page()
    {
        StartHub();
        Open("Menu");
        Library.Forget();

        Bridge.BackPressed();
        Assert.True(Bridge.isWebViewShown);
        Host.Step();
        Bridge.BackPressed();

        Assert.Equal(["showWebView()", "hideWebView()"], Library.Calls);
        Assert.False(Bridge.isWebViewShown);
    }

    [Theory]
    [InlineData("BaseScene")]
    [InlineData("SampleScene")]
    public void Back_online_in_the_hubs_own_scenes_does_nothing(string scene)
    {
        StartHub();
        Open(scene);
        Library.Forget();

        Bridge.BackPressed();

        Assert.Empty(Library.Calls);
        Assert.False(Bridge.isWebViewShown);
    }

    /// <summary>A screen that passes Back on to the bridge, as the menu does.</summary>
    private sealed class MenuBack : Behaviour
    {
        protected override void Update()
        {
            if (InputActions.Pressed(InputAction.Back))
                KestrelLibHandler_Kestrel.Instance?.BackPressed();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_while_the_exit_page_is_up_hides_it_once_whoever_hears_the_key_first(bool menuBeforeHub)
    {
        StartHub();
        new GameObject("Menu keys").AddComponent<MenuBack>();
        if (menuBeforeHub)
        {
            // Enabled again, the bridge takes its turn after the menu's.
            Bridge.enabled = false;
            Bridge.enabled = true;
        }
        Host.Step();
        Bridge.BackPressed();
        Host.Step();
        Library.Forget();

        Host.TapKey(KeyCode.Escape);

        Assert.Equal(["hideWebView()"], Library.Calls);
        Assert.False(Bridge.isWebViewShown);
    }

    [Fact]
    public void Escape_with_the_exit_page_down_is_left_to_the_screens()
    {
        StartHub();
        Library.Forget();

        Host.TapKey(KeyCode.Escape);

        Assert.Empty(Library.Calls);
    }

    [Theory]
    [InlineData(NativeShare.FACEBOOK, "nativeShare(com.facebook.katana, " + FacebookLink + ")")]
    [InlineData(NativeShare.TWITTER, "nativeShare(com.twitter.android, " + TwitterLink + ")")]
    [InlineData(NativeShare.WHATSAPP, "nativeShare(com.whatsapp, " + WhatsAppLink + ")")]
    [InlineData(NativeShare.INSTAGRAM, "nativeShare(com.instagram.android, " + FacebookLink + ")")]
    [InlineData(NativeShare.COMMON, "nativeIntentShare(https://play.google.com/store/apps/details?id=com.railwright.game)")]
    public void Sharing_online_hands_each_app_its_link_and_offline_only_says_so(NativeShare target, string shared)
    {
        StartHub();
        Library.Forget();

        Bridge.NativeSharing(target);
        Hub.isInternetAvailable = false;
        Bridge.NativeSharing(target);

        Assert.Equal([shared, "showMessage(Internet Not Available)"], Library.Calls);
    }

    [Fact]
    public void Sharing_to_an_app_without_the_configuration_shares_nothing_but_the_store_page_needs_none()
    {
        StartHub();
        Records.BaseData = null;
        Library.Forget();

        Bridge.NativeSharing(NativeShare.WHATSAPP);
        Bridge.NativeSharing(NativeShare.COMMON);

        Assert.Equal(["nativeIntentShare(https://play.google.com/store/apps/details?id=com.railwright.game)"], Library.Calls);
    }

    public static TheoryData<Action<KestrelLibHandler_Kestrel>, string, NativeDialogType> Dialogs => new()
    {
        { b => b.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP), "showAlertDialog(Railwright, Please Rate this game, Rate US, Cancel, False)", NativeDialogType.RATEPOPUP },
        { b => b.ShowAlertPromoCode(NativeDialogType.PROMOPAGE), "showAlertDialog(Railwright, Enter PromoCode, Apply, Cancel, True)", NativeDialogType.PROMOPAGE },
        { b => b.ShowAlertPromoCode("Your code", "Redeem", "Later", NativeDialogType.PROMOPAGE), "showAlertDialog(Railwright, Your code, Redeem, Later, True)", NativeDialogType.PROMOPAGE },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Each_dialog_has_the_games_name_as_title_and_keeps_its_kind_for_the_answer(Action<KestrelLibHandler_Kestrel> open, string call, NativeDialogType kind)
    {
        StartHub();
        Bridge.ShowAlertDialog("Update?", "Update", "Cancel", NativeDialogType.UPDATEPOPUP);
        Library.Forget();

        open(Bridge);

        Assert.Equal([call], Library.Calls);
        Assert.Equal(kind, Bridge.nativeDialogType);
    }

    [Theory]
    [InlineData(false, "showWebView(http://127.0.0.1:1/exit.html?l, PluginManager)")]
    [InlineData(true, "showWebView(http://127.0.0.1:1/exit.html?p, PluginManager)")]
    public void The_exit_page_is_loaded_for_the_games_orientation(bool portrait, string call)
    {
        StartHub();
        Hub.isPotraitGame = portrait;
        Library.Forget();

        Bridge.LoadWebView();

        Assert.Equal([call], Library.Calls);
        Assert.False(Bridge.isWebViewShown);
    }

    [Fact]
    public void The_plain_calls_reach_the_library_with_their_fixed_arguments()
    {
        StartHub();
        Library.Installed.Add("com.railwright.signalbox");
        Library.Forget();

        Bridge.ShowToast("Hello");
        Bridge.ShowLoading();
        Bridge.DismissLoading();
        Bridge.HideIcon(5, 60);
        Bridge.UnHideIcon();
        Bridge.SetLocalNotification(1002, 172_800_000L, "Come back");
        Bridge.CancelNotification(1002);
        var installed = (Bridge.IsGameAlreadyInstalled("com.railwright.signalbox"), Bridge.IsGameAlreadyInstalled("com.railwright.snowplough"));

        Assert.Equal((true, false), installed);
        Assert.Equal(
        [
            "showMessage(Hello)", "showLoading(Loading, Wait)", "dismissLoading()", "hideIcon(5, 60)", "unHideIcon()",
            "SetNotification(1002, 172800000, Railwright, Come back, ic_onesignal_large_icon_default, ic_stat_onesignal_default, com.railwright.game, channel_id)",
            "CancelNotification(1002)", "isAppInstalled(com.railwright.signalbox)", "isAppInstalled(com.railwright.snowplough)",
        ], Library.Calls);
    }

    [Theory]
    [InlineData("armv7l", "ARM")]
    [InlineData("x86", "X86")]
    [InlineData("x86_64", "X86")]
    [InlineData("aarch64", "AAR")]
    [InlineData("riscv64", "RIS")]
    [InlineData("ar", "AR")]
    public void The_processor_family_is_the_first_three_letters_of_os_arch_upper_cased(string osArch, string family)
    {
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "native": { "osArch": "{{osArch}}" } }""");
        StartHub();

        Assert.Equal(family, Bridge.GetArchitecture());
    }

    [Fact]
    public void Quitting_writes_the_game_data_to_its_file()
    {
        StartHub();
        Data.isRated = true;

        GameLoop.SendApplicationQuit();

        Assert.True(DataOnDisk()!.isRated);
    }
}
