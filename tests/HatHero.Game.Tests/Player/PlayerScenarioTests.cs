/*
 * Plays whole actions on a PlayerStage and checks position, animation, layer and hits together.
 * Buttons are held or tapped by name, frames or seconds are run, and then the state is read.
 * PlayerStage has already let the player settle on the ground, so a test can act at once. The
 * distances and times checked follow from its layout and record: ground at 0, platform top at 2.4,
 * run speed 8.2.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>The player on a small stage of its own, played through the named buttons.</summary>
public class PlayerScenarioTests
{
    [Fact]
    public void The_player_stands_on_the_ground_and_holding_MoveRight_runs_it_right()
    {
        using var stage = new PlayerStage();
        Assert.True(stage.Controller.IsGrounded());
        Assert.InRange(stage.Position.Y, -0.05f, 0.1f);
        float start = stage.Position.X;

        stage.Game.Hold("MoveRight");
        stage.Game.RunSeconds(0.5f);

        // At 8.2 a second, half a second covers about 4.1, so 3 leaves room for getting up to
        // speed.
        Assert.True(stage.Position.X > start + 3f, $"ran from {start} to {stage.Position.X}");
        Assert.Equal(8.2f, stage.Body.velocityX, 2);
        Assert.Equal("Run", stage.Animator.currentStateName);
        // The footsteps come from an AudioSource on the player itself, and they must stop one
        // frame after the button is released.
        Assert.True(stage.PlayerObject.GetComponent<AudioSource>()!.isPlaying, "footsteps");

        stage.Game.Release("MoveRight");
        stage.Game.RunFrame();
        Assert.False(stage.PlayerObject.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Holding_MoveLeft_turns_the_player_and_runs_it_left()
    {
        using var stage = new PlayerStage();
        stage.Game.Hold("MoveLeft");
        stage.Game.RunSeconds(0.3f);

        Assert.True(stage.Position.X < -1.5f);
        Assert.False(stage.Controller.facingRight);
        // Facing left is done by mirroring the x scale, so code that reads localScale has to
        // expect a negative value.
        Assert.True(stage.PlayerObject.transform.localScale.X < 0f);
    }

    [Fact]
    public void Jump_leaves_the_ground_and_lands_on_the_one_way_platform_from_below()
    {
        using var stage = new PlayerStage();
        // Under the platform's middle.
        stage.PlayerObject.transform.position = new Vector3(PlayerStage.PlatformCentre.X, 0.05f, 0f);
        // The player was moved directly, so some frames must pass before the ground check holds
        // for the new place.
        stage.Game.RunFrames(5);
        Assert.True(stage.Controller.IsGrounded());

        stage.Tap("Jump");
        Assert.Equal(1, stage.Controller.isJump);
        Assert.True(stage.Animator.GetBool("PJmpU"));
        stage.Game.RunFrames(3);
        Assert.True(stage.Position.Y > 0.5f, "left the ground");
        Assert.False(stage.Controller.IsGrounded());

        // Follows the highest point over 120 frames. The platform spans 2.0 to 2.4, so a peak
        // above 2.6 shows that it let the player through from below, and a final height near 2.4
        // that it held the player from above.
        float top = 0f;
        for (int i = 0; i < 120; i++)
        {
            stage.Game.RunFrame();
            top = MathF.Max(top, stage.Position.Y);
        }

        Assert.True(top > PlayerStage.PlatformTop + 0.2f, $"rose through the platform to {top}");
        Assert.True(MathF.Abs(stage.Position.Y - PlayerStage.PlatformTop) < 0.05f, $"stands at {stage.Position.Y}, top {top}");
        Assert.True(stage.Controller.IsGrounded());
        Assert.Equal("Idle", stage.Animator.currentStateName);
    }

    [Fact]
    public void Attack_throws_alternating_hands_that_hit_a_target_through_the_dispatcher()
    {
        using var stage = new PlayerStage();
        var target = stage.Monster<TestMonster>(3f);
        stage.Game.RunFrame();

        stage.Tap("Attack");
        Assert.Equal(1, stage.Count<PlayerLATK>());
        Assert.Equal(0, stage.Count<PlayerRATK>());
        stage.Game.RunSeconds(0.3f);
        stage.Tap("Attack");
        Assert.Equal(1, stage.Count<PlayerRATK>());
        // Gives the second hand time to arrive before the two hits are compared.
        stage.Game.RunSeconds(0.5f);

        // Damage sum with the first-launch record: hand 0 + hat 1 + level 1 + collection 0.
        Assert.Equal(new[] { 2, 2 }, target.Hits);
    }

    [Fact]
    public void A_contact_on_layer_3_costs_one_heart_and_makes_the_player_invulnerable_for_two_and_a_half_seconds()
    {
        using var stage = new PlayerStage();
        // The box reaches from x 0.9 to 1.5, clear of the player at the start, so the hurt comes
        // only after running into it.
        var spikes = stage.Monster<TestMonster>(1.2f, 0f, new Vector2(0.6f, 0.6f));
        var hurt = spikes.gameObject.AddComponent<ContactHurt>();
        var hearts = stage.Game.Find<HealthUI>()!;

        stage.Game.Hold("MoveRight");
        Assert.True(stage.Game.RunUntil(() => hurt.Hurts > 0, 2f));
        stage.Game.Release("MoveRight");
        // Takes the hazard away so that nothing can hurt the player again once it returns to layer
        // 3. The Hurts field can still be read afterwards.
        EngineObject.Destroy(spikes.gameObject);
        stage.Game.RunFrame();

        Assert.Equal((2, 1), (stage.Run.playerHP, hurt.Hurts));
        Assert.Equal(2, hearts.heartImages.Count(h => h!.enabled));
        Assert.Equal(9, stage.PlayerObject.layer);
        Assert.True(stage.Controller.onDMG);

        // 2.3 s and then 0.3 s more straddle the 2.5 s limit: still on layer 9 at the first check,
        // back on 3 at the second.
        stage.Game.RunSeconds(2.3f);
        Assert.Equal(9, stage.PlayerObject.layer);
        stage.Game.RunSeconds(0.3f);
        Assert.Equal(3, stage.PlayerObject.layer);
        Assert.Equal(1, hurt.Hurts);
    }
}
