using Railwright.Game.Services;
using Railwright.Platform.Storage;

namespace Railwright.Game.Social;

/// <summary>
/// The friends screen's loader: logs a returning Facebook player in again, then loads the pending app
/// requests (grouped by sender, the empty ones deleted) and the friends who play, and opens the
/// app-request dialog to invite or ask the selected friends for a gift.
/// </summary>
public sealed class FacebookRequestFriendsHandler : Behaviour
{
    public const string SceneName = "FacebookRequestScene";
    public const string InviteMessage = "Come play this great game!";
    public const string SelectAtLeastOne = "Please Select At Least One Friend";
    public const string RequestsPath = "/me/apprequests/";
    public const string FriendsPath = "/me/friends/";

    public static FacebookRequestFriendsHandler? Instance;

    public static event Action<FacebookFriends>? OnFacebookFriendsLoaded;

    public Transform? m_FacebookLoginButton;
    public Transform? m_FacebookRequestButton;
    public Toggle? SelectAll;
    public Button? AskSelectedButton;

    public AppRequests AppRequests = new();
    public FacebookFriends FacebookFriends = new();
    public Dictionary<string, AppRequestsAskGet> AppRequestsByFriend = [];

    /// <summary>A Graph token for tools; the game itself signs in through the SDK and never reads it.</summary>
    public string AccessToken = "";

    public List<string> selectedFriends = [];

    private static IFacebookSdk? Sdk => FacebookHandler_Kestrel.Instance?.sdk;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        LoginHandler.Authenticated += OnAuthenticated;
        LoginHandler.AuthenticateFailed += OnAuthenticateFailed;
        LoginHandler.LoadName += OnLoadName;
    }

    protected override void OnDisable()
    {
        LoginHandler.Authenticated -= OnAuthenticated;
        LoginHandler.AuthenticateFailed -= OnAuthenticateFailed;
        LoginHandler.LoadName -= OnLoadName;
    }

    protected override void Start()
    {
        if (StoredSettings.GetInt(Shell.StoredKeys.LoginAuthenticationType) == (int)LoginHandler.LoginType.FACEBOOK)
            LoginHandler.Instance?.Login(LoginHandler.LoginType.FACEBOOK);
        SelectAll?.onValueChanged.AddListener(SelectEveryFriend);
    }

    public void LoginButton() => LoginHandler.Instance?.Login(LoginHandler.LoginType.FACEBOOK);

    public void SendGameRequestToFriends() =>
        Sdk?.AppRequest(InviteMessage, null, null, result => MainThread.Call(() => Debug.Log($"Facebook: invitation {Outcome(result)}")));

    public void AskSelected()
    {
        if (selectedFriends.Count == 0)
            PluginManager.Instance?.ShowToast(SelectAtLeastOne);
        var to = selectedFriends.Count == 0 ? null : selectedFriends.ToList();
        Sdk?.AppRequest(InviteMessage, to, AppRequest.Ask, result => MainThread.Call(() => Debug.Log($"Facebook: ask for a gift {Outcome(result)}")));
    }

    /// <summary>The dialog's end in words: the raw result names the recipients, whose ids stay out of the log.</summary>
    internal static string Outcome(FacebookDialogResult result) =>
        result.Error is { } problem ? "failed: " + problem : result.Cancelled ? "cancelled" : "sent";

    /// <summary>Loads the pending requests, sorts them by sender, deletes the empty ones, then loads the friends.</summary>
    public void LoadAllRequests()
    {
        if (Sdk is not { } sdk)
            return;
        sdk.API(RequestsPath, FacebookHttpMethod.GET, answer => MainThread.Call(raw => OnRequests((FacebookGraphResult)raw!), answer));
    }

    /// <summary>Sorts <see cref="AppRequests"/> into <see cref="AppRequestsByFriend"/>; a request with other data only makes its sender's entry.</summary>
    public void GroupBySender()
    {
        AppRequestsByFriend.Clear();
        foreach (var request in AppRequests.data)
        {
            if (request.from?.id is not { } sender)
                continue;
            if (!AppRequestsByFriend.TryGetValue(sender, out var entry))
                AppRequestsByFriend[sender] = entry = new AppRequestsAskGet();
            var list = request.data switch
            {
                null or "" => entry.empty,
                AppRequest.Ask => entry.asks,
                AppRequest.Give => entry.gives,
                _ => null,
            };
            list?.Add(request);
        }
    }

    public void DeleteEmptyRequests()
    {
        foreach (var entry in AppRequestsByFriend.Values)
        {
            foreach (var request in entry.empty)
                Delete(request, null);
        }
    }

    /// <summary>Graph DELETE on the request; <paramref name="deleted"/> runs on the main thread once the service confirms it.</summary>
    public static void Delete(AppRequest request, Action<AppRequest>? deleted)
    {
        Sdk?.API("/" + Uri.EscapeDataString(request.id), FacebookHttpMethod.DELETE, answer => MainThread.Call(() =>
        {
            if (answer.Error is { } problem)
                Debug.Log("Facebook: a request was not deleted: " + problem);
            else
                deleted?.Invoke(request);
        }));
    }

    public void LoadFriends() =>
        Sdk?.API(FriendsPath, FacebookHttpMethod.GET, answer => MainThread.Call(raw => OnFriends((FacebookGraphResult)raw!), answer));

    /// <summary>The request list in a Graph answer; an answer that is not one reads as no requests, and a null entry is dropped.</summary>
    public static AppRequests ReadRequests(string raw)
    {
        var requests = GraphJson.Read<AppRequests>(raw, "request list");
        requests.data.RemoveAll(request => request is null);
        return requests;
    }

    private void OnRequests(FacebookGraphResult answer)
    {
        AppRequests = ReadRequests(answer.RawResult);
        Debug.Log($"Facebook: {AppRequests.data.Count} app requests" + (answer.Error is { } problem ? $" ({problem})" : ""));
        GroupBySender();
        DeleteEmptyRequests();
        LoadFriends();
    }

    private void OnFriends(FacebookGraphResult answer)
    {
        FacebookFriends = GraphJson.Read<FacebookFriends>(answer.RawResult, "friend list");
        FacebookFriends.data.RemoveAll(friend => friend is null);
        var handlers = OnFacebookFriendsLoaded;
        if (handlers is not null)
            LoginEvents.Raise(nameof(OnFacebookFriendsLoaded), handlers, FacebookFriends);
    }

    private void OnAuthenticated()
    {
        m_FacebookLoginButton?.gameObject.SetActive(false);
        m_FacebookRequestButton?.gameObject.SetActive(true);
        LoadAllRequests();
    }

    private void OnAuthenticateFailed() => m_FacebookLoginButton?.gameObject.SetActive(false);

    private static void OnLoadName(string name) => Debug.Log("Facebook: " + name);

    private static void SelectEveryFriend(bool isOn)
    {
        if (FacebookFriendsHandler.Instance?.Content is not { } content)
            return;
        foreach (var item in content.GetComponentsInChildren<UserItem>(true))
        {
            if (item.checkBox is { } box)
                box.isOn = isOn;
        }
    }

    internal static void ResetForTests()
    {
        Instance = null;
        OnFacebookFriendsLoaded = null;
    }
}
