using Railwright.Platform.Tweening;

namespace Railwright.Game.World;

/// <summary>
/// A scenery car driving the path of <see cref="PathGroup"/>'s children: parked on the first point,
/// then one pass of <see cref="time"/> seconds at an even pace, facing along the path, looped as
/// <see cref="looptype"/> says. "StartMoving" starts the pass over from the first point.
/// </summary>
public sealed class DummyAICar : Behaviour
{
    public Transform? PathGroup;
    public Transform[] waypoints = [];
    public float time = 10f;
    public float delay;
    public LoopType looptype;
    public bool Auto;

    protected override void Start()
    {
        Park();
        if (Auto)
            Drive();
    }

    public void StartMoving()
    {
        Park();
        Tween.Stop(gameObject);
        Drive();
    }

    private void Park()
    {
        CollectWaypoints();
        if (waypoints.Length > 0)
            transform.position = waypoints[0].position;
    }

    // Refilled in place, so a car set going again on its road allocates nothing.
    private void CollectWaypoints()
    {
        var count = PathGroup?.childCount ?? 0;
        if (waypoints.Length != count)
            waypoints = new Transform[count];
        for (var i = 0; i < count; i++)
            waypoints[i] = PathGroup!.GetChild(i);
    }

    private void Drive()
    {
        if (waypoints.Length == 0)
            return;
        Tween.MoveAlong(gameObject, waypoints, new TweenOptions
        {
            time = time,
            delay = delay,
            orientToPath = true,
            easeType = EaseType.linear,
            loopType = looptype,
        });
    }
}
