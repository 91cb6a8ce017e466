namespace quendal.wordsearch.platform;

internal delegate ref int SlotOf(Component c);

/// <summary>An ordered list of running components (those with an Update, those with an OnGUI, …).
/// Leaving it leaves a hole, filled in by <see cref="Compact"/> after a pass, so a pass can run while
/// components come and go: those added during a pass are not visited by it.</summary>
internal sealed class ComponentRegistry(SlotOf slotOf)
{
    readonly List<Component?> items = new();
    int holes;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        ref int slot = ref slotOf(c);
        if (slot >= 0) return;
        slot = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        ref int slot = ref slotOf(c);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c is null) continue;
            slotOf(c) = w;
            items[w++] = c;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
