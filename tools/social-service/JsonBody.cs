/*
 * Turns a request body into a T or into a ready-made error result, so a caller returns Problem
 * when it is set and otherwise uses Value.
 */
using System.Text.Json;

namespace Railwright.SocialService;

/// <summary>Reads a request's JSON body with the size cap, turning every way it can be wrong into a clear message.</summary>
internal static class JsonBody
{
    /// <summary>
    /// Nesting deeper than 8 levels raises JsonException and so ends as a 400, like malformed or
    /// empty input.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        MaxDepth = 8,
    };

    public static async Task<(T? Value, IResult? Problem)> ReadAsync<T>(HttpRequest request)
        where T : class
    {
        try
        {
            var value = await JsonSerializer.DeserializeAsync<T>(request.Body, Options, request.HttpContext.RequestAborted);
            // The JSON literal null parses without an exception but yields no object, so it is
            // refused here.
            return value is null ? (null, Problems.BadRequest("the body must be a JSON object")) : (value, null);
        }
        catch (JsonException e)
        {
            return (null, Problems.BadRequest("the body is not valid JSON: " + e.Message));
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Problems.Result(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {SocialLimits.MaxBodyBytes} bytes"));
        }
    }
}
