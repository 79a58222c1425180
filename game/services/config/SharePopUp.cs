namespace Railwright.Game.Services;

/// <summary>When to ask for a share, and its text.</summary>
public sealed class SharePopUp
{
    public List<int> levelNumbers = [];
    public string message = "";
    public int Coins;
}
