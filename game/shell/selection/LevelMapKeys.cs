using Railwright.Game.Level;

namespace Railwright.Game.Shell;

/// <summary>
/// What the keys mean on the level map: left and right choose the open level before or after the one
/// shown, Return plays it (or opens its pop-up), Escape closes the pop-up, else goes back to the trains.
/// </summary>
public sealed class LevelMapKeys(LevelSelection map, ObjectivePopUp popUp) : IKeyedScreen
{
    private bool PopUpShown => popUp.gameObject.activeSelf;

    public bool Page(int way)
    {
        map.StepChoice(way);
        return true;
    }

    public bool Confirm()
    {
        if (PopUpShown)
            popUp.GotoLeve();
        else
            map.StepChoice(0);
        return true;
    }

    public bool Back()
    {
        if (PopUpShown)
            popUp.CloseObj();
        else
            map.Back();
        return true;
    }
}
