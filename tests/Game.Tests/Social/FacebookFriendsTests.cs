/*
 * Plays the friends screen against the social service with real requests between named players.
 * Each test sets up friendships first, starts the hub as one player, opens the screen with the
 * number of rows it expects, and clicks the controls. Results are read from both ends: the rows on
 * the screen and the requests still pending on the service. The gift test switches players midway,
 * so the service is what carries the request from one to the other.
 */
using Railwright.Game.Social;

namespace Railwright.Game.Tests.Social;

public sealed class FacebookFriendsTests : FriendsTest
{
    [Fact]
    public void The_screen_lists_the_friends_who_play_lit_by_their_requests_and_deletes_the_empty_ones()
    {
        Social.Befriend("ann", "bob");
        Social.Befriend("ann", "cyd");
        Social.Send("bob", "ann", "ask");
        // A request with empty data lights neither of cyd's buttons and is deleted while the
        // screen loads. Of the four requests sent to ann, the two asks and the gift therefore
        // remain pending.
        Social.Send("cyd", "ann", "");
        Social.Send("bob", "ann", "ask");
        Social.Send("bob", "ann", "give");
        StartHub("ann");

        OpenFriends(2);

        Assert.Equal(["bob", "cyd"], Items.OrderBy(i => i.itemIndex).Select(i => i.Name!.text));
        Assert.Equal((true, true), (Item("bob").SendButton!.interactable, Item("bob").ReceiveButton!.interactable));
        Assert.Equal((false, false), (Item("cyd").SendButton!.interactable, Item("cyd").ReceiveButton!.interactable));
        Assert.Equal(["ask", "ask", "give"], Social.Pending("ann"));
        Assert.False(Screen.m_FacebookLoginButton!.gameObject.activeSelf);
        Assert.True(Screen.m_FacebookRequestButton!.gameObject.activeSelf);
        Assert.True(Screen.SelectAll!.interactable && Screen.AskSelectedButton!.interactable);
        Assert.All(Items, item => Assert.NotNull(item.PlayerProfilePic));
        Assert.All(Items, item => Assert.Equal((item.PlayerProfilePic, Color.white), (item.ProfilePicture!.sprite!.texture, item.ProfilePicture.color)));
    }

    [Fact]
    public void A_gift_asked_for_sent_and_collected_between_two_players_is_granted_once_and_used_up()
    {
        Social.Befriend("ann", "bob");
        // Bob's game asks Ann for a gift.
        StartHub("bob");
        OpenFriends(1);
        Click(Item("ann").checkBox!);
        Assert.True(Item("ann").checkBox!.isOn, "box " + string.Join("|", Log.Messages.TakeLast(8)));
        Click(Screen.AskSelectedButton!);
        // The service is polled because the request is sent over several frames; the log's last
        // lines go into the message to show how far it got.
        Assert.True(WaitFor(() => Social.Pending("ann").Length == 1), string.Join("|", Log.Messages.TakeLast(8)));
        Assert.Equal(["ask"], Social.Pending("ann"));

        // Ann's game, in a data folder of its own, answers with a gift.
        SwitchTo("ann");
        OpenFriends(1);
        Assert.True(Item("bob").SendButton!.interactable);
        Click(Item("bob").SendButton!);
        // Both halves are awaited: the gift has reached bob, and ann's answered ask has been
        // removed. Waiting for the gift alone could read ann's list too early.
        var sent = WaitFor(() => Social.Pending("bob").Length == 1 && Social.Pending("ann").Length == 0);
        Assert.True(sent, $"bob {string.Join(",", Social.Pending("bob"))} ann {string.Join(",", Social.Pending("ann"))} " + string.Join("|", Log.Messages.TakeLast(8)));
        Assert.False(Item("bob").SendButton!.interactable);

        // Bob collects it, twice over: it counts once, and it is gone from the service.
        SwitchTo("bob");
        OpenFriends(1);
        var before = Money();
        // The second click comes before any wait for the first gift to be credited, so it tests a
        // double press while the collection may still be under way.
        Click(Item("ann").ReceiveButton!);
        Click(Item("ann").ReceiveButton!);
        Assert.True(WaitFor(() => Money() == before + GiftLedger.GiftCoins));
        // Waiting ends as soon as one gift is credited; settling gives a second credit time to
        // show before the exact amount is compared.
        Settle();
        Assert.Equal(before + GiftLedger.GiftCoins, Money());
        Assert.Empty(Social.Pending("bob"));

        OpenFriends(1);
        Assert.False(Item("ann").ReceiveButton!.interactable);
        Assert.Equal(before + GiftLedger.GiftCoins, Money());
    }

    [Fact]
    public void Asking_with_nobody_ticked_toasts_and_still_opens_the_dialog()
    {
        Social.Befriend("ann", "bob");
        StartHub("ann");
        OpenFriends(1);

        Click(Screen.AskSelectedButton!);

        Assert.True(WaitFor(() => Social.Pending("bob").Length == 1));
        // The toast does not stop the request: with nobody ticked, the dialog still opens and the
        // ask reaches bob.
        Assert.Equal([FacebookRequestFriendsHandler.SelectAtLeastOne], Toasts);
        Assert.Equal(["ask"], Social.Pending("bob"));
    }

    [Fact]
    public void Select_all_ticks_every_friend_and_clearing_it_unselects_them()
    {
        Social.Befriend("ann", "bob");
        Social.Befriend("ann", "cyd");
        StartHub("ann");
        OpenFriends(2);

        Click(Screen.SelectAll!);
        // The count is kept as a number because the same collection is emptied by the second
        // click.
        var ticked = Screen.selectedFriends.Count;
        Click(Screen.SelectAll!);

        Assert.Equal(2, ticked);
        Assert.Empty(Screen.selectedFriends);
        Assert.All(Items, item => Assert.False(item.checkBox!.isOn));
    }
}
