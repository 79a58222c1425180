using Railwright.MakerService;
using Railwright.SocialService;

namespace Railwright.App;

/// <summary>The maker's service and the social service started inside the game; disposing stops both.</summary>
public sealed class EmbeddedServices(RunningMakerService maker, RunningSocialService social) : IAsyncDisposable
{
    public RunningMakerService Maker { get; } = maker;

    public RunningSocialService Social { get; } = social;

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Social.DisposeAsync();
        }
        finally
        {
            await Maker.DisposeAsync();
        }
    }
}
