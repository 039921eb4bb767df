/*
 * Keeps one routine's state as a stack of nested enumerators whose top is the innermost; popping
 * the last one, or calling Stop, ends it for good.
 */
using System.Collections;

namespace HatHero.Engine;

/// <summary>A running routine: a stack of enumerators and the wait it is on.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    readonly Stack<IEnumerator> stack = new();
    internal object? Wait;
    internal int WaitFrame;
    internal double WaitUntilTime;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        Wait = null;
    }

    internal IEnumerator? Top => stack.Count > 0 ? stack.Peek() : null;

    internal void Push(IEnumerator e) => stack.Push(e);

    /// <summary>
    /// Returns true while an outer enumerator remains to carry on; the stack must not be empty, or
    /// Stack.Pop throws.
    /// </summary>
    internal bool Pop()
    {
        stack.Pop();
        if (stack.Count > 0) return true;
        IsRunning = false;
        return false;
    }
}
