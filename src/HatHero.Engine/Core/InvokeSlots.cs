namespace HatHero.Engine;

/// <summary>
/// Per-behaviour bookkeeping of pending delayed calls: a generation per method name, bumped to cancel. Made with its
/// behaviour and kept in one small array, so that scheduling a call never allocates once the behaviour exists (a
/// behaviour using more method names than the array holds grows it, once).
/// </summary>
internal sealed class InvokeSlots
{
    struct Slot
    {
        public string Name;
        public int Generation;
        public int Pending;
    }

    Slot[] slots = new Slot[4];
    int count;

    /// <summary>The slot of a method name, made on its first use.</summary>
    public int Get(string name)
    {
        int i = Find(name);
        if (i >= 0) return i;
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        slots[count].Name = name;
        return count++;
    }

    public int Generation(int slot) => slots[slot].Generation;

    public void AddPending(int slot, int change) => slots[slot].Pending += change;

    public void Cancel(string name)
    {
        int i = Find(name);
        if (i < 0) return;
        slots[i].Generation++;
        slots[i].Pending = 0;
    }

    public void CancelAll()
    {
        for (int i = 0; i < count; i++)
        {
            slots[i].Generation++;
            slots[i].Pending = 0;
        }
    }

    public bool IsPending(string name)
    {
        int i = Find(name);
        return i >= 0 && slots[i].Pending > 0;
    }

    public bool AnyPending
    {
        get
        {
            for (int i = 0; i < count; i++)
                if (slots[i].Pending > 0) return true;
            return false;
        }
    }

    int Find(string name)
    {
        for (int i = 0; i < count; i++)
            if (string.Equals(slots[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
