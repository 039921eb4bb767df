using System.Numerics;
using HatHero.Engine;

namespace HatHero.Engine.Tests.Physics;

public class FrictionTests
{
    /// <summary>A box pressed sideways into a wall while falling: how far it falls in half a second.</summary>
    static float FallAlongWall(float wallFriction)
    {
        using var game = new HeadlessGame();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(1f, 0f, 0f);
        var wallBox = wall.AddComponent<BoxCollider2D>();
        wallBox.size = new Vector2(1f, 20f);
        wallBox.friction = wallFriction;

        var body = new GameObject("Body");
        var rb = body.AddComponent<Rigidbody2D>();
        rb.freezeRotation = true;
        body.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        body.AddComponent<PushRight>();
        game.RunFrames(3);
        float start = body.transform.position.Y;
        game.RunSeconds(0.5f);
        return start - body.transform.position.Y;
    }

    sealed class PushRight : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody2D>()!;
            rb.velocityX = 5f;
        }
    }

    [Fact]
    public void A_frictionless_wall_does_not_hold_a_body_pushed_into_it()
    {
        float sticky = FallAlongWall(0.4f);
        float slippery = FallAlongWall(0f);
        // Free fall for 0.5 s is about 1.2 units; friction against the wall holds the body back.
        Assert.True(slippery > 1.0f, $"fell {slippery}");
        Assert.True(sticky < slippery * 0.8f, $"sticky {sticky} vs slippery {slippery}");
    }
}
