using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A collision as the contact hooks see it, from the side of the behaviour that receives it: <see cref="collider"/>
/// is the other collider, <see cref="otherCollider"/> this side's. The engine reuses one instance for every hook
/// call, so read what you need during the call and do not keep the object.
/// </summary>
public sealed class Collision2D
{
    Collider2D? incoming;
    Collider2D? own;
    Rigidbody2D? incomingBody;
    Rigidbody2D? ownBody;
    Vector2 normal;
    Vector2 point0, point1;
    int count;

    /// <summary>The other collider.</summary>
    public Collider2D collider => incoming!;

    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider => own!;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody2D? rigidbody => incomingBody;

    /// <summary>This side's rigid body, or null.</summary>
    public Rigidbody2D? otherRigidbody => ownBody;

    /// <summary>The other side's object: its rigid body's object, or the collider's when it has no body.</summary>
    public GameObject gameObject => incomingBody is { } rb ? rb.gameObject : incoming!.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>The other side's velocity minus this side's, as they were before the step.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Contact points (0 on exit, else 1 or 2).</summary>
    public int contactCount => count;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return new ContactPoint2D(index == 0 ? point0 : point1, normal, relativeVelocity, incoming!, own!);
    }

    /// <summary>The contact points in a new array.</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var all = new ContactPoint2D[count];
            for (int i = 0; i < count; i++) all[i] = GetContact(i);
            return all;
        }
    }

    internal void Set(Collider2D other, Collider2D self, Rigidbody2D? otherBody, Rigidbody2D? selfBody,
        Vector2 normalTowardSelf, Vector2 relative, Vector2 p0, Vector2 p1, int points)
    {
        incoming = other;
        own = self;
        incomingBody = otherBody;
        ownBody = selfBody;
        normal = normalTowardSelf;
        relativeVelocity = relative;
        point0 = p0;
        point1 = p1;
        count = points;
    }

    internal void Clear()
    {
        incoming = own = null;
        incomingBody = ownBody = null;
        count = 0;
    }
}
