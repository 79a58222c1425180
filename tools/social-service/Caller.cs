using Microsoft.Net.Http.Headers;

namespace Railwright.SocialService;

/// <summary>The account a request speaks for: named by its bearer token, never by anything the caller claims.</summary>
internal static class Caller
{
    private const string Scheme = "Bearer ";

    public static string? Token(HttpRequest request)
    {
        var header = request.Headers[HeaderNames.Authorization].ToString();
        return header.StartsWith(Scheme, StringComparison.Ordinal) && header.Length > Scheme.Length ? header[Scheme.Length..].Trim() : null;
    }

    public static Account? Of(HttpRequest request, SocialDatabase database) =>
        Token(request) is { Length: SocialDatabase.TokenLength } token ? database.AccountByToken(token) : null;
}
