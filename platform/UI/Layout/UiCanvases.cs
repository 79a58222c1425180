namespace Railwright.Platform.UI;

/// <summary>The enabled canvases, and the order the ones that draw on their own are drawn in.</summary>
internal static class UiCanvases
{
    private static readonly List<Canvas> Enabled = new(16);
    private static int nextEnableOrder;

    public static void Add(Canvas canvas)
    {
        canvas.enableOrder = nextEnableOrder++;
        Enabled.Add(canvas);
    }

    public static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    /// <summary>Fills <paramref name="into"/> with the canvases that draw on their own, first drawn first.</summary>
    public static void Order(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in Enabled)
        {
            if (canvas.drawsOnItsOwn)
                InsertInOrder(into, canvas);
        }
    }

    public static void Reset()
    {
        Enabled.Clear();
        nextEnableOrder = 0;
    }

    private static void InsertInOrder(List<Canvas> ordered, Canvas canvas)
    {
        var (group, sorting) = (canvas.drawGroup, canvas.sortingOrder);
        var at = ordered.Count;
        while (at > 0 && DrawsAfter(ordered[at - 1], group, sorting, canvas.enableOrder))
            at--;
        ordered.Insert(at, canvas);
    }

    private static bool DrawsAfter(Canvas other, int group, int sorting, int enableOrder)
    {
        var otherGroup = other.drawGroup;
        if (otherGroup != group)
            return otherGroup > group;
        return other.sortingOrder != sorting ? other.sortingOrder > sorting : other.enableOrder > enableOrder;
    }
}
