/*
 * Checks that the locomotive and coach built for each shipped train match the lengths and width
 * that TrainModels gives for coupling. A body that is off would overlap its neighbour or leave a
 * gap.
 */
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Content;

public sealed class TrainModelsTests
{
    public static TheoryData<int> Trains => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Trains))]
    public void Each_car_is_as_long_and_wide_as_the_cars_it_is_coupled_to_expect(int number)
    {
        var train = TrainCatalog.Get(number);
        var length = TrainModels.LocomotiveLength(train.shape);
        AssertFits(TrainModels.Locomotive(train), length);
        AssertFits(TrainModels.Coach(train), TrainModels.CoachLength);
    }

    private static void AssertFits(IReadOnlyList<Platform.Render.Mesh> meshes, float length)
    {
        // The bounds stand for the whole car only while it is built as one mesh.
        var mesh = Assert.Single(meshes);
        var bounds = mesh.bounds;
        // Buffers stand a little proud of the ends; the body never reaches past them.
        Assert.InRange(bounds.size.Z, length - 0.1f, length + 0.6f);
        Assert.InRange(bounds.size.X, TrainModels.BodyWidth, TrainModels.BodyWidth + 0.2f);
        Assert.InRange(bounds.min.Y, 0.5f, 1.1f);
        // The third argument is a tolerance, so the middle may lie up to 0.5 from the origin along
        // the track.
        Assert.Equal(0f, bounds.center.Z, 0.5f);
    }
}
