/*
 * Covers how ground monsters, flyers and the practice monster spawn in, chase, take hits, turn and
 * die. Tests place a template through WaveStage.Place, which puts it on its active layer unless
 * told otherwise, then move the player, call TakeDamage or TimeMonDeath directly, and step frames.
 * Damage lowers health at once, but death starts only on the monster's next frame: it moves to
 * layer 31 and the object goes about half a second later. TimeMonDeath leads to the same removal
 * without coin, sound, kill or change to the live count. Many checks therefore depend on whether a
 * frame has run since the call.
 */
using System.Numerics;
using HatHero.Engine;
using Walker = HatHero.Game.Monster;

namespace HatHero.Game.Tests.Monster;

public class MonsterTests
{
    /// <summary>A monster that floats where it is put (no gravity), already on its active layer.</summary>
    static GameObject Floating(WaveStage stage, Prefab template, float x, float y)
    {
        var go = stage.Place(template, x, y);
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        return go;
    }

    static void PutPlayer(WaveStage stage, float x, float y) => stage.Player!.transform.position = new Vector3(x, y, 0f);

    /// <summary>
    /// The two axes are tested separately. Sideways the range of 5 is inclusive, so 5 chases and
    /// 5.001 does not; vertically the limit of 3 is exclusive, so 2.99 chases and 3 does not,
    /// although (2, 3) is only about 3.6 away.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(-5f, 0f, true)]
    [InlineData(5.001f, 0f, false)]
    [InlineData(2f, 2.99f, true)]
    [InlineData(2f, -2.99f, true)]
    [InlineData(2f, 3f, false)]
    [InlineData(2f, -3f, false)]
    public void A_walker_chases_a_player_inside_its_band(float dx, float dy, bool chases)
    {
        using var stage = new WaveStage();
        var go = Floating(stage, MonsterTemplates.Slime, 0f, 4f);
        var m = go.GetComponent<Walker>()!;
        m.chaseRange = 5f;
        PutPlayer(stage, dx, 4f + dy);

        stage.RunFrames(2);

        Assert.Equal(chases, m.anim!.GetBool("MATK"));
        var vx = go.GetComponent<Rigidbody2D>()!.velocity.X;
        // The monster stands at x 0, so the sign of dx is the direction it must walk.
        if (chases) Assert.Equal(MathF.Sign(dx), MathF.Sign(vx));
        else Assert.Equal(0f, vx);
    }

    /// <summary>
    /// Here the straight distance decides, and the limit is inclusive: (3, 4) is exactly 5 away and
    /// chases, while (3, 4.01) is about 5.008 away and does not.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, true)]
    [InlineData(0f, -5f, true)]
    [InlineData(3f, 4.01f, false)]
    [InlineData(5.01f, 0f, false)]
    public void A_flyer_chases_a_player_within_its_range_in_any_direction(float dx, float dy, bool chases)
    {
        using var stage = new WaveStage();
        var go = Floating(stage, MonsterTemplates.Bee, 0f, 6f);
        var m = go.GetComponent<MonsterFly>()!;
        m.chaseRange = 5f;
        PutPlayer(stage, dx, 6f + dy);

        stage.RunFrames(2);

        Assert.Equal(chases, m.anim!.GetBool("MATK"));
        var v = go.GetComponent<Rigidbody2D>()!.velocity;
        // A positive dot product means the velocity has a part toward the player; speed and exact
        // angle stay free.
        if (chases) Assert.True(Vector2.Dot(v, new Vector2(dx, dy)) > 0f);
        else Assert.Equal(Vector2.Zero, v);
    }

