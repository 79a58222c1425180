/*
 * Builds figures directly, without loading a scene, and checks their measurements, their part
 * hierarchy and the sharing of meshes between them. HeightRange measures the finished figure in
 * world space, while the other tests look parts up by the names FigureModels publishes.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Stations;

public sealed class FigureModelsTests : GameTest
{
    private static readonly string[] Parts =
    [
        FigureModels.TorsoName, FigureModels.HeadName, FigureModels.LeftArmName,
        FigureModels.RightArmName, FigureModels.LeftLegName, FigureModels.RightLegName,
    ];

    private static (float low, float high) HeightRange(GameObject figure)
    {
        // Each vertex goes through its own part's matrix, so offsets and the seated pose count
        // towards the height. A figure without vertices fails here, because Min throws on an empty
        // array.
        var ys = figure.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.mesh!.vertices.Select(v => Vector3.Transform(v, r.transform.localToWorldMatrix).Y))
            .ToArray();
        return (ys.Min(), ys.Max());
    }

    /// <summary>
    /// Standing, the soles are at the origin. Seated, the feet hang 0.46 below it and the top is
    /// lower by SeatDrop.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, FigureModels.Height)]
    [InlineData(true, -0.46f, FigureModels.Height - FigureModels.SeatDrop)]
    public void A_figure_stands_on_its_origin_or_sits_on_it(bool seated, float feet, float top)
    {
        var figure = FigureModels.Build(null, 2, seated);

        var (low, high) = HeightRange(figure);
        Near.Equal(feet, low, 0, 0.01);
        Near.Equal(top, high, 0, 0.01);
    }

    [Fact]
    public void Its_limbs_are_parts_of_their_own_under_a_posed_root()
    {
        var parent = new GameObject("Coach").transform;
        var figure = FigureModels.Build(parent, 0, seated: false);

        Assert.Same(parent, figure.transform.parent);
        Assert.NotNull(figure.GetComponent<Animator>());
        var pose = figure.GetComponent<FigurePose>()!;
        Assert.All(Parts, name => Assert.NotNull(figure.transform.Find(name)?.GetComponent<MeshRenderer>()));
        Assert.Same(figure.transform.Find(FigureModels.LeftLegName), pose.leftLeg);
        Assert.Same(figure.transform.Find(FigureModels.RightArmName), pose.rightArm);
        Assert.Same(figure.transform.Find(FigureModels.HeadName), pose.head);
    }

    [Fact]
    public void Figures_of_one_look_share_their_meshes_and_looks_wrap_round()
    {
        var a = FigureModels.Build(null, 1, seated: false);
        // Look 1 plus LookCount has to come out as look 1 again, with the very same mesh objects
        // and not just equal ones.
        var b = FigureModels.Build(null, 1 + FigureModels.LookCount, seated: false);
        var c = FigureModels.Build(null, 2, seated: false);
        // A negative look must still yield a figure with a mesh; which look it gets is left open.
        var negative = FigureModels.Build(null, -1, seated: false);

        Mesh MeshOf(GameObject figure, string part) => figure.transform.Find(part)!.GetComponent<MeshRenderer>()!.mesh!;
        Assert.All(Parts, part => Assert.Same(MeshOf(a, part), MeshOf(b, part)));
        Assert.NotSame(MeshOf(a, FigureModels.TorsoName), MeshOf(c, FigureModels.TorsoName));
        // Both arms use one mesh object, so editing the vertices of one arm would change the other
        // too.
        Assert.Same(MeshOf(a, FigureModels.LeftArmName), MeshOf(a, FigureModels.RightArmName));
        Assert.NotNull(MeshOf(negative, FigureModels.TorsoName));
    }
}
