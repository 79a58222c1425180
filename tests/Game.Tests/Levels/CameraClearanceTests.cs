using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Levels;

public sealed class CameraClearanceTests : GameTest
{
    private const float StepM = 10f;

    // Beyond the widest crown, the camera's near plane and a little more.
    private const float Margin = 0.5f;

    public static TheoryData<int> Levels => new(1, 2, 3, 4, 5, 6, 7, 8);

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_tree_or_house_stands_where_a_camera_of_any_train_goes_along_the_route(int number)
    {
        LevelScene scene = null!;
        var spots = new List<Vector3>();
        LoadScene("Clearance", () =>
        {
            scene = LevelBuilder.Build(LevelLoader.Load(number));
            foreach (var train in TrainCatalog.All)
                spots.AddRange(CameraSpots(TrainPrefabs.Get(train.number).Instantiate()));
        });
        Assert.NotEmpty(scene.trees);
        Assert.NotEmpty(scene.houses);
        var houses = scene.houses.Select(house => house with { extents = house.extents + new Vector3(Margin) }).ToArray();

        var trees = scene.trees.ToLookup(Cell);
        // Only the houses a camera can reach from this frame: a town holds hundreds.
        var reach = spots.Max(s => s.Length());
        for (var d = 0f; d <= scene.route.length; d += StepM)
        {
            var frame = scene.route.FrameAt(d);
            var near = houses.Where(h => Flat(h.center - frame.position) < reach + h.extents.Length()).ToArray();
            foreach (var spot in spots)
            {
                var eye = frame.position + Vector3.Transform(spot, frame.rotation);
                foreach (var house in near)
                    Assert.False(house.Contains(eye), $"at {d} m a camera at {spot} of the train stands in the house at {house.center}");
                var (x, z) = Cell(eye);
                for (var i = x - 1; i <= x + 1; i++)
                {
                    for (var k = z - 1; k <= z + 1; k++)
                    {
                        foreach (var tree in trees[(i, k)])
                        {
                            var inCrown = Flat(eye - tree) < TreePlanter.MaxCrownRadius + Margin && eye.Y < tree.Y + TreePlanter.MaxHeight + Margin;
                            Assert.False(inCrown, $"at {d} m a camera at {spot} of the train stands in the tree at {tree}");
                        }
                    }
                }
            }
        }
    }

    // Cells wider than a crown with its margin, so a camera meets only the trees of its own cell and the eight round it.
    private static (int, int) Cell(Vector3 at) => ((int)MathF.Floor(at.X / CellM), (int)MathF.Floor(at.Z / CellM));

    private const float CellM = 8f;

    /// <summary>Where the rig's cameras stand in the train's space: the views, the orbit anywhere it turns or zooms, and the shots' poses on either side.</summary>
    private static IEnumerable<Vector3> CameraSpots(GameObject train)
    {
        var rig = train.GetComponent<CamManager>()!;
        foreach (var view in rig.AllCams)
            yield return train.transform.InverseTransformPoint(view.transform.position);
        var aim = train.transform.Find(CameraRig.OrbitAimName)!.localPosition;
        foreach (var distance in new[] { 12f, OrbitCamera.MaxZoomDistance })
        {
            for (var pitch = -20f; pitch <= 80f; pitch += 25f)
            {
                for (var yaw = 0f; yaw < 360f; yaw += 20f)
                    yield return aim + Vector3.Transform(new Vector3(0f, 0f, -distance), Rotations.Euler(pitch, yaw, 0f));
            }
        }
        foreach (var path in rig.ActionCamAnim)
        {
            foreach (var pose in path.GetComponent<TrainSpacePath>()!.localPoints)
            {
                yield return pose.position;
                yield return TrainSpacePath.Mirrored(pose).position;
            }
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
