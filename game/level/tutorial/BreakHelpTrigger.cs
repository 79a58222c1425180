namespace Railwright.Game.Level;

/// <summary>Shows the hint on the cab's brake lever when the engine enters.</summary>
public sealed class BreakHelpTrigger : TutorialZone
{
    protected override void EngineEntered(TrainController controller) => controller.Scon?.BreakHelper3D(true);
}
