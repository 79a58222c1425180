using System.Numerics;

namespace Railwright.Game.Tests.Cameras;

/// <summary>A HUD with one control in the middle of the screen, as the driving HUD has its buttons over the view.</summary>
internal static class Hud
{
    public static Button Build()
    {
        var canvas = UiFactory.Canvas("HUD");
        return UiFactory.Button(canvas, "HornButton", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), Color.white);
    }
}
