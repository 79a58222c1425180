using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// A station's platform beside the track, with its shelter, lamp posts and name boards. Wrong
/// stations are built the same, so nothing but the timetable tells them apart.
/// </summary>
internal static class StationBuilder
{
    /// <summary>From the track's centre line to the platform's edge, clear of the widest train.</summary>
    public const float EdgeOffset = 1.65f;
    public const float Width = 4.5f;
    /// <summary>The platform's top, above the rail tops.</summary>
    public const float Top = 0.75f;
    /// <summary>
    /// Below the rail tops, so the deck's sides reach down towards the ground; the deck box is Top
    /// - Bottom = 1.6 m high.
    /// </summary>
    private const float Bottom = -0.85f;
    /// <summary>
    /// The deck is made of straight pieces this long so that it can follow a bend; the edge is
    /// sampled at the same step.
    /// </summary>
    private const float DeckStep = 3f;
    private const float LampSpacing = 15f;
    private const float LetterHeight = 0.72f;
    /// <summary>
    /// The platform's back, 1.65 + 4.5 = 6.15 m from the centre line. Shelter, lamps and boards are
    /// set back from here, so they move along if the width changes.
    /// </summary>
    private const float BackX = EdgeOffset + Width;

    private static readonly MeshData LampPost = MeshBuilder.Cylinder(0.07f, 3.4f, 6, SceneryPalette.Post);
    private static readonly MeshData LampHead = MeshBuilder.Box(new Vector3(0.55f, 0.16f, 0.3f), SceneryPalette.Lamp);
    private static readonly MeshData BoardPost = MeshBuilder.Cylinder(0.06f, 2.9f, 6, SceneryPalette.Post);

    /// <summary>Builds the station's props into the chunks and returns its platform, a mesh of its own.</summary>
    /// <param name="lamps">Where the lamp heads go: the lit chunks by day, the glowing ones when the lamps burn.</param>
    public static GameObject Add(StationSite site, RouteLayout route, SceneryChunks chunks, SceneryChunks lamps, Transform parent, Material material)
    {
        var deck = new MeshCombiner();
        for (var from = site.fromM; from < site.toM - 1e-3f; from += DeckStep)
        {
            var to = MathF.Min(from + DeckStep, site.toM);
            var space = SceneryObjects.TrackSpace(route.FrameAt((from + to) / 2f), site.side);
            var length = to - from + 0.05f;
            deck.Add(MeshBuilder.Box(new Vector3(Width, Top - Bottom, length), SceneryPalette.Platform), Matrix4x4.CreateTranslation(EdgeOffset + Width / 2f, (Top + Bottom) / 2f, 0f) * space);
            deck.Add(MeshBuilder.Box(new Vector3(0.3f, 0.02f, length), SceneryPalette.PlatformEdge), Matrix4x4.CreateTranslation(EdgeOffset + 0.45f, Top + 0.01f, 0f) * space);
        }
        var platform = SceneryObjects.Place($"Platform {site.name}", deck.Build($"platform {site.name}")[0], material, parent);
        platform.AddComponent<StationPlatform>().edge = Edge(site, route);
        AddShelter(site, route, chunks);
        AddLamps(site, route, chunks, lamps);
        foreach (var along in new[] { -site.lengthM / 4f, site.lengthM / 4f })
            AddBoard(site, route, chunks, parent, along);
        return platform;
    }

    /// <summary>The distance along the route of a point <paramref name="along"/> the platform from its middle, in the station's own +Z.</summary>
    public static float DistanceOf(StationSite site, float along) => site.centreM + along * SceneryObjects.Sign(site.side);

    /// <summary>
    /// World points along the platform's track side, in order of rising route distance on either
    /// side. A 90 m platform starting at 0 gives 31 points, from 0 to 90.
    /// </summary>
    private static Vector3[] Edge(StationSite site, RouteLayout route)
    {
        var points = new List<Vector3>();
        for (var along = site.fromM; along <= site.toM; along += DeckStep)
            points.Add(SideLines.Beside(route, along, site.side, EdgeOffset));
        return [.. points];
    }

