using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Railwright.MakerService;

/// <summary>Turns away what no game request looks like before routing sees it.</summary>
internal static class RequestGuard
{
    public const int MaxQueryLength = 2048;

    public static Task Check(HttpContext context, RequestDelegate next)
    {
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            context.Response.Headers[HeaderNames.Allow] = "GET";
            return Refuse(context, StatusCodes.Status405MethodNotAllowed);
        }
        if (context.Request.QueryString.Value?.Length > MaxQueryLength)
            return Refuse(context, StatusCodes.Status414UriTooLong);
        if (ClimbsOrHidesSeparators(context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? ""))
            return Refuse(context, StatusCodes.Status400BadRequest);
        return next(context);
    }

    /// <summary>
    /// Looks at the path as sent, before the server folds dot segments away: no link the game
    /// follows has "." or ".." segments, encoded separators or backslashes, so any of them is refused.
    /// </summary>
    public static bool ClimbsOrHidesSeparators(string rawTarget)
    {
        var query = rawTarget.IndexOf('?', StringComparison.Ordinal);
        var path = query < 0 ? rawTarget : rawTarget[..query];
        if (path.Contains('\\', StringComparison.Ordinal)
            || path.Contains("%2f", StringComparison.OrdinalIgnoreCase)
            || path.Contains("%5c", StringComparison.OrdinalIgnoreCase))
            return true;
        var dotted = path.Replace("%2e", ".", StringComparison.OrdinalIgnoreCase);
        foreach (var segment in dotted.Split('/'))
        {
            if (segment is "." or "..")
                return true;
        }
        return false;
    }

    private static Task Refuse(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
