using System.Numerics;

namespace Railwright.Bench;

/// <summary>Scene-load geometry: many placed boxes merged into chunks, and a terrain grid split to the vertex limit.</summary>
public sealed class MeshBenchmark : IBenchmark
{
    private const int Boxes = 2_000;
    private const int TerrainCells = 256;

    public string Name => "meshes";

    public string Description => $"merge {Boxes} placed boxes and build a {TerrainCells} x {TerrainCells}-cell terrain grid";

    public string Run()
    {
        var placements = Placements();
        var result = Measure.Median(5, () => Measure.Run(warmup: 3, iterations: 10, () => Build(placements)));
        return $"{result.MicrosecondsPerIteration / 1000:F1} ms/build, {result.BytesPerIteration / 1e6:F1} MB allocated";
    }

    private static void Build(Matrix4x4[] placements)
    {
        var box = MeshBuilder.Box(new Vector3(1f, 0.6f, 2.5f), new Color(0.6f, 0.5f, 0.4f));
        var combiner = new MeshCombiner();
        foreach (var placement in placements)
            combiner.Add(box, placement, Color.grey);
        combiner.Build("boxes");
        // 256 x 256 cells have 257 x 257 = 66 049 corners, more than 16-bit indices can address.
        MeshBuilder.PlaneGrid(512f, 512f, TerrainCells, TerrainCells, Hills).ToMeshes("terrain");
    }

    private static float Hills(float x, float z) => 3f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);

    /// <summary>Sleepers along a gentle curve, each turned to follow it.</summary>
    private static Matrix4x4[] Placements()
    {
        var result = new Matrix4x4[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            var angle = i * 0.0005f;
            // The left factor applies first, so a box turns about its own origin before it moves.
            // Positions lie on a circle of radius 400: the last, at angle 0.9995, lands near x
            // 336, z 184.
            result[i] = Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(400f * MathF.Sin(angle), 0f, 400f * (1f - MathF.Cos(angle)));
        }
        return result;
    }
}
