/*
 * Hangs a door under the train and checks both ends of its opening: the Animator triggers that the
 * train's messages set, and the movement of a leaf over time. LoadDoor builds either variant.
 * Without a leaf the triggers are read straight after the broadcast; with one, frames are run and
 * the leaf's local position is measured.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Stations;

public sealed class DoorTests : StationTest
{
    private static readonly int Open = Animator.StringToHash("Open");
    private static readonly int Close = Animator.StringToHash("Close");
    private static readonly Vector3 Shut = new(1.5f, 1.5f, 3f);
    private static readonly Vector3 Slide = new(0f, 0f, 0.7f);

    private Transform leaf = null!;

    private Animator LoadDoor(bool withLeaf)
    {
        Animator animator = null!;
        LoadStretch(() =>
        {
            var door = new GameObject("Door");
            door.transform.SetParent(Train.transform, false);
            animator = door.AddComponent<Animator>();
            door.AddComponent<Door>();
            // The leaf field stays null in this case, so a test that reads it has to pass true.
            if (!withLeaf)
                return;
            leaf = new GameObject("Leaf").transform;
            leaf.SetParent(door.transform, false);
            leaf.localPosition = Shut;
            var sliding = door.AddComponent<SlidingDoor>();
            sliding.leaves = [leaf];
            sliding.openOffsets = [Slide];
        }, engineZ: 0f);
        return animator;
    }

    [Fact]
    public void The_trains_door_messages_fire_the_door_triggers()
    {
        var animator = LoadDoor(withLeaf: false);

        Train.BroadcastMessage("OpenDoor");
        Assert.True(animator.IsTriggerSet(Open));
        Assert.Contains("Open", Log.Messages);
        Assert.False(animator.IsTriggerSet(Close));

        Train.BroadcastMessage("CloseDoor");
        Assert.True(animator.IsTriggerSet(Close));
    }

    [Fact]
    public void The_leaf_slides_open_on_open_and_shut_on_close()
    {
        var animator = LoadDoor(withLeaf: true);
        Speedo.OpenAllDoors();
        Host.Step();
        // One frame is enough for the trigger to be taken once a SlidingDoor is present.
        Assert.False(animator.IsTriggerSet(Open));

        Host.RunSeconds(SlidingDoor.DefaultSeconds / 2f);
        var halfway = leaf.localPosition.Z;
        // Z must lie between 3.1 and 3.6, which rules out a leaf still at 3 as well as one that
        // jumped straight to 3.7.
        Assert.InRange(halfway, Shut.Z + 0.1f, Shut.Z + Slide.Z - 0.1f);
        Host.RunSeconds(SlidingDoor.DefaultSeconds / 2f);
        Near.Equal(Shut + Slide, leaf.localPosition, 0, 1e-5);

        Speedo.CloseAllDoors();
        Host.RunSeconds(SlidingDoor.DefaultSeconds + 0.05f);
        Near.Equal(Shut, leaf.localPosition, 0, 1e-5);
    }
}
