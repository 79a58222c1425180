/*
 * Start takes the children of the path chosen by Level as way points, and Move later hands them to
 * a tween. A bad index logs a warning, while a path without children ends quietly.
 */
using Railwright.Platform.Tweening;

namespace Railwright.Game.Level;

/// <summary>A test mover: runs its object once along one of several way-point paths.</summary>
public sealed class TrainMoveTest : Behaviour
{
    public const float StartDelay = 0.2f;
    public const float RunTime = 2f;

    public Transform[] AllPaths = [];
    public int Level;
    public Transform[] Path = [];

    protected override void Start()
    {
        if (Level < 0 || Level >= AllPaths.Length)
        {
            Debug.LogWarning($"TrainMoveTest on {name} has no path {Level}");
            return;
        }
        Path = [.. AllPaths[Level].Children()];
        if (Path.Length == 0)
            return;
        // Puts the object on the first way point before the delay, so it waits where the run
        // begins.
        transform.position = Path[0].position;
        Invoke(nameof(Move), StartDelay);
    }

    private void Move() => Tween.MoveAlong(gameObject, Path, new TweenOptions
    {
        time = RunTime,
        orientToPath = true,
        easeType = EaseType.easeInOutSine,
    });
}
