namespace Railwright.Platform.Sdk;

/// <summary>The service's list answer, {"data":[...]}.</summary>
internal sealed class PlayGamesList<T>
{
    public List<T>? data { get; set; }
}
