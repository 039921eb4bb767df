/*
 * Answers scene lookups from three dictionaries of lists instead of walking the hierarchy. Entries
 * are appended as objects and components arrive, so the first match is the one that has been in
 * its list longest. Marked entries can still be listed, which is why each query skips them; most
 * queries skip inactive objects too. The index does not watch its objects: adds, removals, renames
 * and retags have to be reported to it.
 */
namespace HatHero.Engine;

/// <summary>Lookups by exact component type, by tag and by name, kept current as objects come and go.</summary>
internal sealed class SceneIndex
{
    readonly Dictionary<Type, List<Component>> byType = new();
    readonly Dictionary<string, List<GameObject>> byTag = new();
    readonly Dictionary<string, List<GameObject>> byName = new();

    public void AddObject(GameObject go)
    {
        Add(byName, go.name, go);
        Add(byTag, go.tag, go);
    }

    public void AddComponent(Component c)
    {
        // The runtime type is the key, so a search for a base class does not return components of
        // derived classes.
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list)) byType[type] = list = new List<Component>();
        list.Add(c);
    }

    public void RemoveComponent(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out var list)) list.Remove(c);
    }

    /// <summary>
    /// Looks the object up under its current name and tag, so a change not passed through Rename or
    /// Retag would leave a stale entry behind.
    /// </summary>
    public void RemoveObject(GameObject go)
    {
        Remove(byName, go.name, go);
        Remove(byTag, go.tag, go);
    }

    /// <summary>
    /// Needs the old name to find the list the object is in. It is appended to the new list, so it
    /// ranks behind objects that already had that name.
    /// </summary>
    public void Rename(GameObject go, string oldName, string newName)
    {
        Remove(byName, oldName, go);
        Add(byName, newName, go);
    }

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        Remove(byTag, oldTag, go);
        Add(byTag, newTag, go);
    }

    public T? FindFirst<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.marked && c.gameObject.activeInHierarchy) return (T)c;
        }
        return null;
    }

    public T[] FindAll<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return Array.Empty<T>();
        var result = new List<T>(list.Count);
        foreach (var c in list)
            if (!c.marked && c.gameObject.activeInHierarchy) result.Add((T)c);
        return result.ToArray();
    }

    /// <summary>Every live component of the type, active or not (tools and tests).</summary>
    public IEnumerable<T> AllIncludingInactive<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) yield break;
        // Iterates over a copy, so the caller may add or destroy components between steps; the
        // marked test runs as each item is reached and skips those destroyed meanwhile.
        foreach (var c in list.ToArray())
            if (!c.marked) yield return (T)c;
    }

    public GameObject? FindByName(string name, bool includeInactive)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // For "A/B/C", "A" comes from the name index and "B/C" is followed down through its
            // children. Only the first "A" found is searched.
            var root = FindByName(name[..slash], includeInactive);
            var found = root?.transform.Find(name[(slash + 1)..])?.gameObject;
            // Transform.Find passes through inactive children, so the activity of the result has
            // to be checked here.
            return found is not null && (includeInactive || found.activeInHierarchy) ? found : null;
        }
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var go in list)
            if (!go.marked && (includeInactive || go.activeInHierarchy)) return go;
        return null;
    }

    public GameObject? FirstWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.marked && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] AllWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var result = new List<GameObject>(list.Count);
        foreach (var go in list)
            if (!go.marked && go.activeInHierarchy) result.Add(go);
        return result.ToArray();
    }

    static void Add(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<GameObject>();
        list.Add(go);
    }

    static void Remove(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (map.TryGetValue(key, out var list)) list.Remove(go);
    }
}
