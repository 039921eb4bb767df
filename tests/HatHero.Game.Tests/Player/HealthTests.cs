/*
 * Hurts, kills and revives the player in a PlayerStage. The health number is kept by the run
 * manager, while PlayerHP takes the hits, starts the invulnerable time and switches the
 * controller. The tests tell the state from the player's layer, which is 9 while hurt, dead or
 * freshly revived and 3 otherwise, and from the hearts, the animator and the controller. Running
 * times are set just before or after the ends of the 2.5 s hurt and the 2 s revive.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class HealthTests
{
    /// <summary>
    /// Counts the enabled images, since a lost heart is switched off and stays in the array.
    /// </summary>
    static int HeartsShown(PlayerStage stage) => stage.Game.Find<HealthUI>()!.heartImages.Count(h => h!.enabled);

    /// <summary>
    /// The last row shows that health is not held at zero: 3 - 5 = -2. The hearts stop at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 2, 1, false)]
    [InlineData(3, 3, 0, true)]
    [InlineData(3, 5, -2, true)]
    public void A_hit_lowers_the_run_health_and_kills_at_zero(int health, int damage, int left, bool dies)
    {
        using var stage = new PlayerStage(new PlayerStage.Options { PlayerHP = health });
        Assert.Equal(health, HeartsShown(stage));

        stage.Health.MonTakeDamage(damage);
        // The heart display is compared only after a frame has run.
        stage.Game.RunFrame();

        Assert.Equal(left, stage.Run.playerHP);
        Assert.Equal(Math.Max(0, left), HeartsShown(stage));
        Assert.Equal(9, stage.PlayerObject.layer);
        Assert.Equal(dies, stage.Health.IsDead());
        Assert.Equal(dies, stage.Animator.GetBool("PLose"));
        Assert.Equal(!dies, stage.Controller.enabled);
        Assert.Equal(dies, stage.Controller.PlayerDeath);
        Assert.Equal(dies ? "Lose" : "Hurt", stage.Animator.currentStateName);
        // Just past the hurt time of 2.5 s: a survivor is back on layer 3, while a dead player
        // stays on 9.
        stage.Game.RunSeconds(2.6f);
        Assert.Equal(dies ? 9 : 3, stage.PlayerObject.layer);
    }

    [Fact]
    public void The_empty_heart_frames_show_the_starting_health()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { PlayerHP = 4 });
        var hearts = stage.Game.Find<HealthUI>()!;
        Assert.Equal(4, hearts.heartbaseImages.Count(h => h!.enabled));
        stage.Health.MonTakeDamage(1);
        stage.Game.RunFrame();
        // The frames stay at the starting 4 while the filled hearts drop to 3.
        Assert.Equal(4, hearts.heartbaseImages.Count(h => h!.enabled));
        Assert.Equal(3, HeartsShown(stage));
    }

    /// <summary>
    /// The result is health plus one, but at least 1: -4 would give -3 and becomes 1, 0 gives 1,
    /// and 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(-4, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_revive_gives_at_least_one_health_or_adds_one(int before, int after)
    {
        using var stage = new PlayerStage();
        // Set directly, with no hit and no death, so only the arithmetic of PlayerSpawn is tested.
        stage.Run.playerHP = before;
        stage.Health.PlayerSpawn();
        Assert.Equal(after, stage.Run.playerHP);
    }

    [Fact]
    public void A_revived_player_runs_again_and_is_invulnerable_for_two_seconds()
    {
        using var stage = new PlayerStage();
        stage.Health.MonTakeDamage(3);
        stage.Game.RunSeconds(0.5f);
        Assert.True(stage.Health.IsDead());

        stage.Health.PlayerSpawn();
        stage.Game.RunFrame();

        Assert.False(stage.Health.IsDead());
        Assert.True(stage.Controller.enabled);
        Assert.False(stage.Controller.PlayerDeath);
        Assert.False(stage.Animator.GetBool("PLose"));
        Assert.Equal("Spawn", stage.Animator.currentStateName);
        Assert.True(stage.Body.velocityY > 10f, "the revive's jump");
        Assert.Equal(1, HeartsShown(stage));
        // With the frame above this is still short of the two seconds; the next 0.2 s go past
        // them.
        stage.Game.RunSeconds(1.9f);
        Assert.Equal(9, stage.PlayerObject.layer);
        stage.Game.RunSeconds(0.2f);
        Assert.Equal(3, stage.PlayerObject.layer);
    }

    [Fact]
    public void A_hurt_timer_pending_at_death_neither_ends_the_death_nor_cuts_the_revive_short()
    {
        using var stage = new PlayerStage();
        stage.Health.MonTakeDamage(1);           // hurt until 2.5 s
        stage.Game.RunSeconds(1f);
        stage.Health.MonTakeDamage(2);           // dies at 1 s
        stage.Game.RunSeconds(1.6f);             // 2.6 s: the old timer would have fired
        Assert.Equal(9, stage.PlayerObject.layer);

        stage.Health.MonTakeDamage(1);           // an old hurt timer could also come from here
        stage.Health.PlayerSpawn();              // revive at 2.6 s: invulnerable until 4.6 s
        // This runs to 4.5 s. A timer left from the hit at 1 s would have ended at 3.5 s, so layer
        // 9 here shows that it did not cut the revive short.
        stage.Game.RunSeconds(1.9f);
        Assert.Equal(9, stage.PlayerObject.layer);
        stage.Game.RunSeconds(0.2f);
        Assert.Equal(3, stage.PlayerObject.layer);
    }

    [Fact]
    public void A_hit_on_a_dead_player_lowers_the_health_further_and_dies_only_once()
    {
        using var stage = new PlayerStage();
        stage.Health.MonTakeDamage(3);
        // Death switched the controller off. Turning it on by hand leaves a mark that a second
        // death would wipe out.
        stage.Controller.enabled = true;
        stage.Health.MonTakeDamage(1);
        Assert.Equal(-1, stage.Run.playerHP);
        // A second death would have switched the controller off again.
        Assert.True(stage.Controller.enabled);
    }

    [Fact]
    public void Death_stops_the_footsteps_and_key_input()
    {
        using var stage = new PlayerStage();
        stage.Game.Hold("MoveRight");
        stage.Game.RunSeconds(0.2f);
        var steps = stage.PlayerObject.GetComponent<AudioSource>()!;
        Assert.True(steps.isPlaying);

        // The run key is still held, so a speed near zero means the input is ignored, not that it
        // is missing.
        stage.Health.MonTakeDamage(3);
        stage.Game.RunSeconds(0.3f);

        Assert.False(steps.isPlaying);
        Assert.InRange(stage.Body.velocityX, -0.01f, 0.01f);
    }

    [Fact]
    public void Without_hearts_on_screen_the_player_still_gets_hurt_and_dies()
    {
        // Opened before the stage because the error is logged while the stage starts up.
        using var log = new LogCapture();
        using var stage = new PlayerStage(new PlayerStage.Options { Hud = false });
        Assert.True(log.Has(LogLevel.Error, "HealthUI script not found in the scene."));

        stage.Health.MonTakeDamage(1);
        Assert.Equal(9, stage.PlayerObject.layer);
        // 1 + 2 uses up the three health, so the revive starts from 0 and gives 1.
        stage.Health.MonTakeDamage(2);
        Assert.True(stage.Health.IsDead());
        stage.Health.PlayerSpawn();
        Assert.Equal(1, stage.Run.playerHP);
    }

    [Fact]
    public void The_hit_flash_shows_for_a_moment()
    {
        using var stage = new PlayerStage();
        var flash = stage.Health.DmgEffect!;
        stage.Health.MonTakeDamage(1);
        Assert.True(flash.activeSelf);
        // The flash is gone long before the 2.5 s of invulnerability end, so it runs on a time of
        // its own.
        stage.Game.RunSeconds(0.2f);
        Assert.False(flash.activeSelf);
    }
}
