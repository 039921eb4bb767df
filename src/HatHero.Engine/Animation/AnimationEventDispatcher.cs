/*
 * Delivers an animation event by invoking, through reflection, the method it names on the
 * components of the animator's object. Fire takes each component's receiver from a cache filled by
 * Lookup, then passes the argument array the event keeps for that parameter kind. Both caches are
 * static, so lookups and missing-receiver reports are shared by all animators.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HatHero.Engine;

/// <summary>Calls an animation event's method on the game behaviours of an object; methods are looked up once per type.</summary>
internal static class AnimationEventDispatcher
{
    enum ArgKind { None, Int, Float, String, Event }

    sealed record Receiver(MethodInfo Method, ArgKind Kind);

    static readonly Assembly EngineAssembly = typeof(AnimationEventDispatcher).Assembly;
    /// <summary>
    /// A null result is cached too, so a type without the method is not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Receiver?> Receivers = new();
    /// <summary>
    /// Keyed by clip name and method name, so clips with the same name share one report.
    /// </summary>
    static readonly ConcurrentDictionary<string, bool> ReportedMissing = new(StringComparer.Ordinal);

    /// <summary>Calls the event on every live game behaviour of the object that has the method; logs once when none has.</summary>
    public static void Fire(Animator animator, AnimationClip clip, AnimationEvent ev)
    {
        var go = animator.gameObject;
        var comps = go.components;
        bool received = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.marked) continue;
            var type = b.GetType();
            // Engine behaviours are skipped, so an event name cannot reach their methods.
            if (type.Assembly == EngineAssembly) continue;
            var receiver = Receivers.GetOrAdd((type, ev.functionName), static k => Lookup(k.Item1, k.Item2));
            if (receiver is null) continue;
            received = true;
            var args = receiver.Kind switch
            {
                ArgKind.Int => ev.IntArgs,
                ArgKind.Float => ev.FloatArgs,
                ArgKind.String => ev.StringArgs,
                ArgKind.Event => ev.EventArgs,
                _ => null,
            };
            // Invoke wraps what the method throws; the inner exception is reported and the
            // remaining components still get the event. A method that throws counts as having
            // received it.
            try { receiver.Method.Invoke(b, args); }
            catch (TargetInvocationException e) { GameLoop.Current.ReportException(e.InnerException ?? e, b, $"animation event {ev.functionName}"); }
            // The method may have destroyed the animator, which ends delivery.
            if (animator.marked) return;
        }
        if (!received && ReportedMissing.TryAdd(clip.name + "\n" + ev.functionName, true))
            Log.Warn($"Animation event '{ev.functionName}' of clip '{clip.name}' on '{go.name}' has no receiver");
    }

    static Receiver? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        Receiver? withArg = null;
        // Walks from the derived type up, reading declared methods only, so private methods of
        // base classes are found as well. A parameterless method anywhere in the chain wins: with
        // Hit(int) on the derived class and Hit() on its base, Hit() is called. Otherwise the
        // first supported one-argument method found is used.
        for (var t = type; t is not null && t != typeof(object) && t.Assembly != EngineAssembly; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return new Receiver(m, ArgKind.None);
                if (ps.Length != 1 || withArg is not null) continue;
                var p = ps[0].ParameterType;
                var kind = p == typeof(int) ? ArgKind.Int
                    : p == typeof(float) ? ArgKind.Float
                    : p == typeof(string) ? ArgKind.String
                    : p == typeof(AnimationEvent) ? ArgKind.Event
                    : ArgKind.None;
                if (kind != ArgKind.None) withArg = new Receiver(m, kind);
            }
        }
        return withArg;
    }
}
