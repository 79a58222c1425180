/*
 * Puts the game's static fields back to their starting values, since statics outlive the scene and
 * would carry one test's state into the next. Simple fields are assigned here, while classes with
 * more to clear do it in their own reset method, called from here. The list is kept by hand: a new
 * static field that a test can change needs a line here or in such a method.
 */
using Railwright.Game.World;

namespace Railwright.Game;

/// <summary>The game's static state, reset in one place so each test starts from a clean game.</summary>
public static class GameStatics
{
    /// <summary>
    /// Setting an instance to null only drops the static reference; it does not destroy the object
    /// or its component.
    /// </summary>
    public static void ResetForTests()
    {
        AvgFps.maxFps = 0f;
        Level.TrainController.mouseOverUI = false;
        Level.TrainController.instance = null;
        Level.TrainSelfControll.instance = null;
        Level.TrainSound.instance = null;
        Level.ObjectivePopUp.instance = null;
        // Empties the catalog, so Find returns null until levels are added again.
        // GameScenes.RegisterAll skips a level whose scene is still registered, so the catalog
        // refills only if the scene registrations have been cleared as well.
        Content.LevelCatalog.ResetForTests();
        CamManager.instance = null;
        StationPlatform.ResetForTests();
        // A starting value need not be the type's default: this flag starts true, and the camera
        // height below starts at 6.
        Level.AccelLiver.enabled = true;
        Level.AccelLiver.AccelValue = 0f;
        Level.vSliderRam.TrainSpeedValue = 0;
        Level.vSliderRam.isBraking = false;
        CamFollow.height = 6f;
        CamFollow.camview = 0;
        CamFollow.angle = 0f;
        Shell.SceneFader.instance = null;
        Shell.BGSoundManager.instance = null;
        Shell.Mute.mute = false;
        Shell.GameDataHandler.Instance = null;
        Shell.Loading.LevelToGO = "";
        Shell.ScreenKeys.ResetForTests();
        // Level numbers start at 1, so 0 stands for no level chosen.
        Shell.LevelSelection.LevelSelected = 0;
        Shell.FreeGiftCountDown.instance = null;
        Shell.FreeGiftCountDown.FreeGiftWon = false;
        // Taken from the constant's owner and not written as a number, so a change to the cycle
        // length carries over to the reset.
        Shell.DailyRewardNew1.totaldays = Shell.DailyRewardNew1.CycleDays;
        Shell.DailyRewardNew1.IsnewDay = false;
        Shell.RatePopHandler.Instance = null;
        Shell.RatePopUp_Kestrel.Instance = null;
        Shell.StoredKeys.ResetForTests();
        Shell.ResultScreen.ResetForTests();
        Services.MainThread.ResetForTests();
        Services.PluginManager.Instance = null;
        // Puts the system clock back in case a test has set another TimeProvider, which would
        // otherwise go on giving its time to later tests.
        Services.PluginManager.Clock = TimeProvider.System;
        Services.InternetHandler.Instance = null;
        Services.ServerDataHandler.Instance = null;
        Services.TrackInstallsHandler.Instance = null;
        Services.HubSettings.ResetForTests();
        Services.KestrelLibHandler_Kestrel.ResetForTests();
        Services.BridgeManager_Kestrel.Instance = null;
        // Mediation state has its own reset, separate from the instance and clock of the same
        // class above.
        Services.PluginManager.ResetMediationForTests();
        Services.AdmobHandler_Kestrel.Instance = null;
        Services.UnityAdsHandler_Kestrel.Instance = null;
        Services.VungleAdHandler_Kestrel.Instance = null;
        Services.IronSourceHandler.Instance = null;
        Services.AppLovinAdsHandler.Instance = null;
        Services.FacebookAdsHandler.Instance = null;
        Services.LocalNotificationHandler_Kestrel.Instance = null;
        Services.AnalyticsHandler_Kestrel.Instance = null;
        Services.CrashlyticsHandler_Kestrel.Instance = null;
        Services.FacebookHandler_Kestrel.Instance = null;
        Services.EngineAnalyticsHandler_Kestrel.Instance = null;
        Services.GameAnalytics_Handler_Kestrel.Instance = null;
        Services.OneSignalHandler_Kestrel.Instance = null;
        Services.OneSignalHandler_Kestrel.requiresUserPrivacyConsent = false;
        Shell.KestrelAdHandler_Kestrel.Instance = null;
        Shell.DownloadMiniGamesTask.count = 0;
        Shell.MenuAdHandler_Kestrel.Instance = null;
        // The flag is static too, so dropping the instance does not clear it.
        Shell.MenuAdHandler_Kestrel.isAdLoaded = false;
        Shell.SliderMenuAdHandler.Instance = null;
        Shell.SliderView_Kestrel.Instance = null;
        Social.LoginHandler.ResetForTests();
        Social.TwitterHandler.Instance = null;
        Services.FacebookHandler_Kestrel.Instance = null;
        Services.FacebookHandler_Kestrel.ResetEventsForTests();
        Social.FacebookRequestFriendsHandler.ResetForTests();
        Social.FacebookFriendsHandler.Instance = null;
        Social.GooglePlayGamesHandler.Instance = null;
        Content.SocialPanel.Reset();
        Localization.TextReader.Instance = null;
        // The folder can be changed at run time; without this, a later test would read its texts
        // from the folder an earlier one chose.
        Localization.TextReader.ResourceFolder = Localization.TextReader.DefaultResourceFolder;
        Localization.TextReader.numberOfLanguages = 0;
        Localization.LanguageHandler.ResetForTests();
        // Tests never see the machine's locale; a test that wants one gives it.
        Localization.DeviceLanguage.Environment = _ => null;
    }
}
