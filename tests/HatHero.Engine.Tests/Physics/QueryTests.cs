/*
 * Checks the 2D physics queries, meaning circle, box and capsule overlaps and ray casts, against a
 * small fixed set of colliders on the x axis. Each test builds its own game through Scene, which
 * runs one frame before any query is made, and disposes it at the end. Name and Names reduce the
 * returned colliders to object names, so a miss compares as null. The expected answers follow from
 * plain geometry, so moving or resizing a collider in the scene changes the numbers throughout.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Everything is 1 wide, so along x the coin covers -3.5 to -2.5, the ground -0.5 to 0.5, the
    /// wall 2.5 to 3.5 and the dead box 5.5 to 6.5, with gaps of 2 between neighbours.
    /// </summary>
    static readonly Vector2 GroundAt = Vector2.Zero, WallAt = new(3f, 0f), CoinAt = new(-3f, 0f), DeadAt = new(6f, 0f);

    /// <summary>
    /// The layer numbers have to agree with the names given to LayerMask.GetMask below: 10 is
    /// Ground, 11 Wall, 23 Coin and 31 MonsterDead. The caller owns the returned game and must
    /// dispose it.
    /// </summary>
    static HeadlessGame Scene()
    {
        var game = new HeadlessGame();
        Kit.Box("ground", GroundAt, Vector2.One, layer: 10);
        Kit.Box("wall", WallAt, Vector2.One, layer: 11);
        Kit.Circle("coin", CoinAt, 0.5f, trigger: true, layer: 23);
        Kit.Box("dead", DeadAt, Vector2.One, body: RigidbodyType2D.Dynamic, layer: 31);
        game.RunFrame();
        return game;
    }

    static string? Name(Collider2D? c) => c?.gameObject.name;

    /// <summary>
    /// Sorting makes the comparison independent of the order in which a query lists its hits, while
    /// a collider listed twice would still show.
    /// </summary>
    static string[] Names(Collider2D[] all) => all.Select(c => c.gameObject.name).Order().ToArray();

    /// <summary>
    /// The last two rows straddle the ground's edge at 0.5: a circle of radius 0.25 at 0.7 reaches
    /// back to 0.45 and touches, at 0.8 only to 0.55 and misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Ground", "ground")]
    [InlineData(0f, 0f, "Wall", null)]
    [InlineData(-3f, 0f, "Coin", "coin")]
    [InlineData(6f, 0f, "MonsterDead", "dead")]
    [InlineData(6f, 0f, "Ground", null)]
    [InlineData(0.7f, 0f, "Ground", "ground")]
    [InlineData(0.8f, 0f, "Ground", null)]
    public void OverlapCircle_honours_the_mask(float x, float y, string layer, string? expected)
    {
        using var game = Scene();
        Assert.Equal(expected, Name(Physics2D.OverlapCircle(new Vector2(x, y), 0.25f, LayerMask.GetMask(layer))));
    }

    [Fact]
    public void OverlapCircleAll_lists_each_matching_collider_once_triggers_included()
    {
        using var game = Scene();
        // Radius 5 around 1.5 spans -3.5 to 6.5, enough to reach all four colliders.
        Assert.Equal(new[] { "coin", "dead", "ground", "wall" }, Names(Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 5f)));
        Assert.Equal(new[] { "dead", "wall" }, Names(Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 5f, LayerMask.GetMask("Wall", "MonsterDead"))));
        // An explicit mask of 0 selects no layer, unlike leaving the mask out.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 5f, 0));
    }

    /// <summary>
    /// At 90 degrees the bar spans x from -1 to 4 and crosses the ground; at 0 it covers just 1.4
    /// to 1.6. At 45 its centre line passes about 0.35 from the ground's nearest corner, more than
    /// its half thickness of 0.1.
    /// </summary>
    [Theory]
    [InlineData(90f, "ground")]
    [InlineData(0f, null)]
    [InlineData(45f, null)]
    public void OverlapBox_turns_by_its_angle(float angle, string? expected)
    {
        using var game = Scene();
        // A thin bar at x = 1.5, 5 long: lying down it reaches the ground and the wall.
        var hit = Physics2D.OverlapBox(new Vector2(1.5f, 0f), new Vector2(0.2f, 5f), angle, LayerMask.GetMask("Ground"));
        Assert.Equal(expected, Name(hit));
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Horizontal, 0f, null)]
    [InlineData(CapsuleDirection2D.Horizontal, 90f, "ground")]
    [InlineData(CapsuleDirection2D.Horizontal, -90f, "ground")]
    // Shorter along its direction than across it, the capsule is a circle as wide as the box.
    [InlineData(CapsuleDirection2D.Vertical, 0f, "ground")]
    public void OverlapCapsule_follows_its_direction_and_angle(CapsuleDirection2D direction, float angle, string? expected)
    {
        using var game = Scene();
        // The ground's top is at 0.5. Lying flat, the capsule's underside is at 1.9 - 0.25 = 1.65;
        // standing on end, or as a circle of radius 1.5, it comes down to 0.4 and touches.
        var hit = Physics2D.OverlapCapsule(new Vector2(0f, 1.9f), new Vector2(3f, 0.5f), direction, angle, LayerMask.GetMask("Ground"));
        Assert.Equal(expected, Name(hit));
    }

    [Fact]
    public void A_thin_upright_capsule_reaches_only_along_its_length()
    {
        using var game = Scene();
        int ground = LayerMask.GetMask("Ground");
        Assert.NotNull(Physics2D.OverlapCapsule(new Vector2(0f, 1.9f), new Vector2(0.5f, 3f), CapsuleDirection2D.Vertical, 0f, ground));
        // Shifted to x = 1 it covers 0.75 to 1.25, clear of the ground's side at 0.5.
        Assert.Null(Physics2D.OverlapCapsule(new Vector2(1f, 1.9f), new Vector2(0.5f, 3f), CapsuleDirection2D.Vertical, 0f, ground));
        Assert.Null(Physics2D.OverlapCapsule(new Vector2(0f, 1.9f), new Vector2(0.5f, 3f), CapsuleDirection2D.Vertical, 90f, ground));
    }

    [Fact]
    public void A_one_by_one_capsule_is_a_circle()
    {
        using var game = Scene();
        int ground = LayerMask.GetMask("Ground");
        // The ground's corner is at (0.5, 0.5). From (0.8, 0.8) it is 0.42 away, within the radius
        // of 0.5; from (0.9, 0.9) it is 0.57 away. A square of the same size would still overlap
        // there, so the second check proves the round shape.
        Assert.NotNull(Physics2D.OverlapCapsule(new Vector2(0.8f, 0.8f), Vector2.One, CapsuleDirection2D.Vertical, 0f, ground));
        Assert.Null(Physics2D.OverlapCapsule(new Vector2(0.9f, 0.9f), Vector2.One, CapsuleDirection2D.Vertical, 0f, ground));
    }

    [Fact]
    public void Raycast_finds_the_nearest_collider_on_the_mask()
    {
        using var game = Scene();
        var origin = new Vector2(-10f, 0f);

        var first = Physics2D.Raycast(origin, Vector2.UnitX);
        Assert.True(first);
        Assert.Equal("coin", Name(first.collider));
        // From -10 to the coin's left edge at -3.5; the trigger counts as a hit.
        Assert.Equal(6.5f, first.distance, 3);

        // The direction has length 5, yet distance is expected in world units: 12.5 from -10 to
        // the wall's face at 2.5. Fraction is that distance over the maximum of 20.
        var wall = Physics2D.Raycast(origin, new Vector2(5f, 0f), 20f, LayerMask.GetMask("Wall"));
        Assert.Equal("wall", Name(wall.collider));
        Assert.Equal(new Vector2(2.5f, 0f), wall.point);
        Assert.Equal(new Vector2(-1f, 0f), wall.normal);
        Assert.Equal(12.5f, wall.distance, 3);
        Assert.Equal(12.5f / 20f, wall.fraction, 4);
        Assert.Same(wall.collider!.transform, wall.transform);

        var dead = Physics2D.Raycast(origin, Vector2.UnitX, 100f, LayerMask.GetMask("MonsterDead"));
        Assert.Equal("dead", Name(dead.collider));
        Assert.Same(dead.collider!.attachedRigidbody, dead.rigidbody);

        // The wall is 12.5 away, beyond the limit of 10. A zero direction and a ray pointing away
        // from the scene miss as well.
        Assert.False(Physics2D.Raycast(origin, Vector2.UnitX, 10f, LayerMask.GetMask("Wall")));
        Assert.False(Physics2D.Raycast(origin, Vector2.Zero));
        Assert.False(Physics2D.Raycast(origin, -Vector2.UnitX));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_strikes_it_at_once()
    {
        using var game = Scene();
        var hit = Physics2D.Raycast(new Vector2(0.1f, 0f), Vector2.UnitX, 10f, LayerMask.GetMask("Ground", "Wall"));
        Assert.Equal("ground", Name(hit.collider));
        Assert.Equal(0f, hit.distance);
        // With no surface crossed, the normal is expected to point back against the ray.
        Assert.Equal(-Vector2.UnitX, hit.normal);
    }

    /// <summary>
    /// No frame runs between a change and the query after it, so the change has to count
    /// immediately.
    /// </summary>
    [Fact]
    public void Queries_skip_disabled_and_destroyed_colliders_at_once()
    {
        using var game = Scene();
        var ground = GameObject.Find("ground")!;
        ground.GetComponent<BoxCollider2D>()!.enabled = false;
        Assert.Null(Physics2D.OverlapCircle(GroundAt, 0.2f));
        ground.GetComponent<BoxCollider2D>()!.enabled = true;
        Assert.Equal("ground", Name(Physics2D.OverlapCircle(GroundAt, 0.2f)));

        EngineObject.Destroy(GameObject.Find("wall"));
        Assert.Null(Physics2D.OverlapCircle(WallAt, 0.2f));
        // This ray covers x from 2 to 4, straight through where the wall stood.
        Assert.False(Physics2D.Raycast(new Vector2(2f, 0f), Vector2.UnitX, 2f));
    }

    [Fact]
    public void A_mask_is_tested_against_the_current_layer()
    {
        using var game = Scene();
        // The layer changes after the scene's frame has run, so a layer remembered from that frame
        // would give the wrong answer to both queries.
        GameObject.Find("ground")!.layer = 11;
        Assert.Null(Physics2D.OverlapCircle(GroundAt, 0.2f, LayerMask.GetMask("Ground")));
        Assert.Equal("ground", Name(Physics2D.OverlapCircle(GroundAt, 0.2f, LayerMask.GetMask("Wall"))));
    }
}
