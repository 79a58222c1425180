using System.Numerics;
using Railwright.Game.Services;

namespace Railwright.Game.Social;

/// <summary>
/// One friend in the friends list: the name, the picture, a box to select them for "ask", and the two gift
/// buttons. Send answers the friend's asks with a gift; Receive collects the friend's gifts. Each works once.
/// </summary>
public sealed class UserItem : Behaviour
{
    public Text? Name;
    public Image? ProfilePicture;
    public Texture2D? PlayerProfilePic;
    public string userID = "";
    public int itemIndex;
    public Toggle? checkBox;
    public Button? SendButton;
    public Button? ReceiveButton;

    // Hooked here rather than by the screen's builder: a copy of the template must call its own item.
    protected override void Start()
    {
        checkBox?.onValueChanged.AddListener(OnChecked);
        SendButton?.onClick.AddListener(Send);
        ReceiveButton?.onClick.AddListener(Receive);
    }

    public void LoadPicture() =>
        FacebookHandler_Kestrel.Instance?.sdk.API(GraphPicture.Path(Uri.EscapeDataString(userID)), FacebookHttpMethod.GET,
            answer => MainThread.Call(raw => OnPictureLink((FacebookGraphResult)raw!), answer));

    public void Send()
    {
        if (FacebookHandler_Kestrel.Instance?.sdk is not { } sdk || SendButton is { interactable: false })
            return;
        sdk.AppRequest(FacebookRequestFriendsHandler.InviteMessage, [userID], AppRequest.Give, result => MainThread.Call(() => OnSent(result)));
    }

    public void Receive()
    {
        if (ReceiveButton is { interactable: false })
            return;
        if (ReceiveButton is { } button)
            button.interactable = false;
        foreach (var gift in Requests()?.gives ?? [])
            FacebookRequestFriendsHandler.Delete(gift, Collected);
    }

    private AppRequestsAskGet? Requests() =>
        FacebookRequestFriendsHandler.Instance?.AppRequestsByFriend.GetValueOrDefault(userID);

    private void OnSent(FacebookDialogResult result)
    {
        // The outcome goes to the log file: a gift sent is no fault to show on the console.
        Debug.Log($"Facebook: gift {FacebookRequestFriendsHandler.Outcome(result)}");
        if (result.Cancelled || result.Error is not null)
            return;
        if (SendButton is { } button)
            button.interactable = false;
        foreach (var ask in Requests()?.asks ?? [])
            FacebookRequestFriendsHandler.Delete(ask, null);
    }

    private static void Collected(AppRequest gift)
    {
        if (GiftLedger.Grant(gift.id))
            Debug.Log($"Facebook: a gift of {GiftLedger.GiftCoins} collected");
    }

    private void OnChecked(bool isOn)
    {
        if (FacebookRequestFriendsHandler.Instance is not { } screen)
            return;
        if (isOn && !screen.selectedFriends.Contains(userID))
            screen.selectedFriends.Add(userID);
        else if (!isOn)
            screen.selectedFriends.Remove(userID);
    }

    private void OnPictureLink(FacebookGraphResult answer)
    {
        if (answer.Error is { } problem)
        {
            Debug.Log("Facebook: a friend's picture address was not loaded: " + problem);
            return;
        }
        StartCoroutine(GraphPicture.Download(GraphPicture.Url(answer.RawResult), Show));
    }

    private void Show(Texture2D texture)
    {
        PlayerProfilePic = texture;
        var pivot = new Vector2(texture.width / 2 / (float)texture.width, texture.height / 2 / (float)texture.height);
        if (ProfilePicture is { } image)
        {
            // The template's tint marks "no picture yet"; a friend's own picture shows in its colours.
            image.sprite = new Sprite(texture, pivot: pivot);
            image.color = Color.white;
        }
    }
}
