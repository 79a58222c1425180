namespace Railwright.Platform.Sdk;

/// <summary>The stand-ins' sign-in: the account chosen (scripted or on the game's page), then a token for it from the service.</summary>
internal static class SocialSignIn
{
    public const string NoToken = "the sign-in answer carries no access token";

    /// <summary>The new token, or null with the reason (null too when the player cancelled).</summary>
    public static async Task<(string? Token, string? Error)> RunAsync(string network, string? scripted)
    {
        var account = await SocialAccountPanel.ChooseAsync(network, scripted).ConfigureAwait(false);
        if (account is null)
            return (null, null);
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Post, "/sessions", null, new { name = account }).ConfigureAwait(false);
        if (!answer.ok)
            return (null, answer.error);
        return SocialJson.Text(answer.text, "access_token") is { Length: > 0 } token ? (token, null) : (null, NoToken);
    }

    /// <summary>Ends the session on the service; its answer changes nothing here.</summary>
    public static void End(string token) => _ = SocialServiceClient.SendAsync(HttpMethod.Delete, "/sessions", token);
}
