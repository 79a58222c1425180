namespace Railwright.Game.Tests.Rig;

/// <summary>A part of the train that writes down the rig's messages, with the game time each came.</summary>
public sealed class RigProbe : Behaviour
{
    public List<string> Heard { get; } = [];

    public List<float> HeardAt { get; } = [];

    public void Clear()
    {
        Heard.Clear();
        HeardAt.Clear();
    }

    private void FreezTrain() => Note(nameof(FreezTrain));

    private void LimitedFreez() => Note(nameof(LimitedFreez));

    private void Reposition() => Note(nameof(Reposition));

    private void StepOut() => Note(nameof(StepOut));

    private void OpenDoor() => Note(nameof(OpenDoor));

    private void Note(string message)
    {
        Heard.Add(message);
        HeardAt.Add(Time.time);
    }
}
