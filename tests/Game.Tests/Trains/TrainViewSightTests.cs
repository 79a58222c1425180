/*
 * Checks that the driving views show the line and not mainly the train itself. Show loads a train,
 * switches the view and returns the camera once it is live. An OwnBodySight is then built from the
 * train's faces, and AssertSeesTheLineAhead tests a point on the line ahead for being on screen
 * and unhidden. Outside views are also limited in how much of the picture the train fills, and the
 * cab view is probed through its windscreen.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Motion;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Trains;

public sealed class TrainViewSightTests : MotionTest
{
    /// <summary>How far past the nose the line must show in every driving view.</summary>
    private const float AheadM = 60f;

    /// <summary>More of the picture than this taken by the train itself is a view of the train, not of the line.</summary>
    private const float MostOwnBody = 1f / 3f;

    public static TheoryData<int, CamView> TrainsAndOutsideViews()
    {
        var data = new TheoryData<int, CamView>();
        foreach (var train in TrainCatalog.All)
        {
            foreach (var view in new[] { CamView.EndCam, CamView.cabinView, CamView.TrackView, CamView.FreeOrbit })
                data.Add(train.number, view);
        }
        return data;
    }

    public static TheoryData<int> AllTrains => new(TrainCatalog.All.Select(train => train.number));

    [Theory]
    [MemberData(nameof(TrainsAndOutsideViews))]
    public void Every_outside_view_of_every_train_shows_the_line_ahead_past_the_train_itself(int number, CamView view)
    {
        var camera = Show(number, view);
        var sight = new OwnBodySight(Train);

        AssertSeesTheLineAhead(camera, sight, number);
        // Share samples 32 by 20 rays, 640 in all, so with a limit of one third up to 213 may meet
        // the train and 214 fail.
        var share = sight.Share(camera);
        Assert.True(share < MostOwnBody, $"the train fills {share:P0} of the picture");
    }

    [Theory]
    [MemberData(nameof(AllTrains))]
    public void The_cab_view_of_every_train_looks_out_through_a_clear_windscreen(int number)
    {
        var camera = Show(number, CamView.DriveView);
        var sight = new OwnBodySight(Train);
        var screen = TrainModels.FrontWindscreen(TrainCatalog.Get(number).shape);
        var locomotive = Train.GetComponent<CamManager>()!.Engine!;
        var eye = camera.transform.position;

        AssertSeesTheLineAhead(camera, sight, number);
        var (rays, blocked) = (0, 0);
        // The glass is probed at 9 places across, from -1 to 1, and every 0.1 in height from just
        // above its lower edge.
        for (var x = -1f; x <= 1f; x += 0.25f)
        {
            for (var y = screen.bottom + 0.05f; y < screen.top; y += 0.1f)
            {
                var through = locomotive.TransformPoint(new Vector3(x, y, screen.z));
                rays++;
                if (sight.Blocks(eye, eye + 500f * Vector3.Normalize(through - eye)))
                    blocked++;
            }
        }
        // This is an integer division and a strict comparison: of 95 rays, at most 8 may be
        // blocked.
        Assert.True(blocked < rays / 10, $"{blocked} of {rays} looks through the windscreen meet the train itself");
    }

    private void AssertSeesTheLineAhead(Camera camera, OwnBodySight sight, int number)
    {
        // Half the length leads from the locomotive's middle to its nose, so the point is measured
        // from there: a length of 18 gives 9 + 60 = 69.
        var front = TrainModels.LocomotiveLength(TrainCatalog.Get(number).shape) / 2f;
        var ahead = Train.transform.TransformPoint(new Vector3(0f, 0.2f, front + AheadM));
        var screen = camera.WorldToScreenPoint(ahead);
        Assert.True(screen.Z > 0f && screen.X > 0f && screen.X < Screen.width && screen.Y > 0f && screen.Y < Screen.height, $"the line {AheadM} m ahead is off the picture at {screen}");
        Assert.False(sight.Blocks(camera.transform.position, ahead), $"the train hides the line {AheadM} m ahead");
    }

    private Camera Show(int number, CamView view)
    {
        LoadTrain(number);
        // The view is set before the message is sent, so that SetCam finds the new value.
        Controller!.CurCamView = view;
        Train.SendMessage("SetCam");
        Host.RunFrames(2);
        var camera = Train.GetComponent<CamManager>()!.AllCams[(int)view].GetComponent<Camera>()!;
        Assert.Same(camera, Camera.live);
        return camera;
    }
}
