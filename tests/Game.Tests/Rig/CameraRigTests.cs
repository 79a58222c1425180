/*
 * Checks that the cameras built onto a train are complete and really see what they should. Where
 * CamManagerTests looks at the switching, these tests project points of the train, its nose or its
 * first coach, through the live camera and ask whether they land on the screen. The train stands
 * away from the origin and turned, so a camera placed in world space would miss it. Each view or
 * shot is first selected through the controller or the rig and given at least a frame to take its
 * place.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Rig;

public sealed class CameraRigTests : RigTest
{
    private static readonly Vector3 StandsAt = new(120f, 4f, -60f);
    private const float Heading = 35f;

    /// <summary>
    /// The front end of the locomotive at a height of 2.5; half its length is enough because the
    /// train's origin lies at the locomotive's middle.
    /// </summary>
    private Vector3 Nose => Train.transform.TransformPoint(new Vector3(0f, 2.5f, TrainModels.LocomotiveLength(Diesel.shape) / 2f));

    [Fact]
    public void The_rig_holds_a_camera_per_view_in_the_order_of_the_views_and_a_dark_action_camera()
    {
        LoadLevel();
        // AllCams is indexed by the number of the view, so an order that differs from the enum
        // would bring up the wrong camera.
        Assert.Equal(Enum.GetNames<CamView>(), Rig.AllCams.Select(rig => rig.name));
        Assert.All(Rig.AllCams, rig => Assert.Same(Train.transform, rig.transform.parent));
        Assert.All(Rig.AllCams, rig => Assert.NotNull(rig.GetComponent<Camera>()));
        Assert.NotNull(Rig.ActionCam!.GetComponent<ActionCamera>());
        Assert.Equal([CameraRig.PickupPathName, CameraRig.DropPathName], Rig.ActionCamAnim.Select(path => path.name));
        Assert.All(Rig.ActionCamAnim, path => Assert.Same(Rig.ActionCam.transform, path.target));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_view_has_the_locomotive_in_front_of_its_camera_wherever_the_train_stands(CamView view)
    {
        LoadStartedLevel(StandsAt, Heading);
        Controller.CurCamView = view;
        Train.SendMessage("SetCam");
        // Gives the camera a few frames to reach its place before the projection is tested.
        Host.RunFrames(3);

        var camera = Camera.live!;
        Assert.Same(Rig.AllCams[(int)view], camera.gameObject);
        AssertInView(camera, Nose);
    }

    [Fact]
    public void The_cab_camera_rides_with_the_locomotive_looking_ahead_and_answers_to_the_cab_controls()
    {
        LoadStartedLevel(StandsAt, Heading);
        Controller.CurCamView = CamView.DriveView;
        Train.SendMessage("SetCam");
        Host.Step();

        var cab = Rig.AllCams[(int)CamView.DriveView];
        Assert.Same(Locomotive, cab.transform.parent);
        Assert.Same(cab, GameObject.FindWithTag("DriverCam"));
        Assert.NotNull(cab.GetComponent<SmoothMouseLook>());
        Assert.NotNull(cab.GetComponent<TouchDragControll>());
        var ahead = Train.transform.forward;
        // Both directions are flattened first, so the cab camera may look down or up but not to
        // the side.
        Assert.True(Vectors.Angle(new Vector3(ahead.X, 0f, ahead.Z), Flat(cab.transform.forward)) < 1f);
    }

    [Theory]
    [InlineData(CamManager.PickupPath)]
    [InlineData(CamManager.DropPath)]
    public void Both_shots_start_and_end_with_the_first_coach_in_view_and_end_on_the_platform_side(int index)
    {
        LoadStartedLevel(StandsAt, Heading);
        // The coach lies behind the train's origin, hence the negative z.
        var firstCoach = Train.transform.TransformPoint(new Vector3(0f, 2f, -TrainPrefabs.CoachOffset(Diesel.shape, 0)));
        if (index == CamManager.PickupPath)
            Rig.PickupAction();
        else
            Rig.DropAction();
        Host.Step();
        AssertInView(Rig.ActionCam!, firstCoach);

        Host.RunSeconds(Path(index).duration + 0.5f);

        // Brought into the train's own space, x is the distance to its right, so the sign tells
        // the platform side whatever the heading.
        var standing = Train.transform.InverseTransformPoint(Rig.ActionCam!.transform.position);
        Assert.True(standing.X > TrainModels.BodyWidth, $"the shot ends at x {standing.X} of the train");
        AssertInView(Rig.ActionCam, firstCoach);
    }

    private static void AssertInView(Camera camera, Vector3 point)
    {
        Assert.True(InView(camera, point), $"{camera.name} does not see {point}");
    }

    /// <summary>
    /// True when the point is beyond the near plane and projects onto the screen, edges included.
    /// Something standing in between is not noticed.
    /// </summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        // The depth test is needed because a point behind the camera can also project to
        // coordinates within the screen.
        return screen.Z > camera.nearClipPlane && screen.X >= 0f && screen.X <= Screen.width && screen.Y >= 0f && screen.Y <= Screen.height;
    }

    /// <summary>
    /// Drops the height, which leaves the heading alone; the result is not of unit length.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
