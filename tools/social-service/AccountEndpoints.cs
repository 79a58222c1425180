/*
 * Maps the account routes and answers them from SocialDatabase. SignIn trades a name for a token,
 * which SignOut revokes and Befriend needs to find its caller. Handlers that read JSON return the
 * problem from JsonBody first, then check the input with Names before the database looks it up.
 * The probe, the account list and the pictures ask for no token.
 */
namespace Railwright.SocialService;

/// <summary>The test accounts: listed to choose from, signed in to (made on first use), signed out, befriended; their pictures.</summary>
internal static class AccountEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet(SocialPaths.Probe, () => TypedResults.Text("Railwright social service"));
        app.MapGet(SocialPaths.Accounts, (SocialDatabase db) => TypedResults.Json(new { data = db.Accounts() }));
        app.MapPost(SocialPaths.Sessions, SignIn);
        app.MapDelete(SocialPaths.Sessions, SignOut);
        app.MapPost(SocialPaths.MyFriends, Befriend);
        app.MapGet(SocialPaths.Pictures + "{file}", Picture);
    }

    private static async Task<IResult> SignIn(HttpRequest request, SocialDatabase db)
    {
        var (body, problem) = await JsonBody.ReadAsync<SignInBody>(request);
        if (problem is not null)
            return problem;
        if (!Names.IsAccountName(body!.name))
            return Problems.BadRequest($"\"name\" must be 1 to {SocialLimits.MaxNameLength} letters, digits, spaces, '_', '-' or '.'");
        // Trimmed before the lookup, so a name that passed the check with a trailing space reaches
        // the same account as without it.
        var account = db.AccountNamed(body.name!.Trim());
        return TypedResults.Json(new { access_token = db.IssueToken(account.id), account.id, account.name });
    }

    /// <summary>
    /// A missing token and one that RevokeToken does not accept get the same answer.
    /// </summary>
    private static IResult SignOut(HttpRequest request, SocialDatabase db) =>
        Caller.Token(request) is { } token && db.RevokeToken(token) ? TypedResults.Json(new { success = true }) : Problems.Unauthorized();

    private static async Task<IResult> Befriend(HttpRequest request, SocialDatabase db)
    {
        if (Caller.Of(request, db) is not { } me)
            return Problems.Unauthorized();
        var (body, problem) = await JsonBody.ReadAsync<FriendBody>(request);
        if (problem is not null)
            return problem;
        // The caller's own id is refused here, so db.Befriend is given two different ids.
        if (!Names.IsId(body!.id) || body.id == me.id)
            return Problems.BadRequest("\"id\" must name another account");
        return db.Befriend(me.id, body.id!) ? TypedResults.Json(new { success = true }) : Problems.NotFound("no such account");
    }

    private static IResult Picture(string file, SocialDatabase db)
    {
        // The suffix test comes first because the slice drops four characters whatever they are:
        // "7.png" becomes "7". The match is ordinal, so a name ending in ".PNG" is not found.
        if (!file.EndsWith(".png", StringComparison.Ordinal) || file[..^4] is not { } id || !Names.IsId(id) || db.AccountById(id) is null)
            return Problems.NotFound("no such picture");
        return TypedResults.Bytes(ProfilePicture.Png(id), "image/png");
    }

    internal sealed class SignInBody
    {
        public string? name { get; set; }
    }

    internal sealed class FriendBody
    {
        public string? id { get; set; }
    }
}