    [Fact]
    public void Before_its_spawn_in_a_monster_stands_still_yet_can_be_hit_knocked_back_and_killed()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Sprout, 2f, 4f, active: false);
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        var m = go.GetComponent<Walker>()!;
        // The player is 2 units away at the same height, close enough to draw an active monster,
        // and stands to its left so that the knockback below must go toward +x.
        PutPlayer(stage, 0f, 4f);

        stage.RunSeconds(1f);
        Assert.Equal(MonsterTemplates.SpawnLayer, go.layer);
        Assert.False(m.anim!.GetBool("MATK"));

        m.TakeDamage(1);
        Assert.True(go.GetComponent<Rigidbody2D>()!.velocity.X > 0f);
        m.TakeDamage(100);
        stage.RunFrame();
        Assert.Equal(31, go.layer);
        stage.RunSeconds(0.6f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void The_spawn_in_moves_walkers_and_flyers_onto_their_active_layers()
    {
        using var stage = new WaveStage();
        var walker = stage.Place(MonsterTemplates.Slime, -5f, active: false);
        var thrower = stage.Place(MonsterTemplates.Goblin, 0f, active: false);
        var flyer = stage.Place(MonsterTemplates.Bee, 5f, 4f, active: false);

        // The layer change is due at 2 s: still 31 after 1.9 s, changed by 2.1 s.
        stage.RunSeconds(1.9f);
        Assert.All(new[] { walker, thrower, flyer }, go => Assert.Equal(31, go.layer));
        stage.RunSeconds(0.2f);

        // Walkers and throwers become active on layer 7, flyers on layer 8.
        Assert.Equal(7, walker.layer);
        Assert.Equal(7, thrower.layer);
        Assert.Equal(8, flyer.layer);
    }

    /// <summary>
    /// A null x means a stage without a player. That case and an equal x have no side to flee from,
    /// and both throw the monster toward +x.
    /// </summary>
    public static TheoryData<string, float?, float> Knocks => new()
    {
        { "left of the player", 3f, -1f },
        { "right of the player", -3f, 1f },
        { "at the player's x", 0f, 1f },
        { "no player", null, 1f },
    };

    [Theory]
    [MemberData(nameof(Knocks))]
    public void A_hit_throws_the_monster_away_from_the_player(string where, float? playerX, float direction)
    {
        using var stage = new WaveStage(withPlayer: playerX is not null);
        var go = Floating(stage, MonsterTemplates.Beetle, 0f, 4f);
        // The player is put 5 units higher to show that only the x positions choose the direction.
        if (playerX is { } px) PutPlayer(stage, px, 9f);
        var m = go.GetComponent<Walker>()!;

        m.TakeDamage(1);

        // No frame has run, so TakeDamage itself must set the velocity. The comparison is exact:
        // the hit gives monsterWeight as speed and no vertical part.
        var v = go.GetComponent<Rigidbody2D>()!.velocity;
        Assert.True(v == new Vector2(direction * m.monsterWeight, 0f), where);
    }

    [Fact]
    public void A_killing_blow_leaves_the_monster_alive_until_its_next_frame_and_later_hits_still_count()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Slime, 6f);
        var m = go.GetComponent<Walker>()!;
        int full = m.hp;

        m.TakeDamage(full);
        m.TakeDamage(2);

        // Still on the active layer, because death is noticed in the monster's frame and not in
        // TakeDamage. Until then hits go on subtracting, so health ends at -2 and is not held at
        // zero.
        Assert.Equal(7, go.layer);
        Assert.Equal(-2, m.hp);
        Assert.Equal(2, stage.Count<DamageText>());
        stage.RunFrame();
        Assert.Equal(31, go.layer);
        m.TakeDamage(3);
        // Once the monster is dying a hit is ignored: no third damage text appears.
        Assert.Equal(2, stage.Count<DamageText>());
    }

    /// <summary>
    /// The extreme values 1 and 0 make the coin certain or impossible, so the result needs no
    /// seeded generator.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void A_death_by_damage_plays_one_sound_drops_at_most_one_coin_and_the_monster_goes(float dropcoin, int coins)
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Squirrel, 6f);
        var m = go.GetComponent<MonsterThrow>()!;
        m.Dropcoin = dropcoin;

        m.TakeDamage(1000);
        // Both blows land before a frame runs, so this checks that two lethal hits still lead to
        // one death, one sound and one coin.
        m.TakeDamage(1000);
        stage.RunSeconds(0.4f);
        Assert.True(go.IsAlive());
        Assert.Equal("Die", go.GetComponent<Animator>()!.currentStateName);
        stage.RunSeconds(0.2f);

        Assert.False(go.IsAlive());
        Assert.Equal(1, stage.Plays(BaseSfx.MonsterDie));
        Assert.Equal(coins, stage.Count<CurrencyItem>());
        // The coin must have no parent, or it would be removed together with the monster.
        if (coins == 1) Assert.Null(EngineObject.FindObjectOfType<CurrencyItem>()!.transform.parent);
    }

    [Fact]
    public void A_death_by_damage_releases_the_live_count_and_credits_a_kill_once()
    {
        using var stage = new WaveStage();
        var walker = stage.Place(MonsterTemplates.Slime, 6f).GetComponent<Walker>()!;
        var flyer = stage.Place(MonsterTemplates.Bee, -6f, 4f).GetComponent<MonsterFly>()!;
        // Set after both monsters are placed, so the expected value is simply 5 - 2 = 3.
        stage.Gm.currentMonsterCount = 5;

        walker.TakeDamage(1000);
        flyer.TakeDamage(1000);
        stage.RunFrames(2);
        // The walker is already dying here, so neither this blow nor TimeMonDeath may lower the
        // count or credit a kill again.
        walker.TakeDamage(1000);
        walker.TimeMonDeath();
        stage.RunSeconds(1f);

        Assert.Equal(3, stage.Gm.currentMonsterCount);
        Assert.Equal(2, stage.Gm.KillCount);
    }

    [Fact]
    public void The_death_effect_plays_on_the_holder()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Bat, 6f, 4f);
        var effect = go.GetComponentInChildren<MonEFF>()!.GetComponent<Animator>()!;
        stage.RunFrame();

        go.GetComponent<MonsterFly>()!.TakeDamage(1000);
        stage.RunFrames(2);

        Assert.Equal("Die", effect.currentStateName);
        // A dying flyer must have a gravity scale of 6, so that its body falls.
        Assert.Equal(6f, go.GetComponent<Rigidbody2D>()!.gravityScale);
    }

    [Fact]
    public void TimeMonDeath_twice_still_removes_the_monster_once_half_a_second_after_the_first_call()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Boar, 6f);
        var m = go.GetComponent<Walker>()!;
        // With a certain drop, finding no coin at the end shows that a timed death skips the drop
        // altogether.
        m.Dropcoin = 1f;
        stage.Gm.currentMonsterCount = 3;

        m.TimeMonDeath();
        stage.RunSeconds(0.3f);
        // A second call must not restart the delay. The monster is alive at 0.4 s and gone at 0.55
        // s after the first call; a restart would keep it until about 0.8 s.
        m.TimeMonDeath();
        stage.RunSeconds(0.1f);
        Assert.True(go.IsAlive());
        Assert.Equal(31, go.layer);
        stage.RunSeconds(0.15f);

        Assert.False(go.IsAlive());
        Assert.Equal(0, stage.Count<CurrencyItem>());
        Assert.Equal(0, stage.Plays(BaseSfx.MonsterDie));
        // A timed death leaves the live count alone, unlike a death by damage.
        Assert.Equal(3, stage.Gm.currentMonsterCount);
    }

    [Fact]
    public void The_bar_shows_from_the_first_hit_with_the_share_of_health_left()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Mushroom, 6f);
        var m = go.GetComponent<Walker>()!;
        Assert.False(m.hpBarBg!.activeSelf);
        Assert.Equal(1f, m.hpBarFilled!.fillAmount);

        m.TakeDamage(4);

        Assert.True(m.hpBarBg.activeSelf);
        // The expected share means a mushroom starts with 10 health: 10 - 4 leaves 6 of 10.
        Assert.Equal(6f / 10f, m.hpBarFilled.fillAmount, 5);
    }

    [Fact]
    public void A_bar_whose_full_health_is_zero_shows_empty_instead_of_dividing_by_it()
    {
        using var stage = new WaveStage();
        var m = stage.Place(MonsterTemplates.Slime, 6f).GetComponent<Walker>()!;
        // currenHP is the full health that the bar divides by, while hp holds what is left. With a
        // divisor of 0 the fill must be exactly 0.
        m.currenHP = 0;

        m.TakeDamage(1);

        Assert.Equal(0f, m.hpBarFilled!.fillAmount);
    }

    [Fact]
    public void A_turn_mirrors_the_body_and_mirrors_the_bar_back()
    {
        using var stage = new WaveStage();
        var go = Floating(stage, MonsterTemplates.Slime, 0f, 4f);
        var m = go.GetComponent<Walker>()!;
        PutPlayer(stage, 3f, 4f);

        stage.RunFrames(3);

        // The player is to the right and a negative x scale faces that way. The bar inherits the
        // mirror from its parent, so its own scale must be negated too for the product to stay
        // positive.
        Assert.True(go.transform.localScale.X < 0f);
        Assert.True(m.hpBarBg!.transform.lossyScale.X > 0f);
    }

    [Fact]
    public void A_turn_marker_stops_the_walker_and_turns_it_a_second_later()
    {
        using var stage = new WaveStage();
        var go = stage.Place(MonsterTemplates.Slime, -16.2f);
        var m = go.GetComponent<Walker>()!;
        // The player is kept far off so that a chase does not override the walk toward the marker.
        PutPlayer(stage, 15f, 0.5f);
        stage.RunFrames(2);
        // Set after the first frames, so that start-up cannot replace the chosen direction.
        m.nextMove = -1;

        Assert.True(stage.Game.RunUntil(() => m.nextMove == 0, 0.6f));
        // Read at the stop, before the turn. The turn follows about a second later, so 1.1 s
        // covers it.
        float x = go.transform.localScale.X;
        stage.RunSeconds(1.1f);

        Assert.Equal(-x, go.transform.localScale.X);
    }

    [Fact]
    public void Without_an_effect_holder_a_sound_service_or_health_on_the_touched_player_the_death_still_completes()
    {
        using var stage = new WaveStage(withAudio: false, extra: s =>
        {
            // Carries the Player tag and layer but no health component, so the monster placed
            // above it meets a player it cannot hurt.
            var dummy = new GameObject("Dummy") { tag = "Player", layer = 3 };
            dummy.transform.position = new Vector3(8f, 0.5f, 0f);
            dummy.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        });
        var go = stage.Place(MonsterTemplates.Lizard, 8f, 1.6f);
        // Takes away the effect holder, leaving the death nothing to play its effect on.
        EngineObject.Destroy(go.GetComponentInChildren<MonEFF>()!.gameObject);
        stage.RunSeconds(0.5f);

        go.GetComponent<Walker>()!.TakeDamage(1000);
        stage.RunSeconds(0.6f);

        Assert.False(go.IsAlive());
    }

    [Fact]
    public void The_practice_monster_dies_and_goes_without_a_tutorial_run_manager_and_still_shows_late_hits()
    {
        using var stage = new WaveStage();
        // Built by hand with only the parts the practice monster is given here: no effect holder,
        // health bar or collider.
        var go = new GameObject("MonSt0") { tag = "Monster", layer = 7 };
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Animator>().runtimeAnimatorController = MonsterArt.Monster("Monster/s1_slime");
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var m = go.AddComponent<MonSt0>();
        m.hudDamageText = HudTemplates.DamageText;

        m.TakeDamage(3);
        stage.RunFrame();
        Assert.Equal(31, go.layer);
        m.TakeDamage(1);
        // Unlike the other monsters, this one still shows a text for a hit taken while dying, so
        // the count rises from 1 to 2.
        Assert.Equal(2, stage.Count<DamageText>());
        stage.RunSeconds(0.6f);

        Assert.False(go.IsAlive());
        Assert.Equal(1, stage.Plays(BaseSfx.MonsterDie));
    }

    [Fact]
    public void The_practice_monster_acts_for_three_seconds_only_on_the_active_layer()
    {
        using var stage = new WaveStage(seed: 7);
        var go = new GameObject("MonSt0") { tag = "Monster", layer = 7 };
        go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = MonsterArt.Monster("Monster/s1_slime");
        go.AddComponent<MonSt0>();
        // Replaces the generator before the first frame runs, so the monster's choice of action is
        // scripted.
        Rng.Use(new ScriptedRandom(0));

        // The action is on by 2.05 s, still on at 4.95 s and off at 5.15 s, which fits a start at
        // about 2 s and a length of 3 s.
        stage.RunSeconds(2.05f);
        Assert.True(anim.GetBool("MAction"));
        stage.RunSeconds(2.9f);
        Assert.True(anim.GetBool("MAction"));
        stage.RunSeconds(0.2f);
        Assert.False(anim.GetBool("MAction"));
    }
}
