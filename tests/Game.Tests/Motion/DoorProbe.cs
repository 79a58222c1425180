namespace Railwright.Game.Tests.Motion;

/// <summary>A door or passenger stand-in that writes down the messages the train sends it.</summary>
public sealed class DoorProbe : Behaviour
{
    public List<string> Heard { get; } = [];

    private void OpenDoor() => Heard.Add(nameof(OpenDoor));

    private void CloseDoor() => Heard.Add(nameof(CloseDoor));

    private void StepIn() => Heard.Add(nameof(StepIn));

    private void StepOut() => Heard.Add(nameof(StepOut));
}
