namespace Railwright.Platform.Physics;

/// <summary>The block of grid cells a collider is filed under, or that it lies in the grid's list of large colliders.</summary>
internal readonly record struct GridCells(int minX, int minZ, int maxX, int maxZ, bool large, bool filed);
