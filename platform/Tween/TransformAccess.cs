using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Tweening;

/// <summary>Reads and writes the transform properties tweens move, in world or local terms.</summary>
internal static class TransformAccess
{
    /// <summary>Position, Euler angles in degrees, or local scale (scale has no world setter).</summary>
    public static Vector3 Read(Transform transform, TweenProperty property, bool local) => property switch
    {
        TweenProperty.Position => local ? transform.localPosition : transform.position,
        TweenProperty.Rotation => local ? transform.localEulerAngles : transform.eulerAngles,
        _ => transform.localScale,
    };

    /// <summary>Writes a position or a scale.</summary>
    public static void Write(Transform transform, TweenProperty property, bool local, Vector3 value)
    {
        if (property == TweenProperty.Scale)
            transform.localScale = value;
        else if (local)
            transform.localPosition = value;
        else
            transform.position = value;
    }

    public static Quaternion ReadRotation(Transform transform, bool local) => local ? transform.localRotation : transform.rotation;

    public static void WriteRotation(Transform transform, bool local, Quaternion rotation)
    {
        if (local)
            transform.localRotation = rotation;
        else
            transform.rotation = rotation;
    }

    /// <summary>Turns <paramref name="start"/> by Euler <paramref name="degrees"/> about its own axes (Self) or the frame it lives in (World).</summary>
    public static Quaternion Turn(Quaternion start, Vector3 degrees, Space space) =>
        space == Space.Self ? start * Rotations.Euler(degrees) : Rotations.Euler(degrees) * start;

    /// <summary>An amount given in the object's own axes (Self) expressed in the frame of <paramref name="rotation"/>'s parent; World amounts stay as they are.</summary>
    public static Vector3 InAxes(Vector3 amount, Quaternion rotation, Space space) =>
        space == Space.Self ? Vector3.Transform(amount, rotation) : amount;
}
