namespace Railwright.Game.Level;

/// <summary>Shows the hint on the cab's turn lever when the engine enters.</summary>
public sealed class TurnHelpTrigger : TutorialZone
{
    protected override void EngineEntered(TrainController controller) => controller.Scon?.TurnHelper3D(true);
}