    private static void AddShelter(StationSite site, RouteLayout route, SceneryChunks chunks)
    {
        // One frame serves the whole shelter, so it stays square even where the platform bends.
        var space = SceneryObjects.TrackSpace(route.FrameAt(site.centreM), site.side);
        var at = site.centreM;
        // Walls are 2.5 m high and centred 1.25 m above the deck, so they stand on it and meet the
        // roof's underside at Top + 2.5. The side facing the track stays open.
        chunks.AddBox(at, new Vector3(BackX - 0.2f, Top + 1.25f, 0f), new Vector3(0.15f, 2.5f, 7f), SceneryPalette.ShelterWall, space);
        chunks.AddBox(at, new Vector3(BackX - 1.3f, Top + 1.25f, -3.45f), new Vector3(2.1f, 2.5f, 0.12f), SceneryPalette.ShelterWall, space);
        chunks.AddBox(at, new Vector3(BackX - 1.3f, Top + 1.25f, 3.45f), new Vector3(2.1f, 2.5f, 0.12f), SceneryPalette.ShelterWall, space);
        chunks.AddBox(at, new Vector3(BackX - 1.45f, Top + 2.6f, 0f), new Vector3(2.9f, 0.2f, 7.6f), SceneryPalette.ShelterRoof, space);
        chunks.AddBox(at, new Vector3(BackX - 0.6f, Top + 0.23f, 0f), new Vector3(0.5f, 0.45f, 3f), SceneryPalette.Bench, space);
    }

    private static void AddLamps(StationSite site, RouteLayout route, SceneryChunks chunks, SceneryChunks lamps)
    {
        for (var along = -site.lengthM / 2f + 4f; along < site.lengthM / 2f - 2f; along += LampSpacing)
        {
            if (MathF.Abs(along) < 5f || MathF.Abs(MathF.Abs(along) - site.lengthM / 4f) < 4f)
                continue;
            var distance = DistanceOf(site, along);
            var space = SceneryObjects.TrackSpace(route.FrameAt(distance), site.side);
            chunks.Add(distance, LampPost, Matrix4x4.CreateTranslation(BackX - 0.35f, Top, 0f) * space);
            lamps.Add(distance, LampHead, Matrix4x4.CreateTranslation(BackX - 0.55f, Top + 3.4f, 0f) * space);
        }
    }

    private static void AddBoard(StationSite site, RouteLayout route, SceneryChunks chunks, Transform parent, float along)
    {
        var distance = DistanceOf(site, along);
        var space = SceneryObjects.TrackSpace(route.FrameAt(distance), site.side);
        // Allows about 0.45 m a letter plus a 1 m margin: ten letters give 5.46 m, while names of
        // up to five letters get the 3.5 m minimum.
        var width = MathF.Max(3.5f, site.name.Length * LetterHeight * 0.62f + 1f);
        var height = Top + 2.45f;
        chunks.AddBox(distance, new Vector3(BackX - 0.5f, height, 0f), new Vector3(0.12f, 1.1f, width), SceneryPalette.Board, space);
        foreach (var z in new[] { -width / 2f + 0.3f, width / 2f - 0.3f })
            chunks.Add(distance, BoardPost, Matrix4x4.CreateTranslation(BackX - 0.44f, Top, z) * space);

        // The name faces the track: the text's forward points away from it, as a reader on the train looks.
        var text = new GameObject($"Board {site.name}");
        text.transform.SetParent(parent, worldPositionStays: false);
        // The quaternion takes just the rotation from this matrix, so the position is transformed
        // separately. At BackX - 0.58 the text floats 2 cm before the board's face, which keeps
        // the two surfaces from flickering.
        var facing = Matrix4x4.CreateRotationY(MathF.PI / 2f) * space;
        text.transform.SetPositionAndRotation(Vector3.Transform(new Vector3(BackX - 0.58f, height, 0f), space), Quaternion.CreateFromRotationMatrix(facing));
        var label = text.AddComponent<TextMesh>();
        label.text = site.name;
        label.characterSize = LetterHeight;
        label.color = Color.white;
    }
}
