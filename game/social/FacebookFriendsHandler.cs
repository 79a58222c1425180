/*
 * Rebuilds the friend rows each time FacebookRequestFriendsHandler raises OnFacebookFriendsLoaded.
 * That loader's OnRequests groups the requests by sender before it asks for the friends, so Add
 * can light a row's buttons while building it. The subscription follows the component's enabled
 * state, so a load that ends while it is disabled adds no rows. The loader's select-all toggle
 * finds the rows through Instance and Content.
 */
namespace Railwright.Game.Social;

/// <summary>The friends list: one <see cref="UserItem"/> per friend who plays, its buttons lit by what that friend has sent.</summary>
public sealed class FacebookFriendsHandler : Behaviour
{
    public static FacebookFriendsHandler? Instance;

    public RectTransform? ScrollView;
    public Transform? Content;
    public GameObject? ItemTemplate;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => FacebookRequestFriendsHandler.OnFacebookFriendsLoaded += OnFriendsLoaded;

    protected override void OnDisable() => FacebookRequestFriendsHandler.OnFacebookFriendsLoaded -= OnFriendsLoaded;

    private void OnFriendsLoaded(FacebookFriends friends)
    {
        if (Content is null || ItemTemplate is null)
            return;
        var screen = FacebookRequestFriendsHandler.Instance;
        if (friends.data.Count > 0 && screen is not null)
        {
            if (screen.SelectAll is { } all)
                all.interactable = true;
            if (screen.AskSelectedButton is { } ask)
                ask.interactable = true;
        }
        // A second load (a second login) builds the list anew rather than under the first.
        foreach (var old in Content.GetComponentsInChildren<UserItem>(true))
            Destroy(old.gameObject);
        // AskSelected sends to whatever this list holds, so choices made on the old rows must not
        // outlive them.
        screen?.selectedFriends.Clear();
        for (var i = 0; i < friends.data.Count; i++)
            Add(friends.data[i], i, screen);
    }

    private void Add(User friend, int index, FacebookRequestFriendsHandler? screen)
    {
        var copy = Instantiate(ItemTemplate!, Content);
        copy.SetActive(true);
        copy.transform.localScale = System.Numerics.Vector3.One;
        var row = RectTransform.Of(copy);
        // Rows stack downwards from half a row below the anchor: with a height of 100, indexes 0,
        // 1 and 2 land at -50, -150 and -250.
        row.anchoredPosition = new System.Numerics.Vector2(0f, -index * row.sizeDelta.Y - row.sizeDelta.Y / 2f);
        var item = copy.GetComponent<UserItem>()!;
        item.itemIndex = index;
        item.userID = friend.id;
        if (item.Name is { } name)
            name.text = friend.name;
        item.LoadPicture();
        // A friend without a pending request has no entry, and the buttons stay as the template
        // has them.
        if (screen is not null && screen.AppRequestsByFriend.TryGetValue(friend.id, out var entry))
        {
            if (entry.asks.Count > 0 && item.SendButton is { } send)
                send.interactable = true;
            if (entry.gives.Count > 0 && item.ReceiveButton is { } receive)
                receive.interactable = true;
        }
    }
}
