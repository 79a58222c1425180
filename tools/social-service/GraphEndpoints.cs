/*
 * Answers the signed-in account's profile, friend and app request calls; a call without a valid
 * token is turned away before its input is checked. Send passes its body through Refusal before
 * db.SendRequests runs, so a list with one bad recipient sends nothing. Requests lists what is
 * addressed to the caller, and Delete removes one of those. PictureLink gives only an address,
 * whose picture AccountEndpoints serves.
 */
namespace Railwright.SocialService;

/// <summary>The Graph-style reads and writes of the signed-in account: its name, pictures, friends who play and app requests.</summary>
internal static class GraphEndpoints
{
    /// <summary>
    /// One shared object for the entries Requests returns, since nothing in it depends on the
    /// request.
    /// </summary>
    private static readonly object Application = new { id = SocialPaths.ApplicationId, name = "Railwright", category = "Games", link = "" };

    public static void Map(WebApplication app)
    {
        app.MapGet(SocialPaths.Me, (HttpRequest request, SocialDatabase db) =>
            Caller.Of(request, db) is { } me ? TypedResults.Json(new { me.name, me.id }) : Problems.Unauthorized());
        app.MapGet("/{id}/picture", PictureLink);
        app.MapGet(SocialPaths.MyFriends, (HttpRequest request, SocialDatabase db) =>
            Caller.Of(request, db) is { } me ? TypedResults.Json(new { data = db.Friends(me.id) }) : Problems.Unauthorized());
        app.MapGet(SocialPaths.MyRequests, Requests);
        app.MapPost(SocialPaths.MyRequests, Send);
        // ASP.NET Core routing prefers a literal path to a parameter, so a fixed one-segment
        // DELETE route would be matched before this one.
        app.MapDelete("/{id}", Delete);
    }

    /// <summary>With redirect=false the network answers with the picture's address rather than the picture.</summary>
    private static IResult PictureLink(string id, HttpRequest request, SocialDatabase db)
    {
        if (Caller.Of(request, db) is not { } me)
            return Problems.Unauthorized();
        // "me" is resolved before the id check. An id that fails the check does not reach the
        // database, and ends as not found just like an unknown one.
        var target = id == "me" ? me : Names.IsId(id) ? db.AccountById(id) : null;
        if (target is null)
            return Problems.NotFound("no such account");
        // Built from the scheme and host of this request, so the link leads back to the address
        // the client used. AccountEndpoints.Picture requires the ".png" ending.
        var url = $"{request.Scheme}://{request.Host}{SocialPaths.Pictures}{target.id}.png";
        return TypedResults.Json(new { data = new { url, width = ProfilePicture.Size, height = ProfilePicture.Size, is_silhouette = false } });
    }

    private static IResult Requests(HttpRequest request, SocialDatabase db)
    {
        if (Caller.Of(request, db) is not { } me)
            return Problems.Unauthorized();
        var data = db.RequestsTo(me.id).Select(r => new
        {
            application = Application,
            r.created_time,
            r.data,
            r.from,
            r.to,
            r.id,
            r.message,
        });
        return TypedResults.Json(new { data });
    }

    private static async Task<IResult> Send(HttpRequest request, SocialDatabase db)
    {
        if (Caller.Of(request, db) is not { } me)
            return Problems.Unauthorized();
        var (body, problem) = await JsonBody.ReadAsync<RequestBody>(request);
        if (problem is not null)
            return problem;
        if (Refusal(body!, me, db) is { } refused)
            return refused;
        var ids = db.SendRequests(me.id, body!.to!, body.message ?? "", body.data ?? "");
        // Taking ids[0] relies on Refusal having ruled out an empty list. One id is returned
        // however many recipients there were.
        return TypedResults.Json(new { request = ids[0], to = body.to });
    }

    private static IResult? Refusal(RequestBody body, Account me, SocialDatabase db)
    {
        // A missing list fails this pattern just as an empty one does, so the loop below has at
        // least one id.
        if (body.to is not { Count: > 0 and <= SocialLimits.MaxRecipients } to)
            return Problems.BadRequest($"\"to\" must list 1 to {SocialLimits.MaxRecipients} friends");
        if (body.message is { Length: > SocialLimits.MaxMessageLength })
            return Problems.BadRequest($"\"message\" is longer than {SocialLimits.MaxMessageLength} characters");
        if (body.data is not (null or "" or "ask" or "give"))
            return Problems.BadRequest("\"data\" must be \"ask\", \"give\" or empty");
        // A malformed id and a stranger get the same answer, and a single one of either refuses
        // the whole list.
        foreach (var id in to)
        {
            if (!Names.IsId(id) || !db.AreFriends(me.id, id))
                return Problems.Forbidden("a recipient is not a friend of this account");
        }
        // For "7" listed twice the distinct count is 1 against 2, so the list is refused. This
        // runs after the friend check, so a stranger named twice is reported as forbidden instead.
        return to.Distinct().Count() == to.Count ? null : Problems.BadRequest("\"to\" names a friend twice");
    }

    /// <summary>Only the recipient deletes a request; a second delete finds nothing, so a request is used once.</summary>
    private static IResult Delete(string id, HttpRequest request, SocialDatabase db)
    {
        if (Caller.Of(request, db) is not { } me)
            return Problems.Unauthorized();
        if (!Names.IsId(id) || db.RequestRecipient(id) is not { } recipient)
            return Problems.NotFound("no such request");
        if (recipient != me.id)
            return Problems.Forbidden("the request is not addressed to this account");
        // The request may have gone since RequestRecipient found it, for example through another
        // delete at the same moment; that too is answered as not found.
        return db.DeleteRequest(id, me.id) ? TypedResults.Json(new { success = true }) : Problems.NotFound("no such request");
    }

    internal sealed class RequestBody
    {
        public List<string>? to { get; set; }
        public string? message { get; set; }
        public string? data { get; set; }
    }
}
