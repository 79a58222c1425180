using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Level;

/// <summary>
/// On the player train: moves the route's way camera to the camera spot of each way point the train
/// passes. It finds the camera and the way points by name, so a train copied for a respawn finds them too.
/// </summary>
public sealed class TrainWayProgress : Behaviour
{
    public const string WayCameraName = "WayCamera";

    public int curPoint;
    public GameObject? WayCamera;
    public WayPointContainer? WC;

    // The container numbers its way points on its own first frame, which may come after this one's.
    private bool placed;

    protected override void Start()
    {
        curPoint = 0;
        WayCamera ??= FindWayCamera();
        WC ??= FindObjectOfType<WayPointContainer>();
        // The camera watches this train, including a copy respawned at a save point.
        if (WayCamera?.GetComponent<LookAt>() is { } aim)
            aim.Traget = transform;
    }

    protected override void Update()
    {
        if (placed || WC is null)
            return;
        placed = true;
        curPoint = NearestPoint(WC.WayPoints, transform.position);
        MoveCamera();
    }

    private void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<WayPoint>() is not { } point)
            return;
        curPoint = point.wpIndex;
        MoveCamera();
    }

    /// <summary>
    /// The way point nearest a position: way point 0 for a train at the start of the route, and the
    /// stretch it stands in for a train respawned further on.
    /// </summary>
    public static int NearestPoint(IReadOnlyList<WayPoint> points, Vector3 position)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector3.DistanceSquared(points[i].transform.position, position);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return nearest;
    }

    /// <summary>The view may sit under a HUD hidden for the intro shot, out of reach of a search of active objects.</summary>
    private static GameObject? FindWayCamera()
    {
        foreach (var lens in FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (lens.name == WayCameraName)
                return lens.gameObject;
        }
        return null;
    }

    private void MoveCamera()
    {
        if (WayCamera is null || WC is null || curPoint < 0 || curPoint >= WC.WayPoints.Length)
            return;
        if (WC.WayPoints[curPoint].CamRef is { } spot)
            WayCamera.transform.position = spot.position;
    }
}
