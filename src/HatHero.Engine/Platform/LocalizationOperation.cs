using System.Collections;

namespace HatHero.Engine;

/// <summary>
/// The localization start-up, finishing on a later frame. Poll <see cref="isDone"/>, listen to <see cref="Completed"/>,
/// or <c>yield return</c> it from a routine to wait for it.
/// </summary>
public sealed class LocalizationOperation : IEnumerator
{
    Action<LocalizationOperation>? completed;

    internal LocalizationOperation(GameLoop loop, int startFrame)
    {
        Loop = loop;
        StartFrame = startFrame;
    }

    internal GameLoop Loop { get; }

    /// <summary>The frame it was started on; it finishes on a later one.</summary>
    internal int StartFrame { get; }

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once when done; a handler added afterwards is called at once.</summary>
    public event Action<LocalizationOperation>? Completed
    {
        add
        {
            if (value is null) return;
            if (isDone) Call(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        isDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList()) Call((Action<LocalizationOperation>)d);
    }

    void Call(Action<LocalizationOperation> handler)
    {
        try { handler(this); }
        catch (Exception e) { Loop.ReportException(e, null, "localization initialised"); }
    }

    // A routine runs this like a nested routine: one frame per step until done.
    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !isDone;

    void IEnumerator.Reset() { }
}
