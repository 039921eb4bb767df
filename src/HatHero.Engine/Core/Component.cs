namespace HatHero.Engine;

/// <summary>A part of a game object. Creation and destroy hooks; per-frame hooks live on <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    /// <summary>Creation order, used to keep hook order stable.</summary>
    internal long order;
    internal bool awoken;

    public GameObject gameObject
    {
        get => owner ?? throw new InvalidOperationException("Component is not attached");
        internal set => owner = value;
    }

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? GetType().Name;
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentsInChildren<T>(includeInactive) ?? Array.Empty<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (owner is not null) owner.GetComponentsInChildren(results, includeInactive);
        else results.Clear();
    }

    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();

    /// <summary>Runs once, when the object is first active (for a template: before Instantiate returns).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs when the component goes away with its object or alone; only after Awake ran.</summary>
    protected internal virtual void OnDestroy() { }
}
