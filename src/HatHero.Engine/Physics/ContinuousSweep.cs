using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AXform = nkast.Aether.Physics2D.Common.Transform;

namespace HatHero.Engine;

/// <summary>
/// Keeps fast bodies from passing through walls and floors, in place of Aether's own continuous collision (which
/// builds new vertex arrays for every pair it sweeps, each step). A dynamic body that a step carries far is noted with
/// its pose before the step; after the step it is swept from there to where it ended against the static and kinematic
/// bodies it has contacts with (Aether makes a contact for everything the path's box overlaps). At the first impact it
/// is put back to the pose of that moment and loses the part of its velocity that drives into the surface; the next
/// step's contact takes it from there. Triggers never stop a body; a one-way platform stops one only as it comes down
/// onto it. Two dynamic bodies are left to the ordinary solver.
/// </summary>
internal sealed class ContinuousSweep
{
    readonly PreSolveRules rules;
    readonly List<(Rigidbody2D Body, AVec2 Center, float Angle)> noted = new();
    // Not read-only: Aether takes it by reference.
    TOIInput input = new() { TMax = 1f };
    readonly ConditionalWeakTable<Shape, CachedProxy> proxies = new();

    /// <summary>Impacts found since the world began (tests).</summary>
    internal long Impacts;

    public ContinuousSweep(PreSolveRules rules) => this.rules = rules;

    /// <summary>Notes a fast dynamic body as it is about to step.</summary>
    public void Note(Rigidbody2D rb) => noted.Add((rb, rb.body.WorldCenter, rb.body.Rotation));

    /// <summary>Sweeps the bodies noted before this step, and forgets them.</summary>
    public void Run(float dt)
    {
        for (int i = 0; i < noted.Count; i++)
        {
            var (rb, center, angle) = noted[i];
            var body = rb.body;
            if (body.World is not null && body.Enabled) Sweep(body, center, angle, dt);
        }
        noted.Clear();
    }

    void Sweep(Body body, AVec2 startCenter, float startAngle, float dt)
    {
        var path = new Sweep
        {
            LocalCenter = body.LocalCenter,
            C0 = startCenter,
            C = body.WorldCenter,
            A0 = startAngle,
            A = body.Rotation,
        };
        path.GetTransform(out AXform start, 0f);

        float first = 1f;
        Body? hitBody = null;
        DistanceProxy hitMine = default, hitOther = default;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other.BodyType == BodyType.Dynamic) continue;
            var contact = edge.Contact;
            // Touching as the step began, the pair was the solver's to keep apart (a body sliding along a wall).
            if (contact.IsTouching) continue;
            bool mineIsA = ReferenceEquals(contact.FixtureA.Body, body);
            var mine = mineIsA ? contact.FixtureA : contact.FixtureB;
            var theirs = mineIsA ? contact.FixtureB : contact.FixtureA;
            int mineChild = mineIsA ? contact.ChildIndexA : contact.ChildIndexB;
            int theirChild = mineIsA ? contact.ChildIndexB : contact.ChildIndexA;
            if (mine.IsSensor || theirs.IsSensor) continue;
            if (mine.Tag is not Collider2D mc || theirs.Tag is not Collider2D tc || mc.isTrigger || tc.isTrigger) continue;
            if (mc.ActivePlatform is not null) continue;
            if (!Proxy(mine.Shape, mineChild, out var proxyMine) || !Proxy(theirs.Shape, theirChild, out var proxyTheirs)) continue;
            if (tc.ActivePlatform is not null)
            {
                mine.Shape.ComputeAABB(out AABB from, ref start, mineChild);
                if (!rules.StopsOnPlatform(mine, theirs, in from)) continue;
            }

            input.ProxyA = proxyMine;
            input.ProxyB = proxyTheirs;
            input.SweepA = path;
            input.SweepB = Resting(other);
            TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref input);
            if (output.State == TOIOutputState.Touching && output.T < first)
            {
                first = output.T;
                hitBody = other;
                hitMine = proxyMine;
                hitOther = proxyTheirs;
            }
        }
        if (hitBody is null) return;

        Impacts++;
        path.GetTransform(out AXform at, first);
        float rotation = startAngle + first * (body.Rotation - startAngle);

        // Lose the velocity that drives into the surface, along the line between the two shapes' nearest points, and
        // slide along it for the rest of the step.
        var xa = new AXform(at.p, rotation);
        hitBody.GetTransform(out AXform xb);
        Distance.ComputeDistance(out DistanceOutput gap, out _, new DistanceInput { ProxyA = hitMine, ProxyB = hitOther, TransformA = xa, TransformB = xb });
        var normal = gap.PointB - gap.PointA;
        if (normal.LengthSquared() < 1e-12f) normal = path.C - path.C0;
        var v = body.LinearVelocity;
        if (normal.LengthSquared() > 1e-12f)
        {
            normal.Normalize();
            float into = v.X * normal.X + v.Y * normal.Y;
            if (into > 0f) v -= into * normal;
        }
        var position = at.p + v * ((1f - first) * dt);
        body.SetTransformIgnoreContacts(ref position, rotation);
        body.LinearVelocity = v;
    }

    /// <summary>A static or kinematic body as it stands after the step.</summary>
    static Sweep Resting(Body b)
    {
        var c = b.WorldCenter;
        float a = b.Rotation;
        return new Sweep { LocalCenter = b.LocalCenter, C0 = c, C = c, A0 = a, A = a };
    }

    /// <summary>The shape's distance proxy, made once per shape and made again only when the shape was changed in place.</summary>
    bool Proxy(Shape shape, int child, out DistanceProxy proxy)
    {
        if (shape is not CircleShape && shape is not PolygonShape) { proxy = default; return false; }
        if (!proxies.TryGetValue(shape, out var cached))
        {
            cached = new CachedProxy();
            proxies.Add(shape, cached);
        }
        if (!cached.Matches(shape)) cached.Take(shape, new DistanceProxy(shape, child));
        proxy = cached.Proxy;
        return true;
    }

    sealed class CachedProxy
    {
        public DistanceProxy Proxy;
        bool made;
        float radius;
        AVec2 centre;
        readonly AVec2[] corners = new AVec2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];
        int count;

        public bool Matches(Shape shape)
        {
            if (!made || shape.Radius != radius) return false;
            switch (shape)
            {
                case CircleShape c:
                    return c.Position == centre;
                case PolygonShape p:
                    var v = p.Vertices;
                    if (v.Count != count) return false;
                    for (int i = 0; i < count; i++)
                        if (v[i] != corners[i]) return false;
                    return true;
                default:
                    return false;
            }
        }

        public void Take(Shape shape, DistanceProxy proxy)
        {
            Proxy = proxy;
            made = true;
            radius = shape.Radius;
            count = 0;
            if (shape is CircleShape c) centre = c.Position;
            else if (shape is PolygonShape p)
            {
                count = Math.Min(p.Vertices.Count, corners.Length);
                for (int i = 0; i < count; i++) corners[i] = p.Vertices[i];
            }
        }
    }
}
