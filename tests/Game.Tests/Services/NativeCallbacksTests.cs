/*
 * Plays the native library's part: a test starts the hub, opens a dialog or page through Bridge,
 * and sends an answer by message name with Library.Answer. The effects are read from the library's
 * recorded calls, the opened URLs, the log, and the game data in memory and on disk. An answer
 * carries only its text, so the kind of dialog the bridge remembers decides what "yes" or "no"
 * means. Library.Forget() clears the calls made so far, which lets a test compare the complete
 * list that an answer causes.
 */
using Railwright.Game.Services;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Services;

/// <summary>What the native library sends back: dialog answers, the promotion code, the exit page's actions, a missing share app.</summary>
public sealed class NativeCallbacksTests : HubTest
{
    private const string StorePage = "nativeIntentShare(https://play.google.com/store/apps/details?id=com.railwright.game)";
    private const string StartUpGoesOn = "the start-up goes on";

    private readonly List<string> opened = [];

    /// <summary>
    /// URLs the game opens land in this list instead of going to a browser. It is set before the
    /// hub starts, and xUnit builds a new instance for each case, so the list begins empty.
    /// </summary>
    public NativeCallbacksTests() => Application.SetUrlOpener(opened.Add);

    /// <summary>
    /// A count and not a flag, so that going on twice shows up as 2.
    /// </summary>
    private int StartUpContinued => Log.Messages.Count(m => m.Contains(StartUpGoesOn, StringComparison.Ordinal));

    /// <summary>
    /// The dialog has to be shown first, because that is what sets the kind the answer is read by.
    /// Forget then removes the showAlertDialog call, leaving only what the answer itself causes.
    /// </summary>
    private void Answer(NativeDialogType kind, string answer)
    {
        Bridge.ShowAlertDialog("Question", "Yes", "No", kind);
        Library.Forget();
        Library.Answer("AlertCallback", answer);
    }

    [Theory]
    [InlineData(NativeDialogType.EXITPAGE, "yes", true, "", false)]
    [InlineData(NativeDialogType.EXITPAGE, "no", false, "", false)]
    [InlineData(NativeDialogType.SHAREPOPUP, "yes", false, StorePage, false)]
    [InlineData(NativeDialogType.SHAREPOPUP, "no", false, "", false)]
    [InlineData(NativeDialogType.RATEPOPUP, "yes", false, "", true)]
    [InlineData(NativeDialogType.RATEPOPUP, "no", false, "", false)]
    [InlineData(NativeDialogType.PROMOPAGE, "yes", false, "", false)]
    [InlineData(NativeDialogType.NONE, "yes", false, "", false)]
    public void A_dialogs_answer_is_read_by_the_kind_of_dialog_it_answers(NativeDialogType kind, string answer, bool quits, string call, bool rated)
    {
        StartHub();

        Answer(kind, answer);

        Assert.Equal(quits, Application.isQuitting);
        // Joining the calls makes one comparison cover both cases: "" means no call at all, and
        // StorePage means exactly that one.
        Assert.Equal(call, string.Concat(Library.Calls));
        Assert.Equal(rated, Data.isRated);
        // Reading the file as well shows that a rating is saved at once and does not wait for the
        // game to quit.
        Assert.Equal(rated, DataOnDisk()!.isRated);
        Assert.Equal(kind, Bridge.nativeDialogType);
        Assert.Equal(0, StartUpContinued);
    }

    [Fact]
    public void An_answer_that_comes_late_is_read_by_the_dialog_opened_last()
    {
        StartHub();
        Bridge.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
        Bridge.ShowAlertDialog("Do you want to exit?", "Yes", "No", NativeDialogType.EXITPAGE);

        // Half a minute passes, yet the answer still counts for the exit dialog: the bridge
        // remembers one kind, and the second dialog has replaced RATEPOPUP with EXITPAGE.
        Host.RunSeconds(30f);
        Library.Answer("AlertCallback", "yes");

        Assert.True(Application.isQuitting);
        Assert.False(Data.isRated);
    }

