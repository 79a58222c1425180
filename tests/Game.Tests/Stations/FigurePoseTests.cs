/*
 * Runs figures with a Civilian and a FigurePose through real frames and measures how their parts
 * turn. LoadCivilian picks the animation and steps one frame, after which the tests read local
 * rotations, or points carried through a part's transform. Further tests cover the restart on
 * Transit, the memory allocated per frame and the camera distance beyond which legs stay still.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Stations;

public sealed class FigurePoseTests : GameTest
{
    private static readonly int CurAnim = Animator.StringToHash("CurAnim");
    private static readonly int Transit = Animator.StringToHash("Transit");

    private GameObject figure = null!;

    private Transform Part(string name) => figure.transform.Find(name)!;

    private void LoadCivilian(int initAnim)
    {
        LoadScene("Platform", () =>
        {
            figure = FigureModels.Build(null, 0, seated: false);
            // The animation is chosen while the scene is being built, before the first frame is
            // stepped, and reaches the Animator as CurAnim.
            figure.AddComponent<Civilian>().initAnim = initAnim;
        });
        Host.Step();
    }

    /// <summary>The largest turn of each part from its rest over one stride, in degrees.</summary>
    private Dictionary<string, float> Movement()
    {
        var names = new[] { FigureModels.HeadName, FigureModels.LeftArmName, FigureModels.RightArmName, FigureModels.LeftLegName, FigureModels.RightLegName };
        // Rest is whatever rotation a part has when this is called, so a part held still in a
        // raised pose counts as not moving.
        var rest = names.ToDictionary(n => n, n => Part(n).localRotation);
        var most = names.ToDictionary(n => n, _ => 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            foreach (var name in names)
                most[name] = MathF.Max(most[name], Rotations.Angle(rest[name], Part(name).localRotation));
        }
        return most;
    }

    [Theory]
    [InlineData(FigurePose.Stand, false, false, false)]
    [InlineData(FigurePose.Walk, true, true, false)]
    [InlineData(FigurePose.Wave, false, false, false)]
    [InlineData(FigurePose.LookAround, false, false, true)]
    [InlineData(7, false, false, false)]
    public void Each_animation_moves_its_own_parts(int animation, bool legs, bool arms, bool head)
    {
        LoadCivilian(animation);
        Assert.Equal(animation, figure.GetComponent<Animator>()!.GetInteger(CurAnim));

        var moved = Movement();

        Assert.Equal(legs, moved[FigureModels.LeftLegName] > 20f && moved[FigureModels.RightLegName] > 20f);
        // Only the left arm is measured. Waving raises the right one, which is why the Wave row
        // still expects false.
        Assert.Equal(arms, moved[FigureModels.LeftArmName] > 15f);
        Assert.Equal(head, moved[FigureModels.HeadName] > 20f);
    }

    [Fact]
    public void Walking_the_legs_swing_against_each_other()
    {
        LoadCivilian(FigurePose.Walk);
        // A quarter of a stride from the start the legs are well apart, so the signs of the two
        // feet are clear.
        Host.RunSeconds(FigurePose.StrideSeconds / 4f);

        var left = Part(FigureModels.LeftLegName).TransformPoint(new Vector3(0f, -0.9f, 0f));
        var right = Part(FigureModels.RightLegName).TransformPoint(new Vector3(0f, -0.9f, 0f));
        // The figure stands at Z 0, so the product is negative only when one foot is in front of
        // it and the other behind.
        Assert.True(left.Z * right.Z < 0f, $"feet at {left.Z} and {right.Z}");
    }

    [Fact]
    public void Waving_the_right_hand_is_above_the_shoulder()
    {
        LoadCivilian(FigurePose.Wave);
        Host.RunSeconds(0.3f);

        var shoulder = Part(FigureModels.RightArmName);
        // The point lies 0.6 down the arm in the arm's own space, so it rises above the shoulder
        // only when the arm itself is turned upwards.
        Assert.True(shoulder.TransformPoint(new Vector3(0f, -0.6f, 0f)).Y > shoulder.position.Y + 0.3f);
        Assert.True(Part(FigureModels.LeftArmName).TransformPoint(new Vector3(0f, -0.6f, 0f)).Y < shoulder.position.Y);
    }

    [Fact]
    public void Transit_is_taken_and_a_walk_set_off_again_starts_from_standing()
    {
        LoadCivilian(FigurePose.Walk);
        Host.RunSeconds(0.4f);
        var animator = figure.GetComponent<Animator>()!;

        animator.SetTrigger(Transit);
        Host.Step();

        Assert.False(animator.IsTriggerSet(Transit));
        // One frame after the trigger the leg must be almost upright, which holds only if the
        // stride starts over instead of carrying on from 0.4 s.
        Assert.True(Rotations.Angle(Quaternion.Identity, Part(FigureModels.LeftLegName).localRotation) < 5f);
    }

    [Fact]
    public void Posing_and_sliding_allocate_nothing_per_frame()
    {
        LoadScene("Crowd", () =>
        {
            // The remainder spreads twelve figures over animations 0 to 3, three of each.
            for (var i = 0; i < 12; i++)
                FigureModels.Build(null, i, seated: false).AddComponent<Civilian>().initAnim = i % 4;
        });
        // A second of running first keeps start-up allocations out of the measurement.
        Host.RunSeconds(1f);
        var withPoses = BytesOverFrames();

        foreach (var pose in EngineObject.FindObjectsOfType<FigurePose>())
            pose.enabled = false;
        Host.RunSeconds(1f);

        // The frame loop and the Civilian components run in both measurements, so a difference in
        // bytes can come only from the poses. Comparing with zero would also count what the loop
        // itself allocates.
        Assert.Equal(BytesOverFrames(), withPoses);
    }

    private long BytesOverFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(200);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(FigurePose.PoseRangeM + 10f, false)]
    public void A_walker_swings_its_legs_only_within_the_posing_range_of_the_live_camera(float cameraM, bool swings)
    {
        LoadCivilian(FigurePose.Walk);
        // The camera is set back along Z from the figure's current position, so cameraM is the
        // exact distance between them at that moment.
        new GameObject("Camera").AddComponent<Camera>().transform.position = figure.transform.position + new Vector3(0f, 0f, -cameraM);
        Host.Step();

        Assert.Equal(swings, Movement()[FigureModels.LeftLegName] > 20f);
    }
}
