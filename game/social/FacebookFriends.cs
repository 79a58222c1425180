namespace Railwright.Game.Social;

/// <summary>The player's friends who play the game, as "/me/friends/" lists them.</summary>
public sealed class FacebookFriends
{
    public List<User> data = [];
}
