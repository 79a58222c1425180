/*
 * Checks what the train's speed keeper passes on: door and passenger messages to the parts below
 * it, and help requests to the hint markers. A DoorProbe hung on a coach records what arrives
 * there.
 */
namespace Railwright.Game.Tests.Motion;

public sealed class RelayTests : MotionTest
{
    /// <summary>
    /// The lists are compared in full, so an extra, missing or swapped message fails: doors must
    /// open before passengers step in or out.
    /// </summary>
    [Theory]
    [InlineData("OpenAllDoors", new[] { "OpenDoor", "StepIn" })]
    [InlineData("CloseAllDoors", new[] { "CloseDoor" })]
    [InlineData("DropThem", new[] { "OpenDoor", "StepOut" })]
    public void TheTrainPassesDoorMessagesToItsDoorsAndPassengersInOrder(string message, string[] heard)
    {
        LoadTrain(3);
        var door = AddDoor();

        Train.SendMessage(message);

        Assert.Equal(heard, door.Heard);
    }

    [Fact]
    public void DroppingSaysSo()
    {
        LoadTrain(3);

        Speedo.DropThem();

        Assert.Contains("dROPPING", Log.Messages);
    }

    /// <summary>
    /// A marker shows only if both flags are true. Markers start hidden, so the other rows check
    /// that they stay so.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void HintMarkersShowOnlyWhenHelpMayBeShown(bool canShowHelp, bool enable, bool shown)
    {
        LoadTrain(1);
        var markers = new[] { Marker(), Marker(), Marker() };
        (Speedo.AccelHelp, Speedo.BreakHelp, Speedo.TurnHelp) = (markers[0], markers[1], markers[2]);
        Speedo.CanShowHelp = canShowHelp;

        Speedo.AccelHelper3D(enable);
        Speedo.BreakHelper3D(enable);
        Speedo.TurnHelper3D(enable);

        Assert.All(markers, m => Assert.Equal(shown, m.activeSelf));
    }

    private DoorProbe AddDoor()
    {
        var door = new GameObject("Door").AddComponent<DoorProbe>();
        // Found by name, so this depends on the prefab calling its first coach "<train name> coach
        // 1".
        var coach = Train.transform.Find($"{Train.name} coach 1")!;
        door.transform.SetParent(coach, false);
        return door;
    }

    private static GameObject Marker()
    {
        var marker = new GameObject("Hint");
        marker.SetActive(false);
        return marker;
    }
}
