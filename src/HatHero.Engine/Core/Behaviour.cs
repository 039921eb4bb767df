using System.Collections;

namespace HatHero.Engine;

/// <summary>A component with an enabled flag, per-frame hooks, delayed calls by method name and routines.</summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool started;
    internal bool enableNotified;
    internal bool startQueued;
    internal HookMask hooks;
    internal readonly InvokeSlots invokeSlots = new();
    internal List<Coroutine>? routines;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (awoken && !marked && gameObject.activeInHierarchy) GameLoop.Current.Lifecycle.SetEnabledState(this, value);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledSelf && !marked && gameObject.activeInHierarchy;

    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Runs before the first physics step and frame after creation, once enabled and active.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    // Delayed calls by method name, on scaled time.

    public void Invoke(string methodName, float delay) => GameLoop.Current.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) => GameLoop.Current.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke(string methodName) => invokeSlots.Cancel(methodName);

    public void CancelInvoke() => invokeSlots.CancelAll();

    public bool IsInvoking(string methodName) => invokeSlots.IsPending(methodName);

    public bool IsInvoking() => invokeSlots.AnyPending;

    // Routines.

    /// <summary>Runs the routine up to its first wait now; it then resumes in the routine phase of later frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameLoop.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }
}
