/*
 * Counts the clips that reach the audio output. PlayerStage builds a sound service whose silent
 * clips are named after the enum members, so Played can count a sound by that name. Events from
 * the settling frames are cleared, so counts start at zero and then add up through the test.
 * Sounds are checked for being played, for not being played, and for not being repeated.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>What the player's pieces ask the sound service to play.</summary>
public class PlayerSoundTests
{
    [Fact]
    public void A_key_jump_plays_the_jump_sound()
    {
        using var stage = new PlayerStage();
        stage.Tap("Jump");
        Assert.Equal(1, stage.Played("PlayerJump"));
    }

    [Fact]
    public void A_key_throw_plays_only_the_item_sound_and_an_on_screen_throw_also_the_cast()
    {
        // The equipped item's name is also the name of its sound, so FireAtk is both thrown and
        // heard.
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.equippedAtksItem = "FireAtk" });
        stage.Tap("Attack");
        stage.Game.RunFrame();
        Assert.Equal(1, stage.Played("FireAtk"));
        Assert.Equal(0, stage.Played("PlayerCastingattack"));

        stage.Game.RunSeconds(0.3f);
        stage.Game.PointerDown("AttackBTN");
        stage.Game.RunFrames(2);
        stage.Game.PointerUp();
        // Counts run on from the first throw: two item sounds in all, but one cast, which belongs
        // to the on-screen press alone.
        Assert.Equal(2, stage.Played("FireAtk"));
        Assert.Equal(1, stage.Played("PlayerCastingattack"));
    }

    [Fact]
    public void An_item_name_without_a_sound_plays_none_and_throws_nothing_at_the_player()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Data = d => d.equippedAtksItem = "NoSuchAtk" });
        stage.Tap("Attack");
        stage.Game.RunFrames(2);
        Assert.Equal(1, stage.Count<PlayerLATK>());
        // Keeps only play events whose clip name is a plySfx member, so sounds from the other
        // groups do not count.
        Assert.Equal(0, stage.Output.Events.Count(e => e.Kind == AudioEventKind.Play && Enum.TryParse<plySfx>(e.Clip, out _)));
    }

    /// <summary>
    /// A parry by key sounds the strike twice, one by the on-screen button once.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_connecting_parry_plays_its_cast_and_strike_sounds(bool onScreen, int strikes)
    {
        using var stage = new PlayerStage();
        stage.Monster<TestMonster>(0f);
        stage.DropFrom(0f, 1.6f);
        // The on-screen branch calls the handler directly and runs no frame, so both sounds must
        // already have been requested when it returns.
        if (onScreen) stage.Controller.AttackButtonDown();
        else stage.Tap("Attack");

        Assert.Equal(1, stage.Played("PlayerParryingCast"));
        Assert.Equal(strikes, stage.Played("PlayerAttackParrying"));
    }

    [Fact]
    public void Throws_sound_on_a_monster_and_on_a_wall()
    {
        using var stage = new PlayerStage();
        stage.Monster<TestMonster>(3f);
        // The wall's near face is at x -2.25, behind the player, who starts facing the monster at
        // x 3. The Flip below turns the second throw towards the wall.
        var wall = new GameObject("TestWall") { layer = LayerMask.NameToLayer("Wall") };
        wall.transform.position = new Vector3(-2.5f, 1f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 2f);
        stage.Game.RunFrame();

        stage.Tap("Attack");
        stage.Game.RunSeconds(0.3f);
        stage.Controller.Flip();
        stage.Tap("Attack");
        stage.Game.RunSeconds(0.3f);

        Assert.Equal(1, stage.Played("MonsterHit"));
        Assert.Equal(1, stage.Played("PlayerWallhit"));
    }

    [Fact]
    public void A_coin_touched_again_and_again_chimes_once()
    {
        using var stage = new PlayerStage();
        // The coin lies within the player's reach, and 0.4 s is many frames of contact, which must
        // still give one chime.
        EngineObject.Instantiate(HudTemplates.Coin, new Vector3(0.3f, 0.5f, 0f));
        stage.Game.RunSeconds(0.4f);
        Assert.Equal(1, stage.Played("PlayerGetcoin"));
    }

    [Fact]
    public void A_hit_sounds_and_the_countdown_end_plays_the_death_sound_once()
    {
        using var stage = new PlayerStage();
        stage.Health.MonTakeDamage(1);
        Assert.Equal(1, stage.Played("PlayerAttackhit"));

        // Two monsters die in the same call, so a sound played per monster would count 2.
        stage.Monster<TestMonster>(4f);
        stage.Monster<TestMonster>(5f);
        stage.Game.Find<PlayerMonDMG>()!.KillAllMonsters();
        Assert.Equal(1, stage.Played("MonsterDie"));
    }

    [Fact]
    public void The_footsteps_play_under_the_effect_volume()
    {
        using var stage = new PlayerStage();
        stage.Game.Hold("MoveRight");
        stage.Game.RunFrames(3);
        var steps = stage.PlayerObject.GetComponent<AudioSource>()!;
        Assert.True(steps.isPlaying);
        // Half of the 0.8 that PlayerStage gives the player's effect volume.
        Assert.Equal(0.4f, steps.volume, 3);
    }

    [Fact]
    public void Without_a_sound_service_everything_plays_on_silently()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Sound = false });
        stage.Tap("Jump");
        stage.Tap("Attack");
        stage.Health.MonTakeDamage(1);
        // Five is more than the two hearts left after the first hit. PlayerSpawn then brings the
        // player back, so the whole round of hit, death and return runs without an AudioManager in
        // the scene.
        stage.Health.MonTakeDamage(5);
        stage.Health.PlayerSpawn();
        stage.Game.RunSeconds(0.5f);
        Assert.False(stage.Health.IsDead());
    }
}
