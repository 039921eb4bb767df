using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AXform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace HatHero.Engine;

/// <summary>
/// What happens to a touching pair before the solver sees it. A pair with a trigger is switched off (triggers are
/// solid fixtures to Aether, so that their overlap comes from the contact manifold, which allocates nothing, and their
/// contacts never push). A pair with a one-way platform is switched off when the other body comes from below; that
/// choice is kept per pair while it touches. The rules only switch contacts off for the current step and keep their
/// own state; they never change the world.
/// </summary>
internal sealed class PreSolveRules
{
    /// <summary>The contact normal must point this far up the platform's axis (cosine) for a body to stand on it.</summary>
    const float MinUpward = 0.1f;
    /// <summary>A body rising faster than this relative to the platform passes through.</summary>
    const float MaxRisingSpeed = 0.1f;
    /// <summary>On an upright platform, a body whose bottom is this close to the top or above it stands on it.</summary>
    const float TopTolerance = 0.05f;

    readonly PhysicsWorld owner;
    readonly Dictionary<long, Decision> decisions = new();
    readonly List<long> stale = new();

    struct Decision
    {
        public bool pass;
        public int lastStep;
    }

    public PreSolveRules(PhysicsWorld owner) => this.owner = owner;

    public void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return;
        if (ca.isTrigger || cb.isTrigger)
        {
            contact.Enabled = false;
            return;
        }
        var platformA = ca.ActivePlatform;
        var platformB = platformA is null ? cb.ActivePlatform : null;
        if (platformA is null && platformB is null) return;

        if (!contact.IsTouching) return;
        bool platformIsA = platformA is not null;
        var platformFixture = platformIsA ? fa : fb;
        var otherFixture = platformIsA ? fb : fa;
        var platformBody = platformFixture.Body;
        var otherBody = otherFixture.Body;
        contact.GetWorldManifold(out AVec2 normal, out FixedArray2<AVec2> _);
        var n = platformIsA ? new Vector2(normal.X, normal.Y) : new Vector2(-normal.X, -normal.Y);
        var up = Up(platformBody, out var px);
        bool upward = Vector2.Dot(n, up) > MinUpward;

        long key = ContactTracker.Key(ca, cb);
        int step = owner.StepIndex;
        if (!decisions.TryGetValue(key, out var d) || d.lastStep < step - 1)
        {
            // Decide once, as the pair starts touching: from above and not rising, it stands; else it passes.
            bool above = upward;
            if (!above && IsUpright(up))
            {
                // Crossing over from level ground the first normal can point sideways; the heights settle it.
                otherBody.GetTransform(out var ox);
                otherFixture.Shape.ComputeAABB(out AABB other, ref ox, 0);
                above = OnTop(other, platformFixture, ref px);
            }
            d.pass = !(above && Rising(otherBody, platformBody, up) <= MaxRisingSpeed);
        }
        d.lastStep = step;
        decisions[key] = d;
        // A standing pair still ignores sideways pushes, so a body crossing onto the platform does not catch its edge.
        if (d.pass || !upward) contact.Enabled = false;
    }

    /// <summary>
    /// Whether a body swept onto a one-way platform between two steps lands on it: a pair already passing through keeps
    /// passing; otherwise it must not be rising and, on an upright platform, its box before the step (<paramref name="from"/>)
    /// must have been on or over the platform's top.
    /// </summary>
    public bool StopsOnPlatform(Fixture mover, Fixture platform, in AABB from)
    {
        if (mover.Tag is not Collider2D cm || platform.Tag is not Collider2D cp) return false;
        if (decisions.TryGetValue(ContactTracker.Key(cm, cp), out var d) && d.lastStep >= owner.StepIndex - 1 && d.pass) return false;
        var up = Up(platform.Body, out var px);
        if (Rising(mover.Body, platform.Body, up) > MaxRisingSpeed) return false;
        return !IsUpright(up) || OnTop(from, platform, ref px);
    }

    /// <summary>The platform's up axis (its local y), and its transform.</summary>
    static Vector2 Up(Body platform, out AXform px)
    {
        platform.GetTransform(out px);
        return new Vector2(-px.q.i, px.q.R);
    }

    static bool IsUpright(Vector2 up) => MathF.Abs(up.X) < 1e-4f && up.Y > 0f;

    /// <summary>How fast the body moves up the platform's axis, relative to the platform.</summary>
    static float Rising(Body other, Body platform, Vector2 up)
    {
        var rel = other.LinearVelocity - platform.LinearVelocity;
        return rel.X * up.X + rel.Y * up.Y;
    }

    /// <summary>Whether a box's bottom is this close to an upright platform's top, or above it.</summary>
    static bool OnTop(in AABB box, Fixture platform, ref AXform px)
    {
        platform.Shape.ComputeAABB(out AABB top, ref px, 0);
        return box.LowerBound.Y >= top.UpperBound.Y - TopTolerance;
    }

    /// <summary>Forgets decisions of pairs that stopped touching.</summary>
    public void Prune()
    {
        if (decisions.Count == 0 || (owner.StepIndex & 31) != 0) return;
        int step = owner.StepIndex;
        foreach (var kv in decisions)
            if (kv.Value.lastStep < step - 1) stale.Add(kv.Key);
        foreach (var key in stale) decisions.Remove(key);
        stale.Clear();
    }
}
