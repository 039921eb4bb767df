/*
 * Runs rigid bodies in a headless game and checks their motion, their link to the transform and
 * how their colliders are rebuilt. Tests build objects with Kit, which adds a Rigidbody2D when a
 * body type is passed; without one the collider is static. They then run frames, each advancing
 * physics by one step of 1/60 second, and compare positions, velocities, contact logs or overlap
 * queries with values worked out by hand. Changes to a transform or collider are followed by at
 * least one frame before the physics queries that depend on them.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Length of one physics step, and the base of the expected values below. It has to match the
    /// step the game takes per frame, or the sums no longer fit.
    /// </summary>
    const float Dt = 1f / 60f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(6f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        using var game = new HeadlessGame();
        var heavy = Kit.Box("heavy", new Vector2(0f, 100f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: scale);
        // The two masses differ by a factor of 35 yet both boxes must fall alike, because gravity
        // is an acceleration and mass drops out.
        heavy.Body().mass = 7f;
        var light = Kit.Box("light", new Vector2(5f, 100f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: scale);
        light.Body().mass = 0.2f;

        game.RunFrames(60);

        // Sixty steps of v += g dt, then x += v dt.
        float v = -9.81f * scale;
        // The velocity after step k is k g dt, so the distance is g dt² times 1 + 2 + ... + 60 =
        // 60 * 61 / 2 = 1830. At scale 1 that is about -4.99, which leaves the box near y = 95.01.
        // The usual g t² / 2 would give -4.905 and miss the tolerance.
        float drop = -9.81f * scale * Dt * Dt * 60 * 61 / 2f;
        foreach (var go in new[] { heavy, light })
        {
            Assert.Equal(v, go.Body().velocityY, 3);
            Assert.Equal(0f, go.Body().velocityX);
            Assert.Equal(100f + drop, go.Pos().Y, 2);
        }
    }

    [Fact]
    public void Gravity_follows_the_world_setting()
    {
        using var game = new HeadlessGame();
        Physics2D.gravity = new Vector2(2f, 0f);
        var go = Kit.Box("drift", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        game.RunFrames(30);
        // Thirty steps of 2 / 60 add up to 1 unit per second along x. The y velocity stays 0
        // because the new vector replaces the default downward pull and does not add to it.
        Assert.Equal(1f, go.Body().velocityX, 3);
        Assert.Equal(0f, go.Body().velocityY, 5);
    }

    [Theory]
    [InlineData(1f, 10f, 0f)]
    [InlineData(2.5f, 10f, -5f)]
    [InlineData(0.25f, 0f, 3f)]
    public void An_impulse_changes_velocity_by_J_over_m_at_once(float mass, float jx, float jy)
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("shot", Vector2.Zero, new Vector2(0.5f, 2f), body: RigidbodyType2D.Dynamic);
        var rb = go.Body();
        rb.mass = mass;
        rb.velocity = new Vector2(1f, 1f);

        rb.AddForce(new Vector2(jx, jy), ForceMode2D.Impulse);

        // For mass 2.5 and an impulse of (10, -5) the change is (4, -2), so (1, 1) becomes (5,
        // -1). The first pair of asserts runs before any frame, which shows that the impulse does
        // not wait for a step.
        var expected = new Vector2(1f + jx / mass, 1f + jy / mass);
        Assert.Equal(expected.X, rb.velocityX, 4);
        Assert.Equal(expected.Y, rb.velocityY, 4);
        game.RunFrames(10);
        Assert.Equal(expected.X, rb.velocityX, 4);
        Assert.Equal(expected.Y, rb.velocityY, 4);
        Assert.Equal(expected.X * 10 * Dt, go.Pos().X, 3);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_an_offset_collider_does_not_spin_the_body()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("cart");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 2f;
        var box = go.AddComponent<BoxCollider2D>();
        // Puts the collider off the body's origin. If the centre of mass followed the shape, the
        // push would turn the cart, and the rotation check below would fail.
        box.offset = new Vector2(1f, 1f);

        rb.AddForce(new Vector2(12f, 0f));
        game.RunFrames(5);

        // 12 / 2 / 60 = 0.1, the gain of a single step. Five frames run, so a force that stayed
        // active would give 0.5.
        Assert.Equal(12f / 2f * Dt, rb.velocityX, 4);
        Assert.Equal(0f, go.transform.rotation, 4);
    }

    [Fact]
    public void Mass_does_not_depend_on_collider_size()
    {
        using var game = new HeadlessGame();
        var big = Kit.Box("big", Vector2.Zero, new Vector2(5f, 5f), body: RigidbodyType2D.Dynamic);
        var small = Kit.Circle("small", new Vector2(10f, 0f), 0.1f, body: RigidbodyType2D.Dynamic);
        big.Body().AddForce(Vector2.UnitX, ForceMode2D.Impulse);
        small.Body().AddForce(Vector2.UnitX, ForceMode2D.Impulse);
        // A box of area 25 and a circle of radius 0.1 get the same unit impulse and both reach a
        // speed of 1. Both bodies therefore have the default mass of 1 whatever their shape.
        Assert.Equal(1f, big.Body().velocityX, 5);
        Assert.Equal(1f, small.Body().velocityX, 5);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("ghost", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        go.Body().velocity = new Vector2(0f, 3f);
        game.RunFrames(2);

        // The new position is taken over before the step, and the step then moves the body on from
        // there: y becomes 5 + 3 / 60 = 5.05. Physics works in x and y only, so the z of 4 has to
        // survive the write back to the transform.
        go.transform.position = new Vector3(-20f, 5f, 4f);
        game.RunFrame();

        Assert.Equal(-20f, go.Pos().X, 4);
        Assert.Equal(5f + 3f * Dt, go.Pos().Y, 4);
        Assert.Equal(4f, go.transform.position.Z);
        Assert.Equal(3f, go.Body().velocityY, 4);
        Assert.Same(go, Physics2D.OverlapCircle(new Vector2(-20f, 5f), 0.2f)!.gameObject);
    }

    [Fact]
    public void A_body_under_a_moved_parent_follows_the_world_pose()
    {
        using var game = new HeadlessGame();
        var holder = new GameObject("pool");
        holder.transform.position = new Vector3(10f, 0f, 0f);
        var go = Kit.Box("monster", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        // Passing false keeps the local pose, so the world position jumps from x = 0 to x = 10.
        // The body has to start from there: 60 steps at speed 1 end at world x = 11, which is
        // local x = 1.
        go.transform.SetParent(holder.transform, false);
        go.Body().velocity = new Vector2(1f, 0f);

        game.RunFrames(60);

        Assert.Equal(11f, go.transform.position.X, 3);
        Assert.Equal(1f, go.transform.localPosition.X, 3);
    }

    [Fact]
    public void MovePosition_arrives_at_the_next_step_and_leaves_the_velocity_alone()
    {
        using var game = new HeadlessGame();
        var lift = Kit.Box("lift", Vector2.Zero, new Vector2(2f, 0.5f), body: RigidbodyType2D.Kinematic);
        var rb = lift.Body();
        rb.velocity = new Vector2(0f, 0.5f);
        rb.MovePosition(new Vector2(1.5f, 0.5f));
        // The call only sets a target. The transform stays where it is until the next step carries
        // the move out.
        Assert.Equal(0f, lift.Pos().X);

        game.RunFrame();

        Assert.Equal(1.5f, lift.Pos().X, 3);
        // The target alone decides where the body lands. If the velocity of 0.5 were applied on
        // top, y would be about 0.508 and fail at three decimals.
        Assert.Equal(0.5f, lift.Pos().Y, 3);
        Assert.Equal(new Vector2(0f, 0.5f), rb.velocity);
        Assert.Equal(1.5f, rb.position.X, 3);

        // Farther than a step can sweep: it still arrives.
        rb.velocity = Vector2.Zero;
        rb.MovePosition(new Vector2(-30f, 2f));
        game.RunFrame();
        Assert.Equal(new Vector2(-30f, 2f), lift.Pos());
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        using var game = new HeadlessGame();
        // The facing edges start at -0.7 and -0.5, so the gap of 0.2 closes after 0.1 seconds.
        // After one second the pusher is at -1.2 + 2 = 0.8, and the crate has to be about one box
        // width ahead, near 1.8. One CollisionEnter in all means the push never lost contact.
        var pusher = Kit.Box("pusher", new Vector2(-1.2f, 0f), Vector2.One, body: RigidbodyType2D.Kinematic);
        var crate = Kit.Box("crate", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        pusher.Body().velocity = new Vector2(2f, 0f);
        game.RunSeconds(1f);
        Assert.Equal(0.8f, pusher.Pos().X, 2);
        Assert.True(crate.Pos().X > 1.7f);
        Assert.Equal(1, crate.Log().Count("CollisionEnter", "pusher"));
    }

    [Fact]
    public void A_static_body_stays_put_and_reads_no_velocity()
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("post", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Static);
        go.Body().velocity = new Vector2(5f, 5f);
        go.Body().AddForce(new Vector2(5f, 5f), ForceMode2D.Impulse);
        game.RunFrames(10);
        // Both the velocity set above and the impulse are ignored on a static body, so the
        // velocity reads zero instead of returning what was written.
        Assert.Equal(Vector2.Zero, go.Body().velocity);
        Assert.Equal(Vector2.Zero, go.Pos());
    }

    [Fact]
    public void Frozen_axes_and_rotation_hold_against_gravity_and_contacts()
    {
        using var game = new HeadlessGame();
        Kit.Box("ramp", new Vector2(0f, -1f), new Vector2(10f, 1f)).transform.rotation = 30f;
        var go = Kit.Box("slider", new Vector2(0f, 1f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        var rb = go.Body();
        // The slope pushes the box sideways and tries to turn it, and both are locked here. Only y
        // is left free, so the box must still drop below its start at y = 1.
        rb.constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        Assert.True(rb.freezeRotation);

        game.RunSeconds(2f);

        Assert.Equal(0f, go.Pos().X, 4);
        Assert.Equal(0f, go.transform.rotation, 4);
        Assert.True(go.Pos().Y < 1f);
        Assert.Equal(0f, rb.velocityX);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_landing_on_a_slope_tips_over_only_when_rotation_is_free(bool frozen)
    {
        using var game = new HeadlessGame();
        Kit.Box("ramp", new Vector2(0f, -1f), new Vector2(10f, 1f)).transform.rotation = 30f;
        var go = Kit.Box("crate", new Vector2(0f, 1f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        go.Body().freezeRotation = frozen;

        game.RunSeconds(1f);

        // The frozen case asks for exactly 0, since no rotation may leak in from the contact. The
        // free case only asks for more than 5 degrees either way, because the exact angle depends
        // on the solver.
        if (frozen) Assert.Equal(0f, go.transform.rotation);
        else Assert.True(MathF.Abs(go.transform.rotation) > 5f, $"rotation {go.transform.rotation}");
    }

    [Fact]
    public void A_body_that_is_not_simulated_leaves_contacts_and_queries()
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var guest = Kit.Box("guest", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        game.RunFrame();
        var rb = guest.Body();
        // Taking the body out of the simulation ends its overlap, so the zone gets an exit
        // although neither object moved. Gravity stops as well, which is why the two y readings
        // below must be exactly equal.
        rb.simulated = false;
        game.RunFrames(5);
        Assert.Equal(1, zone.Log().Count("TriggerExit", "guest"));
        Assert.Same(zone, Physics2D.OverlapCircle(Vector2.Zero, 0.1f)!.gameObject);
        // A layer mask of 0 matches no layer, so the query finds nothing even though the zone
        // covers this point.
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 0.1f, 0));
        float y = guest.Pos().Y;
        game.RunFrames(5);
        Assert.Equal(y, guest.Pos().Y);

        rb.simulated = true;
        // Coming back into the simulation counts as a new overlap. The guest fell for only one
        // step before, so it is still inside the zone and a second enter is due.
        game.RunFrame();
        Assert.Equal(2, zone.Log().Count("TriggerEnter", "guest"));
    }

    [Fact]
    public void Scaling_an_object_rebuilds_its_shape()
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("grower", Vector2.Zero, Vector2.One);
        game.RunFrame();
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.5f, 0f), 0.1f));

        // The box grows from ±0.5 to ±2 along x, so the probe at x = 1.5 that found nothing before
        // now lies inside.
        go.transform.localScale = new Vector3(4f, 1f, 1f);
        game.RunFrame();
        Assert.Same(go, Physics2D.OverlapCircle(new Vector2(1.5f, 0f), 0.1f)!.gameObject);
        Assert.Equal(4f, go.GetComponent<BoxCollider2D>()!.bounds.size.X, 4);

        // The offset is scaled with the object: -1 * 4 = -4, so the box now spans -6 to -2. The
        // point at 1.5 is free again and the one at -5.5 is covered.
        go.GetComponent<BoxCollider2D>()!.offset = new Vector2(-1f, 0f);
        game.RunFrame();
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.5f, 0f), 0.1f));
        Assert.Same(go, Physics2D.OverlapCircle(new Vector2(-5.5f, 0f), 0.1f)!.gameObject);
    }

    [Fact]
    public void Flipping_a_body_by_its_x_scale_mirrors_its_colliders_without_breaking_contacts()
    {
        using var game = new HeadlessGame();
        // Layer 5 keeps the zone out of the queries below, whose mask holds only layer 0. Its half
        // width of 3 covers the sensor at both x = 1 and x = -1, so no flip carries the sensor
        // out.
        var zone = Kit.Box("zone", Vector2.Zero, new Vector2(6f, 6f), trigger: true, layer: 5);
        var go = new GameObject("walker");
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var sensor = go.AddComponent<CircleCollider2D>();
        sensor.offset = new Vector2(1f, 0f);
        sensor.radius = 0.25f;
        game.RunFrame();
        Assert.Same(sensor, Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.1f, 1 << 0) as CircleCollider2D);

        // The scale goes -1, 1, -1, 1, and the extra step after the loop leaves it at -1. Each
        // flip moves the sensor to the other side within one frame. If the contact were dropped on
        // the way, the zone would count more than one enter or some exit.
        for (int i = 0; i < 4; i++)
        {
            go.transform.localScale = new Vector3(i % 2 == 0 ? -1f : 1f, 1f, 1f);
            game.RunFrame();
        }
        go.transform.localScale = new Vector3(-1f, 1f, 1f);
        game.RunFrame();

        Assert.Equal(-1f, sensor.bounds.center.X, 4);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.1f, 1 << 0));
        Assert.Same(sensor, Physics2D.OverlapCircle(new Vector2(-1f, 0f), 0.1f, 1 << 0));
        Assert.Equal(1, zone.Log().Count("TriggerEnter", "walker"));
        Assert.Equal(0, zone.Log().Count("TriggerExit"));
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_a_static_collider_behind()
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("crate", new Vector2(0f, 5f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        game.RunFrames(10);
        var collider = go.GetComponent<BoxCollider2D>()!;
        Assert.NotNull(collider.attachedRigidbody);

        EngineObject.Destroy(go.Body());
        // Lets the removal take effect before the height is read. The crate was falling until
        // then, so an earlier reading would not be its final position.
        game.RunFrames(2);
        float y = go.Pos().Y;
        game.RunFrames(10);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(y, go.Pos().Y);
        Assert.Same(go, Physics2D.OverlapCircle(go.Pos(), 0.1f)!.gameObject);
    }

    [Fact]
    public void A_rigid_body_added_later_takes_over_the_static_collider()
    {
        using var game = new HeadlessGame();
        var go = Kit.Box("crate", new Vector2(0f, 5f), Vector2.One);
        game.RunFrames(2);
        var collider = go.GetComponent<BoxCollider2D>()!;
        Assert.Null(collider.attachedRigidbody);

        var rb = go.AddComponent<Rigidbody2D>();
        game.RunSeconds(0.5f);

        Assert.Same(rb, collider.attachedRigidbody);
        Assert.True(go.Pos().Y < 4f);
        Assert.Same(collider, Physics2D.OverlapCircle(go.Pos(), 0.1f));
        // By then the crate has fallen about 1.27 units to y = 3.73, with its top near 4.23. A hit
        // at y = 5 would mean that the earlier static shape was left behind.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 5f), 0.1f));
    }

    [Fact]
    public void A_capsule_standing_on_the_ground_is_one_steady_contact()
    {
        using var game = new HeadlessGame();
        Kit.Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var player = new GameObject("player");
        player.transform.position = new Vector3(0f, 0.5f, 0f);
        var rb = player.AddComponent<Rigidbody2D>();
        rb.freezeRotation = true;
        player.AddComponent<CapsuleCollider2D>().size = new Vector2(0.6f, 1.5f);
        var log = player.AddComponent<ContactLog>();

        game.RunSeconds(2f);

        Assert.Equal(1, log.Count("CollisionEnter", "ground"));
        Assert.Equal(0, log.Count("CollisionExit"));
        // The ground's top is at -0.5 and half the capsule's height is 0.75, so it comes to rest
        // near y = 0.25. The range leaves a little room for how the solver settles the contact.
        Assert.InRange(player.Pos().Y, 0.24f, 0.27f);
    }

    [Fact]
    public void A_collider_without_area_is_reported_once_and_collides_with_nothing()
    {
        using var game = new HeadlessGame();
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        HatHero.Engine.Log.Written += Listen;
        try
        {
            var go = Kit.Box("flat", Vector2.Zero, new Vector2(2f, 0f));
            game.RunFrames(3);
            // Rebuilds the shape with a new width while its height stays 0, so it still has no
            // area. This second failed build must not add another warning.
            go.transform.localScale = new Vector3(2f, 1f, 1f);
            game.RunFrames(2);
            Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 0.5f));
            Assert.Single(warnings, w => w.Contains("flat"));
        }
        finally
        {
            HatHero.Engine.Log.Written -= Listen;
        }
    }
}
