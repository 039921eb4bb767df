using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace HatHero.Engine;

/// <summary>
/// A 2D rigid body: one body of the physics world, posed by the object's transform. The world copies a changed
/// transform into the body before each step (a teleport) and the body's pose back into the transform after it.
/// Bodies never sleep and ignore the world's own gravity: each step a dynamic body gets
/// mass × <see cref="gravityScale"/> × <see cref="Physics2D.gravity"/> at its centre of mass.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal readonly Body body;
    internal PhysicsWorld? world;
    internal bool inWorld;
    internal int physicsId;
    internal int registryIndex = -1;
    internal readonly List<Collider2D> attached = new(2);

    // Pose bookkeeping for the transform sync.
    internal Vector2 lastTransformPosition;
    internal float lastTransformRotation;
    internal AVec2 lastBodyPosition;
    internal float lastBodyRotation;

    // Per-step state.
    internal Vector2 preStepVelocity;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal bool moveActive;
    internal AVec2 velocityBeforeMove;
    internal AVec2 frozenPosition;

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    RigidbodyConstraints2D constraintFlags;
    float massValue = 1f;
    bool simulatedFlag = true;

    public Rigidbody2D()
    {
        body = new Body { BodyType = BodyType.Dynamic, SleepingAllowed = false, IgnoreGravity = true, Tag = this };
        body.Mass = massValue;
    }

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (inWorld) ApplyType();
        }
    }

    /// <summary>Linear velocity in units per second; a static body reads zero and ignores writes.</summary>
    public Vector2 velocity
    {
        get => ToNumerics(body.LinearVelocity);
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Log.Error($"Velocity {value} of {name} is not finite; kept"); return; }
            body.LinearVelocity = new AVec2(value.X, value.Y);
        }
    }

    public float velocityX
    {
        get => body.LinearVelocity.X;
        set => velocity = new Vector2(value, body.LinearVelocity.Y);
    }

    public float velocityY
    {
        get => body.LinearVelocity.Y;
        set => velocity = new Vector2(body.LinearVelocity.X, value);
    }

    /// <summary>The body's position as of the last step (or teleport).</summary>
    public Vector2 position => ToNumerics(body.Position);

    /// <summary>Mass in kilograms, independent of the collider sizes.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Error($"Mass {value} of {name} must be positive; kept {massValue}"); return; }
            massValue = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies gravity for this body; 0 floats.</summary>
    public float gravityScale { get; set; } = 1f;

    public RigidbodyConstraints2D constraints
    {
        get => constraintFlags;
        set
        {
            constraintFlags = value;
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body.FixedRotation != fixedRotation)
            {
                body.FixedRotation = fixedRotation;
                ApplyMass();
            }
        }
    }

    public bool freezeRotation
    {
        get => (constraintFlags & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintFlags | RigidbodyConstraints2D.FreezeRotation : constraintFlags & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>When false the body and its colliders leave the simulation and the queries (from the next step).</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set => simulatedFlag = value;
    }

    /// <summary>Applies a force during the next step, or an impulse now (velocity += J / mass). Dynamic bodies only.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) { Log.Error($"Force {force} on {name} is not finite; ignored"); return; }
        var f = new AVec2(force.X, force.Y);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ref f);
        else body.ApplyForce(f, body.WorldCenter);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) { Log.Error($"MovePosition {target} of {name} is not finite; ignored"); return; }
        moveTarget = target;
        hasMoveTarget = true;
    }

    internal bool ShouldSimulate => inWorld && simulatedFlag && !marked && gameObject.activeInHierarchy;

    internal void ApplyType()
    {
        body.BodyType = type switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        ApplyMass();
    }

    /// <summary>Sets the body's mass to <see cref="mass"/>, scaling the shape-derived inertia to match.</summary>
    internal void ApplyMass()
    {
        if (body.BodyType != BodyType.Dynamic) return;
        if (world is { } w && w.IsLocked) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        var lc = body.LocalCenter;
        float centroidal = body.Inertia - shapeMass * (lc.X * lc.X + lc.Y * lc.Y);
        body.Mass = massValue;
        if (!body.FixedRotation && centroidal > 0f && shapeMass > 0f)
            body.Inertia = centroidal * (massValue / shapeMass) + massValue * (lc.X * lc.X + lc.Y * lc.Y);
    }

    internal static Vector2 ToNumerics(AVec2 v) => new(v.X, v.Y);

    protected internal override void Awake() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDestroy() => world?.Unregister(this);
}
