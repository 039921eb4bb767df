/*
 * Runs sky monsters on a small test stage and checks how they leave, take and deal damage, and
 * attack. SkyStage prepares the stage and its projectile pool, Place puts a monster at a chosen
 * spot, and the test then advances frames until a condition holds or a time has passed. Monsters
 * choose their actions through the shared Rng, so a test that depends on a choice installs
 * scripted draws before placing the monster. Results are read from the game manager's counters,
 * the player's health and the objects left in the scene.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The sky monsters of the flown stage on the small test stage: their exits, contacts, laser and shots.</summary>
public class SkyMonsterTests
{
    /// <summary>The test stage with a stage-3 pool holding the sky projectiles, and the player's health topped up.</summary>
    static WaveStage SkyStage(bool withAudio = true, bool withPool = true) => new(s =>
    {
        s.Gm.maxMonsterCount = 9;
        // Starting from 20, the tests read one hit as 19 and no hit as 20.
        s.Gm.playerHP = 20;
        if (!withPool) return;
        var go = new GameObject("MonsterPool");
        // Kept inactive until both templates are assigned, so the pool wakes with them in place.
        go.SetActive(false);
        var pool = go.AddComponent<PoolMonsterSt3>();
        pool.MonSkillTemplates = SkyTemplates.Feather;
        pool.MonSkill2Templates = SkyTemplates.Orb;
        go.SetActive(true);
        s.Gm.pool = go;
    }, withAudio: withAudio);

    static GameObject Place(WaveStage stage, Prefab template, float x, float y)
    {
        var go = EngineObject.Instantiate(template, new Vector3(x, y, 0f));
        go.layer = GameLayers.Monster;
        return go;
    }

    static int Coins() => EngineObject.FindObjectsOfType<CurrencyItemSky>().Length;

    [Theory]
    // count before, extra wall overlapping the left one, expected count after
    [InlineData(3, false, 2)]
    [InlineData(0, false, 0)]
    // Two walls met in the same step release the count once.
    [InlineData(3, true, 2)]
    public void A_monster_flying_into_a_wall_leaves_at_once_lowering_the_count_once_without_kill_coin_or_sound(int count, bool secondWall, int after)
    {
        using var stage = SkyStage();
        if (secondWall)
        {
            // This wall spans x from -21 to -20 and y from -1 to 11, so a bird flying left at y =
            // 3 meets it together with the stage's own left wall.
            var extra = new GameObject("SecondWall") { tag = "Wall", layer = GameLayers.Wall };
            extra.transform.position = new Vector3(-20.5f, 5f, 0f);
            extra.AddComponent<BoxCollider2D>().size = new Vector2(1f, 12f);
        }
        // A count of 3 must end at 2 even with two walls, and a count of 0 must stay 0 rather than
        // fall to -1.
        stage.Gm.currentMonsterCount = count;
        var bird = Place(stage, SkyTemplates.Sparrow, -18.5f, 3f);
        bird.GetComponent<SkyMonsterNomal>()!.Dropcoin = 1f;

        Assert.True(stage.Game.RunUntil(() => !bird.IsAlive(), 3f));
        // Extra frames after the bird has gone give a second, late release of the count the chance
        // to show.
        stage.RunFrames(3);

        Assert.Equal(after, stage.Gm.currentMonsterCount);
        Assert.Equal(0, stage.Gm.KillCount);
        Assert.Equal(0, Coins());
        Assert.Equal(0, stage.Plays(BaseSfx.MonsterDie));
    }

    [Fact]
    public void A_monster_killed_at_the_wall_is_counted_once_as_a_kill_and_never_as_an_exit()
    {
        using var stage = SkyStage();
        stage.Gm.currentMonsterCount = 3;
        var bird = Place(stage, SkyTemplates.Sparrow, -19.2f, 3f);
        var monster = bird.GetComponent<SkyMonsterNomal>()!;
        monster.Dropcoin = 0f;

        // The kill comes before the wall contact. The count then goes from 3 to 2 once for both
        // events, and the kill counter shows which of them was credited.
        monster.TakeDamage(100);
        stage.RunFrame();
        // The corpse drifts on into the wall before it goes.
        bird.transform.position = new Vector3(-20f, 3f, 0f);
        stage.RunSeconds(0.6f);

        Assert.False(bird.IsAlive());
        Assert.Equal(2, stage.Gm.currentMonsterCount);
        Assert.Equal(1, stage.Gm.KillCount);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void A_hit_from_either_side_pushes_the_monster_toward_plus_x_and_its_bar_shows(float playerSide)
    {
        using var stage = SkyStage();
        stage.Player!.transform.position = new Vector3(playerSide, 0.5f, 0f);
        var bird = Place(stage, SkyTemplates.Gull, 0f, 5f);
        var monster = bird.GetComponent<SkyMonsterThrow>()!;

        monster.TakeDamage(1);

        // The expected push is the same positive x for both rows, so it does not depend on which
        // side the player stands.
        Assert.Equal(new Vector2(monster.monsterWeight, 0f), bird.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(monster.hpBarBg!.activeSelf);
        // The expected fill is worked out from currenHP as read after the hit, so that field must
        // keep the full health while the damage is tracked elsewhere. With a full health of 4, one
        // point of damage gives 0.75.
        Assert.Equal((float)(monster.currenHP - 1) / monster.currenHP, monster.hpBarFilled!.fillAmount, 4);
    }

    [Theory]
    // distance of the player ahead of the eye (toward -x; negative is behind it), whether the laser reaches it
    [InlineData(1.5f, true)]
    [InlineData(3.3f, true)]
    [InlineData(4.5f, false)]
    [InlineData(-1.5f, false)]
    public void The_laser_hurts_a_player_within_its_reach_ahead_of_the_eye(float ahead, bool hurts)
    {
        using var stage = SkyStage();
        // The first decision is the laser; the ones after it hover.
        Rng.Use(new ScriptedRandom(1, 0, 0, 0));
        // The eye stands to the right of the player when ahead is positive, which puts the player
        // on its -x side, where the laser points.
        var eye = Place(stage, SkyTemplates.Eye, stage.Player!.transform.position.X + ahead, 1f);
        var laser = eye.GetComponent<SkyMonsterLaizer>()!;
        Assert.False(laser.Lasing);

        Assert.True(stage.Game.RunUntil(() => laser.Lasing, 3f));
        stage.RunSeconds(0.3f);

        // The laser has been on for 0.3 s by now, yet a player in reach loses just one point.
        Assert.Equal(hurts ? 19 : 20, stage.Gm.playerHP);
        stage.RunSeconds(0.5f);
        Assert.False(laser.Lasing);
    }

    [Fact]
    public void A_laser_monster_that_dies_while_lasing_puts_its_laser_out_and_hurts_no_more()
    {
        using var stage = SkyStage();
        Rng.Use(new ScriptedRandom(1, 0, 0, 0));
        var player = stage.Player!;
        // The eye hovers at y = 6, above the player, so the beam touches nobody until the player
        // is moved up. The 2 units between them lie within the reach shown by the laser test's 3.3
        // row, so a beam still burning would hurt.
        var eye = Place(stage, SkyTemplates.Eye, player.transform.position.X + 2f, 6f);
        var laser = eye.GetComponent<SkyMonsterLaizer>()!;
        Assert.True(stage.Game.RunUntil(() => laser.Lasing, 3f));

        laser.TakeDamage(100);
        stage.RunFrame();
        Assert.False(laser.Lasing);
        // The player now flies into where the beam was.
        player.transform.position = new Vector3(player.transform.position.X, 6f, 0f);
        stage.RunSeconds(0.4f);

        Assert.Equal(20, stage.Gm.playerHP);
    }

    /// <summary>Runs for a while and returns every orb seen meanwhile, with the time each first appeared.</summary>
    static Dictionary<MonBulletSkill, float> OrbsOver(WaveStage stage, float seconds)
    {
        var seen = new Dictionary<MonBulletSkill, float>();
        float end = Time.time + seconds;
        while (Time.time < end)
        {
            stage.RunFrame();
            // TryAdd keeps the time of the first sighting; later frames find the same orb again
            // and change nothing.
            foreach (var orb in EngineObject.FindObjectsOfType<MonBulletSkill>()) seen.TryAdd(orb, Time.time);
        }
        return seen;
    }

    [Fact]
    public void A_shooting_monster_that_chooses_its_attack_once_puts_out_exactly_one_orb_two_seconds_later()
    {
        using var stage = SkyStage();
        // Attack first (its decision comes 2 s after creation), then hover and hop meanwhile.
        Rng.Use(new ScriptedRandom(1, 0, -1, 0, 0));
        var wasp = Place(stage, SkyTemplates.Wasp, 8f, 5f);
        float made = Time.time;

        var orbs = OrbsOver(stage, 9f);

        var orb = Assert.Single(orbs);
        // Two seconds to the decision and two more to the shot make 4 s; the range leaves slack
        // for frame steps.
        Assert.InRange(orb.Value - made, 3.95f, 4.1f);
        Assert.True(wasp.IsAlive());
    }

    [Fact]
    public void A_shooting_monster_removed_before_its_shot_puts_out_none()
    {
        using var stage = SkyStage();
        Rng.Use(new ScriptedRandom(1, 0, 0, 0));
        var wasp = Place(stage, SkyTemplates.Wasp, 8f, 5f);
        // At 2.5 s the attack has been chosen, at 2 s, but its orb is not due until about 4 s. The
        // 3 s watched after the removal run past that moment.
        stage.RunSeconds(2.5f);

        EngineObject.Destroy(wasp);
        Assert.Empty(OrbsOver(stage, 3f));
    }

    [Fact]
    public void A_thrower_throws_its_feather_straight_toward_minus_x_and_without_its_pool_throws_nothing()
    {
        using var stage = SkyStage();
        Rng.Use(new ScriptedRandom(1, 0, 0, 0, 1, 0));
        var gull = Place(stage, SkyTemplates.Gull, 8f, 5f);
        Assert.True(stage.Game.RunUntil(() => stage.Count<MonThrowSkill>() == 1, 3f));
        var feather = EngineObject.FindObjectOfType<MonThrowSkill>()!;
        Assert.Equal(new Vector2(-gull.GetComponent<SkyMonsterThrow>()!.SkillSpeed, 0f), feather.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(0.5f, feather.transform.localScale.X, 3);

        // The pool goes: the next throw is only the animation.
        EngineObject.Destroy(stage.Gm.pool!);
        stage.RunFrame();
        // Counted after the frame that removes the pool, so feathers that go with it are not in
        // the figure.
        int throwsBefore = stage.Count<MonThrowSkill>();
        stage.RunSeconds(3f);
        Assert.True(gull.IsAlive());
        // The check is an upper bound because feathers already in flight may disappear meanwhile;
        // only an increase would mean a new throw.
        Assert.True(stage.Count<MonThrowSkill>() <= throwsBefore);
    }

    [Fact]
    public void Without_effect_holder_sound_service_or_player_health_a_sky_monster_still_touches_dies_and_reports()
    {
        using var stage = SkyStage(withAudio: false);
        stage.Gm.currentMonsterCount = 1;
        var bird = Place(stage, SkyTemplates.Crow, 5f, 5f);
        EngineObject.Destroy(bird.GetComponentInChildren<MonEFF>()!.gameObject);
        // The decoy carries the Player tag and layer but no health component. Its box spans x from
        // 4 to 5 and so reaches the crow at x = 5, and the frames below let that contact happen.
        var bare = new GameObject("Decoy") { tag = "Player", layer = GameLayers.Player };
        bare.transform.position = new Vector3(4.5f, 5f, 0f);
        bare.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        stage.RunFrames(5);

        var monster = bird.GetComponent<SkyMonsterNomal>()!;
        // A bar whose full health is not positive shows empty instead of dividing by zero.
        monster.currenHP = 0;
        monster.TakeDamage(1);
        Assert.Equal(0f, monster.hpBarFilled!.fillAmount);
        monster.TakeDamage(100);
        stage.RunSeconds(0.6f);

        Assert.False(bird.IsAlive());
        Assert.Equal(0, stage.Gm.currentMonsterCount);
        // Two hits were dealt, but the death is reported once.
        Assert.Equal(1, stage.Gm.KillCount);
    }

    [Theory]
    // the hop's direction draw (0 up, 1 down), the time within which the hop is over
    [InlineData(0, 0.95f, 1.05f)]
    // Down toward the ground, 0.9 units below the body: the touch ends it early.
    [InlineData(1, 0.3f, 0.8f)]
    public void A_hop_ends_after_a_second_or_at_once_on_touching_the_ground(int direction, float endsFrom, float endsBy)
    {
        using var stage = SkyStage();
        Rng.Use(new HopDraws(direction));
        var gull = Place(stage, SkyTemplates.Gull, 8f, 1.2f);
        var body = gull.GetComponent<Rigidbody2D>()!;
        // A vertical speed other than 0 marks the start of the hop, and its return to 0 marks the
        // end, so the time between the two is the hop's length.
        Assert.True(stage.Game.RunUntil(() => body.velocity.Y != 0f, 3f));
        float start = Time.time;
        Assert.Equal(direction == 0 ? 1f : -1f, MathF.Sign(body.velocity.Y));

        Assert.True(stage.Game.RunUntil(() => body.velocity.Y == 0f, 1.5f));

        Assert.InRange(Time.time - start, endsFrom, endsBy);
        // Ending the hop on touch must also keep the body above the ground line at y = 0.
        Assert.True(gull.transform.position.Y > 0f, $"the gull sank to {gull.transform.position.Y}");
    }

    [Fact]
    public void A_monster_flying_through_the_player_hurts_it_once_and_flies_on()
    {
        using var stage = SkyStage();
        var player = stage.Player!.transform.position;
        var bird = Place(stage, SkyTemplates.Sparrow, player.X + 1.5f, player.Y);

        stage.RunSeconds(2f);

        Assert.Equal(19, stage.Gm.playerHP);
        Assert.True(bird.IsAlive());
        // The bird started 1.5 units to the player's right and must now be more than 1.5 units to
        // the left, so it has passed right through.
        Assert.True(bird.transform.position.X < player.X - 1.5f);
        // The contact must not slow or turn the bird: it still moves toward -x at its full
        // moveSpeed.
        Assert.Equal(-bird.GetComponent<SkyMonsterNomal>()!.moveSpeed, bird.GetComponent<Rigidbody2D>()!.velocity.X, 3);
    }

    /// <summary>The first decision is a hop in the given direction; every later one hovers.</summary>
    sealed class HopDraws(int direction) : Random(12345)
    {
        bool decided;

        public override int Next(int minValue, int maxValue)
        {
            // The bounds tell the draws apart: -1 to 3 is the choice of action, where -1 is a hop
            // and 0 a hover, and 0 to 2 is the hop's direction. Other draws go to the base
            // generator, whose fixed seed makes them repeat from run to run. If a monster's choice
            // used other bounds, it would slip past this script.
            if (minValue == -1 && maxValue == 3)
            {
                if (decided) return 0;
                decided = true;
                return -1;
            }
            return minValue == 0 && maxValue == 2 ? direction : base.Next(minValue, maxValue);
        }
    }
}
