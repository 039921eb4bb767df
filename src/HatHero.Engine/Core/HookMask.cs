/*
 * Finds by reflection which hooks of Behaviour a type overrides and returns them as flags, cached
 * per type. Lifecycle.ComponentAdded asks for them and lists a behaviour only under the per-frame
 * hooks it has, so empty base methods are not called each frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HatHero.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Contacts = 8,
}

internal static class HookScanner
{
    static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    static readonly string[] ContactHooks =
    {
        "OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D",
        "OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D",
    };

    public static HookMask For(Type type) => Cache.GetOrAdd(type, Scan);

    static HookMask Scan(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        // The six contact hooks share one flag, so the first one found settles it.
        foreach (var hook in ContactHooks)
            if (Overrides(type, hook)) { mask |= HookMask.Contacts; break; }
        return mask;
    }

    static bool Overrides(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The base definition must lie in Behaviour, so a method that merely has the same name, or
        // hides the hook with "new", does not count. An override inherited from a class in between
        // does.
        foreach (var m in type.GetMethods(flags))
            if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}
