namespace Platform;

/// <summary>
/// The components the engine calls in one phase, in the order they started. Removal nulls the
/// slot (safe during a pass); <see cref="Compact"/> closes the gaps afterwards.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private readonly int slot;
    private bool hasGaps;

    public ComponentList(int slot)
    {
        this.slot = slot;
    }

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        if (c.slots[slot] >= 0)
            return;
        c.slots[slot] = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int at = c.slots[slot];
        if (at < 0)
            return;
        items[at] = null;
        c.slots[slot] = -1;
        hasGaps = true;
    }

    public void Compact()
    {
        if (!hasGaps)
            return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            Component? c = items[read];
            if (c is null)
                continue;
            c.slots[slot] = write;
            items[write++] = c;
        }
        items.RemoveRange(write, items.Count - write);
        hasGaps = false;
    }

    public void Clear()
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } c)
                c.slots[slot] = -1;
        }
        items.Clear();
        hasGaps = false;
    }
}
