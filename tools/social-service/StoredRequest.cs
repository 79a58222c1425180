namespace Railwright.SocialService;

/// <summary>An app request as kept: who sent it to whom, its message and its data ("", "ask" or "give").</summary>
public sealed record StoredRequest(string id, Account from, Account to, string message, string data, string created_time);
