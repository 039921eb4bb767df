using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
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

    readonly PhysicsWorld owner;
    readonly Dictionary<long, Decision> decisions = new();
    readonly List<long> stale = new();

    struct Decision
    {
        public bool pass;
        public int lastStep;
    }

    public PreSolveRules(PhysicsWorld owner) => this.owner = owner;

    internal int Count => decisions.Count;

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
        long key = ContactTracker.Key(ca, cb);
        int step = owner.StepIndex;
        if (decisions.TryGetValue(key, out var d) && d.lastStep >= step - 1)
        {
            d.lastStep = step;
            decisions[key] = d;
            if (d.pass) contact.Enabled = false;
            return;
        }

        // Decide once, as the pair starts touching.
        bool platformIsA = platformA is not null;
        var platformBody = platformIsA ? fa.Body : fb.Body;
        var otherBody = platformIsA ? fb.Body : fa.Body;
        contact.GetWorldManifold(out AVec2 normal, out FixedArray2<AVec2> _);
        var n = platformIsA ? new Vector2(normal.X, normal.Y) : new Vector2(-normal.X, -normal.Y);
        var q = platformBody.GetTransform().q;
        var up = new Vector2(-q.i, q.R);
        var rel = otherBody.LinearVelocity - platformBody.LinearVelocity;
        float rising = rel.X * up.X + rel.Y * up.Y;
        bool fromAbove = Vector2.Dot(n, up) > MinUpward && rising <= MaxRisingSpeed;
        decisions[key] = new Decision { pass = !fromAbove, lastStep = step };
        if (!fromAbove) contact.Enabled = false;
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
