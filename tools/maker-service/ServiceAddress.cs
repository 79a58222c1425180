namespace Railwright.MakerService;

/// <summary>The base URL the service listens on, known only once Kestrel has bound its port.</summary>
internal sealed class ServiceAddress
{
    public string BaseUrl { get; set; } = "";
}
