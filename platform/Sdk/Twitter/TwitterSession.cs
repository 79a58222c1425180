namespace Railwright.Platform.Sdk;

/// <summary>A signed-in Twitter account.</summary>
public sealed record TwitterSession(string userName);
