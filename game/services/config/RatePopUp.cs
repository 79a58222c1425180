namespace Railwright.Game.Services;

/// <summary>When to ask for a rating.</summary>
public sealed class RatePopUp
{
    public bool isEnabled;
    public List<int> levelNumbers = [];
    public string message = "";
    public int Coins;
}
