/*
 * Checks which enter, stay and exit events colliders produce, who receives them and what they
 * carry. Objects built with Kit carry a ContactLog, which stores each event as its kind plus the
 * other object's name and can run a test's own OnTrigger or OnCollision handler. A test places or
 * moves objects, runs the headless game for some frames and then reads the logs of both sides.
 * Contacts are found during the physics step, so changes made between frames show up in the logs
 * after the next frame.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_body_crossing_a_trigger_enters_once_stays_and_exits_once()
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var ball = Kit.Circle("ball", new Vector2(-2f, 0f), 0.25f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(3f, 0f);

        game.RunSeconds(2f);

        var zoneLog = zone.Log().Events;
        // The order counts here, not just the totals: enter comes first, exit last, and all
        // entries between them have to be stays from the same ball.
        Assert.Equal("TriggerEnter:ball", zoneLog[0]);
        Assert.Equal("TriggerExit:ball", zoneLog[^1]);
        Assert.All(zoneLog.Skip(1).SkipLast(1), e => Assert.Equal("TriggerStay:ball", e));
        // Overlap spans 1.5 units at 3 units/s: about 30 steps.
        Assert.InRange(zoneLog.Count, 28, 33);
        Assert.Equal(1, ball.Log().Count("TriggerEnter", "zone"));
        Assert.Equal(1, ball.Log().Count("TriggerExit", "zone"));
    }

    [Fact]
    public void A_body_at_rest_inside_a_trigger_keeps_reporting_stay_because_nothing_sleeps()
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        Kit.Box("crate", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);

        game.RunSeconds(3f);

        var log = zone.Log();
        Assert.Equal(1, log.Count("TriggerEnter"));
        // Three seconds are 180 steps. The first reports the enter and the other 179 report a
        // stay, so a body that fell asleep would leave the count short.
        Assert.Equal(179, log.Count("TriggerStay"));
        Assert.Equal(0, log.Count("TriggerExit"));
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_the_child_and_the_body_object_and_follow_its_mirrored_offset()
    {
        using var game = new HeadlessGame();
        var root = new GameObject("monster");
        var rb = root.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        // The x scale of -1 mirrors the child, so its local x of 2 becomes -2 in the world and it
        // meets front instead of back. The z scale is 0, and the 2D contacts must come out the
        // same in spite of it.
        root.transform.localScale = new Vector3(-1f, 1f, 0f);
        var hand = new GameObject("hand", root.transform);
        hand.transform.localPosition = new Vector3(2f, 0f, 0f);
        var hit = hand.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = new Vector2(0.5f, 0.5f);
        var front = Kit.Box("front", new Vector2(-2f, 0f), Vector2.One, trigger: true);
        var back = Kit.Box("back", new Vector2(2f, 0f), Vector2.One, trigger: true);
        var handLog = hand.Log();
        var rootLog = root.Log();

        game.RunFrame();

        Assert.Same(rb, hit.attachedRigidbody);
        Assert.Equal(new[] { "TriggerEnter:front" }, handLog.Events);
        Assert.Equal(new[] { "TriggerEnter:front" }, rootLog.Events);
        // The zone is told the name of the object that holds the collider, "hand", and not that of
        // the body object. On the other side both the hand and the monster receive the event.
        Assert.Equal(1, front.Log().Count("TriggerEnter", "hand"));
        Assert.Empty(back.Log().Events);
        Assert.Equal(-2f, hit.bounds.center.X, 4);
    }

    [Fact]
    public void An_object_activated_inside_an_overlap_gets_enter_and_deactivating_it_gives_exit()
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var guest = Kit.Box("guest", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        var guestLog = guest.Log();
        // Switched off before the first frame, so the overlap never starts: the zone's log stays
        // empty and the query at the shared centre finds only the zone.
        guest.SetActive(false);
        game.RunFrames(3);
        Assert.Empty(zone.Log().Events);
        Assert.Same(zone, Physics2D.OverlapCircle(Vector2.Zero, 0.1f)!.gameObject);

        guest.SetActive(true);
        game.RunFrame();
        Assert.Equal(new[] { "TriggerEnter:guest" }, zone.Log().Events);
        Assert.Equal(new[] { "TriggerEnter:zone" }, guestLog.Events);

        guest.SetActive(false);
        game.RunFrame();
        // Nothing moved, so switching the guest off is the only reason for this exit. It also
        // clears the pair, which is why the next activation gives a second enter and not a stay.
        Assert.Equal("TriggerExit:guest", zone.Log().Events[^1]);
        Assert.Equal(1, guestLog.Count("TriggerEnter"));

        guest.SetActive(true);
        game.RunFrame();
        Assert.Equal(2, zone.Log().Count("TriggerEnter", "guest"));
    }

    [Fact]
    public void Contacts_present_at_the_first_step_are_reported_as_enter()
    {
        using var game = new HeadlessGame();
        // The callback equips each instance made from the prefab. The pickup needs its own log
        // here because it does not come from Kit.
        var prefab = new Prefab("pickup", go =>
        {
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().isTrigger = true;
            go.AddComponent<ContactLog>();
        });
        Kit.Box("ground", new Vector2(5f, 0f), Vector2.One);
        // Spawned with its centre already inside the ground box. That overlap has to count as an
        // enter in the first step, and since the pickup is a trigger, it must not be pushed out.
        var made = EngineObject.Instantiate(prefab, new Vector3(5f, 0.2f, 0f));
        game.RunFrame();
        Assert.Equal(new[] { "TriggerEnter:ground" }, made.Log().Events);
        Assert.Equal(5f, made.transform.position.X, 4);
    }

    /// <summary>
    /// These names drive two switches, one that changes the world inside the hook and one that
    /// checks the outcome. A new name needs a case in both, or its row only passes through the
    /// shared asserts.
    /// </summary>
    public static TheoryData<string> CallbackActions => new() { "destroy", "move", "deactivate", "disableCollider", "addCollider", "makeSolid", "changeLayer" };

    [Theory]
    [MemberData(nameof(CallbackActions))]
    public void Changing_the_world_inside_a_trigger_hook_is_applied_safely(string action)
    {
        using var game = new HeadlessGame();
        // Only the "changeLayer" case moves an object to layer 5. From then on the pair is
        // ignored, which has to end the overlap with an exit.
        Physics2D.IgnoreLayerCollision(5, 0);
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var visitor = Kit.Circle("visitor", new Vector2(-1.5f, 0f), 0.25f, body: RigidbodyType2D.Dynamic);
        visitor.Body().velocity = new Vector2(6f, 0f);
        var zoneLog = zone.Log();
        // Runs while contact events are being handed out, so the colliders change in the middle of
        // that work. Only an enter triggers the action; the stays and the exit that follow leave
        // the world alone.
        zoneLog.OnTrigger = (kind, other) =>
        {
            if (kind != "TriggerEnter") return;
            var go = other.gameObject;
            switch (action)
            {
                case "destroy": EngineObject.Destroy(go); break;
                case "move": go.transform.position = new Vector3(10f, 0f, 0f); break;
                case "deactivate": go.SetActive(false); break;
                case "disableCollider": other.enabled = false; break;
                case "addCollider": zone.AddComponent<CircleCollider2D>().radius = 3f; break;
                case "makeSolid": zone.GetComponent<BoxCollider2D>()!.isTrigger = false; break;
                case "changeLayer": go.layer = 5; break;
            }
        };

        game.RunSeconds(1f);

        Assert.Equal(0, game.Loop.ExceptionCount);
        Assert.Equal(1, zoneLog.Count("TriggerEnter", "visitor"));
        switch (action)
        {
            case "destroy":
                // The local variable still holds a reference, but a destroyed engine object
                // compares equal to null. The object is gone, so an exit is allowed but not
                // required.
                Assert.True(visitor == null);
                Assert.True(zoneLog.Count("TriggerExit") <= 1);
                break;
            case "move":
                Assert.Equal(1, zoneLog.Count("TriggerExit", "visitor"));
                // The move keeps the velocity of 6, so the visitor travels on from x = 10 and has
                // to end beyond it.
                Assert.True(visitor.transform.position.X > 10f);
                break;
            case "deactivate":
            case "disableCollider":
            case "changeLayer":
                Assert.Equal(1, zoneLog.Count("TriggerExit", "visitor"));
                // One enter, one exit and the stays must account for the whole log. Any other
                // event, such as a collision, would break the sum.
                Assert.Equal(zoneLog.Events.Count, 2 + zoneLog.Count("TriggerStay"));
                break;
            case "addCollider":
                Assert.Equal(2, zone.GetComponents<Collider2D>().Length);
                Assert.Equal(1, zoneLog.Count("TriggerExit", "visitor"));
                break;
            case "makeSolid":
                // The pair turns from a trigger contact into a collision: the ball bounces off the box.
                Assert.Equal(1, zoneLog.Count("TriggerExit", "visitor"));
                // The ball came from the left at positive speed. A body that has bounced off
                // either moves left now or is still on the left side of the box.
                Assert.True(visitor.Body().velocityX < 0f || visitor.Pos().X < 0f);
                break;
        }
    }

    [Fact]
    public void A_partner_destroyed_during_an_overlap_produces_at_most_an_exit()
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var guest = Kit.Box("guest", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        var guestLog = guest.Log();
        Collider2D? exitedFrom = null;
        guestLog.OnTrigger = (kind, other) => { if (kind == "TriggerExit") exitedFrom = other; };
        game.RunFrames(2);

        EngineObject.Destroy(zone);
        game.RunFrames(3);

        // Proves that the exit hook ran. The null check below needs this, because the variable
        // starts as null and would also pass if nothing had been reported.
        Assert.Equal(1, guestLog.Count("TriggerExit", "zone"));
        // The collider handed to the hook belonged to the destroyed zone, so it compares equal to
        // null. Hooks have to expect this for an exit caused by destruction.
        Assert.True(exitedFrom == null);
        Assert.Equal(0, game.Loop.ExceptionCount);
    }

    [Fact]
    public void A_kinematic_trigger_meets_static_colliders()
    {
        using var game = new HeadlessGame();
        // The wall has no rigid body and the shot is kinematic, so neither side is dynamic. The
        // trigger still has to report the pair to both.
        var wall = Kit.Box("wall", Vector2.Zero, Vector2.One);
        var shot = Kit.Box("shot", new Vector2(-2f, 0f), new Vector2(0.2f, 0.2f), trigger: true, body: RigidbodyType2D.Kinematic);
        shot.Body().velocity = new Vector2(6f, 0f);

        game.RunSeconds(1f);

        Assert.Equal(1, shot.Log().Count("TriggerEnter", "wall"));
        Assert.Equal(1, shot.Log().Count("TriggerExit", "wall"));
        Assert.Equal(1, wall.Log().Count("TriggerEnter", "shot"));
        // At 6 units per second the shot gets from x = -2 to about x = 4. Anything past 3 shows
        // that the wall did not slow it down.
        Assert.True(shot.Pos().X > 3f, "a kinematic body is not stopped by static ones");
    }

    [Fact]
    public void A_collision_reports_both_sides_with_normals_toward_the_receiver()
    {
        using var game = new HeadlessGame();
        var ground = Kit.Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var ball = Kit.Circle("ball", new Vector2(0f, 1f), 0.5f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        var ballLog = ball.Log();
        var groundLog = ground.Log();

        game.RunSeconds(1.5f);

        Assert.Equal(1, ballLog.Count("CollisionEnter", "ground"));
        Assert.True(ballLog.Count("CollisionStay", "ground") > 10);
        // Seen from the ball, Collider is the other side and OtherCollider is its own. The
        // Rigidbody is null because the ground has none; the ground's own record below names the
        // ball's body instead.
        var fromBall = ballLog.LastCollision!;
        Assert.Equal("ground", fromBall.Collider);
        Assert.Equal("ball", fromBall.OtherCollider);
        Assert.Equal("ground", fromBall.GameObject);
        Assert.Null(fromBall.Rigidbody);
        Assert.Single(fromBall.Contacts);
        Assert.Equal(0f, fromBall.Contacts[0].normal.X, 3);
        // The normal points from the ground up to the ball, which is the receiver here. The ground
        // gets the same contact with y = -1, so a hook can use the normal without working out
        // which side it is on.
        Assert.Equal(1f, fromBall.Contacts[0].normal.Y, 3);
        Assert.Equal(-0.5f, fromBall.Contacts[0].point.Y, 1);

        var fromGround = groundLog.LastCollision!;
        Assert.Equal("ball", fromGround.GameObject);
        Assert.Same(ball.Body(), fromGround.Rigidbody);
        Assert.Equal(-1f, fromGround.Contacts[0].normal.Y, 3);
        Assert.Equal(0f, ball.Pos().Y, 1);
    }

    [Fact]
    public void The_impact_speed_shows_in_the_relative_velocity_of_the_enter()
    {
        using var game = new HeadlessGame();
        Kit.Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var ball = Kit.Circle("ball", new Vector2(0f, 3f), 0.5f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        // Stays zero if no enter arrives, and zero lies outside the accepted range, so a missing
        // event fails the test too.
        Vector2 enter = default;
        ball.Log().OnCollision = (kind, c) => { if (kind == "CollisionEnter") enter = c.relativeVelocity; };

        game.RunSeconds(1.5f);

        // Falling 3 units under 9.81: about 7.7 units/s; the ground's velocity minus the ball's points up.
        Assert.InRange(enter.Y, 6.5f, 8f);
    }

    [Fact]
    public void A_collision_with_a_child_collider_names_the_body_object()
    {
        using var game = new HeadlessGame();
        var root = new GameObject("boss");
        root.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var part = new GameObject("shield", root.transform);
        part.AddComponent<BoxCollider2D>();
        var ball = Kit.Circle("ball", new Vector2(0f, 0.7f), 0.25f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(0f, -2f);
        string? named = null;
        // The collider sits on "shield", but the collision's gameObject is the one that holds the
        // rigid body, here "boss". Both objects still receive the event themselves, as the two
        // logs show.
        ball.Log().OnCollision = (kind, c) => { if (kind == "CollisionEnter") named = c.gameObject.name; };
        var partLog = part.Log();
        var rootLog = root.Log();

        game.RunFrames(10);

        Assert.Equal("boss", named);
        Assert.Equal(1, partLog.Count("CollisionEnter", "ball"));
        Assert.Equal(1, rootLog.Count("CollisionEnter", "ball"));
    }

    [Fact]
    public void Turning_a_resting_body_into_a_trigger_lets_it_fall_through_and_reports_the_change()
    {
        using var game = new HeadlessGame();
        var ground = Kit.Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var crate = Kit.Box("crate", new Vector2(0f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        var log = crate.Log();
        game.RunSeconds(1f);
        Assert.Equal(1, log.Count("CollisionEnter", "ground"));
        float restY = crate.Pos().Y;
        Assert.Equal(0f, restY, 1);

        // The pair changes kind while it is touching: the collision ends and a trigger overlap
        // begins, so both changes must be reported. With nothing left to hold it up, the crate
        // then falls.
        crate.GetComponent<BoxCollider2D>()!.isTrigger = true;
        game.RunSeconds(1f);

        Assert.Equal(1, log.Count("CollisionExit", "ground"));
        Assert.Equal(1, log.Count("TriggerEnter", "ground"));
        Assert.Equal(1, log.Count("TriggerExit", "ground"));
        // The ground's lower edge is at -1.5 and the crate's half height is 0.5, so the crate is
        // clear of the ground only below y = -2. That is what makes the TriggerExit due.
        Assert.True(crate.Pos().Y < -2f);
        Assert.Equal(1, ground.Log().Count("TriggerExit", "crate"));
    }

    [Fact]
    public void An_exception_in_a_hook_is_reported_and_the_other_receivers_still_hear()
    {
        // With rethrowing turned off, the loop counts an exception from a hook instead of passing
        // it on to the test. Otherwise RunFrame would throw before anything could be checked.
        using var game = new HeadlessGame(new HeadlessGameOptions { RethrowExceptions = false });
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var guest = Kit.Box("guest", Vector2.Zero, Vector2.One, body: RigidbodyType2D.Dynamic);
        zone.Log().OnTrigger = (_, _) => throw new InvalidOperationException("boom");
        game.RunFrame();
        Assert.Equal(1, game.Loop.ExceptionCount);
        // The zone's hook throws, yet the guest on the other side of the same pair still gets its
        // event. One failing receiver must not stop the rest from being told.
        Assert.Equal(1, guest.Log().Count("TriggerEnter", "zone"));
    }
}
