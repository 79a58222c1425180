/*
 * Middleware that answers 405, 414 or 413 itself or else hands the request to next, judging by
 * method, query length and declared body length without reading the body.
 */
using Microsoft.Net.Http.Headers;

namespace Railwright.SocialService;

/// <summary>Turns away what no game request looks like before routing sees it.</summary>
internal static class RequestGuard
{
    public static Task Check(HttpContext context, RequestDelegate next)
    {
        var method = context.Request.Method;
        if (!HttpMethods.IsGet(method) && !HttpMethods.IsPost(method) && !HttpMethods.IsPut(method) && !HttpMethods.IsDelete(method))
        {
            context.Response.Headers[HeaderNames.Allow] = "GET, POST, PUT, DELETE";
            return Problems.Write(context, StatusCodes.Status405MethodNotAllowed, $"{method} is not served");
        }
        if (context.Request.QueryString.Value?.Length > SocialLimits.MaxQueryLength)
            return Problems.Write(context, StatusCodes.Status414UriTooLong, "the query is too long");
        // ContentLength is null when the client declares no length; the comparison is then false
        // and the request goes on, leaving the size to be met while JsonBody reads.
        if (context.Request.ContentLength > SocialLimits.MaxBodyBytes)
            return Problems.Write(context, StatusCodes.Status413PayloadTooLarge, $"the body is larger than {SocialLimits.MaxBodyBytes} bytes");
        return next(context);
    }
}
