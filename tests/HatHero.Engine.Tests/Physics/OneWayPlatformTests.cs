/*
 * Sends bodies at a platform from below, from the side and along its top, and checks when it is
 * solid. The slab spans y from -0.5 to 0.5 and x from -2 to 2, and the expected heights follow
 * from that. Most tests launch a ball upward and read its peak and final height, while the contact
 * log shows whether a collision was reported, since passing through must not raise one.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class OneWayPlatformTests
{
    static GameObject Platform(bool oneWay)
    {
        var go = Kit.Box("platform", Vector2.Zero, new Vector2(4f, 1f), layer: 10);
        go.AddComponent<OneWayPlatform>().useOneWay = oneWay;
        return go;
    }

    /// <summary>
    /// Runs frame by frame because the peak would be lost if only the end were read. The velocity
    /// is set once, so gravity alone shapes the flight; 3 s means 180 frames.
    /// </summary>
    static (float top, float last) Launch(HeadlessGame game, GameObject ball, float upward, float seconds)
    {
        ball.Body().velocity = new Vector2(0f, upward);
        float top = float.MinValue;
        for (int i = 0; i < seconds * 60; i++)
        {
            game.RunFrame();
            top = MathF.Max(top, ball.Pos().Y);
        }
        return (top, ball.Pos().Y);
    }

    [Fact]
    public void A_body_passes_up_through_and_then_stands_on_top()
    {
        using var game = new HeadlessGame();
        Platform(true);
        var ball = Kit.Circle("ball", new Vector2(0f, -2f), 0.25f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        // NaN compares false with every number, so the height check at the end also fails if no
        // collision was reported.
        float enteredAt = float.NaN;
        ball.Log().OnCollision = (kind, _) => { if (kind == "CollisionEnter") enteredAt = ball.Pos().Y; };

        // Speed 9 lifts the ball by 81 / 19.62 = 4.1 units, from -2 to about 2.1, well clear of
        // the top. It then lands with its centre at 0.5 + 0.25 = 0.75.
        var (top, last) = Launch(game, ball, 9f, 3f);

        Assert.True(top > 1.5f, $"rose to {top}");
        Assert.Equal(0.75f, last, 1);
        Assert.Equal(0f, ball.Body().velocityY, 2);
        var log = ball.Log();
        Assert.Equal(1, log.Count("CollisionEnter", "platform"));
        Assert.Equal(0, log.Count("CollisionExit"));
        Assert.True(enteredAt > 0.7f, $"touched at {enteredAt}, not only when landing");
    }

    [Fact]
    public void Without_one_way_the_same_body_bounces_off_the_underside()
    {
        using var game = new HeadlessGame();
        Platform(false);
        var ball = Kit.Circle("ball", new Vector2(0f, -2f), 0.25f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);

        var (top, _) = Launch(game, ball, 9f, 1f);

        // Touching the underside, the ball's centre is near -0.75. With nothing in the way the
        // same launch would reach about 2.1.
        Assert.True(top < -0.5f, $"rose to {top}");
        Assert.Equal(1, ball.Log().Count("CollisionEnter", "platform"));
    }

    [Fact]
    public void The_choice_holds_while_the_pair_touches_so_a_body_turning_back_inside_drops_out_below()
    {
        using var game = new HeadlessGame();
        Platform(true);
        var ball = Kit.Circle("ball", new Vector2(0f, -1.5f), 0.25f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);

        // The apex puts the centre above the platform's middle but the ball still inside it.
        var (top, last) = Launch(game, ball, MathF.Sqrt(2f * 9.81f * 1.7f), 1.5f);

        // The launch rises 1.7 units from -1.5 to about 0.2, where the ball spans -0.05 to 0.45,
        // still inside the slab. If the side were chosen again on the way down, the slab could
        // turn solid around it.
        Assert.InRange(top, 0.05f, 0.4f);
        Assert.True(last < -2f, $"ended at {last}");
        Assert.Equal(0, ball.Log().Count("CollisionEnter"));
    }

    [Fact]
    public void A_body_coming_from_the_side_passes_through()
    {
        using var game = new HeadlessGame();
        Platform(true);
        var ball = Kit.Circle("ball", new Vector2(-3f, 0f), 0.25f, body: RigidbodyType2D.Dynamic);
        ball.Body().velocity = new Vector2(6f, 0f);
        game.RunSeconds(1.5f);
        // Without gravity the ball stays at y = 0, level with the slab's middle, and 1.5 s at
        // speed 6 takes it from -3 to about 6.
        Assert.True(ball.Pos().X > 3f);
        Assert.Equal(0, ball.Log().Count("CollisionEnter"));
    }

    [Fact]
    public void A_trigger_area_on_the_platform_still_reports_while_the_solid_part_is_passed()
    {
        using var game = new HeadlessGame();
        var platform = Platform(true);
        var area = new GameObject("area", platform.transform) { layer = 10 };
        var box = area.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(4f, 2f);
        var ball = Kit.Circle("ball", new Vector2(0f, -2f), 0.25f, body: RigidbodyType2D.Dynamic, gravityScale: 1f);

        // The area spans y from -1 to 1, so the ball has left it at 1.25, after about 0.5 s.
        // Stopping at 0.8 s, before the peak, keeps it from falling back in and adding a second
        // enter.
        Launch(game, ball, 9f, 0.8f);

        Assert.Equal(1, ball.Log().Count("TriggerEnter", "area"));
        Assert.Equal(1, ball.Log().Count("TriggerExit", "area"));
    }

    [Theory]
    [InlineData(0.5f, 0.6f)]
    [InlineData(1f, 0.6f)]
    [InlineData(3f, 0.6f)]
    [InlineData(6f, 0.6f)]
    [InlineData(9f, 0.6f)]
    [InlineData(3f, 0.3f)]
    [InlineData(7f, 1.2f)]
    public void A_body_sliding_off_level_ground_carries_on_across_the_platform(float speed, float size)
    {
        using var game = new HeadlessGame();
        var platform = Platform(true);
        // Its top is level with the platform's and its right edge meets the platform at x = -2, so
        // the crate crosses a flush seam with its bottom at the very height where the platform
        // decides.
        Kit.Box("ground", new Vector2(-4f, 0f), new Vector2(4f, 1f));
        var crate = Kit.Box("crate", new Vector2(-4f, 0.6f + size / 2f), new Vector2(size, size), body: RigidbodyType2D.Dynamic, gravityScale: 1f);
        game.RunSeconds(0.5f);
        float restY = crate.Pos().Y;

        bool across = game.RunUntil(() =>
        {
            // Set again at each check, since friction would slow the crate. The slowest row needs
            // 4.5 / 0.5 = 9 s, within the limit of 20.
            crate.Body().velocityX = speed;
            return crate.Pos().X > 0.5f;
        }, 20f);

        Assert.True(across, $"stuck at {crate.Pos()}");
        Assert.Equal(restY, crate.Pos().Y, 1);
        // One enter for the whole crossing: the platform must not switch between solid and open
        // while the crate slides over it.
        Assert.Equal(1, crate.Log().Count("CollisionEnter", "platform"));
        Assert.NotNull(platform);
    }
}
