namespace Railwright.Game.Level;

/// <summary>The pause panel's way back to the last save point: it can be pressed once the train has passed one.</summary>
public sealed class SavePointButton : Behaviour
{
    public Button? button;

    protected override void Update()
    {
        if (button is not null)
            button.interactable = TrainController.instance?.SavePoint is not null;
    }

    /// <summary>Leaves the pause panel for the save panel, which holds the game until it is answered.</summary>
    public void Offer()
    {
        if (TrainController.instance is not { } controller)
            return;
        controller.PauseGame(false);
        Time.timeScale = 0f;
        controller.SavePannel?.SetActive(true);
    }
}
