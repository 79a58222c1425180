namespace Railwright.Platform.Physics;

/// <summary>Two colliders found overlapping, with what each side is told about the other while they touch.</summary>
internal sealed class ColliderPair
{
    public Collider a = null!;
    public Collider b = null!;
    public int generationA;
    public int generationB;
    public bool trigger;
    public int createdStep;
    public int confirmedStep;
    public long key;
    public readonly Collision forA = new();
    public readonly Collision forB = new();

    /// <summary>False once either collider left the world (disabled, deactivated or destroyed), even if it came back since.</summary>
    public bool Alive => a.registered && b.registered && a.generation == generationA && b.generation == generationB;

    public void Begin(Collider first, Collider second, bool isTrigger, int step, long pairKey)
    {
        (a, b, trigger, key) = (first, second, isTrigger, pairKey);
        generationA = first.generation;
        generationB = second.generation;
        createdStep = step;
        forA.collider = second;
        forB.collider = first;
    }

    public void Confirm(in ShapeContact contact, int step)
    {
        confirmedStep = step;
        if (trigger)
            return;
        forA.Refresh(a, contact.point, contact.normal, -contact.depth);
        forB.Refresh(b, contact.point, -contact.normal, -contact.depth);
    }
}
