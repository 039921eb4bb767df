namespace HatHero.Engine;

/// <summary>
/// Listeners called in the order added. A listener added or removed while the event runs takes effect from the next
/// call; an exception in one is reported and the rest still run.
/// </summary>
public sealed class UIEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action? listener)
    {
        if (listener is null) return;
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes one registration of the listener (the last one added).</summary>
    public void RemoveListener(Action? listener)
    {
        int i = listener is null ? -1 : Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (EngineHookException) { throw; }
            catch (Exception e) { GameLoop.Current.ReportException(e, null, "UI listener"); }
        }
    }
}

/// <summary>A <see cref="UIEvent"/> that passes a value (a slider's value, a toggle's state).</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T>? listener)
    {
        if (listener is null) return;
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action<T>? listener)
    {
        int i = listener is null ? -1 : Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](value); }
            catch (EngineHookException) { throw; }
            catch (Exception e) { GameLoop.Current.ReportException(e, null, "UI listener"); }
        }
    }
}
