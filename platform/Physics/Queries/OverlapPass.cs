using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// Finds the overlapping pairs after a physics step. Colliders that stand still are filed in the
/// grid and cost one pose comparison a step; colliders of bodies, and any that moved lately, are
/// refreshed and tested every step against the grid near them and against each other (sorted along
/// the ground axis they spread over). A collider that moved further in a step than it and its partner are thick is also tested at
/// poses in between, so a fast train cannot jump a thin zone.
/// </summary>
internal static class OverlapPass
{
    // A collider without a body that has stood still this many steps is filed in the grid again.
    private const int StillStepsBeforeFiling = 50;
    private const int MostSweepSamples = 16;

    private static readonly List<Collider> Near = new(64);
    private static readonly List<Collider> Filed = new(64);
    private static int layerVersion;
    private static int ownersVersion;
    private static bool alongZ;

    public static void Run(int step)
    {
        Filed.Clear();
        if (layerVersion != LayerMatrix.version)
        {
            layerVersion = LayerMatrix.version;
            Filed.AddRange(PhysicsWorld.grid.members);
        }
        Admit(step);
        UnfileMoved();
        Refresh(step);
        TestMoving(step);
        TestFiled(step);
        PhysicsWorld.pairs.Sweep(step, PhysicsWorld.events);
    }

    public static void Reset()
    {
        Near.Clear();
        Filed.Clear();
    }

    private static void Admit(int step)
    {
        foreach (var collider in PhysicsWorld.pending)
        {
            var pose = collider.pose.localToWorldMatrix;
            collider.shape = collider.BuildShape(pose);
            collider.shapePose = pose;
            collider.shapeStamp = collider.pose.worldStamp;
            collider.shapeStale = false;
            collider.previousShape = collider.shape;
            collider.testedStep = step;
            if (PhysicsWorld.Moves(collider))
            {
                PhysicsWorld.moving.Add(collider);
            }
            else
            {
                PhysicsWorld.grid.Insert(collider);
                Filed.Add(collider);
            }
        }
        PhysicsWorld.pending.Clear();
    }

    /// <summary>Takes out of the grid the colliders that moved, changed shape, or came to belong to a body.</summary>
    private static void UnfileMoved()
    {
        var members = PhysicsWorld.grid.members;
        var ownersChanged = ownersVersion != PhysicsWorld.bodiesVersion;
        ownersVersion = PhysicsWorld.bodiesVersion;
        for (var i = members.Count - 1; i >= 0; i--)
        {
            var collider = members[i];
            if (!collider.shapeStale && StandsWhereFiled(collider) && !(ownersChanged && PhysicsWorld.Moves(collider)))
                continue;
            PhysicsWorld.grid.Remove(collider);
            Filed.Remove(collider);
            collider.stillSteps = 0;
            PhysicsWorld.moving.Add(collider);
        }
    }

    // Most filed colliders' transforms have not been touched since: one stamp comparison, not a matrix one.
    private static bool StandsWhereFiled(Collider collider)
    {
        var pose = collider.pose;
        if (pose.UnchangedSince(collider.shapeStamp))
            return true;
        if (pose.localToWorldMatrix != collider.shapePose)
            return false;
        collider.shapeStamp = pose.worldStamp;
        return true;
    }

    private static void Refresh(int step)
    {
        var moving = PhysicsWorld.moving;
        for (var i = moving.Count - 1; i >= 0; i--)
        {
            var collider = moving[i];
            collider.previousShape = collider.shape;
            collider.testedStep = step;
            var pose = collider.pose.localToWorldMatrix;
            if (collider.shapeStale || pose != collider.shapePose)
            {
                collider.shape = collider.BuildShape(pose);
                collider.shapePose = pose;
                collider.shapeStamp = collider.pose.worldStamp;
                collider.shapeStale = false;
                collider.stillSteps = 0;
                PhysicsWorld.StaticMoved(collider);
            }
            else if (++collider.stillSteps > StillStepsBeforeFiling && !PhysicsWorld.Moves(collider))
            {
                moving.RemoveAt(i);
                collider.previousShape = collider.shape;
                PhysicsWorld.grid.Insert(collider);
            }
        }
    }

