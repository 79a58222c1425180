namespace Railwright.Game.Shell;

/// <summary>Left and right page the trains as their buttons do, whether or not the ring is on one; Escape goes back to the menu, the way the player came.</summary>
public sealed class TrainSelectionKeys(Button previous, Button next) : IKeyedScreen
{
    public bool Back()
    {
        SceneManager.LoadScene(Menu.SceneName);
        return true;
    }

    public bool Page(int way)
    {
        ScreenKeys.Press(way < 0 ? previous : next);
        return true;
    }
}
