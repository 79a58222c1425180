namespace Railwright.Game.Services;

/// <summary>The links shared to each social app.</summary>
public sealed class Share
{
    public string FacebookShare = "";
    public string WhatsAppShare = "";
    public string TwitterShare = "";
}
