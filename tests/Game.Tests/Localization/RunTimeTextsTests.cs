/*
 * Checks that texts chosen by code rather than by a scene are keys of the language table, and that
 * they come out in the chosen language. The game is started before a text is looked up, with a
 * locale name where the language matters. SceneTexts.IsKey then answers for single keys,
 * Localized.Format and WatchToUnlockWeaponnew.Caption for texts with numbers, and Localized.Show
 * for a text that changes while it is on the screen.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Localization;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Social;

namespace Railwright.Game.Tests.Localization;

/// <summary>The texts code shows at run time (messages, tips, result lines, toasts, dialogs, reminders) are table keys, and show in the chosen language.</summary>
public sealed class RunTimeTextsTests : LocalizationTest
{
    /// <summary>
    /// Texts held in a constant or field follow a change there by themselves, while those written
    /// out here must be changed together with the code that shows them. The list is read before a
    /// test starts its game, so its entries must be readable without one.
    /// </summary>
    public static TheoryData<string> Fixed => new(
    [
        ParkingSpot.PassedMsg, ParkingSpot.SavePointMsg, TrainController.MorePassengers, FineTrigger.Message,
        ReverseGear.ForwardMsg, ReverseGear.EngagedMsg, ReverseGear.StandFirstMsg, ReverseGear.EngageMsg,
        .. Loading.Tips, SaveProblemNotice.Prefix, ResultScreen.SaveProblemPrefix,
        WatchToUnlockWeaponnew.UnlockedToast, WatchToUnlockWeaponnew.NotReadyToast, WatchToUnlockWeaponnew.SkippedToast, WatchToUnlockWeaponnew.FailedToast,
        TrainSelection.VideoCashToast, KestrelAdHandler_Kestrel.DownloadedToast, PluginManager.UpdateMessage,
        LoginSceneCalls.AgreePrivacyPolicy, LoginSceneCalls.AgreeUserAgreement, LoginSceneCalls.AuthenticationFailed,
        LoginSceneCalls.NoPrivacyPolicyLink, LoginSceneCalls.NoUserAgreementLink,
        "Network Not Available", "No Ads please try later...", "Internet Not Available", "Internet Not available", "Invalid PromoCode",
        "Promo Code is valid for one time..!", "Promo Code Applied Successfully..!", "Do you want to exit?", "Yes", "No",
        "Enter PromoCode", "Apply", "Cancel", "Update", "Share", "Please Rate this game", "Rate US", "Loading", "Wait",
        .. new LocalNotificationHandler_Kestrel().notificationTexts,
    ]);

    [Theory]
    [MemberData(nameof(Fixed))]
    public void A_fixed_text_is_a_key_of_the_table(string text)
    {
        StartGame();

        Assert.True(SceneTexts.IsKey(text), $"'{text}' has no line in the table");
    }

    [Fact]
    public void The_failure_screen_texts_are_keys_and_show_in_the_language()
    {
        StartGame("ru_RU.UTF-8");
        ShellScenes.RegisterAll();
        Host.LoadScene(LevelFail.SceneName);
        Host.Step();
        var screen = EngineObject.FindObjectOfType<LevelFail>()!;

        // The messages are read from the loaded screen, not from constants, so the scene has to be
        // loaded and stepped first.
        Assert.All([.. screen.AllMsgs, .. screen.msgs2, screen.passedStopMsg], m => Assert.True(SceneTexts.IsKey(m), m));
        Assert.Equal("Время вышло!", Localized.Of(screen.AllMsgs[0]));
    }

    /// <summary>
    /// The caption's line break belongs to the translation, so each language breaks where its own
    /// wording needs it; a null locale expects the English wording.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "Niveau 7", "Regardez 3 vidéos\npour débloquer")]
    [InlineData("pl_PL", "Poziom 7", "Obejrzyj 3 wideo,\nby odblokować")]
    [InlineData(null, "Level 7", "Watch 3 videos\nto unlock")]
    public void Texts_with_numbers_fill_the_language_s_own_wording(string? lang, string level, string videos)
    {
        StartGame(lang);

        Assert.Equal(level, Localized.Format("Level {0}", 7));
        Assert.Equal(videos, WatchToUnlockWeaponnew.Caption(3));
    }

    [Fact]
    public void A_text_the_table_lacks_shows_as_it_is_and_an_observer_stands_aside_for_it()
    {
        StartGame("de_DE");
        Open("Screen", () => Label("Line", "Play"));
        var line = GameObject.Find("Line")!.GetComponent<Text>()!;
        Assert.Equal("Spielen", line.text);

        Localized.Show(line, "Ashford Halt to Millbrook");
        // Index 8 is Russian and 2 is French, counting from English at 0. The station line is no
        // key, so it survives the switch; once "Settings" is shown, the text follows the next
        // switch with no further call to Show.
        LanguageHandler.SetLanguageIndex(8);

        Assert.Equal("Ashford Halt to Millbrook", line.text);
        Localized.Show(line, "Settings");
        Assert.Equal("Настройки", line.text);
        LanguageHandler.SetLanguageIndex(2);
        Assert.Equal("Réglages", line.text);
    }
}
