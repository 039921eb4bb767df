using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AXform = nkast.Aether.Physics2D.Common.Transform;

namespace HatHero.Engine;

/// <summary>
/// The 2D physics world of one game loop, on Aether.Physics2D. Before each step it brings the Aether world in line
/// with the scene (fixtures of enabled colliders, owners, scales, teleports, gravity, moves); after the step it writes
/// body poses back to the transforms and collects the contacts, which <see cref="DispatchContacts"/> then delivers with
/// the world unlocked. Nothing touches the Aether world from inside its own callbacks.
/// </summary>
internal sealed class PhysicsWorld : IPhysicsSystem
{
    internal const float DefaultFriction = 0.4f;
    /// <summary>Aether moves a body at most 2 units a step; a longer MovePosition teleports.</summary>
    const float MaxSweep = 1.9f;
    /// <summary>A dynamic body that one step carries further than this is swept, so it cannot pass through a wall.</summary>
    const float FastStep = 0.2f;

    internal readonly World world;
    internal readonly LayerSettings Layers = new();
    internal readonly ContactTracker Contacts;
    internal readonly PhysicsQueries Queries;
    internal readonly PreSolveRules Rules;
    internal readonly ContinuousSweep Sweeper;
    internal Vector2 Gravity = new(0f, -9.81f);

    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    readonly QueryReportFixtureDelegate kinematicOverlap;
    int nextId;
    bool pairsDirty;
    Fixture? kinematicFixture;
    Collider2D? kinematicCollider;
    Rigidbody2D? kinematicBody;

    /// <summary>Bodies moved by a changed transform and fixture sets rebuilt, since the world began (benchmarks).</summary>
    internal long Teleports, Rebuilds;

    /// <summary>Counts the steps taken; contacts and one-way decisions are stamped with it.</summary>
    internal int StepIndex { get; private set; }

    static PhysicsWorld()
    {
        GameObject.LayerChanged += OnAnyLayerChanged;
        // Fast bodies are swept by the engine (see ContinuousSweep); Aether's own pass would sweep them again.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    public PhysicsWorld()
    {
        world = new World(AVec2.Zero);
        // Room for a busy stage up front, so the solver's tables and the contact records do not grow in play.
        world.Island.Reset(128, 256, 0, world.ContactManager);
        FillContactPool(world, 128);
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
        Rules = new PreSolveRules(this);
        Sweeper = new ContinuousSweep(Rules);
        world.ContactManager.PreSolve = Rules.PreSolve;
        kinematicOverlap = OnKinematicOverlap;
    }

    /// <summary>The world of the current game loop; made and attached when the loop has none yet.</summary>
    internal static PhysicsWorld Current
    {
        get
        {
            var loop = GameLoop.Current;
            if (loop.Physics is PhysicsWorld w) return w;
            if (loop.Physics is not null) throw new InvalidOperationException("The game loop runs a physics system other than the engine's");
            w = new PhysicsWorld();
            loop.Physics = w;
            return w;
        }
    }

    internal bool IsLocked => world.IsLocked;

    /// <summary>
    /// Leaves <paramref name="contacts"/> spare contact records in the world's pool, so that pairs beginning to touch
    /// in play reuse them: one body overlapping that many small fixtures meets them in a step that moves nothing, and
    /// both bodies go again.
    /// </summary>
    static void FillContactPool(World world, int contacts)
    {
        var mover = world.CreateBody(AVec2.Zero, 0f, BodyType.Dynamic);
        mover.CreateCircle(1f, 1f);
        var crowd = world.CreateBody(AVec2.Zero, 0f, BodyType.Static);
        for (int i = 0; i < contacts; i++) crowd.CreateCircle(0.5f, 1f);
        world.Step(0f);
        world.Remove(mover);
        world.Remove(crowd);
    }

    // Registration.

    internal void Register(Rigidbody2D rb)
    {
        if (rb.world is not null) return;
        rb.world = this;
        rb.physicsId = ++nextId;
        rb.registryIndex = bodies.Count;
        bodies.Add(rb);

        var t = rb.transform;
        var p = t.position;
        float rot = t.rotation;
        rb.body.Position = new AVec2(p.X, p.Y);
        rb.body.Rotation = rot * Mathf.Deg2Rad;
        world.Add(rb.body);
        rb.inWorld = true;
        rb.ApplyType();
        rb.body.Enabled = rb.ShouldSimulate;
        rb.lastTransformPosition = new Vector2(p.X, p.Y);
        rb.lastTransformRotation = rot;
        rb.lastBodyPosition = rb.body.Position;
        rb.lastBodyRotation = rb.body.Rotation;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb.world != this) return;
        while (rb.attached.Count > 0) Detach(rb.attached[^1]);
        if (rb.inWorld) world.Remove(rb.body);
        rb.inWorld = false;
        RemoveAt(bodies, rb.registryIndex, static (b, i) => b.registryIndex = i);
        rb.registryIndex = -1;
        rb.world = null;
    }

