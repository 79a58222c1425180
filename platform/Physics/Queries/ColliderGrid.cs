using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// The colliders that stand still, filed by the ground cells (on X and Z) that their boxes cover, so
/// that a moving collider meets only the few near it. A collider spread over too many cells goes on
/// a short list that every query reads.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 64f;
    private const int MostCells = 32;

    private readonly Dictionary<long, List<Collider>> cells = new(1024);
    private readonly List<Collider> large = new(16);
    private int stamp;

    /// <summary>Every filed collider, in filing order.</summary>
    public readonly List<Collider> members = new(1024);

    public void Insert(Collider collider)
    {
        var range = Range(collider.shape.min, collider.shape.max);
        members.Add(collider);
        File(collider, range, add: true);
        collider.cells = range;
    }

    public void Remove(Collider collider)
    {
        var range = collider.cells;
        if (!range.filed)
            return;
        members.Remove(collider);
        File(collider, range, add: false);
        collider.cells = default;
    }

    /// <summary>Adds to <paramref name="found"/> each filed collider whose cells meet the box, once each.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> found)
    {
        stamp++;
        var range = Range(min, max);
        if (range.large)
        {
            AddAll(members, found);
            return;
        }
        for (var x = range.minX; x <= range.maxX; x++)
        {
            for (var z = range.minZ; z <= range.maxZ; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var cell))
                    AddAll(cell, found);
            }
        }
        AddAll(large, found);
    }

    /// <summary>Empties the cells but keeps them, so that a scene on the same ground files its colliders without allocating.</summary>
    public void Clear()
    {
        foreach (var cell in cells.Values)
            cell.Clear();
        large.Clear();
        members.Clear();
    }

    private void AddAll(List<Collider> from, List<Collider> found)
    {
        foreach (var collider in from)
        {
            if (collider.queryStamp == stamp)
                continue;
            collider.queryStamp = stamp;
            found.Add(collider);
        }
    }

    private void File(Collider collider, GridCells range, bool add)
    {
        if (range.large)
        {
            if (add)
                large.Add(collider);
            else
                large.Remove(collider);
            return;
        }
        for (var x = range.minX; x <= range.maxX; x++)
        {
            for (var z = range.minZ; z <= range.maxZ; z++)
            {
                if (add)
                    Cell(x, z).Add(collider);
                else
                    cells[Key(x, z)].Remove(collider);
            }
        }
    }

    private List<Collider> Cell(int x, int z)
    {
        var key = Key(x, z);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new List<Collider>(4);
            cells.Add(key, cell);
        }
        return cell;
    }

    private static GridCells Range(Vector3 min, Vector3 max)
    {
        var minX = Coordinate(min.X);
        var minZ = Coordinate(min.Z);
        var maxX = Coordinate(max.X);
        var maxZ = Coordinate(max.Z);
        var large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MostCells;
        return new GridCells(minX, minZ, maxX, maxZ, large, filed: true);
    }

    private static int Coordinate(float value) => (int)Math.Clamp(MathF.Floor(value / CellSize), -1e9f, 1e9f);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
