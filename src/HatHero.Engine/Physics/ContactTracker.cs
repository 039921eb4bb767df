/*
 * Diffs the collider pairs touching in a physics step against those already known, then calls the
 * contact hooks on both sides. Collect runs after the step: Touch stamps the touching pairs, and a
 * sweep over the active list turns their state into queued events. Dispatch has to run before the
 * next Collect, which starts by emptying the queue. Events copy the pair's data, so an ended pair
 * can return to the spare stack before its exit is delivered.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace HatHero.Engine;

/// <summary>
/// Turns the touching contacts of each step into enter, stay and exit events per pair of colliders, by diffing with
/// the pairs of the step before, and delivers them to the behaviours of both sides.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Room made up front for this many touching pairs, so a busy stage does not grow the tables in play.</summary>
    const int ExpectedPairs = 128;

    readonly PhysicsWorld owner;
    readonly Dictionary<long, ContactPair> pairs = new(ExpectedPairs);
    readonly List<ContactPair> active = new(ExpectedPairs);
    readonly Stack<ContactPair> spare = new(ExpectedPairs);
    readonly List<ContactEvent> events = new(ExpectedPairs * 2);
    readonly Collision2D collision = new();
    int stamp;

    public ContactTracker(PhysicsWorld owner)
    {
        this.owner = owner;
        for (int i = 0; i < ExpectedPairs / 4; i++) spare.Push(new ContactPair());
    }

    /// <summary>Pairs touching after the last step.</summary>
    internal int PairCount => active.Count;

    internal static long Key(Collider2D a, Collider2D b)
    {
        int x = a.physicsId, y = b.physicsId;
        // The lower id fills the high half, so ids 3 and 7 give (3 << 32) | 7 in either order. The
        // uint cast stops sign extension into the high half.
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>Reads the world's contact list after a step and queues the events it implies.</summary>
    public void Collect(World world)
    {
        events.Clear();
        stamp = owner.StepIndex;
        // The list is circular and its head holds no contact, so the walk ends on coming back to
        // head.
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            bool trigger = ca.isTrigger || cb.isTrigger;
            if (!trigger && !c.Enabled) continue; // a solid pair switched off for this step by a one-way platform
            Touch(ca, cb, trigger, c);
        }
        // Pairs reported here through Touch must be in before the sweep, which takes a pair
        // without the current stamp as ended.
        owner.CollectKinematicTriggers();

        // Compacts the list in place while sweeping: if the second of three pairs ended, the third
        // moves to slot 1, keep ends at 2 and RemoveRange drops the last slot.
        int keep = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var p = active[i];
            if (p.stamp == stamp)
            {
                if (p.isNew) Queue(p, ContactEventKind.Enter, p.trigger);
                else if (p.trigger != p.wasTrigger)
                {
                    // A pair that switches between solid and trigger while touching ends as the
                    // old kind and begins as the new one.
                    Queue(p, ContactEventKind.Exit, p.wasTrigger);
                    Queue(p, ContactEventKind.Enter, p.trigger);
                }
                else Queue(p, ContactEventKind.Stay, p.trigger);
                p.isNew = false;
                p.wasTrigger = p.trigger;
                active[keep++] = p;
            }
            else
            {
                p.pointCount = 0;
                // Reports the kind last delivered, so the exit matches its enter. It must precede
                // Clear, which nulls the colliders the event copies.
                Queue(p, ContactEventKind.Exit, p.wasTrigger);
                pairs.Remove(p.key);
                p.Clear();
                spare.Push(p);
            }
        }
        active.RemoveRange(keep, active.Count - keep);
    }

    /// <summary>Records that two colliders touch in this step; <paramref name="contact"/>'s fixture A belongs to <paramref name="x"/>.</summary>
    internal void Touch(Collider2D x, Collider2D y, bool trigger, Contact? contact)
    {
        bool swap = x.physicsId > y.physicsId;
        var a = swap ? y : x;
        var b = swap ? x : y;
        long key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        if (!pairs.TryGetValue(key, out var p))
        {
            p = spare.Count > 0 ? spare.Pop() : new ContactPair();
            p.key = key;
            p.a = a;
            p.b = b;
            p.isNew = true;
            // Differs from any non-negative step index, so the new pair enters the block below.
            p.stamp = -1;
            p.wasTrigger = trigger;
            pairs.Add(key, p);
            active.Add(p);
        }
        // Two colliders can share several contacts in one step. The first resets the pair's data;
        // later ones can only turn it into a trigger pair, so one trigger contact makes the whole
        // pair a trigger.
        if (p.stamp != stamp)
        {
            p.stamp = stamp;
            p.trigger = trigger;
            p.pointCount = 0;
            p.bodyA = a.owner;
            p.bodyB = b.owner;
            var va = p.bodyA?.preStepVelocity ?? Vector2.Zero;
            var vb = p.bodyB?.preStepVelocity ?? Vector2.Zero;
            p.relativeVelocity = vb - va;
        }
        else if (trigger) p.trigger = true;
        // Only the first solid contact that has points supplies the normal and points; later
        // contacts of the pair do not add to them.
        if (!trigger && contact is not null && p.pointCount == 0)
        {
            contact.GetWorldManifold(out AVec2 normal, out FixedArray2<AVec2> points);
            var n = new Vector2(normal.X, normal.Y);
            // The manifold normal points from fixture A to fixture B, that is from x to y; after a
            // swap it is negated to point from a to b.
            p.normal = swap ? -n : n;
            int count = Math.Min(contact.Manifold.PointCount, 2);
            p.pointCount = count;
            if (count > 0) p.point0 = new Vector2(points[0].X, points[0].Y);
            if (count > 1) p.point1 = new Vector2(points[1].X, points[1].Y);
        }
    }

    void Queue(ContactPair p, ContactEventKind kind, bool trigger)
    {
        // An exit carries no points, even when the pair still touches and only changes kind.
        events.Add(new ContactEvent
        {
            kind = kind,
            trigger = trigger,
            a = p.a!,
            b = p.b!,
            bodyA = p.bodyA,
            bodyB = p.bodyB,
            normal = p.normal,
            point0 = p.point0,
            point1 = p.point1,
            pointCount = kind == ContactEventKind.Exit ? 0 : p.pointCount,
            relativeVelocity = p.relativeVelocity,
        });
    }

    /// <summary>Delivers the queued events; the world is unlocked, so the hooks may change anything.</summary>
    public void Dispatch()
    {
        if (events.Count == 0) return;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                DeliverSide(in e, e.a, e.bodyA, e.b, e.bodyB, false);
                DeliverSide(in e, e.b, e.bodyB, e.a, e.bodyA, true);
            }
        }
        finally
        {
            events.Clear();
            collision.Clear();
        }
    }

    void DeliverSide(in ContactEvent e, Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, bool sideB)
    {
        if (self.marked) return;
        var go = self.gameObject;
        if (!go.activeInHierarchy) return;
        // The stored velocity is b's minus a's, so side b gets it negated. With a moving at (2, 0)
        // and b still, it is (-2, 0): a receives (-2, 0) and b receives (2, 0).
        if (!e.trigger)
        {
            // The normal points from the other collider toward this one.
            collision.Set(other, self, otherBody, selfBody, sideB ? e.normal : -e.normal,
                sideB ? -e.relativeVelocity : e.relativeVelocity, e.point0, e.point1, e.pointCount);
        }
        DeliverTo(go, in e, other);
        // A collider on a child object also reports to its rigid body's object; the reference
        // check avoids a second delivery when both are one object.
        var bodyObject = selfBody is { } rb && !rb.marked ? rb.gameObject : null;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go) && bodyObject.activeInHierarchy) DeliverTo(bodyObject, in e, other);
    }

    void DeliverTo(GameObject go, in ContactEvent e, Collider2D other)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.marked || (b.hooks & HookMask.Contacts) == 0) continue;
            // An earlier hook in this loop may have deactivated the object.
            if (!go.activeInHierarchy) return;
            // Caught per hook, so one failing behaviour does not keep the event from the rest.
            try
            {
                switch (e.kind)
                {
                    case ContactEventKind.Enter:
                        if (e.trigger) b.OnTriggerEnter2D(other); else b.OnCollisionEnter2D(collision);
                        break;
                    case ContactEventKind.Stay:
                        if (e.trigger) b.OnTriggerStay2D(other); else b.OnCollisionStay2D(collision);
                        break;
                    default:
                        if (e.trigger) b.OnTriggerExit2D(other); else b.OnCollisionExit2D(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                GameLoop.Current.ReportException(ex, b, HookName(e.kind, e.trigger));
            }
        }
    }

    static string HookName(ContactEventKind kind, bool trigger) => (kind, trigger) switch
    {
        (ContactEventKind.Enter, true) => "OnTriggerEnter2D",
        (ContactEventKind.Stay, true) => "OnTriggerStay2D",
        (ContactEventKind.Exit, true) => "OnTriggerExit2D",
        (ContactEventKind.Enter, false) => "OnCollisionEnter2D",
        (ContactEventKind.Stay, false) => "OnCollisionStay2D",
        _ => "OnCollisionExit2D",
    };
}

internal enum ContactEventKind : byte { Enter, Stay, Exit }

/// <summary>Two colliders touching, as last seen; <see cref="a"/> has the lower id, the normal points from a to b.</summary>
internal sealed class ContactPair
{
    public long key;
    public Collider2D? a, b;
    public Rigidbody2D? bodyA, bodyB;
    public int stamp;
    public bool isNew, trigger, wasTrigger;
    public Vector2 normal, point0, point1, relativeVelocity;
    public int pointCount;

    /// <summary>
    /// Drops the references so a pooled pair does not keep colliders or bodies alive; Touch sets
    /// the key, flags and stamp again on reuse.
    /// </summary>
    public void Clear()
    {
        a = b = null;
        bodyA = bodyB = null;
    }
}

/// <summary>One contact event waiting for delivery.</summary>
internal struct ContactEvent
{
    public ContactEventKind kind;
    public bool trigger;
    public Collider2D a, b;
    public Rigidbody2D? bodyA, bodyB;
    public Vector2 normal, point0, point1, relativeVelocity;
    public int pointCount;
}
