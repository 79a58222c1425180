using System.Net.Sockets;
using System.Text;

namespace Railwright.MakerService.Tests;

/// <summary>
/// Sends a request target byte for byte: HttpClient would fold "..", "%2e" and backslashes
/// before they reach the server, which is exactly what these tests must not let happen.
/// </summary>
internal static class RawHttp
{
    public static async Task<(int Status, byte[] Body)> GetAsync(int port, string target, string method = "GET", string? host = null)
    {
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        var stream = client.GetStream();
        var request = $"{method} {target} HTTP/1.1\r\nHost: {host ?? "127.0.0.1:" + port}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var answer = new MemoryStream();
        await stream.CopyToAsync(answer);
        return Parse(answer.ToArray());
    }

    private static (int Status, byte[] Body) Parse(byte[] answer)
    {
        var headerEnd = answer.AsSpan().IndexOf("\r\n\r\n"u8);
        Assert.True(headerEnd > 0, "the server answered with no complete header");
        var statusLine = Encoding.ASCII.GetString(answer, 0, answer.AsSpan().IndexOf("\r\n"u8));
        var status = int.Parse(statusLine.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        return (status, answer[(headerEnd + 4)..]);
    }
}
