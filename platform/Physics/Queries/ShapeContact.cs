using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>Where two overlapping shapes touch: a point between their surfaces, the direction from the second towards the first, and the overlap depth.</summary>
internal readonly record struct ShapeContact(Vector3 point, Vector3 normal, float depth);
