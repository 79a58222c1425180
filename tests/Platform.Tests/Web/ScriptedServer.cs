using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Railwright.Platform.Tests.Web;

/// <summary>
/// A loopback HTTP server on a free port that answers each request with the bytes its script gives,
/// so a test can send what a real server sends on a bad day: a cut body, a lying Content-Length, a
/// redirect, an answer that never comes.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Answer> script;
    private readonly CancellationTokenSource stop = new();

    public ScriptedServer(Func<string, Answer> script)
    {
        this.script = script;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public int requests;

    /// <summary>An answer: the head and body as sent, or a stall of the given length after the head.</summary>
    public sealed record Answer(string head, byte[] body, TimeSpan stallAfterHead = default)
    {
        public static Answer Ok(byte[] body, string type = "application/octet-stream") =>
            new($"HTTP/1.1 200 OK\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", body);

        public static Answer Text(string text) => Ok(Encoding.UTF8.GetBytes(text), "text/plain");

        /// <summary>Claims <paramref name="claimed"/> bytes and sends <paramref name="body"/>.</summary>
        public static Answer Claiming(long claimed, byte[] body) =>
            new($"HTTP/1.1 200 OK\r\nContent-Length: {claimed}\r\nConnection: close\r\n\r\n", body);

        public static Answer Status(int code, string reason, string extraHeaders = "") =>
            new($"HTTP/1.1 {code} {reason}\r\nContent-Length: 0\r\n{extraHeaders}Connection: close\r\n\r\n", []);
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Reply(client));
        }
    }

    private async Task Reply(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                Interlocked.Increment(ref requests);
                var answer = script(path);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer.head), stop.Token);
                if (answer.stallAfterHead > TimeSpan.Zero)
                    await Task.Delay(answer.stallAfterHead, stop.Token);
                await stream.WriteAsync(answer.body, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up, or the server is stopping.
            }
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
            head.Append((char)buffer[0]);
        var line = head.ToString().Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
