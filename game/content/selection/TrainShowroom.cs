using System.Numerics;
using Railwright.Game.Shell;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// The scene "TrainSelection": the six locomotives on one display track in a depot yard, side on to
/// the orbit camera, one shown at a time, and the screen's canvas.
/// </summary>
public static class TrainShowroom
{
    /// <summary>Where the orbit camera looks: the middle of a locomotive's side, at the height of its windows.</summary>
    public static readonly Vector3 Pivot = new(0f, 2f, 0f);

    /// <summary>Locomotives longer than this stand smaller than life, so that each fits the view beside the card.</summary>
    public const float FitLengthM = 11f;

    /// <summary>The camera starts a quarter turn off the side, towards the nose.</summary>
    public const float StartYaw = 25f;

    private const float CouplingGapM = 0.6f;

    // Along the track from the orbit's pivot: the locomotive stands right of the middle, clear of the card.
    private static readonly Vector3 DisplayAt = new(3.5f, 0.3f, 0f);

    // The eye stands this far behind the orbit, so that the train, its first coach and the yard fit beside the card.
    private const float EyeBackM = 9f;

    private static readonly Color Concrete = new(0.62f, 0.6f, 0.56f);
    // Brick of a paler red than any locomotive, and off to the right, so the shed never reads as part of a train.
    private static readonly Color Shed = new(0.72f, 0.52f, 0.4f);

    public static void Build()
    {
        SelectionLook.AddSky();
        Yard();
        var pivot = new GameObject("Display");
        pivot.transform.position = Pivot;
        var screen = new GameObject("TrainSelection").AddComponent<TrainSelection>();
        screen.AllTrains = [.. TrainCatalog.All.Select(Model)];
        screen.TrainPrices = [.. TrainCatalog.All.Select(t => t.price)];
        screen.TrainNames = [.. TrainCatalog.All.Select(t => t.name)];
        screen.Cam = OrbitCamera(pivot.transform);
        TrainSelectionCanvas.Build(screen);
    }

    // Length along x: the camera looks along +z at the train's side.
    private static GameObject Model(TrainDefinition train)
    {
        var looks = TrainLooks.Of(train);
        var model = SelectionLook.ShowAll($"Train {train.number}", looks.Locomotive, null, DisplayAt, Rotations.Euler(0f, 90f, 0f));
        var length = TrainModels.LocomotiveLength(train.shape);
        model.transform.localScale = new Vector3(MathF.Min(1f, FitLengthM / length));
        Wheels(model.transform, length);
        // The first coach, coupled behind, says at a glance that this is a train and not a shunter alone.
        var coachAt = new Vector3(0f, 0f, -(length + TrainModels.CoachLength) / 2f - CouplingGapM);
        Wheels(SelectionLook.ShowAll("Coach", looks.Coach, model.transform, coachAt, Quaternion.Identity).transform, TrainModels.CoachLength);
        model.SetActive(false);
        return model;
    }

    private static void Wheels(Transform car, float length)
    {
        var bogie = length / 2f - TrainPrefabs.BogieInset;
        foreach (var z in new[] { -bogie, bogie })
            SelectionLook.Show("Wheels", TrainLooks.Shared.Wheels, car, new Vector3(0f, TrainModels.WheelRadius, z), Quaternion.Identity);
    }

    private static OrbitCamera OrbitCamera(Transform pivot)
    {
        var go = new GameObject("Cam");
        go.transform.rotation = Rotations.Euler(0f, StartYaw, 0f);
        var eye = new GameObject("Eye") { tag = "MainCamera" };
        eye.transform.SetParent(go.transform, worldPositionStays: false);
        eye.transform.localPosition = new Vector3(0f, 0f, -EyeBackM);
        eye.AddComponent<Camera>().farClipPlane = 2000f;
        var orbit = go.AddComponent<OrbitCamera>();
        (orbit.target, orbit.TrainSelection) = (pivot, true);
        return orbit;
    }

    private static void Yard()
    {
        var kit = new ModelKit()
            .Span(new Vector3(-200f, -0.4f, -200f), new Vector3(200f, 0f, 200f), SceneryPalette.Meadow)
            .Span(new Vector3(-40f, -0.1f, -6f), new Vector3(40f, 0.02f, 6f), Concrete)
            .Span(new Vector3(-40f, 0.02f, -1.6f), new Vector3(40f, 0.2f, 1.6f), SceneryPalette.Ballast)
            .Span(new Vector3(14f, 0f, 30f), new Vector3(38f, 8f, 42f), Shed)
            .Span(new Vector3(13f, 8f, 29f), new Vector3(39f, 9f, 43f), SceneryPalette.ShelterRoof);
        foreach (var side in new[] { -0.75f, 0.75f })
            kit.Span(new Vector3(-40f, 0.2f, side - 0.05f), new Vector3(40f, 0.32f, side + 0.05f), SceneryPalette.Rail);
        for (var x = -39f; x < 40f; x += 1.2f)
            kit.Span(new Vector3(x - 0.15f, 0.18f, -1.3f), new Vector3(x + 0.15f, 0.24f, 1.3f), SceneryPalette.Sleeper);
        var tree = MeshData.From(LevelMapModels.Tree);
        for (var i = 0; i < 14; i++)
            kit.Add(tree, Matrix4x4.CreateScale(2.2f + (i % 3) * 0.4f) * Matrix4x4.CreateTranslation(-36f + i * 5.5f, 0f, 16f + (i % 2) * 3f));
        SelectionLook.ShowAll("Yard", kit.Build("yard"), null, Vector3.Zero, Quaternion.Identity);
    }
}
