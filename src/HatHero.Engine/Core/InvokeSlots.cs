namespace HatHero.Engine;

/// <summary>Per-behaviour bookkeeping of pending delayed calls: a generation per method name, bumped to cancel.</summary>
internal sealed class InvokeSlots
{
    internal sealed class Slot
    {
        public int Generation;
        public int Pending;
    }

    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);

    public Slot Get(string name)
    {
        if (!slots.TryGetValue(name, out var slot)) slots[name] = slot = new Slot();
        return slot;
    }

    public void Cancel(string name)
    {
        if (!slots.TryGetValue(name, out var slot)) return;
        slot.Generation++;
        slot.Pending = 0;
    }

    public void CancelAll()
    {
        foreach (var slot in slots.Values)
        {
            slot.Generation++;
            slot.Pending = 0;
        }
    }

    public bool IsPending(string name) => slots.TryGetValue(name, out var slot) && slot.Pending > 0;

    public bool AnyPending
    {
        get
        {
            foreach (var slot in slots.Values)
                if (slot.Pending > 0) return true;
            return false;
        }
    }
}
