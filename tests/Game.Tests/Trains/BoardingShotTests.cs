/*
 * Checks the picture the action camera settles on when a level starts: the passengers of the first
 * coach and the doorways they head for must be on screen, and the train must not hide the
 * passengers. The train number is stored first, then the level is loaded and run past the camera's
 * pick-up time. Only then are positions read and the sight lines tested with OwnBodySight.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Trains;

public sealed class BoardingShotTests : GameTest
{
    // A ray to a passenger's chest stops this far short, so that the passenger's own front does not count against it.
    private const float ChestDepth = 0.4f;

    public BoardingShotTests() => GameScenes.RegisterAll();

    public static TheoryData<int, int> LevelsAndTrains()
    {
        var data = new TheoryData<int, int>();
        foreach (var train in TrainCatalog.All)
            data.Add(1, train.number);
        // The third level starts at a platform on the left.
        data.Add(3, 1);
        data.Add(3, 6);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndTrains))]
    public void The_boarding_shot_ends_on_the_first_coachs_passengers_and_the_doors_they_walk_in_by(int level, int number)
    {
        StoredSettings.SetInt("SelTrain", number);
        Host.LoadScene(GameScenes.LevelSceneName(level));
        // The extra half second lets the pick-up finish, so that the resting shot is judged and
        // not a frame on the way to it.
        Host.RunSeconds(CameraRig.PickupSeconds + 0.5f);

        var camera = Camera.live!;
        var train = TrainController.instance!.TrainOnTrack!;
        var coach = train.GetComponentsInChildren<CarBody>()[1];
        // OwnBodySight copies the faces in world space when it is built, so it must come after the
        // run, with the train where the camera sees it.
        var sight = new OwnBodySight(train);
        Assert.Equal(CameraRig.ActionCamName, camera.gameObject.name);
        foreach (var passenger in coach.GetComponentsInChildren<Passenger>())
        {
            var chest = passenger.transform.position + 1.3f * Vector3.UnitY;
            var doorway = passenger.Path[^1].position + 1f * Vector3.UnitY;
            foreach (var point in new[] { chest, passenger.transform.position, doorway })
            {
                var screen = camera.WorldToScreenPoint(point);
                // Z must be positive because a point behind the camera can still project to
                // coordinates inside the screen.
                Assert.True(screen.Z > 0f && screen.X > 0f && screen.X < Screen.width && screen.Y > 0f && screen.Y < Screen.height, $"{passenger.name} is out of the picture at {screen}");
            }
            Assert.False(sight.Blocks(camera.transform.position, chest, ChestDepth), $"the train hides {passenger.name}");
        }
    }
}