    internal void Register(Collider2D c)
    {
        if (c.world is not null) return;
        c.world = this;
        c.physicsId = ++nextId;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.world != this) return;
        Detach(c);
        RemoveAt(colliders, c.registryIndex, static (x, i) => x.registryIndex = i);
        c.registryIndex = -1;
        c.world = null;
    }

    static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0 || index >= list.Count) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    // Fixtures.

    /// <summary>The nearest live rigid body in the world on the collider's object or above it.</summary>
    internal static Rigidbody2D? FindOwner(Collider2D c)
    {
        if (c.destroyed) return null;
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb.marked && rb.inWorld) return rb;
        }
        return null;
    }

    /// <summary>Brings one collider's fixtures in line with its state; called when it is enabled and before each step.</summary>
    internal void Refresh(Collider2D c)
    {
        if (!c.WantsFixtures) { Detach(c); return; }
        var owner = FindOwner(c);
        if (!c.attached || !ReferenceEquals(owner, c.owner))
        {
            Detach(c);
            Attach(c, owner);
            return;
        }
        var m = ShapeMatrix(c, owner);
        if (c.shapeDirty || (m != c.builtMatrix && !SameOutline(c, m)))
        {
            RemoveFixtures(c);
            BuildFixtures(c, m);
        }
        if (c.ownsStaticBody) SyncStaticPose(c);
    }

    /// <summary>
    /// Whether the collider's outline under <paramref name="m"/> is the one its fixtures were built for (a symmetric
    /// shape turned to face the other way); the fixtures then stay, and <paramref name="m"/> is taken as theirs.
    /// </summary>
    static bool SameOutline(Collider2D c, in Matrix3x2 m)
    {
        Span<ConvexShape> now = stackalloc ConvexShape[ConvexShape.MaxPerCollider];
        Span<ConvexShape> built = stackalloc ConvexShape[ConvexShape.MaxPerCollider];
        int n = c.Describe(m, now);
        int b = c.Describe(c.builtMatrix, built);
        if (!ConvexShape.SameOutline(now[..n], built[..b])) return false;
        c.builtMatrix = m;
        return true;
    }

    void Attach(Collider2D c, Rigidbody2D? owner)
    {
        if (owner is not null)
        {
            c.owner = owner;
            c.body = owner.body;
            c.ownsStaticBody = false;
            owner.attached.Add(c);
        }
        else
        {
            var t = c.transform;
            var p = t.position;
            c.staticPosition = new Vector2(p.X, p.Y);
            c.staticRotation = t.rotation;
            var at = new AVec2(p.X, p.Y);
            float angle = c.staticRotation * Mathf.Deg2Rad;
            var body = c.spareStaticBody;
            c.spareStaticBody = null;
            if (body is null)
            {
                body = world.CreateBody(at, angle, BodyType.Static);
                body.Tag = c;
                body.IgnoreCCD = true;
            }
            else
            {
                world.Add(body);
                body.SetTransformIgnoreContacts(ref at, angle);
            }
            c.owner = null;
            c.body = body;
            c.ownsStaticBody = true;
        }
        c.attached = true;
        BuildFixtures(c, ShapeMatrix(c, owner));
    }

    internal void Detach(Collider2D c)
    {
        if (!c.attached) return;
        RemoveFixtures(c);
        if (c.ownsStaticBody)
        {
            if (c.body!.World is not null) world.Remove(c.body);
            c.spareStaticBody = c.body;
        }
        else if (c.owner is { } rb)
        {
            rb.attached.Remove(c);
            rb.ApplyMass();
        }
        c.body = null;
        c.owner = null;
        c.ownsStaticBody = false;
        c.attached = false;
    }

    /// <summary>Maps the collider's local points into its body's frame: the chain of transforms up to the body, and the body's scale.</summary>
    static Matrix3x2 ShapeMatrix(Collider2D c, Rigidbody2D? owner)
    {
        var top = owner?.transform ?? c.transform;
        var m = Matrix3x2.Identity;
        for (var t = c.transform; t is not null && !ReferenceEquals(t, top); t = t.parent)
            m *= Affine.Local(t);
        var s = top.lossyScale;
        return m * Matrix3x2.CreateScale(s.X, s.Y);
    }

    void BuildFixtures(Collider2D c, Matrix3x2 m)
    {
        var body = c.body!;
        if (!c.shapeDirty && m == c.builtMatrix && CanAddAgain(c))
        {
            // The collider was off and comes back as it was: its fixtures go back on, nothing new is made.
            var kept = c.fixtures;
            for (int i = 0; i < kept.Count; i++)
            {
                body.Add(kept[i]);
                ApplyFilter(c, kept[i]);
            }
            c.fixturesLive = true;
            c.owner?.ApplyMass();
            return;
        }
        Rebuilds++;
        c.builtMatrix = m;
        c.shapeDirty = false;
        Span<ConvexShape> pieces = stackalloc ConvexShape[ConvexShape.MaxPerCollider];
        int n = c.Describe(m, pieces);
        if (Reshape(c, pieces[..n]))
        {
            // Circles that only changed size or place (a scale animation) keep their fixtures: taken off the body
            // and put back with the new measure, as new ones would be, with nothing new made.
            var kept = c.fixtures;
            for (int i = 0; i < kept.Count; i++)
            {
                kept[i].Friction = c.friction;
                body.Add(kept[i]);
                ApplyFilter(c, kept[i]);
            }
            c.fixturesLive = true;
            c.owner?.ApplyMass();
            return;
        }
        c.fixtures.Clear();
        for (int i = 0; i < n; i++)
        {
            var shape = ToShape(pieces[i]);
            if (shape is null)
            {
                if (!c.warnedEmpty) Log.Warn($"{c.GetType().Name} on '{c.name}' has no area at its size and scale; it collides with nothing");
                c.warnedEmpty = true;
                continue;
            }
            var f = new Fixture(shape) { Tag = c, Friction = c.friction };
            body.Add(f);
            ApplyFilter(c, f);
            c.fixtures.Add(f);
        }
        c.fixturesLive = true;
        c.owner?.ApplyMass();
    }

    /// <summary>Whether the collider's kept fixtures are off every body and can be added again.</summary>
    static bool CanAddAgain(Collider2D c)
    {
        if (c.fixturesLive || c.fixtures.Count == 0) return false;
        for (int i = 0; i < c.fixtures.Count; i++)
            if (c.fixtures[i].Body is not null) return false;
        return true;
    }

    /// <summary>
    /// Gives the collider's kept circles the measures of <paramref name="pieces"/> when those are circles too, one for
    /// one; false (and nothing changed) otherwise.
    /// </summary>
    static bool Reshape(Collider2D c, ReadOnlySpan<ConvexShape> pieces)
    {
        var kept = c.fixtures;
        if (!CanAddAgain(c) || kept.Count != pieces.Length) return false;
        for (int i = 0; i < pieces.Length; i++)
            if (!pieces[i].IsCircle || !(pieces[i].Radius > 1e-6f) || kept[i].Shape is not CircleShape) return false;
        for (int i = 0; i < pieces.Length; i++)
        {
            var circle = (CircleShape)kept[i].Shape;
            circle.Radius = pieces[i].Radius;
            circle.Position = new AVec2(pieces[i].Center.X, pieces[i].Center.Y);
        }
        return true;
    }

    static void RemoveFixtures(Collider2D c)
    {
        if (!c.fixturesLive) return;
        c.fixturesLive = false;
        var fixtures = c.fixtures;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            if (f.Body is { World: not null } b) b.Remove(f);
        }
    }

    static Shape? ToShape(in ConvexShape piece)
    {
        if (piece.IsCircle)
        {
            if (!(piece.Radius > 1e-6f)) return null;
            return new CircleShape(piece.Radius, 1f) { Position = new AVec2(piece.Center.X, piece.Center.Y) };
        }
        float area2 = piece.DoubleArea();
        if (!(MathF.Abs(area2) > 1e-9f)) return null;
        var v = new nkast.Aether.Physics2D.Common.Vertices(4);
        if (area2 > 0f)
        {
            v.Add(new AVec2(piece.P0.X, piece.P0.Y)); v.Add(new AVec2(piece.P1.X, piece.P1.Y));
            v.Add(new AVec2(piece.P2.X, piece.P2.Y)); v.Add(new AVec2(piece.P3.X, piece.P3.Y));
        }
        else
        {
            v.Add(new AVec2(piece.P3.X, piece.P3.Y)); v.Add(new AVec2(piece.P2.X, piece.P2.Y));
            v.Add(new AVec2(piece.P1.X, piece.P1.Y)); v.Add(new AVec2(piece.P0.X, piece.P0.Y));
        }
        return new PolygonShape(v, 1f);
    }

    // Layers.

    void ApplyFilter(Collider2D c, Fixture f)
    {
        int layer = c.gameObject.layer;
        var categories = (Category)unchecked((int)(1u << layer));
        var collidesWith = (Category)unchecked((int)Layers.CollidesWith(layer));
        if (f.CollisionCategories == categories && f.CollidesWith == collidesWith) return;
        f.CollisionCategories = categories;
        f.CollidesWith = collidesWith;
        pairsDirty = true;
    }

    void ApplyFilter(Collider2D c)
    {
        var fixtures = c.fixtures;
        for (int i = 0; i < fixtures.Count; i++) ApplyFilter(c, fixtures[i]);
    }

    static void OnAnyLayerChanged(GameObject go)
    {
        if (go.marked) return;
        if (GameLoop.Current.Physics is not PhysicsWorld w) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && c.world == w && c.attached) w.ApplyFilter(c);
    }

    internal void SetIgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (!LayerSettings.InRange(a) || !LayerSettings.InRange(b)) { Log.Error($"Layers {a} and {b} must lie in 0..31"); return; }
        if (Layers.Ignores(a, b) == ignore) return;
        Layers.SetIgnore(a, b, ignore);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.attached) continue;
            int layer = c.gameObject.layer;
            if (layer == a || layer == b) ApplyFilter(c);
        }
    }

    // The step.

    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        StepIndex++;
        for (int i = 0; i < colliders.Count; i++) Refresh(colliders[i]);
        for (int i = 0; i < bodies.Count; i++) BeforeStep(bodies[i], dt);
        if (pairsDirty)
        {
            // Pairs allowed by a filter change or a re-enabled body meet in this step, not one later.
            pairsDirty = false;
            var cm = world.ContactManager;
            cm.BroadPhase.UpdatePairs(cm.OnBroadphaseCollision);
        }
        world.Step(dt);
        Sweeper.Run(dt);
        for (int i = 0; i < bodies.Count; i++) AfterStep(bodies[i]);
        Contacts.Collect(world);
        Rules.Prune();
    }

    public void DispatchContacts() => Contacts.Dispatch();

    void SyncStaticPose(Collider2D c)
    {
        var t = c.transform;
        var p = t.position;
        var pos = new Vector2(p.X, p.Y);
        float rot = t.rotation;
        if (pos == c.staticPosition && rot == c.staticRotation) return;
        c.staticPosition = pos;
        c.staticRotation = rot;
        c.body!.SetTransform(new AVec2(pos.X, pos.Y), rot * Mathf.Deg2Rad);
    }

    void BeforeStep(Rigidbody2D rb, float dt)
    {
        var body = rb.body;
        bool simulate = rb.ShouldSimulate;
        if (body.Enabled != simulate)
        {
            body.Enabled = simulate;
            pairsDirty |= simulate;
        }
        if (!simulate) return;

        // A transform changed since the last step is a teleport.
        var t = rb.transform;
        var p = t.position;
        var pos = new Vector2(p.X, p.Y);
        float rot = t.rotation;
        if (pos != rb.lastTransformPosition || rot != rb.lastTransformRotation)
        {
            body.SetTransform(new AVec2(pos.X, pos.Y), rot * Mathf.Deg2Rad);
            Teleports++;
            rb.lastTransformPosition = pos;
            rb.lastTransformRotation = rot;
        }
        rb.lastBodyPosition = body.Position;
        rb.lastBodyRotation = body.Rotation;
        rb.preStepVelocity = Rigidbody2D.ToNumerics(body.LinearVelocity);

        var type = body.BodyType;
        if (rb.hasMoveTarget)
        {
            rb.hasMoveTarget = false;
            var target = new AVec2(rb.moveTarget.X, rb.moveTarget.Y);
            if (type == BodyType.Static || (target - body.Position).LengthSquared() > MaxSweep * MaxSweep)
            {
                // Beyond what one step can sweep, the move is a teleport.
                body.SetTransform(target, body.Rotation);
            }
            else
            {
                rb.velocityBeforeMove = body.LinearVelocity;
                body.LinearVelocity = (target - body.Position) * (1f / dt);
                rb.moveActive = true;
            }
        }

        if (type == BodyType.Dynamic && !rb.moveActive && rb.gravityScale != 0f)
        {
            var g = Gravity * (body.Mass * rb.gravityScale);
            body.ApplyForce(new AVec2(g.X, g.Y), body.WorldCenter);
        }

        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen != 0 && type != BodyType.Static)
        {
            var v = body.LinearVelocity;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
            body.LinearVelocity = v;
            rb.frozenPosition = body.Position;
        }

        if (type == BodyType.Dynamic && body.LinearVelocity.LengthSquared() * dt * dt > FastStep * FastStep)
            Sweeper.Note(rb);
    }

    void AfterStep(Rigidbody2D rb)
    {
        var body = rb.body;
        if (!body.Enabled || !rb.inWorld) return;
        if (rb.moveActive)
        {
            rb.moveActive = false;
            body.LinearVelocity = rb.velocityBeforeMove;
        }
        if (body.BodyType == BodyType.Static) return;

        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen != 0)
        {
            var p = body.Position;
            var v = body.LinearVelocity;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb.frozenPosition.X; v.X = 0f; }
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb.frozenPosition.Y; v.Y = 0f; }
            if (p != body.Position) body.SetTransformIgnoreContacts(ref p, body.Rotation);
            body.LinearVelocity = v;
        }

        var t = rb.transform;
        var bp = body.Position;
        if (bp != rb.lastBodyPosition)
        {
            t.position = new Vector3(bp.X, bp.Y, t.position.Z);
            var np = t.position;
            rb.lastTransformPosition = new Vector2(np.X, np.Y);
        }
        float br = body.Rotation;
        if (br != rb.lastBodyRotation)
        {
            t.rotation = br * Mathf.Rad2Deg;
            rb.lastTransformRotation = t.rotation;
        }
        rb.lastBodyPosition = bp;
        rb.lastBodyRotation = br;
    }

    // Triggers on kinematic bodies: Aether makes no contacts between two non-dynamic bodies, so their overlaps with
    // static and other kinematic bodies are tested here, after the step.

    internal void CollectKinematicTriggers()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body;
            if (!body.Enabled || body.BodyType != BodyType.Kinematic || rb.attached.Count == 0) continue;
            kinematicBody = rb;
            body.GetTransform(out AXform xf);
            for (int j = 0; j < rb.attached.Count; j++)
            {
                var c = rb.attached[j];
                kinematicCollider = c;
                for (int k = 0; k < c.fixtures.Count; k++)
                {
                    var f = c.fixtures[k];
                    if (f.ProxyCount == 0) continue;
                    kinematicFixture = f;
                    // The fixture's own proxy box is not kept up to date as the body moves.
                    f.Shape.ComputeAABB(out AABB aabb, ref xf, 0);
                    world.QueryAABB(kinematicOverlap, ref aabb);
                }
            }
        }
        kinematicFixture = null;
        kinematicCollider = null;
        kinematicBody = null;
    }

    bool OnKinematicOverlap(Fixture other)
    {
        var mine = kinematicFixture!;
        var otherBody = other.Body;
        var myBody = mine.Body;
        if (ReferenceEquals(otherBody, myBody)) return true;
        var otherType = otherBody.BodyType;
        if (otherType == BodyType.Dynamic) return true;
        if (otherType == BodyType.Kinematic && otherBody.Tag is Rigidbody2D orb && orb.physicsId < kinematicBody!.physicsId) return true;
        if (other.Tag is not Collider2D oc) return true;
        if (!kinematicCollider!.isTrigger && !oc.isTrigger) return true;
        if ((mine.CollidesWith & other.CollisionCategories) == 0 || (mine.CollisionCategories & other.CollidesWith) == 0) return true;
        myBody.GetTransform(out AXform xa);
        otherBody.GetTransform(out AXform xb);
        if (ShapeOverlap.Test(mine.Shape, ref xa, other.Shape, ref xb))
            Contacts.Touch(kinematicCollider!, oc, true, null);
        return true;
    }
}
