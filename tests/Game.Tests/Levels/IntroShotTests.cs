/*
 * Loads a level, leaves the door button alone until well after the intro shot, and checks that the
 * live camera is still the action camera, close to the first coach and facing it.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Levels;

public sealed class IntroShotTests : GameTest
{
    public IntroShotTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_driver_slow_to_open_the_doors_still_sees_the_first_coach_at_the_end_of_the_intro(int level)
    {
        Host.LoadScene(GameScenes.LevelSceneName(level));
        // Long past the shot's flight, with nobody at the door button.
        Host.RunSeconds(CameraRig.PickupSeconds + 3f);

        var camera = Camera.live!;
        // Index 1 is the second car body, the one the test treats as the first coach.
        var coach = TrainController.instance!.TrainOnTrack!.GetComponentsInChildren<CarBody>()[1].transform.position;
        var toCoach = coach - camera.transform.position;
        var looking = Vector3.Transform(Vector3.UnitZ, camera.transform.rotation);

        Assert.Equal(CameraRig.ActionCamName, camera.gameObject.name);
        Assert.InRange(toCoach.Length(), 0f, 12f);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.7 means within about 45 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCoach), looking) > 0.7f, $"looking {looking}, the coach lies {toCoach}");
    }
}
