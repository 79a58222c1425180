using Railwright.Game.Content;

namespace Railwright.Bench;

/// <summary>A clean engine and game with the game's scenes registered, as the app has them when it starts.</summary>
public static class FreshGame
{
    public static void Reset()
    {
        EngineState.ResetForTests();
        Railwright.Game.GameStatics.ResetForTests();
        GameScenes.RegisterAll();
    }
}