    [Fact]
    public void Cancel_on_the_update_dialog_goes_on_with_the_start_up_and_a_return_from_the_background_after_it_does_not_again()
    {
        StartHub();
        Answer(NativeDialogType.UPDATEPOPUP, "no");

        Assert.Equal(NativeDialogType.NONE, Bridge.nativeDialogType);
        Assert.Equal(1, StartUpContinued);

        // Returning from the background goes on with the start-up only while the kind is
        // UPDATEPOPUP. Cancel has already set it to NONE, so the count stays at 1.
        GameLoop.SendApplicationPause(true);
        GameLoop.SendApplicationPause(false);

        Assert.Equal(1, StartUpContinued);
    }

    [Fact]
    public void Update_then_back_from_the_store_goes_on_with_the_start_up_once()
    {
        StartHub();
        Answer(NativeDialogType.UPDATEPOPUP, "yes");
        Assert.Equal(NativeDialogType.UPDATEPOPUP, Bridge.nativeDialogType);
        Assert.Equal(0, StartUpContinued);

        // Going to the background does nothing yet; the first return goes on and resets the kind
        // to NONE, which is why the second return adds nothing.
        GameLoop.SendApplicationPause(true);
        Assert.Equal(0, StartUpContinued);
        GameLoop.SendApplicationPause(false);
        GameLoop.SendApplicationPause(false);

        Assert.Equal(NativeDialogType.NONE, Bridge.nativeDialogType);
        Assert.Equal(1, StartUpContinued);
    }

    /// <summary>
    /// The three accepted entries differ only in letter case. "SLEEPER25" is one character short,
    /// which shows that a beginning of the code is not enough, and the last row shows that even the
    /// right code is refused offline.
    /// </summary>
    [Theory]
    [InlineData(true, PromoCode, "Promo Code Applied Successfully..!", true)]
    [InlineData(true, "sleeper250", "Promo Code Applied Successfully..!", true)]
    [InlineData(true, "Sleeper250", "Promo Code Applied Successfully..!", true)]
    [InlineData(true, "SLEEPER25", "Invalid PromoCode", false)]
    [InlineData(true, "", "Invalid PromoCode", false)]
    [InlineData(false, PromoCode, "Internet Not available", false)]
    public void A_promotion_code_is_redeemed_online_when_it_matches_in_any_letter_case(bool online, string entered, string toast, bool redeemed)
    {
        StartHub(online);
        Library.Forget();

        Library.Answer("PromoCallback", entered);

        // A code redeemed is told twice: once by the hub's own success step, once by the bridge.
        Assert.Equal(Enumerable.Repeat($"showMessage({toast})", redeemed ? 2 : 1), Library.Calls);
        Assert.Equal(redeemed, Data.isPromoCodeApplied);
        Assert.Equal(redeemed, DataOnDisk()!.isPromoCodeApplied);
    }

    [Fact]
    public void A_promotion_code_is_redeemed_once_per_device()
    {
        StartHub();
        Library.Answer("PromoCallback", PromoCode);
        Library.Forget();

        // The second entry is spelled in lower case, so the rule of one use hangs on the stored
        // flag and not on the text entered. The single toast also shows that the success steps did
        // not run again.
        Library.Answer("PromoCallback", PromoCode.ToLowerInvariant());

        Assert.Equal(["showMessage(Promo Code is valid for one time..!)"], Library.Calls);
    }

    [Fact]
    public void A_configuration_without_a_code_lets_no_entry_through()
    {
        StartHub();
        // An empty entry equals an empty configured code, so a plain comparison would redeem it;
        // the empty code has to be refused on its own.
        Records.BaseData!.Promo.PromoCode = "";
        Library.Forget();

        Library.Answer("PromoCallback", "");

        Assert.Equal(["showMessage(Invalid PromoCode)"], Library.Calls);
        Assert.False(Data.isPromoCodeApplied);
    }

