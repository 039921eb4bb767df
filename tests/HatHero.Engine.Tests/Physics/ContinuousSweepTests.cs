/*
 * Checks the swept path of the physics world by throwing small bodies at thin obstacles and
 * reading where they end up. Each test builds a fresh headless game, sets a body's velocity and
 * runs frames, except that the allocation test steps the world directly. The world's sweeper
 * counts its impacts, and that counter tells a swept stop from one made by the ordinary solver,
 * which the final position alone can't show.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

/// <summary>
/// A body that one step carries far is swept from where it was to where it went: it stops at the first wall or floor
/// in between, keeps the speed along the surface, lands on a one-way platform only from above, and goes through
/// triggers. Slower bodies are left to the ordinary solver.
/// </summary>
public class ContinuousSweepTests
{
    static PhysicsWorld World(HeadlessGame game) => (PhysicsWorld)game.Loop.Physics!;

    /// <summary>
    /// At sixty steps a second the ball covers about 0.02, 0.1, 0.5 and 1.8 units per step. The
    /// first two are no more than the wall's thickness of 0.1; the other two could carry the ball
    /// from one side to the other between two steps.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(6f, false)]
    [InlineData(30f, true)]
    [InlineData(110f, true)]
    public void A_body_stops_at_a_thin_wall_and_only_a_fast_one_is_swept(float speed, bool swept)
    {
        using var game = new HeadlessGame();
        Kit.Box("wall", new Vector2(3f, 0f), new Vector2(0.1f, 4f));
        var ball = Kit.Circle("ball", Vector2.Zero, 0.1f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(speed, 0f);

        // Time to travel 3.5 units, past the wall at 3, plus 0.2 s: 3.7 s at speed 1, about 0.23 s
        // at 110. A ball that got through would be beyond the wall by then.
        game.RunSeconds(3.5f / speed + 0.2f);

        // The wall's near face is at 3 - 0.05 = 2.95; a ball of radius 0.1 touching it has its
        // centre near 2.85.
        Assert.True(ball.Pos().X < 2.95f, $"went through to {ball.Pos().X:0.00}");
        Assert.Equal(1, ball.Log().Count("CollisionEnter", "wall"));
        Assert.Equal(swept, World(game).Sweeper.Impacts > 0);
    }

    [Fact]
    public void A_fast_landing_stops_on_the_surface_and_keeps_the_speed_along_it()
    {
        using var game = new HeadlessGame();
        Kit.Box("floor", new Vector2(0f, -0.1f), new Vector2(40f, 0.2f));
        var ball = Kit.Circle("ball", new Vector2(0f, 3f), 0.25f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(4f, -50f);
        var sweeper = World(game).Sweeper;

        // Ends on the frame of the first impact, so the checks below see the state straight after
        // the sweep. Falling 2.75 units at 50 units a second takes about four frames; 20 is the
        // limit if no impact comes.
        for (int i = 0; i < 20 && sweeper.Impacts == 0; i++) game.RunFrame();

        Assert.Equal(1, sweeper.Impacts);
        Assert.Equal(0.25f, ball.Pos().Y, 0.03f);
        var v = ball.Body().velocity;
        Assert.True(v.Y > -0.5f, $"still driving down at {v.Y:0.00}");
        Assert.Equal(4f, v.X, 0.01f);
        game.RunSeconds(0.5f);
        Assert.Equal(0.25f, ball.Pos().Y, 0.03f);
    }

    /// <summary>
    /// The labels also drive the setup: the test looks for the exact text "trigger", the prefix
    /// "one-way" and the word "rising", so rewording a row can change what is built.
    /// </summary>
    public static TheoryData<string, bool> Crossings => new()
    {
        // what the fast ball meets, and whether it goes through
        { "one-way platform, rising into it from below", true },
        { "one-way platform, falling onto it from above", false },
        { "trigger", true },
        { "plain floor, falling onto it from above", false },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void One_way_platforms_stop_only_what_lands_on_them_and_triggers_stop_nothing(string what, bool through)
    {
        using var game = new HeadlessGame();
        var slab = Kit.Box("slab", Vector2.Zero, new Vector2(6f, 0.1f), trigger: what == "trigger");
        if (what.StartsWith("one-way", StringComparison.Ordinal)) slab.AddComponent<OneWayPlatform>().useOneWay = true;
        bool rising = what.Contains("rising", StringComparison.Ordinal);
        var ball = Kit.Circle("ball", new Vector2(0f, rising ? -3f : 3f), 0.1f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(0f, rising ? 60f : -60f);

        game.RunSeconds(0.25f);

        float y = ball.Pos().Y;
        // The slab spans -0.05 to 0.05, so a ball of radius 0.1 is clear of it once its centre is
        // 0.15 beyond the middle; 0.2 adds a margin. One stopped on top rests at 0.05 + 0.1 =
        // 0.15.
        bool passed = rising ? y > 0.2f : y < -0.2f;
        Assert.True(passed == through, $"{what}: ended at {y:0.00}");
        if (!through) Assert.Equal(0.15f, y, 0.05f);
    }

    [Fact]
    public void Sweeping_allocates_nothing_once_warm()
    {
        using var game = new HeadlessGame();
        // Plain objects: the kit's contact log keeps strings.
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(40f, 1f);
        var box = new GameObject("crate");
        box.AddComponent<Rigidbody2D>().gravityScale = 0f;
        box.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(2f, 0f, 0f);
        ball.AddComponent<Rigidbody2D>().gravityScale = 0f;
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        var world = World(game);
        var dropped = new[] { box, ball };
        void Drop(int times)
        {
            for (int i = 0; i < times; i++)
            {
                foreach (var go in dropped)
                {
                    // Keeps the x reached so far: both bodies drift right at the same speed and
                    // stay about 2 units apart. Twelve steps add 0.2 per drop, well within the
                    // floor's 20 units to each side.
                    go.transform.position = new Vector3(go.Pos().X, 3f, 0f);
                    go.Body().velocity = new Vector2(1f, -40f);
                }
                // Falling 2.75 units at 40 / 60 = 0.67 per step, a body lands in the fifth step,
                // which leaves seven to settle.
                for (int f = 0; f < 12; f++)
                {
                    world.Step(1f / 60f);
                    world.DispatchContacts();
                }
            }
        }
        // Warms up with the same work as the measured drops, so that first-time allocations fall
        // before the byte counter is read.
        Drop(3);
        long impacts = world.Sweeper.Impacts;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drop(10);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Ten drops of two bodies give one impact per landing, which proves that the measured
        // steps did sweep.
        Assert.Equal(impacts + 20, world.Sweeper.Impacts);
        Assert.Equal(0, bytes);
    }
}
