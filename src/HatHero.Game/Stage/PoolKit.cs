using System.Runtime.CompilerServices;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The three getter forms the stage pools share. A list keeps the objects made from its template that still exist;
/// a request wakes the first one that is inactive, or makes a new one under the pool.
/// </summary>
internal static class PoolKit
{
    static readonly ConditionalWeakTable<Component, HashSet<string>> Warned = new();

    /// <summary>One template and its list.</summary>
    public static GameObject? Single(Component pool, Prefab? template, List<GameObject> list, string what)
    {
        if (Wake(list) is { } woken) return woken;
        if (template is null)
        {
            WarnOnce(pool, what, $"{pool.GetType().Name}: no template for {what}; nothing handed out");
            return null;
        }
        // Made under the pool; its creation hooks run before this returns, its start hook waits for the next frame.
        var made = EngineObject.Instantiate(template, pool.transform);
        list.Add(made);
        return made;
    }

    /// <summary>
    /// Wakes the first entry that exists and is inactive, or returns null. Destroyed entries are dropped on the way:
    /// they are passed over anyway, and kept they would hold every object the pool ever made.
    /// </summary>
    public static GameObject? Wake(List<GameObject> list)
    {
        int kept = 0;
        GameObject? woken = null;
        int i = 0;
        for (; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.IsAlive()) continue;
            list[kept++] = go;
            if (go.activeSelf) continue;
            go.SetActive(true);
            woken = go;
            i++;
            break;
        }
        // The rest of the list is kept as it is, behind the entries walked.
        for (; i < list.Count; i++) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
        return woken;
    }

    /// <summary>Entry <paramref name="index"/> of a template array with the list at the same index.</summary>
    public static GameObject? Indexed(Component pool, Prefab?[]? templates, ref List<GameObject>[] lists, int index, string what)
    {
        if (templates is null || (uint)index >= (uint)templates.Length)
        {
            WarnOnce(pool, what + index, $"{pool.GetType().Name}: {what} {index} is outside its {templates?.Length ?? 0} templates; nothing handed out");
            return null;
        }
        Fit(templates, ref lists);
        return Single(pool, templates[index], lists[index], $"{what} {index}");
    }

    /// <summary>A variant drawn first, then the single form on that variant's list only.</summary>
    public static GameObject? Variant(Component pool, Prefab?[]? templates, ref List<GameObject>[] lists, string what)
    {
        if (templates is null || templates.Length == 0)
        {
            WarnOnce(pool, what, $"{pool.GetType().Name}: no variants for {what}; nothing handed out");
            return null;
        }
        int v = Rng.Range(0, templates.Length);
        Fit(templates, ref lists);
        return Single(pool, templates[v], lists[v], $"{what} {v}");
    }

    /// <summary>One empty list per template, as the template array is now.</summary>
    public static List<GameObject>[] ListsFor(Prefab?[]? templates)
    {
        var lists = new List<GameObject>[templates?.Length ?? 0];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<GameObject>();
        return lists;
    }

    /// <summary>Templates added after the pool was made get lists of their own, so no walk reads past the lists.</summary>
    static void Fit(Prefab?[] templates, ref List<GameObject>[] lists)
    {
        if (lists.Length >= templates.Length) return;
        int old = lists.Length;
        Array.Resize(ref lists, templates.Length);
        for (int i = old; i < lists.Length; i++) lists[i] = new List<GameObject>();
    }

    static void WarnOnce(Component pool, string key, string message)
    {
        if (Warned.GetOrCreateValue(pool).Add(key)) Log.Warn(message);
    }
}
