/*
 * Serves leaderboards, achievements and saved games from SocialDatabase. The handlers with an id
 * or name in the path first call Refusal, which settles both the caller and that id; the
 * achievement list has none and asks Caller directly. Handlers with a body then read it through
 * JsonBody, check its values and only then call the database. ScoreBody and StepsBody use nullable
 * fields so that a missing number can be told from zero.
 */
namespace Railwright.SocialService;

/// <summary>The games service of the signed-in account: leaderboards, achievements and named saved games.</summary>
internal static class GamesEndpoints
{
    public const int DefaultTopScores = 25;

    public static void Map(WebApplication app)
    {
        app.MapPost(SocialPaths.Leaderboards + "{board}/scores", Submit);
        app.MapGet(SocialPaths.Leaderboards + "{board}/scores", Top);
        app.MapPost(SocialPaths.Achievements + "/{id}/steps", Advance);
        app.MapGet(SocialPaths.Achievements, (HttpRequest request, SocialDatabase db) =>
            Caller.Of(request, db) is { } me ? TypedResults.Json(new { data = db.Achievements(me.id) }) : Problems.Unauthorized());
        app.MapGet(SocialPaths.Saves + "{name}", Read);
        app.MapPut(SocialPaths.Saves + "{name}", Write);
    }

    private static async Task<IResult> Submit(string board, HttpRequest request, SocialDatabase db)
    {
        // The caller and the id are checked before the body is read, so a refused request costs no
        // parsing.
        if (Refusal(request, db, board, "leaderboard id", out var me) is { } refused)
            return refused;
        var (body, problem) = await JsonBody.ReadAsync<ScoreBody>(request);
        if (problem is not null)
            return problem;
        // A missing score is null and fails the first test, while 0 passes.
        if (body!.score is not { } score || score is < 0 or > SocialLimits.MaxScore)
            return Problems.BadRequest("\"score\" must be a whole number from 0");
        return TypedResults.Json(new { score = db.SubmitScore(board, me.id, score) });
    }

    private static IResult Top(string board, HttpRequest request, SocialDatabase db)
    {
        // The caller is needed for access only; the account plays no part in which scores are
        // read, so it is discarded.
        return Refusal(request, db, board, "leaderboard id", out _) ?? TypedResults.Json(new { data = db.Scores(board, DefaultTopScores) });
    }

    private static async Task<IResult> Advance(string id, HttpRequest request, SocialDatabase db)
    {
        if (Refusal(request, db, id, "achievement id", out var me) is { } refused)
            return refused;
        var (body, problem) = await JsonBody.ReadAsync<StepsBody>(request);
        if (problem is not null)
            return problem;
        // Zero steps are allowed but a total of zero is not. The two are checked separately, so
        // steps above totalSteps are not refused here.
        if (body!.totalSteps is not { } total || total is < 1 or > SocialLimits.MaxSteps || body.steps is not { } steps || steps is < 0 or > SocialLimits.MaxSteps)
            return Problems.BadRequest($"\"steps\" must be 0 to {SocialLimits.MaxSteps} and \"totalSteps\" 1 to {SocialLimits.MaxSteps}");
        return TypedResults.Json(db.Advance(me.id, id, steps, total));
    }

    private static IResult Read(string name, HttpRequest request, SocialDatabase db)
    {
        if (Refusal(request, db, name, "save name", out var me) is { } refused)
            return refused;
        // The lookup takes the caller's id along with the name, so the name alone does not pick
        // out a save.
        return db.Save(me.id, name) is { } save ? TypedResults.Json(SaveBody.Of(save)) : Problems.NotFound("no such saved game");
    }

    private static async Task<IResult> Write(string name, HttpRequest request, SocialDatabase db)
    {
        if (Refusal(request, db, name, "save name", out var me) is { } refused)
            return refused;
        var (body, problem) = await JsonBody.ReadAsync<SaveBody>(request);
        if (problem is not null)
            return problem;
        if (body!.Bytes() is not { } data)
            return Problems.BadRequest("\"data\" must be base64 text");
        // The limit counts decoded bytes, not the base64 text, which is about a third longer: 3
        // bytes take 4 characters.
        if (data.Length > SocialLimits.MaxSaveBytes)
            return Problems.Result(StatusCodes.Status413PayloadTooLarge, $"a saved game holds at most {SocialLimits.MaxSaveBytes} bytes");
        // A null description does not match the pattern and so passes; it is handed on as empty
        // text below.
        if (body.description is { Length: > SocialLimits.MaxMessageLength })
            return Problems.BadRequest($"\"description\" is longer than {SocialLimits.MaxMessageLength} characters");
        var (kept, written) = db.WriteSave(me.id, name, data, body.description ?? "", body.version);
        // When nothing was written, the 409 carries the save that WriteSave returned as kept, so
        // the client gets it without a second read.
        return written ? TypedResults.Json(SaveBody.Of(kept)) : TypedResults.Json(SaveBody.Of(kept), statusCode: StatusCodes.Status409Conflict);
    }

    /// <summary>Why the call is refused (no valid token, a bad id in the path), or null with the caller in <paramref name="me"/>.</summary>
    private static IResult? Refusal(HttpRequest request, SocialDatabase db, string id, string what, out Account me)
    {
        // Despite its non-null type, me is null when no account matches the token, so callers may
        // use it only after a null result.
        me = Caller.Of(request, db)!;
        if (me is null)
            return Problems.Unauthorized();
        return Names.IsId(id) ? null : Problems.BadRequest($"the {what} must be 1 to {SocialLimits.MaxIdLength} letters, digits, '_', '-' or '.'");
    }

    internal sealed class ScoreBody
    {
        public long? score { get; set; }
    }

    internal sealed class StepsBody
    {
        public int? steps { get; set; }
        public int? totalSteps { get; set; }
    }
}
