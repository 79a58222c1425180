using Railwright.Game.Content;
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Social;

/// <summary>The friends screen over the hub, opened by a player who signed in with Facebook before.</summary>
public abstract class FriendsTest : SocialTest
{
    protected static UserItem[] Items =>
        FacebookFriendsHandler.Instance?.Content is { } content ? content.GetComponentsInChildren<UserItem>(true) : [];

    protected static UserItem Item(string name) => Items.Single(i => i.Name!.text == name);

    protected static FacebookRequestFriendsHandler Screen => FacebookRequestFriendsHandler.Instance!;

    /// <summary>Opens the friends screen as a returning Facebook player and waits for <paramref name="friends"/> rows.</summary>
    protected void OpenFriends(int friends)
    {
        StoredSettings.SetInt(StoredKeys.LoginAuthenticationType, (int)LoginHandler.LoginType.FACEBOOK);
        SocialScenes.RegisterAll();
        Host.LoadScene(FacebookRequestFriendsHandler.SceneName);
        Assert.True(WaitFor(() => Items.Length == friends), $"the list shows {Items.Length} friends, not {friends}");
        Settle();
    }

    protected void Click(Selectable control) => Host.Click(ScreenPoint.Centre(RectTransform.Of(control.gameObject)));

    protected static int Money() => StoredSettings.GetInt(StoredKeys.TotalMoney);
}
