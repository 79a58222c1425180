namespace Railwright.Game.World;

/// <summary>Holds the route's way points in child order and numbers each by its place, so that a way point's number finds it again in <see cref="WayPoints"/>.</summary>
public sealed class WayPointContainer : Behaviour
{
    public WayPoint[] WayPoints = [];

    protected override void Start()
    {
        var found = new List<WayPoint>(transform.childCount);
        foreach (var child in transform)
        {
            if (child.GetComponent<WayPoint>() is { } point)
            {
                point.wpIndex = found.Count;
                found.Add(point);
            }
            else
            {
                // Skipped rather than counted, or every later number would point one place off.
                Debug.LogWarning($"'{child.name}' under '{name}' is not a way point.");
            }
        }
        WayPoints = [.. found];
    }
}
