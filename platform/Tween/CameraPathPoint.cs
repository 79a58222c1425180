using System.Numerics;

namespace Railwright.Platform.Tweening;

/// <summary>One authored camera pose on a path.</summary>
public struct CameraPathPoint
{
    public Vector3 position;
    public Quaternion rotation;

    public CameraPathPoint(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }
}
