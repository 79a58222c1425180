namespace Railwright.Game.Tests.Level;

/// <summary>A train stand-in that writes down the messages the level controller sends it.</summary>
public sealed class TrainProbe : Behaviour
{
    public List<string> Heard { get; } = [];

    private void SetCam() => Heard.Add(nameof(SetCam));

    private void FreezTrain() => Heard.Add(nameof(FreezTrain));

    private void unFreezTrain() => Heard.Add(nameof(unFreezTrain));

    private void FinishAction() => Heard.Add(nameof(FinishAction));

    private void RepositionLiver() => Heard.Add(nameof(RepositionLiver));

    private void OpenAllDoors() => Heard.Add(nameof(OpenAllDoors));

    private void CloseAllDoors() => Heard.Add(nameof(CloseAllDoors));
}
