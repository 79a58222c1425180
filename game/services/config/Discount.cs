namespace Railwright.Game.Services;

/// <summary>A discount banner; this game shows none.</summary>
public sealed class Discount
{
    public bool isAvailable;
    public string DisCountText = "";
}
