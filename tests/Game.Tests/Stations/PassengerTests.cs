/*
 * Takes a passenger through boarding, stepping out and being put back, all set off by messages
 * broadcast from the train. AddPassenger gives it a figure and two waypoint paths, and
 * LoadPassenger adds the run and the door button that boarding acts on. The tests then run time in
 * small slices around each expected moment and check position, visibility and animation on either
 * side of it.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Stations;

public sealed class PassengerTests : StationTest
{
    private static readonly int CurAnim = Animator.StringToHash("CurAnim");
    private static readonly int Transit = Animator.StringToHash("Transit");
    /// <summary>
    /// These points are local to the train. LoadPassenger leaves the train unturned at Z 0, so they
    /// can also be compared with world positions.
    /// </summary>
    private static readonly Vector3 AtDoor = new(2.5f, 0f, 1f);
    private static readonly Vector3 InsideEnd = new(0f, 1.5f, 6f);
    private static readonly Vector3 OutStart = new(0.5f, 1.5f, -3f);
    private static readonly Vector3 OutEnd = new(6f, 0f, -3f);

    private Passenger passenger = null!;
    private Animator anim = null!;

    private GameObject Child => passenger.Child!;

    private void LoadPassenger()
    {
        LoadStretch(() => passenger = AddPassenger(Train), engineZ: 0f);
        anim = Child.GetComponent<Animator>()!;
        Controller.Run = new LevelRun(Controller.CurLevel, Controller.TotalTime, stations: 2);
        Controller.DoorButton = new GameObject("DoorButton");
        // Hidden at first, so that an active button later shows boarding to have offered it.
        Controller.DoorButton.SetActive(false);
    }

    private static Passenger AddPassenger(GameObject train)
    {
        var go = new GameObject("Passenger");
        go.transform.SetParent(train.transform, false);
        go.transform.localPosition = AtDoor;
        go.transform.localRotation = Rotations.Euler(0f, -90f, 0f);
        var passenger = go.AddComponent<Passenger>();
        // Both paths hang under the train and not under the passenger, so the waypoints stay put
        // while the passenger walks.
        passenger.PathGroup = Waypoints(train, "Path in", new Vector3(2.5f, 0f, 4f), new Vector3(1.2f, 1.5f, 5f), InsideEnd);
        passenger.outPathGroup = Waypoints(train, "Path out", OutStart, new Vector3(2.5f, 0f, -3f), OutEnd);
        passenger.Child = new GameObject("Figure");
        passenger.Child.transform.SetParent(go.transform, false);
        passenger.Child.AddComponent<Animator>();
        return passenger;
    }

    private static Transform Waypoints(GameObject train, string name, params Vector3[] points)
    {
        var group = new GameObject(name).transform;
        group.SetParent(train.transform, false);
        // The order of the points matters: a walk out starts at the first child, and each walk
        // ends at the last.
        foreach (var point in points)
        {
            var waypoint = new GameObject("Waypoint").transform;
            waypoint.SetParent(group, false);
            waypoint.localPosition = point;
        }
        return group;
    }

    /// <summary>Still shown after <paramref name="shownForS"/> more seconds, gone 0.2 s later at <paramref name="end"/>.</summary>
    private void VanishesAtTheEnd(float shownForS, Vector3 end)
    {
        Host.RunSeconds(shownForS);
        Assert.True(Child.activeSelf);
        Host.RunSeconds(0.2f);
        Assert.False(Child.activeSelf);
        Near.Equal(end, passenger.transform.position, 0, 1e-3);
    }

    [Fact]
    public void Boarding_walks_from_0_6_s_offers_the_close_button_at_2_s_and_vanishes_at_the_end()
    {
        LoadPassenger();
        Train.BroadcastMessage("StepIn");
        Assert.Equal(1, anim.GetInteger(CurAnim));
        Assert.True(anim.IsTriggerSet(Transit));

        // The slices add up to 0.55 s (still at the door), 0.65 s (walking), 1.95 s (no closing
        // yet) and 2.05 s (closing offered). The figure is then still shown at 10.55 s and gone by
        // 10.75 s.
        Host.RunSeconds(0.55f);
        Near.Equal(AtDoor, passenger.transform.position, 0, 1e-4);

        Host.RunSeconds(0.1f);
        Assert.NotEqual(AtDoor, passenger.transform.position);

        Host.RunSeconds(1.3f);
        Assert.False(Controller.DoorCanbeClosed);
        Host.RunSeconds(0.1f);
        Assert.True(Controller.DoorCanbeClosed);
        Assert.True(Controller.DoorButton!.activeSelf);

        VanishesAtTheEnd(8.5f, InsideEnd);
    }

    [Fact]
    public void Walking_in_it_faces_along_its_path()
    {
        LoadPassenger();
        Train.BroadcastMessage("StepIn");
        Host.RunSeconds(0.7f);

        // The first leg runs up the train's +Z.
        Assert.True(passenger.transform.forward.Z > 0.5f, $"facing {passenger.transform.forward}");
    }

    [Fact]
    public void Stepping_out_starts_at_the_first_waypoint_and_walks_after_the_delay()
    {
        LoadPassenger();
        // Hiding the figure first makes the later check meaningful: StepOut itself has to show it
        // again.
        passenger.HideChild();
        passenger.StepoutDelay = 1f;
        Train.BroadcastMessage("StepOut");

        Assert.True(Child.activeSelf);
        Assert.Equal(1, anim.GetInteger(CurAnim));
        // The jump to the first waypoint happens at once; StepoutDelay holds back only the walk,
        // so at 0.9 s of 1 s it has not moved.
        Near.Equal(OutStart, passenger.transform.position, 0, 1e-4);
        Host.RunSeconds(0.9f);
        Near.Equal(OutStart, passenger.transform.position, 0, 1e-4);

        VanishesAtTheEnd(12f, OutEnd);
    }

    [Fact]
    public void Reposition_puts_it_back_at_the_door_standing_and_shown()
    {
        LoadPassenger();
        Train.BroadcastMessage("StepIn");
        // Boarding is over by 10.75 s, so after 11 s the figure is hidden and Reposition has
        // something to undo.
        Host.RunSeconds(11f);
        Assert.False(Child.activeSelf);

        Train.BroadcastMessage("Reposition");

        Assert.True(Child.activeSelf);
        Assert.Equal(0, anim.GetInteger(CurAnim));
        Near.Equal(AtDoor, passenger.transform.localPosition, 0, 1e-5);
        // The starting yaw of -90 degrees reads back as 270.
        Near.Equal(new Vector3(0f, 270f, 0f), passenger.transform.localEulerAngles, 0, 1e-2);
    }

    [Fact]
    public void A_walk_still_under_way_stops_at_the_reposition()
    {
        LoadPassenger();
        Train.BroadcastMessage("StepIn");
        Host.RunSeconds(3f);

        Train.BroadcastMessage("Reposition");
        // A walk that carried on would have reached 13 s in all, past its end at 10.75 s, leaving
        // the figure hidden and away from the door.
        Host.RunSeconds(10f);

        Assert.True(Child.activeSelf);
        Near.Equal(AtDoor, passenger.transform.localPosition, 0, 1e-5);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void A_passenger_woken_after_the_level_started_waits_hidden(float wokenAtS, bool shown)
    {
        GameObject respawn = null!;
        Passenger late = null!;
        LoadStretch(() =>
        {
            respawn = new GameObject("Respawned train");
            late = AddPassenger(respawn);
            // Switched off while the scene is built, this train joins the level only when it is
            // switched on at wokenAtS.
            respawn.SetActive(false);
        });
        Host.RunSeconds(wokenAtS);
        respawn.SetActive(true);

        // No frame is stepped after the activation, so hiding a late passenger has to happen
        // within SetActive itself.
        Assert.Equal(shown, late.Child!.activeSelf);
    }
}
