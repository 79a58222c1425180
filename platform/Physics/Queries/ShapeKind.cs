namespace Railwright.Platform.Physics;

/// <summary>The kinds of collider geometry; spheres and capsules are both a segment with a radius.</summary>
internal enum ShapeKind : byte
{
    Box,
    Round,
}
