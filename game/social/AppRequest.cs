namespace Railwright.Game.Social;

/// <summary>One app request; its data is "ask" (a friend asks for a gift), "give" (a friend sent one), or empty (an invitation).</summary>
public sealed class AppRequest
{
    public const string Ask = "ask";
    public const string Give = "give";

    public FacebookApplication? application;
    public string created_time = "";
    public string? data;
    public User? from;
    public User? to;
    public string id = "";
    public string message = "";
}