    private static void TestMoving(int step)
    {
        var sorted = PhysicsWorld.moving;
        Sort(sorted);
        for (var i = 0; i < sorted.Count; i++)
        {
            var mover = sorted[i];
            var (min, max) = Swept(mover);
            Near.Clear();
            PhysicsWorld.grid.Query(min, max, Near);
            foreach (var other in Near)
                TestPair(mover, other, step);
            var end = Along(max);
            for (var j = i + 1; j < sorted.Count && Along(Swept(sorted[j]).min) <= end; j++)
                TestPair(mover, sorted[j], step);
        }
    }

    /// <summary>Colliders filed this step meet the filed colliders around them once.</summary>
    private static void TestFiled(int step)
    {
        foreach (var collider in Filed)
        {
            collider.testedStep = step;
            Near.Clear();
            PhysicsWorld.grid.Query(collider.shape.min, collider.shape.max, Near);
            foreach (var other in Near)
            {
                if (other.testedStep != step || other.GetInstanceID() > collider.GetInstanceID())
                    TestPair(collider, other, step);
            }
        }
    }

    /// <summary>Sorts the moving colliders in place along whichever ground axis they are spread wider on, so that a line of trains along Z does not all overlap on X.</summary>
    private static void Sort(List<Collider> sorted)
    {
        if (sorted.Count == 0)
            return;
        var (low, high) = (sorted[0].shape.center, sorted[0].shape.center);
        foreach (var collider in sorted)
        {
            low = Vector3.Min(low, collider.shape.center);
            high = Vector3.Max(high, collider.shape.center);
        }
        alongZ = high.Z - low.Z > high.X - low.X;
        // The list stays sorted from step to step and the order barely changes, so an insertion sort is cheap.
        for (var i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            var key = Along(Swept(item).min);
            var j = i - 1;
            while (j >= 0 && Along(Swept(sorted[j]).min) > key)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
    }

    private static float Along(Vector3 point) => alongZ ? point.Z : point.X;

    private static (Vector3 min, Vector3 max) Swept(Collider c) =>
        (Vector3.Min(c.shape.min, c.previousShape.min), Vector3.Max(c.shape.max, c.previousShape.max));

    private static void TestPair(Collider a, Collider b, int step)
    {
        if (a == b || !LayerMatrix.Collide(a.gameObject.layer, b.gameObject.layer))
            return;
        var ownerA = PhysicsWorld.OwnerOf(a);
        var ownerB = PhysicsWorld.OwnerOf(b);
        if ((ownerA.body is not null && ownerA.body == ownerB.body) || (ownerA.consist is not null && ownerA.consist == ownerB.consist))
            return;
        var trigger = a.isTrigger || b.isTrigger;
        if (!trigger && ownerA.body is null && ownerB.body is null)
            return;
        var (minA, maxA) = Swept(a);
        var (minB, maxB) = Swept(b);
        if (minA.X > maxB.X || maxA.X < minB.X || minA.Y > maxB.Y || maxA.Y < minB.Y || minA.Z > maxB.Z || maxA.Z < minB.Z)
            return;
        if (Overlap(a, b, out var contact))
            PhysicsWorld.pairs.Confirm(a, b, trigger, contact, step);
    }

    /// <summary>The two shapes at the end of the step, or at poses along the step when they moved far enough to pass each other.</summary>
    private static bool Overlap(Collider a, Collider b, out ShapeContact contact)
    {
        if (ShapeOverlap.Test(a.shape, b.shape, out contact))
            return true;
        var moveA = a.shape.center - a.previousShape.center;
        var moveB = b.shape.center - b.previousShape.center;
        var thickness = a.shape.Thickness + b.shape.Thickness;
        var relative = (moveA - moveB).Length();
        if (relative <= thickness)
            return false;
        var samples = Math.Min(MostSweepSamples, (int)MathF.Ceiling(relative / MathF.Max(thickness, 1e-3f)));
        for (var k = 1; k < samples; k++)
        {
            var t = k / (float)samples;
            var shapeA = a.shape.MovedTo(a.previousShape.center + moveA * t);
            var shapeB = b.shape.MovedTo(b.previousShape.center + moveB * t);
            if (ShapeOverlap.Test(shapeA, shapeB, out contact))
                return true;
        }
        return false;
    }
}
