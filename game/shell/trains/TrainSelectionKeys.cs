namespace Railwright.Game.Shell;

/// <summary>Left and right page the trains as their buttons do, whether or not the ring is on one.</summary>
public sealed class TrainSelectionKeys(Button previous, Button next) : IKeyedScreen
{
    public bool Page(int way)
    {
        ScreenKeys.Press(way < 0 ? previous : next);
        return true;
    }
}
