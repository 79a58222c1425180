using Railwright.Platform.Web;

namespace Railwright.Platform.Hosting;

/// <summary>
/// For loops that step frames far faster than real time (a headless run, a window's skip): while a web
/// request is out, a frame takes its real 1/60 s, so time-outs counted in frames mean real seconds.
/// </summary>
public static class NetworkPace
{
    public static void Keep()
    {
        if (WebRequest.InFlight > 0)
            Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.DefaultFrameTime));
    }
}
