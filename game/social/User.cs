namespace Railwright.Game.Social;

/// <summary>The sender or recipient of a request, or a friend: the network's user record.</summary>
public sealed class User
{
    public string name = "";
    public string id = "";
}
