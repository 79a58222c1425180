using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// The lights a train carries, built switched off: its headlamps glowing over the painted lamps of its
/// front, a faint beam ahead and a pool of light on the track, and a lamp in the cab's roof, all under
/// one <see cref="TrainLamps"/> on the train's root that switches them for the level's light.
/// </summary>
internal static class TrainLights
{
    public static readonly Color Headlamp = new(1f, 0.97f, 0.82f);
    public static readonly Color CabLamp = new(1f, 0.9f, 0.65f);
    private static readonly Color BeamGlow = new(1f, 0.95f, 0.75f, 0.08f);
    private static readonly Color PoolGlow = new(1f, 0.93f, 0.7f, 0.22f);

    public const string LightsName = "Lights";
    public const float BeamLengthM = 32f;
    private const float BeamRadiusM = 2.6f;

    private static readonly Lazy<Mesh> HeadlampMesh = new(() => MeshBuilder.Box(new Vector3(0.34f, 0.24f, 0.06f), Headlamp).ToMesh("headlamp"));
    private static readonly Lazy<Mesh> CabLampMesh = new(() => MeshBuilder.Box(new Vector3(0.6f, 0.05f, 0.25f), CabLamp).ToMesh("cab lamp"));

    // The beam's apex at the lamps, opening along +Z.
    private static readonly Lazy<Mesh> BeamMesh = new(() => new MeshCombiner()
        .Add(MeshBuilder.Cone(BeamRadiusM, BeamLengthM, 10, BeamGlow), Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, BeamLengthM))
        .Build("headlamp beam")[0]);

    private static readonly Lazy<Mesh> PoolMesh = new(() => new MeshCombiner()
        .Add(MeshBuilder.PlaneGrid(3.4f, 26f, 1, 4, color: PoolGlow), Matrix4x4.CreateTranslation(0f, 0f, 16f))
        .Build("headlamp pool")[0]);

    public static void Add(GameObject root, GameObject locomotive, TrainShape shape)
    {
        var length = TrainModels.LocomotiveLength(shape);
        var (x, y, z) = Headlamps(shape, length);
        // Hung in the cab, in the locomotive's space, so that the locomotive keeps the children it had: one more
        // there and its list of children grew during the first stop, which then allocated (FirstStopAllocationTests).
        var cab = locomotive.transform.Find(CabBuilder.CabName)!;
        var holder = TrainParts.Part(cab, LightsName, -cab.localPosition).transform;
        foreach (var side in (ReadOnlySpan<float>)[-x, x])
            Shown(holder, "Headlamp", new Vector3(side, y, z), HeadlampMesh.Value, GlowMaterials.Lamp);
        Shown(holder, "Headlamp beam", new Vector3(0f, y, z + 0.1f), BeamMesh.Value, GlowMaterials.Beam);
        Shown(holder, "Headlamp pool", new Vector3(0f, 0.02f, z + 1f), PoolMesh.Value, GlowMaterials.Beam);
        Shown(holder, "Cab lamp", CabLayout.Origin(shape) + new Vector3(0f, 3.74f, -0.55f), CabLampMesh.Value, GlowMaterials.Lamp);
        var switcher = root.AddComponent<TrainLamps>();
        switcher.lamps = [holder.gameObject];
        switcher.engine = locomotive.transform;
        holder.gameObject.SetActive(false);
    }

    // Over the lamps each front shape has painted on: a cab end's low pair, a hood's, the nose's.
    private static (float x, float y, float z) Headlamps(TrainShape shape, float length) => shape switch
    {
        TrainShape.shunter or TrainShape.hood => (0.6f, 1.85f, length / 2f - 0.36f),
        TrainShape.highspeed => (0.55f, 2.05f, length / 2f - 0.75f),
        _ => (0.95f, 1.8f, length / 2f + 0.12f),
    };

    private static GameObject Shown(Transform parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var part = TrainParts.Shown(parent, name, at, mesh);
        part.GetComponent<MeshRenderer>()!.material = material;
        return part;
    }
}
