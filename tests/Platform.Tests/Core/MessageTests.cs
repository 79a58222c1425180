/*
 * Checks how messages sent by method name find their receivers. SendMessage stays on one object
 * and BroadcastMessage goes down the hierarchy; small behaviours record what they hear, and the
 * tests compare those records. Names are matched as strings at run time, so the spelling in a call
 * and in the receivers must be changed together.
 */
using System.Collections;

namespace Railwright.Platform.Tests.Core;

public sealed class MessageTests : EngineTest
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> heard = [];

        public void FreezTrain() => heard.Add("FreezTrain");

        public void SetSpeed(float speed) => heard.Add($"SetSpeed {speed}");

        public void Named(GameObject sender) => heard.Add($"Named {sender.name}");

        /// <summary>
        /// Private on purpose in the test's terms: the message must still reach it.
        /// </summary>
        private void Hidden() => heard.Add("Hidden");

        /// <summary>
        /// The two entries stand on either side of a yield, which shows how far the routine has
        /// run.
        /// </summary>
        private IEnumerator Walk()
        {
            heard.Add("Walk 1");
            yield return null;
            heard.Add("Walk 2");
        }
    }

    private sealed class OtherReceiver : Behaviour
    {
        public int frozen;

        public void FreezTrain() => frozen++;
    }

    /// <summary>
    /// Has no methods to call, so each message sent to the built object also passes a component
    /// that must be skipped without error.
    /// </summary>
    private sealed class Silent : Behaviour
    {
    }

    private (GameObject go, Receiver receiver, OtherReceiver other) BuildOne()
    {
        var go = new GameObject("train");
        go.AddComponent<Silent>();
        var receiver = go.AddComponent<Receiver>();
        var other = go.AddComponent<OtherReceiver>();
        return (go, receiver, other);
    }

    [Fact]
    public void A_message_reaches_every_enabled_component_with_that_method_and_a_missing_one_is_no_error()
    {
        var (go, receiver, other) = BuildOne();

        go.SendMessage("FreezTrain");
        go.SendMessage("Hidden");
        go.SendMessage("NobodyHasThis");

        Assert.Equal(["FreezTrain", "Hidden"], receiver.heard);
        Assert.Equal(1, other.frozen);
        // Covers the unknown name as well: nothing at all may be logged for it.
        Assert.Empty(Log.Entries);

        other.enabled = false;
        go.SendMessage("FreezTrain");
        Assert.Equal(1, other.frozen);
    }

    [Fact]
    public void A_message_carries_its_argument_and_a_parameterless_receiver_ignores_it()
    {
        var (go, receiver, other) = BuildOne();

        go.SendMessage("SetSpeed", 12.5f);
        // An int is sent to a float parameter and must arrive converted, heard as "SetSpeed 3".
        go.SendMessage("SetSpeed", 3);
        go.SendMessage("Named", go);
        go.SendMessage("FreezTrain", 99);

        Assert.Equal(["SetSpeed 12.5", "SetSpeed 3", "Named train", "FreezTrain"], receiver.heard);
        Assert.Equal(1, other.frozen);
    }

    [Fact]
    public void A_message_to_a_routine_starts_it()
    {
        var (go, receiver, _) = BuildOne();
        go.SendMessage("Walk");
        // The routine runs up to its first yield within SendMessage itself; the rest waits for the
        // next frame.
        Assert.Equal(["Walk 1"], receiver.heard);
        Host.Step();
        Assert.Equal(["Walk 1", "Walk 2"], receiver.heard);
    }

    [Fact]
    public void A_broadcast_reaches_the_object_and_its_active_descendants_only()
    {
        var root = new GameObject("root");
        var rootReceiver = root.AddComponent<OtherReceiver>();
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var childReceiver = child.AddComponent<OtherReceiver>();
        var grandchild = new GameObject("grandchild");
        grandchild.transform.SetParent(child.transform);
        var grandchildReceiver = grandchild.AddComponent<OtherReceiver>();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        var hiddenReceiver = hidden.AddComponent<OtherReceiver>();
        // Deactivated before the broadcast, so its count must stay 0 while the grandchild, two
        // levels down, gets 1.
        hidden.SetActive(false);

        root.BroadcastMessage("FreezTrain");

        Assert.Equal([1, 1, 1, 0], new[] { rootReceiver.frozen, childReceiver.frozen, grandchildReceiver.frozen, hiddenReceiver.frozen });
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_hear_the_message()
    {
        var go = new GameObject("go");
        // Added ahead of the other receiver, so that an exception which cut the delivery short
        // would leave the second count at 0.
        go.AddComponent<Thrower>();
        var other = go.AddComponent<OtherReceiver>();

        go.SendMessage("FreezTrain");

        Assert.Equal(1, other.frozen);
        Assert.Contains(Log.Errors, e => e.Contains("derailed", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        public void FreezTrain() => throw new InvalidOperationException("derailed");
    }
}
