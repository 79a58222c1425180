namespace Railwright.Platform.Core;

/// <summary>
/// An ordered list of behaviours that may change while it is walked: removal leaves a hole, additions
/// go to the end, and holes are squeezed out between walks. Nothing is allocated in steady state.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int slot;
    private Behaviour?[] items = new Behaviour?[256];
    private int count;
    private int holes;

    public BehaviourList(int slot) => this.slot = slot;

    public int Count => count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        behaviour.listSlots[slot] = count;
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.listSlots[slot];
        if (index < 0)
            return;
        items[index] = null;
        behaviour.listSlots[slot] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if (items[read] is not { } behaviour)
                continue;
            behaviour.listSlots[slot] = write;
            items[write++] = behaviour;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i] is { } behaviour)
                behaviour.listSlots[slot] = -1;
        }
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }
}
