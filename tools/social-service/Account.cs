namespace Railwright.SocialService;

/// <summary>A test account: the network's "User" record.</summary>
public sealed record Account(string id, string name);
