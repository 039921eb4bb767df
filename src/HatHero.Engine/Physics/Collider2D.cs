using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace HatHero.Engine;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or above it;
/// with none, it gets a static body of its own. Its shape follows the object's scale (a negative x scale mirrors it),
/// and its contacts reach the behaviours of its own object and of its rigid body's object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    Vector2 offsetValue;
    bool trigger;

    // Physics state, owned by PhysicsWorld.
    internal PhysicsWorld? world;
    internal int physicsId;
    internal int registryIndex = -1;
    internal bool attached;
    internal Rigidbody2D? owner;
    internal Body? body;
    internal bool ownsStaticBody;
    internal Vector2 staticPosition;
    internal float staticRotation;
    internal Matrix3x2 builtMatrix;
    internal bool shapeDirty = true;
    /// <summary>The fixtures built for <see cref="builtMatrix"/>; kept while the collider is off, to be added again.</summary>
    internal readonly List<Fixture> fixtures = new(1);
    /// <summary>Whether <see cref="fixtures"/> are on <see cref="body"/> now.</summary>
    internal bool fixturesLive;
    /// <summary>The static body of a collider without a rigid body, kept while the collider is off.</summary>
    internal Body? spareStaticBody;
    internal OneWayPlatform? platform;
    internal bool warnedEmpty;

    float frictionValue = PhysicsWorld.DefaultFriction;

    /// <summary>
    /// Surface friction (0 slides freely). Two touching surfaces mix as the square root of the product, so a wall
    /// with 0 never holds a body pressed against it.
    /// </summary>
    public float friction
    {
        get => frictionValue;
        set
        {
            value = float.IsNaN(value) ? 0f : Math.Max(0f, value);
            if (frictionValue == value) return;
            frictionValue = value;
            foreach (var f in fixtures) f.Friction = value;
        }
    }

    /// <summary>Centre of the shape relative to the object, in the object's local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            shapeDirty = true;
        }
    }

    /// <summary>A trigger reports overlaps and does not push; it can change at any time (from the next step), contacts carry on.</summary>
    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => attached ? owner : PhysicsWorld.FindOwner(this);

    /// <summary>The world-space box around the shape, from the transform as it is now.</summary>
    public Bounds bounds
    {
        get
        {
            if (!IsAliveComponent) return new Bounds(Vector3.Zero, Vector3.Zero);
            Span<ConvexShape> pieces = stackalloc ConvexShape[ConvexShape.MaxPerCollider];
            int n = Describe(transform.LocalToWorld, pieces);
            var pos = transform.position;
            if (n == 0) return new Bounds(pos, Vector3.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < n; i++) pieces[i].Extend(ref min, ref max);
            var c = (min + max) * 0.5f;
            var s = max - min;
            return new Bounds(new Vector3(c, pos.Z), new Vector3(s, 0f));
        }
    }

    bool IsAliveComponent => !marked && !destroyed;

    /// <summary>Whether the collider should have fixtures in the world now.</summary>
    internal bool WantsFixtures => awoken && !marked && enabled && gameObject.activeInHierarchy;

    /// <summary>The one-way platform behaviour on this object, when it is on and set to one way.</summary>
    internal OneWayPlatform? ActivePlatform
        => platform is { } p && p.useOneWay && !p.marked && p.enabled ? p : null;

    /// <summary>Writes the pieces of the shape, in the frame that <paramref name="toFrame"/> maps local points into.</summary>
    internal abstract int Describe(in Matrix3x2 toFrame, Span<ConvexShape> pieces);

    protected internal override void Awake()
    {
        platform = gameObject.GetComponent<OneWayPlatform>();
        PhysicsWorld.Current.Register(this);
    }

    protected internal override void OnEnable() => world?.Refresh(this);

    protected internal override void OnDisable() => world?.Detach(this);

    protected internal override void OnDestroy() => world?.Unregister(this);
}
