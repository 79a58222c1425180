/*
 * Signs in against the working social service, then redirects later calls to a scripted server
 * whose answers each test chooses by path. SignInThenServe does the switch, and Graph supplies
 * ordinary answers for the paths a test does not override. The tests then open the friends screen,
 * click the receive button where gifts matter, and compare money, pictures and the log.
 * AssertNothingThrew closes each test by checking that the session survived as well.
 */
using System.Text;
using Railwright.Game.Social;
using Railwright.Platform.Sdk;
using Railwright.Platform.Tests.Web;
using Answer = Railwright.Platform.Tests.Web.ScriptedServer.Answer;

namespace Railwright.Game.Tests.Social;

/// <summary>
/// The player signs in on the real service, then the Graph calls meet a server having a bad day. Nothing
/// may crash, lose the local record or grant a gift twice.
/// </summary>
public sealed class FacebookBadAnswersTests : FriendsTest
{
    private const string FriendId = "111111111111111";
    private const string Friends = $$"""{"data":[{"name":"bob","id":"{{FriendId}}"}]}""";

    /// <summary>
    /// Builds a request list with one entry per data value, all from bob to ann, with ids counted
    /// from r0. Requests("take", "give") yields r0 with "take" and r1 with "give". The values go in
    /// unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static string Requests(params string[] data) =>
        "{\"data\":[" + string.Join(",", data.Select((d, i) =>
            $$$"""{"id":"r{{{i}}}","data":"{{{d}}}","message":"m","created_time":"","from":{"name":"bob","id":"{{{FriendId}}}"},"to":{"name":"ann","id":"1"}}""")) + "]}";

    private static Answer Json(string text) => Answer.Ok(Encoding.UTF8.GetBytes(text), "application/json");

    /// <summary>
    /// Each row has a factory for the answer and whether a gift should be found in it. "GIVE" is
    /// expected to grant nothing, so the match on the data is case-sensitive. The oversized body is
    /// 2 &lt;&lt; 20 = 2,097,152 bytes.
    /// </summary>
    public static TheoryData<string, Func<Answer>, bool> RequestLists => new()
    {
        { "a 500", () => Answer.Status(500, "Internal Server Error"), false },
        { "malformed JSON", () => Json("{\"data\": [{\"id\":"), false },
        { "a list of nulls", () => Json("{\"data\": [null, {\"id\":\"x\"}]}"), false },
        { "an oversized body", () => Answer.Ok(new byte[2 << 20], "application/json"), false },
        { "neither ask nor give", () => Json(Requests("take", "GIVE", "gift")), false },
        { "one gift among odd data", () => Json(Requests("take", "give")), true },
    };

    [Theory]
    [MemberData(nameof(RequestLists))]
    public void A_bad_request_list_still_shows_the_friends_and_grants_only_a_real_gift(string why, Func<Answer> requests, bool gift)
    {
        using var server = SignInThenServe(path => path.StartsWith("/me/apprequests", StringComparison.Ordinal) ? requests() : Graph(path));
        // Taken after the sign-in has settled, so the byte comparison at the end covers only what
        // the bad answer and the click did.
        var recordBefore = File.ReadAllBytes(Game.Shell.GameConstants_Kestrel.LocalGameDataPath);

        OpenFriends(1);
        // Sampled before the click, so the assertion concerns what the request list alone lit and
        // not the state after collecting.
        var lit = Item("bob").ReceiveButton!.interactable;
        Click(Item("bob").ReceiveButton!);
        Settle();

        Assert.Equal(gift, lit);
        Assert.Equal(gift ? GiftLedger.GiftCoins : 0, Money());
        Assert.Equal(recordBefore, File.ReadAllBytes(Game.Shell.GameConstants_Kestrel.LocalGameDataPath));
        AssertNothingThrew(why);
    }

    [Fact]
    public void A_server_that_hands_out_a_used_gift_again_does_not_get_it_granted_twice()
    {
        using var server = SignInThenServe(path => path.StartsWith("/me/apprequests", StringComparison.Ordinal) ? Json(Requests("give")) : Graph(path));

        OpenFriends(1);
        Click(Item("bob").ReceiveButton!);
        Settle();
        OpenFriends(1);
        // The server repeats request r0, so the button must light again. Without this check the
        // second click might do nothing, and the unchanged money would prove little.
        Assert.True(Item("bob").ReceiveButton!.interactable);
        Click(Item("bob").ReceiveButton!);
        Settle();

        Assert.Equal(GiftLedger.GiftCoins, Money());
        AssertNothingThrew("repeated gift");
    }