    [Fact]
    public void Close_on_the_exit_page_writes_the_game_data_and_quits()
    {
        StartHub();
        // Changed in memory only, so finding it on disk afterwards proves that "close" wrote the
        // data before quitting.
        Data.isRated = true;

        Library.Answer("WebViewCallback", "close");

        Assert.True(Application.isQuitting);
        Assert.True(DataOnDisk()!.isRated);
    }

    [Fact]
    public void No_on_the_exit_page_hides_it()
    {
        StartHub();
        // Brings the exit page up, so that there is something to hide; its own calls are then
        // forgotten.
        Bridge.BackPressed();
        Library.Forget();

        Library.Answer("WebViewCallback", "no");

        Assert.Equal(["hideWebView()"], Library.Calls);
        Assert.False(Bridge.isWebViewShown);
        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// Package ids with dots, a hyphen, an underscore and digits become a market link. An entry
    /// with "&amp;", a whole URL and an empty one open nothing and leave a warning, so text from
    /// the page cannot choose an address of its own.
    /// </summary>
    [Theory]
    [InlineData("com.railwright.signalbox", "market://details?id=com.railwright.signalbox")]
    [InlineData("com.railwright.freight-yard_2", "market://details?id=com.railwright.freight-yard_2")]
    [InlineData("com.x&y", null)]
    [InlineData("https://elsewhere.example/", null)]
    [InlineData("", null)]
    public void A_promoted_game_on_the_exit_page_opens_its_store_page_and_leaves_the_page_up(string action, string? url)
    {
        StartHub();
        Bridge.BackPressed();
        Library.Forget();

        Library.Answer("WebViewCallback", action);

        Assert.Equal(url is null ? [] : [url], opened);
        // Unlike "no", a promoted game leaves the page shown, and the library gets no hideWebView
        // call.
        Assert.True(Bridge.isWebViewShown);
        Assert.Empty(Library.Calls);
        Assert.Equal(url is null, Log.Warnings.Any());
    }

    [Theory]
    [InlineData("com.facebook.katana", "Facebook App Not Installed")]
    [InlineData("com.whatsapp", "WhatsApp  Not Installed")]
    [InlineData("com.twitter.android", "Twitter App Not Installed")]
    [InlineData("com.instagram.android", "Instagram App Not Installed")]
    [InlineData("com.railwright.signalbox", null)]
    public void A_missing_share_app_is_named_in_a_toast(string package, string? toast)
    {
        StartHub();
        Library.Forget();

        Library.Answer("OnShareAppNotFound", package);

        Assert.Equal(toast is null ? [] : [$"showMessage({toast})"], Library.Calls);
    }

    [Fact]
    public void An_answer_sent_from_the_librarys_thread_is_handled_on_the_main_thread_at_the_next_frame()
    {
        StartHub();
        Library.Forget();
        var mainThread = Environment.CurrentManagedThreadId;

        Library.AnswerFromItsThread("OnShareAppNotFound", "com.whatsapp");
        // AnswerFromItsThread joins its thread before it returns, so the message has been sent by
        // now. That nothing is recorded yet shows it was queued and not handled on the sending
        // thread.
        Assert.Empty(Library.Calls);
        Host.Step();

        Assert.Equal(["showMessage(WhatsApp  Not Installed)"], Library.Calls);
        Assert.Equal([mainThread], Library.CallThreads);
    }

    [Fact]
    public void An_answer_for_an_object_that_is_gone_is_dropped()
    {
        StartHub();
        Library.Forget();

        // The target is looked up by name, and a missing one must not throw: the message is
        // dropped and the log names the object.
        NativeMessages.Send("NoSuchObject", "OnShareAppNotFound", "com.whatsapp");
        Host.Step();

        Assert.Empty(Library.Calls);
        Assert.Contains(Log.Messages, m => m.Contains("for 'NoSuchObject'", StringComparison.Ordinal));
    }
}
