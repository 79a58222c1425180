using Railwright.Platform.Render;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>A filled ad: the picture it shows, already fetched and decoded.</summary>
public sealed record AdCreative(string name, Texture2D texture);
