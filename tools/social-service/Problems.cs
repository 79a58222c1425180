/*
 * Builds the service's error answers in one JSON shape. Endpoint code returns the IResult that
 * Result and its shorthands make, while middleware, which has no result to return, sends the same
 * shape through Write. The status goes out both as the HTTP status and as the code in the body.
 */
namespace Railwright.SocialService;

/// <summary>Every refusal carries a Graph-style error object, {"error":{"message":...,"code":...}}, so a caller can say why.</summary>
internal static class Problems
{
    public static IResult Result(int status, string message) =>
        TypedResults.Json(new ErrorBody(new ErrorDetail(message, status)), statusCode: status);

    public static IResult BadRequest(string message) => Result(StatusCodes.Status400BadRequest, message);

    public static IResult NotFound(string message) => Result(StatusCodes.Status404NotFound, message);

    public static IResult Forbidden(string message) => Result(StatusCodes.Status403Forbidden, message);

    public static IResult Unauthorized() => Result(StatusCodes.Status401Unauthorized, "a valid access token is required");

    public static Task Write(HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        // The status has to be set before this call, since writing the body starts the response
        // and fixes its headers.
        return context.Response.WriteAsJsonAsync(new ErrorBody(new ErrorDetail(message, status)));
    }

    internal sealed record ErrorBody(ErrorDetail error);

    internal sealed record ErrorDetail(string message, int code);
}
