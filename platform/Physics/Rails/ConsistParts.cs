/*
 * Builds a train's member list by walking the transforms below its root, sorting the finds by
 * depth, and only then linking car bodies to wheel sets, so a car may name wheels found anywhere
 * in the walk.
 */
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>Finds the parts of a train under its root: every object with a body, a wheel set or a car body, parents before children.</summary>
internal static class ConsistParts
{
    public static ConsistMember[] Collect(Consist consist)
    {
        var root = consist.transform;
        // The root is a member even without a body or wheels, and as the sole depth 0 entry it
        // sorts to index 0, where Consist.Pose expects it.
        var found = new List<ConsistMember> { new(consist, root, root, 0) };
        foreach (var child in root.children)
            Walk(consist, child, root, 1, found);
        var ordered = found.OrderBy(static m => m.depth).ToArray();
        foreach (var member in ordered)
        {
            // A body already claimed by another train's member keeps that owner.
            if (member.body is { } body && (body.member is null || body.member.consist == consist))
                body.member = member;
            if (member.car is { } car)
            {
                member.front = Find(found, car.front);
                member.rear = Find(found, car.rear);
            }
        }
        return ordered;
    }

    private static void Walk(Consist consist, Transform t, Transform root, int depth, List<ConsistMember> found)
    {
        // A train nested below keeps its own parts, so its whole branch is skipped.
        if (t.GetComponent<Consist>() is not null)
            return;
        if (t.GetComponent<Rigidbody>() is not null || t.GetComponent<WheelSet>() is not null || t.GetComponent<CarBody>() is not null)
            found.Add(new ConsistMember(consist, t, root, depth));
        foreach (var child in t.children)
            Walk(consist, child, root, depth + 1, found);
    }

    private static ConsistMember? Find(List<ConsistMember> found, WheelSet? wheel) =>
        wheel is null ? null : found.Find(m => m.wheel == wheel);
}
