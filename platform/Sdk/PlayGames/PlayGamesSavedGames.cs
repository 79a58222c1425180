/*
 * Turns the open, read and commit of a named save into GET and PUT requests to the social service,
 * and the answers into a status with metadata or bytes. Open and read both go through FetchAsync,
 * so a read asks the service again instead of reusing what the open received. The version found by
 * an open travels in the metadata to the commit, which sends it back so the service can compare it
 * with its own copy. The token is asked for anew in each request; without one, no request is sent.
 */
using System.Text.Json;

namespace Railwright.Platform.Sdk;

/// <summary>The stand-in's saved games: one named copy per account on the service, versioned so a stale commit is refused.</summary>
internal sealed class PlayGamesSavedGames(Func<string?> token) : ISavedGameClient
{
    /// <summary>
    /// PlayGamesStandIn parses its lists with these options too, so a change here also reaches
    /// leaderboards and achievements.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, MaxDepth = 8 };

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        SdkCallback.Answer(PlayGamesStandIn.Network, async () =>
        {
            var (status, save) = await FetchAsync(filename).ConfigureAwait(false);
            return (status, save is null ? null : Metadata(filename, save));
        }, result => callback(result.status, result.Item2), _ => (SavedGameRequestStatus.InternalError, null));

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback) =>
        SdkCallback.Answer(PlayGamesStandIn.Network, async () =>
        {
            // Only the name is used: the bytes are those of the copy kept now, which can be newer
            // than game.Version.
            var (status, save) = await FetchAsync(game.Filename).ConfigureAwait(false);
            return (status, save is null ? [] : Bytes(save) ?? []);
        }, result => callback(result.status, result.Item2), _ => (SavedGameRequestStatus.InternalError, []));

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        SdkCallback.Answer(PlayGamesStandIn.Network, async () =>
        {
            if (token() is not { } session)
                return (SavedGameRequestStatus.AuthenticationError, (SavedGameMetadata?)null);
            // Only a null description keeps the opened one; an empty string replaces it.
            var body = new { data = Convert.ToBase64String(data), description = update.Description ?? game.Description, version = game.Version };
            var answer = await SocialServiceClient.SendAsync(HttpMethod.Put, Path(game.Filename), session, body).ConfigureAwait(false);
            var written = answer.ok ? Parse(answer.text) : null;
            // An accepted write whose answer cannot be parsed is reported as a failure too: status
            // 200, for example, falls to StatusOf's last arm, InternalError.
            return written is null ? (StatusOf(answer), null) : (SavedGameRequestStatus.Success, Metadata(game.Filename, written));
        }, result => callback(result.Item1, result.Item2), _ => (SavedGameRequestStatus.InternalError, null));

    /// <summary>The kept copy; none yet is an open of an empty save (version 0), as the real service makes one.</summary>
    private async Task<(SavedGameRequestStatus status, SaveRecord? save)> FetchAsync(string filename)
    {
        if (token() is not { } session)
            return (SavedGameRequestStatus.AuthenticationError, null);
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Get, Path(filename), session).ConfigureAwait(false);
        if (answer.status == 404)
            return (SavedGameRequestStatus.Success, new SaveRecord { data = "", description = "", version = 0, modified = "" });
        if (!answer.ok)
            return (StatusOf(answer), null);
        // Decoding is tried here so that a save with broken Base64 already fails the open, not
        // only the read.
        return Parse(answer.text) is { } save && Bytes(save) is not null ? (SavedGameRequestStatus.Success, save) : (SavedGameRequestStatus.InternalError, null);
    }

    /// <summary>
    /// Escaping keeps the name one path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    private static string Path(string filename) => "/games/saves/" + Uri.EscapeDataString(filename);

    /// <summary>
    /// Unlisted statuses, such as 409 or 500, become InternalError. A 404 gets here only from a
    /// commit, since FetchAsync handles its own first.
    /// </summary>
    private static SavedGameRequestStatus StatusOf(SocialAnswer answer) => answer.status switch
    {
        0 => SavedGameRequestStatus.TimeoutError,
        401 => SavedGameRequestStatus.AuthenticationError,
        400 or 413 => SavedGameRequestStatus.BadInputError,
        _ => SavedGameRequestStatus.InternalError,
    };

    private static SavedGameMetadata Metadata(string filename, SaveRecord save) => new(filename, save.description ?? "", save.version, save.modified ?? "");

    private static SaveRecord? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<SaveRecord>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null means invalid Base64; missing or empty data gives an empty array. Base64 yields at most
    /// three bytes per four characters, so a buffer of the text's length suffices: "QUJD" fills 3
    /// of 4 bytes and the slice drops the rest.
    /// </summary>
    private static byte[]? Bytes(SaveRecord save)
    {
        var text = save.data ?? "";
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out var length) ? buffer[..length] : null;
    }

    private sealed class SaveRecord
    {
        public string? data { get; set; }
        public string? description { get; set; }
        public long version { get; set; }
        public string? modified { get; set; }
    }
}
