using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Net.Http.Headers;

namespace Railwright.MakerService;

/// <summary>
/// Serves the files of the content folder, read at each request so that edits show at once;
/// each answer carries an ETag of its bytes, and a matching If-None-Match gets a 304.
/// </summary>
internal sealed class ContentResponses(string contentDirectory, ILogger<ContentResponses> log)
{
    private const string JsonType = "application/json; charset=utf-8";
    private const string HtmlType = "text/html; charset=utf-8";

    public async Task<IResult> Record(HttpContext context, string relativePath)
    {
        var body = await ReadText(context, relativePath);
        if (body is null)
            return TypedResults.NotFound();
        if (!IsJson(body))
        {
            log.LogWarning("The content file {File} is not valid JSON; it is not served.", relativePath);
            return TypedResults.StatusCode(StatusCodes.Status500InternalServerError);
        }
        return Tagged(body, JsonType);
    }

    public async Task<IResult> Page(HttpContext context, string relativePath)
    {
        var body = await ReadText(context, relativePath);
        return body is null ? TypedResults.NotFound() : Tagged(body, HtmlType);
    }

    public async Task<IResult> Picture(string name)
    {
        if (!PictureNameRule.IsValid(name))
            return TypedResults.NotFound();
        var body = await ReadBytes(Path.Combine("pictures", name));
        return body is null ? TypedResults.NotFound() : Tagged(body, PictureNameRule.ContentType(name));
    }

    private static IResult Tagged(byte[] body, string contentType) =>
        TypedResults.Bytes(body, contentType, entityTag: EntityTagOf(body));

    private static EntityTagHeaderValue EntityTagOf(byte[] body) =>
        new('"' + Convert.ToHexStringLower(SHA256.HashData(body).AsSpan(0, 12)) + '"');

    private static bool IsJson(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A text file with the service's base URL in place of the token, taken from the socket the
    /// request came in on: right on any port, and never from a client's Host header.
    /// </summary>
    private async Task<byte[]?> ReadText(HttpContext context, string relativePath)
    {
        var raw = await ReadBytes(relativePath);
        if (raw is null)
            return null;
        var connection = context.Connection;
        var baseUrl = string.Create(CultureInfo.InvariantCulture, $"http://{connection.LocalIpAddress}:{connection.LocalPort}");
        return Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(raw).Replace(MakerPaths.ServerToken, baseUrl, StringComparison.Ordinal));
    }

    private async Task<byte[]?> ReadBytes(string relativePath)
    {
        try
        {
            return await File.ReadAllBytesAsync(Path.Combine(contentDirectory, relativePath));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
