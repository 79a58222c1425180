namespace Railwright.Game.Social;

/// <summary>The application a request belongs to.</summary>
public sealed class FacebookApplication
{
    public string id = "";
    public string name = "";
    public string category = "";
    public string link = "";
}
