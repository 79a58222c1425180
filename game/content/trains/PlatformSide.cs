using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// Turns a coach's doors, passengers and their walks to the side its platform is on. They are built for
/// a platform on the right; when the nearest platform lies on the left, the group turns half round
/// about the coach's middle, which puts each door (they stand in mirrored pairs) on the other side.
/// It decides on "Reposition" and "StepOut", before the passengers below it act on the same message.
/// </summary>
public sealed class PlatformSide : Behaviour
{
    private static readonly Quaternion Left = Rotations.Euler(0f, 180f, 0f);

    public bool onLeft { get; private set; }

    public void Reposition() => FaceNearestPlatform();

    public void StepOut() => FaceNearestPlatform();

    /// <summary>With no platform in the scene the side stays as it was.</summary>
    public void FaceNearestPlatform()
    {
        var car = transform.parent ?? transform;
        if (StationPlatform.OnLeft(car) is not { } left)
            return;
        onLeft = left;
        transform.localRotation = onLeft ? Left : Quaternion.Identity;
    }
}
