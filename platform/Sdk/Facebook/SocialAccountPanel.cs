namespace Railwright.Platform.Sdk;

/// <summary>
/// The stand-ins' sign-in page, drawn by the game: given the test accounts on the service, it answers with
/// the name chosen or typed, or null for Cancel. It is called from a worker thread and may answer from any.
/// Without one (a headless run), a stand-in signs in with the account its settings name, or is cancelled.
/// </summary>
public static class SocialAccountPanel
{
    public static Action<string, IReadOnlyList<string>, Action<string?>>? Show { get; set; }

    internal static void Reset() => Show = null;

    /// <summary>The account to sign in with: the scripted one, else the player's choice on the panel; null when cancelled.</summary>
    internal static async Task<string?> ChooseAsync(string network, string? scripted)
    {
        if (!string.IsNullOrWhiteSpace(scripted))
            return scripted.Trim();
        if (Show is not { } show)
            return null;
        var listed = await SocialServiceClient.SendAsync(HttpMethod.Get, "/accounts", null).ConfigureAwait(false);
        var names = listed.ok ? SocialJson.Names(listed.text) : [];
        var choice = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        show(network, names, name => choice.TrySetResult(name));
        return await choice.Task.ConfigureAwait(false);
    }
}
