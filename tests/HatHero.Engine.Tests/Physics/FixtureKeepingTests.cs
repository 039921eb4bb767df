/*
 * Compares a collider's fixtures before and after a change, to tell kept ones from rebuilt ones.
 * Each test runs the game first so that the fixtures exist, copies the list, makes the change,
 * runs on and then compares. The first test also reads the world's rebuild counter, and both check
 * that the fixtures sit in the attached body with the geometry the collider now describes, so
 * keeping stale fixtures would fail as well.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

/// <summary>
/// A collider's fixtures are built once for its shape: switched off and on, or turned to face the other way while
/// its outline stays the same, it keeps them; a change of outline builds new ones.
/// </summary>
public class FixtureKeepingTests
{
    /// <summary>
    /// The flag tells whether a rebuild is expected. Both "turned round" rows mirror the object in
    /// x: a centred capsule maps onto itself, while a box centred at 0.5 moves to -0.5 and so has a
    /// new outline.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "switched off and on", false },
        { "object off and on", false },
        { "turned round (centred capsule)", false },
        { "turned round (box off centre)", true },
        { "resized", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_keeps_its_fixtures_unless_its_outline_changes(string change, bool rebuilt)
    {
        using var game = new HeadlessGame();
        var go = new GameObject("walker");
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        Collider2D collider;
        // The label picks the shape: a row that mentions "box" gets the box off centre, the others
        // the capsule. The "resized" branch below casts to the capsule, so its label must not
        // contain "box".
        if (change.Contains("box"))
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 2f);
            box.offset = new Vector2(0.5f, 0f);
            collider = box;
        }
        else
        {
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(0.8f, 1.6f);
            collider = capsule;
        }
        game.RunFrames(2);
        var world = (PhysicsWorld)game.Loop.Physics!;
        // A copy, so the old references remain for comparison even if the collider's own list
        // changes.
        var before = collider.fixtures.ToArray();
        long rebuilds = world.Rebuilds;

        switch (change)
        {
            case "switched off and on":
                collider.enabled = false;
                // A frame has to pass while the collider is off; otherwise the world would see no
                // change between two steps.
                game.RunFrame();
                collider.enabled = true;
                break;
            case "object off and on":
                go.SetActive(false);
                game.RunFrame();
                go.SetActive(true);
                break;
            case "resized":
                ((CapsuleCollider2D)collider).size = new Vector2(1f, 2f);
                break;
            // Takes both "turned round" rows, and any label added without a case of its own.
            default:
                go.transform.localScale = new Vector3(-1f, 1f, 1f);
                break;
        }
        game.RunFrames(2);

        Assert.Equal(rebuilt, world.Rebuilds != rebuilds);
        // Compares the fixtures one by one and in order, so it catches a replacement that the
        // rebuild counter misses.
        Assert.Equal(!rebuilt, before.SequenceEqual(collider.fixtures));
        Assert.All(collider.fixtures, f => Assert.Same(collider.attachedRigidbody!.body, f.Body));
        // The fixtures in the body are the outline the collider describes now: a box off centre turned round sits on
        // the other side of the body.
        float centre = collider.fixtures.Average(f => f.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape p
            ? p.Vertices.Average(v => v.X)
            : ((nkast.Aether.Physics2D.Collision.Shapes.CircleShape)f.Shape).Position.X);
        // Mirrored, the box runs from x = -1 to 0, so its corners average -0.5. The capsule is
        // symmetric about the body and averages 0 in each of its rows, including the resized one.
        Assert.Equal(change.Contains("box") ? -0.5f : 0f, centre, 3);
    }

    /// <summary>
    /// The two scales test different ways to settle. At 0.5 the radius shrinks to 0.25 and the ball
    /// drops onto the ground; at 2 it grows to 1, starts half a unit deep in the ground and has to
    /// be pushed out.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_scaled_circle_keeps_its_fixture_and_rests_at_its_new_size(float scale)
    {
        using var game = new HeadlessGame();
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var go = new GameObject("ball");
        go.transform.position = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<Rigidbody2D>().freezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        game.RunSeconds(0.5f);
        var before = circle.fixtures.ToArray();

        go.transform.localScale = new Vector3(scale, scale, 1f);
        game.RunSeconds(1f);

        // The same fixture must remain, so the new radius checked below has to have been written
        // into its existing shape.
        Assert.Equal(before, circle.fixtures);
        var shape = Assert.IsType<nkast.Aether.Physics2D.Collision.Shapes.CircleShape>(Assert.Single(circle.fixtures).Shape);
        Assert.Equal(0.5f * scale, shape.Radius, 4);
        Assert.Same(circle.attachedRigidbody!.body, circle.fixtures[0].Body);
        // Resting on the ground's top (y = 0) at the new radius.
        Assert.Equal(0.5f * scale, go.transform.position.Y, 0.02f);
    }
}