    [Fact]
    public void A_gift_from_someone_who_is_no_friend_lights_nothing_and_is_never_credited()
    {
        // Only the sender's id changes; the name is still bob, who is on the friend list. A gift
        // matched by name would light bob's button and fail the test.
        var stranger = Requests("give").Replace(FriendId, "999999999999999", StringComparison.Ordinal);
        using var server = SignInThenServe(path => path.StartsWith("/me/apprequests", StringComparison.Ordinal) ? Json(stranger) : Graph(path));

        OpenFriends(1);
        Click(Item("bob").ReceiveButton!);
        Settle();

        Assert.False(Item("bob").ReceiveButton!.interactable);
        Assert.Equal(0, Money());
        AssertNothingThrew("stranger");
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("")]
    public void A_friends_picture_that_is_not_a_picture_leaves_the_template_picture(string bytes)
    {
        // Only the picture's bytes are replaced. The friend list and the answer that leads to the
        // picture stay valid, so the refusal can come only from decoding the image.
        using var server = SignInThenServe(path => path == "/pic.png" ? Answer.Ok(Encoding.ASCII.GetBytes(bytes), "image/png") : Graph(path));
        OpenFriends(1);
        var template = FacebookFriendsHandler.Instance!.ItemTemplate!.GetComponent<UserItem>()!;

        Assert.Null(Item("bob").PlayerProfilePic);
        Assert.Same(template.ProfilePicture!.sprite, Item("bob").ProfilePicture!.sprite);
        Assert.Contains(Log.Warnings, w => w.StartsWith("Facebook: a profile picture was refused", StringComparison.Ordinal));
        AssertNothingThrew("picture");
    }

    [Fact]
    public void When_the_service_goes_away_the_screen_shows_no_friends_and_nothing_breaks()
    {
        StartHub("ann");
        SignInWithFacebook();
        Settle();
        // The address changes after the sign-in has settled, so the screen opens with a valid
        // session and only its own calls fail.
        SocialServer.Override("http://127.0.0.1:1");

        OpenFriends(0);

        Assert.Empty(Items);
        AssertNothingThrew("unreachable");
    }

    /// <summary>
    /// Needs the real sign-in to finish before the override, as the scripted server has no sign-in
    /// answer. The picture address is set before any Graph call can ask for it. The caller owns the
    /// returned server and must dispose of it.
    /// </summary>
    private ScriptedServer SignInThenServe(Func<string, Answer> graph)
    {
        StartHub("ann");
        SignInWithFacebook();
        Settle();
        var server = new ScriptedServer(graph);
        scriptedUrl = server.Url("/pic.png");
        SocialServer.Override(server.Url(""));
        return server;
    }

    private string scriptedUrl = "";

    /// <summary>
    /// Gives the ordinary answer for a path: bob as the only friend, a picture address on this same
    /// server, and an empty request list. The picture itself is a 404, so rows show no downloaded
    /// image by default. Any other path, such as a deletion, is told it succeeded.
    /// </summary>
    private Answer Graph(string path)
    {
        if (path.StartsWith("/me/friends", StringComparison.Ordinal))
            return Json(Friends);
        if (path.StartsWith($"/{FriendId}/picture", StringComparison.Ordinal))
            return Json($$$"""{"data":{"url":"{{{scriptedUrl}}}"}}""");
        if (path == "/pic.png")
            return Answer.Status(404, "Not Found");
        return path.StartsWith("/me/apprequests", StringComparison.Ordinal) ? Json("{\"data\":[]}") : Json("{\"success\":true}");
    }

    /// <summary>
    /// Exceptions are looked for in the error log, because one caught and logged by the host would
    /// not reach the test by itself.
    /// </summary>
    private void AssertNothingThrew(string why)
    {
        Assert.DoesNotContain(Log.Errors, e => e.Contains("failed (", StringComparison.Ordinal) || e.Contains("Exception", StringComparison.Ordinal));
        Assert.True(Facebook.sdk.IsLoggedIn, why);
    }
}
