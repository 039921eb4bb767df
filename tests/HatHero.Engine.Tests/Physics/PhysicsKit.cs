/*
 * Gives the physics tests short ways to build boxes and circles and to read what touched them. The
 * builders attach a contact log to each object, and the log turns the engine's hooks into strings
 * that tests count or compare. Collision data is copied into a snapshot while the hook runs, so
 * tests can read it later. The extension methods fetch an object's log, body and flat position.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

/// <summary>Records every contact hook it receives as "Kind:otherName".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public Action<string, Collider2D>? OnTrigger;
    public Action<string, Collision2D>? OnCollision;
    public Collision2DSnapshot? LastCollision;

    /// <summary>
    /// The colon is part of the prefix, so a kind must match in full and can't be the beginning of
    /// a longer one.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>
    /// Matches by object name, so two objects with the same name are counted together.
    /// </summary>
    public int Count(string kind, string other) => Events.Count(e => e == kind + ":" + other);

    void Trigger(string kind, Collider2D other)
    {
        Events.Add(kind + ":" + other.gameObject.name);
        // Runs after the event is stored, so a callback that reads the log finds the current event
        // in it.
        OnTrigger?.Invoke(kind, other);
    }

    void Collide(string kind, Collision2D c)
    {
        Events.Add(kind + ":" + c.collider.gameObject.name);
        // Copied before the callback and replaced at each collision hook, exits included, so it
        // holds the latest one of whatever kind.
        LastCollision = new Collision2DSnapshot(c);
        OnCollision?.Invoke(kind, c);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Trigger("TriggerEnter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Trigger("TriggerStay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Trigger("TriggerExit", other);
    protected internal override void OnCollisionEnter2D(Collision2D collision) => Collide("CollisionEnter", collision);
    protected internal override void OnCollisionStay2D(Collision2D collision) => Collide("CollisionStay", collision);
    protected internal override void OnCollisionExit2D(Collision2D collision) => Collide("CollisionExit", collision);
}

/// <summary>What a collision said during its hook (the hook's object is reused afterwards).</summary>
internal sealed record Collision2DSnapshot(
    string Collider, string OtherCollider, string GameObject, Rigidbody2D? Rigidbody, Vector2 RelativeVelocity, ContactPoint2D[] Contacts)
{
    /// <summary>
    /// Reads each value at once, inside the hook. The names are kept as strings, while the
    /// rigidbody remains a reference and shows its later state.
    /// </summary>
    public Collision2DSnapshot(Collision2D c)
        : this(c.collider.gameObject.name, c.otherCollider.gameObject.name, c.gameObject.name, c.rigidbody, c.relativeVelocity, c.contacts) { }
}

/// <summary>Builds small physics fixtures on a headless game; every object made here logs its contacts.</summary>
internal static class Kit
{
    /// <summary>
    /// Without a body type no Rigidbody2D is added, and the gravity scale is then ignored. With
    /// one, gravity is off unless asked for, so a body moves only by the velocity a test gives it
    /// or by contacts.
    /// </summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, RigidbodyType2D? body = null,
        int layer = 0, float gravityScale = 0f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0f);
        // The body goes on before the collider, so the collider is added to an object that already
        // has it.
        if (body is { } type) AddBody(go, type, gravityScale);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        go.AddComponent<ContactLog>();
        return go;
    }

    public static GameObject Circle(string name, Vector2 position, float radius, bool trigger = false, RigidbodyType2D? body = null,
        int layer = 0, float gravityScale = 0f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0f);
        if (body is { } type) AddBody(go, type, gravityScale);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        go.AddComponent<ContactLog>();
        return go;
    }

    static void AddBody(GameObject go, RigidbodyType2D type, float gravityScale)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = gravityScale;
        // Keeps boxes upright and circles from rolling, so that expected resting heights follow
        // from size alone.
        rb.freezeRotation = true;
    }

    /// <summary>
    /// Adds a log to an object built without the kit; such a log knows nothing of contacts from
    /// before this call.
    /// </summary>
    public static ContactLog Log(this GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();

    /// <summary>
    /// For objects built with a body type; without one this returns null despite its declared type.
    /// </summary>
    public static Rigidbody2D Body(this GameObject go) => go.GetComponent<Rigidbody2D>()!;

    public static Vector2 Pos(this GameObject go) => new(go.transform.position.X, go.transform.position.Y);
}
