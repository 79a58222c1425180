/*
 * Checks the From, Punch, ValueTo, Rotate and By kinds of tween. Where several kinds obey the same
 * rule, a table gives each a label, a delegate that starts it, usually a delegate that reads the
 * property it changes, and the expected value, so one test body serves them all. Tests that set no
 * time rely on the default of one second, which is 60 host frames.
 */
using System.Numerics;
using Railwright.Platform.Tweening;
using Tweens = Railwright.Platform.Tweening.Tween;

namespace Railwright.Platform.Tests.Tween;

public sealed class TweenKindTests : EngineTest
{
    /// <summary>
    /// Three different values, so that a result with swapped or overwritten axes cannot match by
    /// chance.
    /// </summary>
    private static readonly Vector3 Rest = new(1f, 2f, 3f);

    private static TweenOptions Linear => new() { easeType = EaseType.linear };

    /// <summary>
    /// TweenVector.X and Y give one axis only, and the others keep the object's own value: moving
    /// from X = 5 starts at (5, 2, 3). The rotation starts at yaw 90 and returns to the 10 set by
    /// the test.
    /// </summary>
    public static TheoryData<string, Action<GameObject, TweenOptions>, Func<Transform, Vector3>, Vector3> FromTweens => new()
    {
        { "move", (go, o) => Tweens.MoveFrom(go, TweenVector.X(5f), o), t => t.position, new Vector3(5f, 2f, 3f) },
        { "scale on x only", (go, o) => Tweens.ScaleFrom(go, TweenVector.X(0.4f), o), t => t.localScale, new Vector3(0.4f, 2f, 3f) },
        { "rotate", (go, o) => Tweens.RotateFrom(go, TweenVector.Y(90f), o), t => t.eulerAngles, new Vector3(0f, 90f, 0f) },
    };

    [Theory]
    [MemberData(nameof(FromTweens))]
    public void From_tweens_jump_to_their_start_at_once_and_come_back(string kind, Action<GameObject, TweenOptions> start, Func<Transform, Vector3> read, Vector3 jumped)
    {
        var go = new GameObject(kind);
        go.transform.position = Rest;
        go.transform.localScale = Rest;
        go.transform.eulerAngles = new Vector3(0f, 10f, 0f);
        var before = read(go.transform);

        start(go, new TweenOptions { delay = 0.5f });
        // Read before any frame has run, so the jump must happen in the call itself and not when
        // the delay ends.
        TweenAssert.Near(jumped, read(go.transform));
        Host.RunSeconds(0.25f);
        TweenAssert.Near(jumped, read(go.transform));

        // Brings the total to 1.75 s, enough for the 0.5 s delay and the one-second tween.
        Host.RunSeconds(1.5f);
        TweenAssert.Near(before, read(go.transform), 1e-4f);
    }

    /// <summary>
    /// Euler angles are read back between 0 and 360, so the rotation reader folds them with
    /// DeltaAngle. A swing to -10° would otherwise read as 350° and look far wider than the amount.
    /// </summary>
    public static TheoryData<string, Action<GameObject, Vector3, TweenOptions>, Func<Transform, Vector3>, Vector3> Punches => new()
    {
        { "position", (go, a, o) => Tweens.PunchPosition(go, a, o), t => t.localPosition, new Vector3(0f, 2f, 0f) },
        { "scale", (go, a, o) => Tweens.PunchScale(go, a, o), t => t.localScale, new Vector3(1f, 1f, 0f) },
        { "rotation", (go, a, o) => Tweens.PunchRotation(go, a, o), t => new Vector3(0f, Mathf.DeltaAngle(0f, t.localEulerAngles.Y), 0f), new Vector3(0f, 30f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Punches))]
    public void A_punch_swings_by_about_its_amount_and_returns_exactly(string property, Action<GameObject, Vector3, TweenOptions> punch, Func<Transform, Vector3> read, Vector3 amount)
    {
        var go = new GameObject(property);
        go.transform.localPosition = Rest;
        go.transform.localScale = Rest;
        var before = go.transform.localRotation;
        var rest = read(go.transform);
        var widest = 0f;

        // The easing option is ignored: a linear punch would end a whole amount away.
        punch(go, amount, Linear);
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            widest = MathF.Max(widest, Vector3.Distance(rest, read(go.transform)));
        }

