/*
 * Holds the identity, flags and component list of one scene object, and tells the services of
 * GameLoop.Current what changes: names and tags go to the index, roots to the scenes, hooks to the
 * lifecycle. Two active states are kept: the object's own, set by SetActive, and the one in the
 * hierarchy, which Lifecycle.RefreshActive applies down the subtree. Destruction shows as the
 * marked flag, and component lookups pass over marked components while they are still listed.
 */
using System.Numerics;

namespace HatHero.Engine;

/// <summary>A named object in a scene with a transform, tag, layer, active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    string objectName;
    string objectTag = "Untagged";
    int objectLayer;
    bool activeSelfFlag = true;
    bool activeInHierarchyFlag = true;
    /// <summary>
    /// The constructor puts the transform in first; added components follow in the order of their
    /// adding, which is also the order of lookup and of creation hooks.
    /// </summary>
    internal readonly List<Component> components = new();
    internal Scene? ownerScene;
    /// <summary>
    /// True from creation inside a build until EndBuild reaches the object; meanwhile
    /// ComponentAdded and RefreshActive leave the creation hooks to that batch.
    /// </summary>
    internal bool queuedForAwake;
    internal readonly long order;

    public Transform transform { get; }

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        var loop = GameLoop.Current;
        objectName = name;
        order = loop.NextOrder();
        transform = new Transform { gameObject = this, order = order };
        components.Add(transform);
        // The transform does not pass through AddComponent, so it is marked here and
        // AwakeAndEnable will not call its Awake.
        transform.awoken = true;
        loop.Scenes.AdoptNewObject(this);
        loop.Index.AddObject(this);
        // The transform is the sole component so far and counts as awoken, so a change of active
        // state caused by the parent runs no Awake, although queuedForAwake is not set until
        // ObjectCreated.
        if (parent is not null) transform.SetParent(parent, false);
        loop.Lifecycle.ObjectCreated(this);
        loop.ObjectsCreated++;
    }

    /// <summary>Creates an object at a local position under a parent.</summary>
    public static GameObject Create(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    public override string name
    {
        get => objectName;
        set
        {
            if (objectName == value) return;
            // The index gets the old and the new name while objectName still holds the old one.
            GameLoop.Current.Index.Rename(this, objectName, value);
            objectName = value;
        }
    }

    public string tag
    {
        get => objectTag;
        set
        {
            // Null stands for "Untagged", so setting null on an untagged object ends at the next
            // test and never reaches the index.
            value ??= "Untagged";
            if (objectTag == value) return;
            GameLoop.Current.Index.Retag(this, objectTag, value);
            objectTag = value;
        }
    }

    /// <summary>Physics layer 0..31; the physics world applies a change at its next step.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            // A bad value is logged and dropped: 31 is accepted, while 32 leaves the layer as it
            // was and raises no event.
            if (value < 0 || value > 31) { Log.Error($"Layer {value} out of range on {objectName}"); return; }
            if (objectLayer == value) return;
            objectLayer = value;
            LayerChanged?.Invoke(this);
        }
    }

    internal static event Action<GameObject>? LayerChanged;

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// A marked object reads as inactive at once, even while its stored flag is still true.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyFlag && !marked;

    /// <summary>
    /// RefreshActive compares this stored flag, not the public one; otherwise a marked object would
    /// look inactive already and its behaviours would miss their OnDisable there.
    /// </summary>
    internal bool ActiveInHierarchyRaw => activeInHierarchyFlag;

    /// <summary>
    /// Read from the root, so a child's own ownerScene is not consulted.
    /// </summary>
    public Scene? scene => transform.root.gameObject.ownerScene;

    public bool CompareTag(string t) => objectTag == t;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        // A root counts as having an active parent. Under an inactive parent, SetActive(true)
        // records the own flag but passes false on, so no hook runs; the object wakes when the
        // parent's activation reaches it.
        var parentActive = transform.parent?.gameObject.activeInHierarchyFlag ?? true;
        GameLoop.Current.Lifecycle.RefreshActive(this, parentActive && value);
    }

    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchyFlag = value;

    /// <summary>
    /// Expects transform.parent to be the new parent already, with wasRoot telling the state before
    /// the move. Moving under an inactive parent disables the subtree but leaves activeSelf alone,
    /// so moving back restores it.
    /// </summary>
    internal void OnParentChanged(bool wasRoot)
    {
        GameLoop.Current.Scenes.RootChanged(this, wasRoot, transform.parent is null);
        var parentActive = transform.parent?.gameObject.activeInHierarchyFlag ?? true;
        GameLoop.Current.Lifecycle.RefreshActive(this, parentActive && activeSelfFlag);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// A type that has no public parameterless constructor, or is not a Component, throws here
    /// before the list is touched.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform");
        var loop = GameLoop.Current;
        // Owner, order and list entry must be set before ComponentAdded, which may run Awake and
        // OnEnable at once; those hooks can then already find the component on its object.
        c.gameObject = this;
        c.order = loop.NextOrder();
        components.Add(c);
        loop.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>First component assignable to T (Transform included), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.marked) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.marked) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the object's live components of type T; allocates nothing.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].marked) results.Add(t);
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The search goes depth first, own components before children. An inactive object ends its
        // whole branch: a child with activeSelf true below an inactive one is found only with
        // includeInactive.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with what the array form returns, making nothing new.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(this, results, includeInactive);

        // Recursion lives in this local function because the public method clears the list, which
        // must happen once. Parents come before their children, and a marked object cuts off its
        // branch even when inactive ones are wanted.
        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (go.marked || (!inactive && !go.activeInHierarchy)) return;
            foreach (var c in go.components)
                if (c is T t && !c.marked) into.Add(t);
            var children = go.transform.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and does not test active state, so inactive ancestors count
        // too.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>First active object with this name (a path "a/b" descends from a root).</summary>
    public static GameObject? Find(string name) => GameLoop.Current.Index.FindByName(name, false);

    /// <summary>Like <see cref="Find"/> but inactive objects count too (tools and tests).</summary>
    public static GameObject? FindIncludingInactive(string name) => GameLoop.Current.Index.FindByName(name, true);

    public static GameObject? FindWithTag(string tag) => GameLoop.Current.Index.FirstWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameLoop.Current.Index.AllWithTag(tag);
}
