/*
 * Holds the physics step and the queries to a budget: no allocation once warm, and a limit on time
 * per step. Both tests build the same crowd, run the game for a while so that buffers reach their
 * size, and then read the thread's allocation counter around a repeated workload. The step test
 * drives the world directly, stepping and then dispatching contacts, so that the rest of a frame
 * isn't measured, and uses the tallies to prove that the hooks really ran.
 */
using System.Diagnostics;
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class PhysicsCostTests
{
    /// <summary>Counts contact hooks without allocating.</summary>
    sealed class Tally : Behaviour
    {
        public int Triggers, Collisions;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Triggers++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Triggers++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Triggers++;
        /// <summary>
        /// Reads the contact count so that the collision's data is used, without asking for the
        /// contacts array. The exit hook counts without that condition.
        /// </summary>
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Collisions += collision.contactCount > 0 ? 1 : 0;
        protected internal override void OnCollisionStay2D(Collision2D collision) => Collisions += collision.contactCount > 0 ? 1 : 0;
        protected internal override void OnCollisionExit2D(Collision2D collision) => Collisions++;
    }

    static GameObject Make(string name, Vector2 at, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A stage-like crowd: walking bodies on the ground, each with a child sensor, among trigger zones.</summary>
    static Tally[] Crowd(int count)
    {
        // The ground's top is at -1 + 0.5 = -0.5. A capsule 0.8 high placed at y = -0.1 has its
        // bottom exactly there, so the bodies start on the ground and don't have to fall.
        Make("ground", new Vector2(0f, -1f), 10).AddComponent<BoxCollider2D>().size = new Vector2(400f, 1f);
        for (int i = 0; i < 10; i++)
        {
            var zone = Make("zone", new Vector2(i * 15f, 0.5f), 0).AddComponent<BoxCollider2D>();
            zone.size = new Vector2(3f, 3f);
            zone.isTrigger = true;
        }
        var tallies = new Tally[count];
        for (int i = 0; i < count; i++)
        {
            var go = Make("monster", new Vector2(i * 1.5f, -0.1f), 7);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.freezeRotation = true;
            // Neighbours walk in opposite directions: an even body heads right towards the odd one
            // 1.5 units away, so the set of touching pairs changes during the run.
            rb.velocity = new Vector2(i % 2 == 0 ? 1f : -1f, 0f);
            go.AddComponent<CapsuleCollider2D>().size = new Vector2(0.8f, 0.8f);
            tallies[i] = go.AddComponent<Tally>();
            var eye = new GameObject("eye", go.transform) { layer = 7 };
            eye.transform.localPosition = new Vector3(0.5f, 0f, 0f);
            var sensor = eye.AddComponent<CircleCollider2D>();
            sensor.isTrigger = true;
            sensor.radius = 0.3f;
        }
        return tallies;
    }

    [Fact]
    public void A_hundred_bodies_step_and_report_contacts_without_allocating()
    {
        using var game = new HeadlessGame();
        var tallies = Crowd(100);
        var world = (PhysicsWorld)game.Loop.Physics!;
        game.RunSeconds(2f);
        // More pairs than bodies, so the measured steps carry more than the ground contacts of a
        // hundred walkers.
        Assert.True(world.Contacts.PairCount > 120, $"{world.Contacts.PairCount} pairs");

        const int steps = 120;
        // Summed before the byte counter is read, and summed again only after the bytes are
        // computed, so that LINQ's own allocations stay out of the measurement.
        int heardBefore = tallies.Sum(t => t.Triggers + t.Collisions);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            world.Step(1f / 60f);
            world.DispatchContacts();
        }
        clock.Stop();
        long perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / steps;
        double ms = clock.Elapsed.TotalMilliseconds / steps;

        // One call per body and step would make 100 * 120 = 12,000; the total must be higher, so a
        // world that skipped its hooks can't pass as free of allocations.
        Assert.True(tallies.Sum(t => t.Triggers + t.Collisions) - heardBefore > 100 * steps, "the hooks were called");
        Assert.True(perStep == 0, $"{perStep} bytes allocated per step ({ms:F3} ms per step)");
        Assert.True(ms < 5.0, $"{ms:F3} ms per step");
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        using var game = new HeadlessGame();
        Crowd(100);
        game.RunFrames(5);
        // Masks are resolved before the loop because a call with a list of names creates an array.
        int ground = LayerMask.GetMask("Ground");
        int monsters = LayerMask.GetMask("Monster");
        void Ask()
        {
            for (int i = 0; i < 100; i++)
            {
                // The points follow the bodies' starting places, 1.5 apart. The capsule reaches
                // down to -0.9, below the ground's top at -0.5, and the ray starts at 2.6 and has
                // 5 units to cover the 3.1 to the ground.
                var at = new Vector2(i * 1.5f, -0.4f);
                Physics2D.OverlapCapsule(at, Vector2.One, CapsuleDirection2D.Vertical, 0f, ground);
                Physics2D.OverlapCircle(at, 0.5f, monsters);
                Physics2D.OverlapBox(at, new Vector2(1f, 0.5f), 15f, monsters);
                Physics2D.Raycast(at + new Vector2(0f, 3f), -Vector2.UnitY, 5f, ground);
            }
        }
        // The first round warms up the same queries that the second one measures. Their results
        // are dropped, as only the allocations count here.
        Ask();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Ask();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
