using System.Net;
using System.Net.Sockets;
using Railwright.Game.Services;
using Railwright.MakerService;

namespace Railwright.Game.Tests.Services;

/// <summary>The start-up connection check against the maker's service on loopback, a closed port and a server that never answers.</summary>
public sealed class InternetHandlerTests : GameTest
{
    private bool? connected;
    private InternetHandler handler = null!;

    // The headless frames run far faster than real time, and the request runs in real time: each frame
    // waits a little so that a loopback answer can come within the check's ten seconds of frames.
    private bool RunPaced(int maxFrames) =>
        Host.RunUntil(() =>
        {
            Thread.Sleep(2);
            return connected is not null;
        }, maxFrames);

    private void Check(string url)
    {
        LoadScene("Hub", () => handler = new GameObject("PluginManager").AddComponent<InternetHandler>());
        handler.probeUrl = url;
        handler.StartCoroutine(handler.CheckInternetConnection(result => connected = result));
    }

    [Fact]
    public async Task The_makers_service_answering_its_probe_page_is_online()
    {
        await using var maker = await LocalMaker.StartAsync();
        Check(maker.BaseUrl + MakerPaths.Probe);

        Assert.True(RunPaced(maxFrames: 590));

        Assert.True(connected);
        Assert.False(handler.failed);
    }

    [Theory]
    [InlineData("http://127.0.0.1:{port}/")]
    [InlineData("http://127.0.0.1:{port}/missing.html")]
    [InlineData("not a web address")]
    public void A_closed_port_a_missing_page_or_no_address_is_offline_at_once(string url)
    {
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        Check(url.Replace("{port}", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

        Assert.True(RunPaced(maxFrames: 590), "decided before the time-out");
        Assert.False(connected);
        Assert.False(handler.failed);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_ten_seconds_of_frames()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Check($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/");

        Host.RunSeconds(9.5f);
        Assert.Null(connected);
        Host.RunSeconds(1f);

        Assert.False(connected);
        Assert.True(handler.failed);
        Assert.InRange(handler.timer, handler.timeOut, handler.timeOut + 0.1f);
    }
}
