/*
 * Signs a test account in and carries scores, achievements and saved games to the social service
 * under that session. InitializeInstance must come before Authenticate, which stores the issued
 * token; reports, lists and saved games each read that token when their work runs, and without it
 * they give false, null or an authentication error without a request. Work passes through
 * SdkCallback.Answer, whose last argument supplies the result for a failure. Report sends what the
 * game tells the service, LoadAsync fetches lists, and the two Show methods pass rows to
 * PlayGamesScreens or the log.
 */
using System.Text.Json;
using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>
/// The desktop's Play Games SDK, over the stand-in social service: sign-in to a test account, scores,
/// achievements and saved games per account. Every callback comes on a pool thread; an unreachable
/// service fails the sign-in, reports fail with false (the game ignores that), and a cloud open fails
/// with a status, as the real SDK does offline. The token lives in memory only and is never logged.
/// </summary>
public sealed class PlayGamesStandIn : IPlayGamesSdk
{
    public const string Network = "Play Games";
    public const string NotInitialised = "the Play Games platform was not initialised";
    public const string Cancelled = "the sign-in was cancelled";

    private PlayGamesStandInSettings settings = new();
    private volatile bool initialized;
    /// <summary>
    /// Null means signed out. It is shared between the caller's thread and asynchronous work, so
    /// access goes through Volatile or Interlocked.
    /// </summary>
    private string? token;

    /// <summary>
    /// The lambda reads the field at each request, so the one client made here follows later
    /// sign-ins and sign-outs.
    /// </summary>
    public PlayGamesStandIn() => SavedGame = new PlayGamesSavedGames(() => Volatile.Read(ref token));

    public bool DebugLogEnabled { get; set; }

    public bool IsAuthenticated => Volatile.Read(ref token) is not null;

    public ISavedGameClient SavedGame { get; }

    public void InitializeInstance(PlayGamesClientConfiguration configuration)
    {
        // The settings are stored before the volatile flag is raised, so a thread that sees
        // initialized as true also sees them. The configuration argument is not consulted.
        settings = StandInSettings.Section<PlayGamesStandInSettings>(PlayGamesStandInSettings.Section);
        initialized = true;
    }

    public void Activate() => Trace("activated as the social platform");

    public void Authenticate(Action<bool, string> callback) => SdkCallback.Answer(Network, AuthenticateAsync, result => callback(result.Success, result.Message), failure => (Success: false, Message: failure));

    public void SignOut()
    {
        // The exchange takes and clears the token in one step, so two sign-outs at once cannot
        // both end the same session.
        if (Interlocked.Exchange(ref token, null) is { } ended)
            SocialSignIn.End(ended);
    }

    public void ShowLeaderboardUI()
    {
        // Each board is loaded and shown by itself; one that fails to load does not keep the
        // others from showing.
        foreach (var board in settings.leaderboards)
            LoadScores(board, rows => Show(board, rows));
    }

    public void ShowAchievementsUI() => LoadAchievements(ShowAchievements);

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) =>
        Report($"/games/leaderboards/{Uri.EscapeDataString(leaderboardId)}/scores", new { score }, callback);

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        // Percent becomes whole steps, rounded down so that the last step needs the full 100. With
        // 10 steps, 55 % gives 5, 99.9 % gives 9, and 150 % is clamped to 10.
        var total = TotalSteps(achievementId);
        // Below 100 % a plain achievement is only revealed; the service keeps no half-unlocked state for it.
        var steps = total == 1 ? (progress >= 100 ? 1 : 0) : (int)Math.Floor(Math.Clamp(progress, 0, 100) / 100 * total);
        Report($"/games/achievements/{Uri.EscapeDataString(achievementId)}/steps", new { steps, totalSteps = total }, callback);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> callback) =>
        Report($"/games/achievements/{Uri.EscapeDataString(achievementId)}/steps", new { steps, totalSteps = TotalSteps(achievementId) }, callback);

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardEntry>?> callback) =>
        SdkCallback.Answer(Network, () => LoadAsync<LeaderboardEntry>($"/games/leaderboards/{Uri.EscapeDataString(leaderboardId)}/scores"), callback, _ => null);

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>?> callback) =>
        SdkCallback.Answer(Network, () => LoadAsync<AchievementProgress>("/games/achievements"), callback, _ => null);

    /// <summary>
    /// An id missing from the settings, or one set below 1, counts as a plain one-step achievement;
    /// a total of 0 would turn any progress into 0 steps.
    /// </summary>
    private int TotalSteps(string achievementId) =>
        settings.achievements.TryGetValue(achievementId, out var total) && total >= 1 ? total : 1;

    private async Task<(bool Success, string Message)> AuthenticateAsync()
    {
        if (!initialized)
            return (false, NotInitialised);
        // An existing session answers at once, and its token is kept rather than replaced by a new
        // sign-in.
        if (IsAuthenticated)
            return (true, "");
        var (issued, error) = await SocialSignIn.RunAsync(Network, settings.account).ConfigureAwait(false);
        // No token and no error text means the sign-in was cancelled.
        if (issued is null)
            return (false, error ?? Cancelled);
        Volatile.Write(ref token, issued);
        return (true, "");
    }

    private void Report(string path, object body, Action<bool> callback) =>
        SdkCallback.Answer(Network, async () =>
        {
            // The token is copied once, so a sign-out during the request does not change the
            // session it is sent with.
            if (Volatile.Read(ref token) is not { } session)
                return false;
            var answer = await SocialServiceClient.SendAsync(HttpMethod.Post, path, session, body).ConfigureAwait(false);
            if (!answer.ok)
                Trace("a report failed: " + answer.error);
            return answer.ok;
        }, callback, _ => false);

    /// <summary>
    /// Null means the list could not be had: signed out, a failed request, unreadable JSON or an
    /// answer without "data". An empty list is a valid answer with no rows.
    /// </summary>
    private async Task<IReadOnlyList<T>?> LoadAsync<T>(string path)
    {
        if (Volatile.Read(ref token) is not { } session)
            return null;
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Get, path, session).ConfigureAwait(false);
        if (!answer.ok)
            return null;
        try
        {
            return JsonSerializer.Deserialize<PlayGamesList<T>>(answer.text, PlayGamesSavedGames.Json)?.data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A screen gets an empty list for a failed load and cannot tell it from an empty board; only
    /// the log line keeps the difference. ShowAchievements does the same.
    /// </summary>
    private void Show(string board, IReadOnlyList<LeaderboardEntry>? rows)
    {
        if (PlayGamesScreens.ShowLeaderboard is { } screen)
            screen(board, rows ?? []);
        else
            Debug.Log($"Play Games: leaderboard {board}: " + (rows is null ? "cannot be loaded" : string.Join(", ", rows.Select(r => $"{r.rank}. {r.name} {r.score}"))));
    }

    private void ShowAchievements(IReadOnlyList<AchievementProgress>? rows)
    {
        if (PlayGamesScreens.ShowAchievements is { } screen)
            screen(rows ?? []);
        else
            Debug.Log("Play Games: achievements: " + (rows is null ? "cannot be loaded" : string.Join(", ", rows.Select(r => $"{r.id} {r.steps}/{r.totalSteps}"))));
    }

    private void Trace(string message)
    {
        if (DebugLogEnabled)
            Debug.Log("Play Games: " + message);
    }
}