        // The swing dies away as it goes, so its widest point stays below the full amount; less
        // than half would mean that the amount was not applied properly.
        Assert.InRange(widest, 0.5f * amount.Length(), amount.Length());
        // No tolerance here: the punch has to take its whole offset back, or repeated punches
        // would make the object drift.
        Assert.Equal(rest, read(go.transform));
        TweenAssert.Near(before, go.transform.localRotation, 1e-3f);
        Assert.Equal(0, Tweens.Count(go));
    }

    /// <summary>
    /// The path sets X to 5 units a second and the punch acts on Y. The punch must add its offset
    /// to what the path wrote in each frame; if it restored a position remembered from its start, X
    /// would fall back to 0.
    /// </summary>
    [Fact]
    public void A_punch_rides_on_a_property_that_something_else_moves()
    {
        var go = new GameObject("camera");
        var path = go.AddComponent<CameraPathAnimator>();
        path.points = [new(Vector3.Zero, Quaternion.Identity), new(new Vector3(10f, 0f, 0f), Quaternion.Identity)];
        path.duration = 2f;
        path.Play();
        Tweens.PunchPosition(go, new Vector3(0f, 1f, 0f));

        Host.RunFrames(30);
        Assert.Equal(2.5f, go.transform.position.X, 1e-3f);
        Assert.NotEqual(0f, go.transform.position.Y);

        Host.RunFrames(30);
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
        Assert.Equal(0f, go.transform.position.Y);
    }

    [Fact]
    public void ValueTo_hands_every_steps_value_to_the_message_and_the_callback()
    {
        var go = new GameObject("counter");
        var receiver = go.AddComponent<TweenReceiver>();
        var seen = new List<float>();
        Tweens.ValueTo(go, 0f, 10f, Linear with { time = 0.5f, onUpdate = nameof(TweenReceiver.OnFloat) }, seen.Add);

        Host.RunSeconds(1f);

        // The tween takes 30 frames, and the other 30 of this second must deliver nothing more.
        Assert.Equal(30, receiver.floats.Count);
        // The first value comes after one frame, so it is 10 / 30 = 0.333 and not 0. The last one
        // is left out of the loop because it must be exactly 10.
        for (var i = 0; i < 29; i++)
            Assert.Equal(10f * (i + 1) / 30f, receiver.floats[i], 1e-3f);
        Assert.Equal(10f, receiver.floats[^1]);
        Assert.Equal(receiver.floats, seen);
    }

    [Fact]
    public void Vector_ValueTo_sends_typed_vectors()
    {
        var go = new GameObject("colour");
        var receiver = go.AddComponent<TweenReceiver>();
        var options = Linear with { time = 0.5f };
        // Both value tweens run on the same object at once, so starting the second must not
        // replace the first.
        Tweens.ValueTo(go, Vector3.Zero, new Vector3(2f, 4f, 6f), options with { onUpdate = nameof(TweenReceiver.OnVector3) });
        Tweens.ValueTo(go, Vector4.Zero, new Vector4(1f, 2f, 3f, 4f), options with { onUpdate = nameof(TweenReceiver.OnVector4) });

        Host.RunFrames(15);
        TweenAssert.Near(new Vector3(1f, 2f, 3f), receiver.vectors[^1]);
        Assert.Equal(0.5f, receiver.quads[^1].X, 1e-3f);
        Assert.Equal(2f, receiver.quads[^1].W, 1e-3f);

        Host.RunFrames(15);
        Assert.Equal(new Vector3(2f, 4f, 6f), receiver.vectors[^1]);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), receiver.quads[^1]);
        // Vectors must reach only the handlers for their own type.
        Assert.Empty(receiver.floats);
    }

    /// <summary>
    /// Amounts are in turns: 1.25 is 450° and ends facing +X, like a quarter turn. With a roll of
    /// 90° the object's own Y axis lies along -X, so a quarter turn about it lifts the forward axis
    /// to +Y, while the same turn about the world's Y axis still ends at +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, Space.Self, 0.587785f, 0f, 0.809017f)] // a tenth of a turn is 36°
    [InlineData(0f, 1.25f, Space.Self, 1f, 0f, 0f)]
    [InlineData(90f, 0.25f, Space.Self, 0f, 1f, 0f)]
    [InlineData(90f, 0.25f, Space.World, 1f, 0f, 0f)]
    public void RotateBy_turns_by_whole_turns_about_own_or_world_axes(float roll, float turnsY, Space space, float x, float y, float z)
    {
        var go = new GameObject("turner");
        go.transform.eulerAngles = new Vector3(0f, 0f, roll);

        Tweens.RotateBy(go, new Vector3(0f, turnsY, 0f), new TweenOptions { space = space });
        Host.RunSeconds(1f);

        TweenAssert.Near(new Vector3(x, y, z), go.transform.forward, 1e-4f);
    }

    [Fact]
    public void RotateBy_reads_a_tenth_turn_as_36_degrees()
    {
        var go = new GameObject("turner");
        Tweens.RotateBy(go, new Vector3(0f, 0.1f, 0f));

        Host.RunSeconds(1f);

        TweenAssert.Near(new Vector3(0f, 36f, 0f), go.transform.eulerAngles, 1e-3f);
    }

    /// <summary>
    /// From 350° to 10° is 20° by way of 0°, so halfway the object faces +Z. The long way round
    /// would have it facing -Z at yaw 180° there.
    /// </summary>
    [Fact]
    public void RotateTo_takes_the_short_way_round()
    {
        var go = new GameObject("turner");
        go.transform.eulerAngles = new Vector3(0f, 350f, 0f);

        Tweens.RotateTo(go, TweenVector.Y(10f), Linear);
        Host.RunFrames(30);

        TweenAssert.Near(Vector3.UnitZ, go.transform.forward, 1e-4f);
        Host.RunFrames(30);
        TweenAssert.Near(new Vector3(0f, 10f, 0f), go.transform.eulerAngles, 1e-3f);
    }

    /// <summary>
    /// The test turns the object to yaw 90, so its own Z axis points along world X: the same amount
    /// of 2 gives (3, 2, 3) in own axes and (1, 2, 5) in world axes. Scale is multiplied for each
    /// axis: 1 * 2, 2 * 1 and 3 * 0.5.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, Func<Transform, Vector3>, Vector3> ByTweens => new()
    {
        { "move in own axes", go => Tweens.MoveBy(go, new Vector3(0f, 0f, 2f)), t => t.position, new Vector3(3f, 2f, 3f) },
        { "move in world axes", go => Tweens.MoveBy(go, new Vector3(0f, 0f, 2f), new TweenOptions { space = Space.World }), t => t.position, new Vector3(1f, 2f, 5f) },
        { "scale", go => Tweens.ScaleBy(go, new Vector3(2f, 1f, 0.5f)), t => t.localScale, new Vector3(2f, 2f, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(ByTweens))]
    public void By_tweens_add_or_multiply_their_amount(string kind, Action<GameObject> start, Func<Transform, Vector3> read, Vector3 expected)
    {
        var go = new GameObject(kind);
        go.transform.position = Rest;
        go.transform.localScale = Rest;
        // Without this yaw, own and world axes would coincide and the two move rows could not be
        // told apart.
        go.transform.eulerAngles = new Vector3(0f, 90f, 0f);

        start(go);
        Host.RunSeconds(1f);

        TweenAssert.Near(expected, read(go.transform), 1e-4f);
    }
}
