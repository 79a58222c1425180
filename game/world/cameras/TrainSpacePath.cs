using System.Numerics;
using Railwright.Platform.Tweening;

namespace Railwright.Game.World;

/// <summary>
/// A camera path authored in a train's own space. The path animator flies world poses, and a train's
/// shots are taken wherever it stops, so each time the path's object is switched on it lays the
/// authored poses onto the animator from where <see cref="train"/> stands. The train is frozen while
/// a shot runs, so one laying per shot is enough.
/// </summary>
public sealed class TrainSpacePath : Behaviour
{
    /// <summary>The poses in the train's space: x to its right, y up, z ahead.</summary>
    public CameraPathPoint[] localPoints = [];

    /// <summary>The train the poses are given in; the parent when unset.</summary>
    public Transform? train;

    protected override void OnEnable() => Lay();

    /// <summary>Writes the world poses into the animator on this object.</summary>
    public void Lay()
    {
        var frame = train ?? transform.parent;
        if (frame is null || GetComponent<CameraPathAnimator>() is not { } animator)
            return;
        // The animator's own array is reused, so a laying allocates only the first time.
        if (animator.points.Length != localPoints.Length)
            animator.points = new CameraPathPoint[localPoints.Length];
        // The poses are authored for a platform on the right; at a platform on the left they are mirrored.
        var mirror = StationPlatform.OnLeft(frame) == true;
        var turn = frame.rotation;
        for (var i = 0; i < localPoints.Length; i++)
        {
            var (position, rotation) = mirror ? Mirrored(localPoints[i]) : (localPoints[i].position, localPoints[i].rotation);
            animator.points[i] = new CameraPathPoint(frame.TransformPoint(position), turn * rotation);
        }
    }

    /// <summary>A pose reflected across the train's middle: x flips, and so does the way the view turns.</summary>
    public static (Vector3 position, Quaternion rotation) Mirrored(CameraPathPoint point) =>
        (point.position with { X = -point.position.X }, new Quaternion(point.rotation.X, -point.rotation.Y, -point.rotation.Z, point.rotation.W));
}
