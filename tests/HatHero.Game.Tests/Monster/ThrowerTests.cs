/*
 * Covers the throwing monster and the projectile it throws. The thrower tests use Duel, which sets
 * a thrower and the player facing each other beside at most one stage pool, and vary the pool
 * number against the pool present. The projectile tests skip the thrower and launch a pebble
 * directly through Thrown, then watch how it ends: by age, at a wall or on the player.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

public class ThrowerTests
{
    /// <summary>A thrower at x 0 facing -x with the player 3 units in front of it, and, when asked, a stage pool.</summary>
    static (WaveStage Stage, GameObject Thrower) Duel(int poolnumber, int? poolStage)
    {
        var stage = new WaveStage(s =>
        {
            // The pool is made while the scene is being built, so it is there before the thrower.
            // A null stage matches no case and leaves the scene without a pool.
            switch (poolStage)
            {
                case 1: new GameObject("Pool1").AddComponent<PoolMonsterSt1>().MonSkillTemplates = MonsterTemplates.Pebble; break;
                case 2: new GameObject("Pool2").AddComponent<PoolMonsterSt2>().MonSkill2Templates = MonsterTemplates.Spore; break;
                case 4: new GameObject("Pool4").AddComponent<PoolMonsterSt4>().MonSkillTemplates = MonsterTemplates.Bone; break;
            }
        });
        var go = stage.Place(MonsterTemplates.Goblin, 0f, 4f);
        // Without gravity the thrower stays at height 4, level with the player and clear of the
        // ground.
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        go.GetComponent<MonsterThrow>()!.poolnumber = poolnumber;
        stage.Player!.transform.position = new Vector3(-3f, 4f, 0f);
        return (stage, go);
    }

    [Fact]
    public void A_thrower_holds_still_for_two_seconds_and_throws_nothing_for_three()
    {
        var (stage, go) = Duel(1, 1);
        using var _ = stage;

        // The checks fall just short of each limit: 1.95 s for standing still and 2.9 s in all for
        // the first throw.
        stage.RunSeconds(1.95f);
        Assert.Equal(0f, go.transform.position.X);
        Assert.False(go.GetComponent<Animator>()!.GetBool("MATK"));

        stage.RunSeconds(0.95f);
        Assert.True(go.transform.position.X < 0f);
        Assert.Equal(0, stage.Count<MonThrowSkill>());
    }

    /// <summary>
    /// The pool number is not the stage number: 3 stands for the stage-2 pool, while 1 and 4 match
    /// their stages.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Pebble")]
    [InlineData(3, 2, "Spore")]
    [InlineData(4, 4, "Bone")]
    public void A_throw_comes_from_the_pool_its_number_names_pushed_the_way_it_faces(int poolnumber, int poolStage, string projectile)
    {
        var (stage, go) = Duel(poolnumber, poolStage);
        using var _ = stage;
        stage.RunSeconds(2.9f);

        Assert.True(stage.Game.RunUntil(() => stage.Count<MonThrowSkill>() > 0, 1f));

        var thrown = EngineObject.FindObjectOfType<MonThrowSkill>()!;
        Assert.Equal(projectile, thrown.name);
        Assert.True(thrown.GetComponent<Rigidbody2D>()!.velocity.X < 0f);
        Assert.Equal(-1f, thrown.transform.localScale.X);
    }

    /// <summary>
    /// The cases are no pool at all, a pool other than the one number 2 asks for, and a number with
    /// no pool behind it. Nine seconds is three times the opening hold, so a throw would have had
    /// time to come.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 4)]
    [InlineData(9, 1)]
    public void A_thrower_whose_pool_is_absent_throws_nothing(int poolnumber, int? poolStage)
    {
        var (stage, _) = Duel(poolnumber, poolStage);
        using var __ = stage;

        stage.RunSeconds(9f);

        Assert.Equal(0, stage.Count<MonThrowSkill>());
    }

    static MonThrowSkill Thrown(WaveStage stage, Vector3 at, Vector2 velocity)
    {
        var go = EngineObject.Instantiate(MonsterTemplates.Pebble, at);
        // The velocity is set before the projectile's first frame, as a push at launch would be.
        go.GetComponent<Rigidbody2D>()!.velocity = velocity;
        return go.GetComponent<MonThrowSkill>()!;
    }

    [Fact]
    public void A_projectile_that_strikes_nothing_goes_five_seconds_after_its_first_frame()
    {
        using var stage = new WaveStage();
        // At height 8 and at rest it touches nothing, so only its age can end it.
        var p = Thrown(stage, new Vector3(0f, 8f, 0f), Vector2.Zero);

        stage.RunSeconds(4.95f);
        Assert.True(p.IsAlive());
        stage.RunSeconds(0.1f);
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void A_projectile_flies_through_the_ground_and_stops_at_a_wall_going_soon_after()
    {
        using var stage = new WaveStage();
        // The ground's top is at y 0, so the projectile overlaps it from the start. The wall's
        // face is 2 units ahead, about a third of a second at speed 6.
        var p = Thrown(stage, new Vector3(18f, 0f, 0f), new Vector2(6f, 0f));

        Assert.True(stage.Game.RunUntil(() => stage.Plays(BaseSfx.PlayerWallhit) == 1, 1f));
        Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(p.GetComponent<Animator>()!.GetBool("MonSkl"));
        stage.RunSeconds(0.25f);
        Assert.True(p.IsAlive());
        stage.RunSeconds(0.1f);
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void A_projectile_strikes_the_player_once()
    {
        using var stage = new WaveStage();
        // The player's near edge is at x -0.375, so the projectile arrives in under 0.3 s. The
        // rest of the 0.8 s would reveal a second hit.
        Thrown(stage, new Vector3(-2f, 0.5f, 0f), new Vector2(6f, 0f));

        stage.RunSeconds(0.8f);

        Assert.Equal(1, stage.Plays(BaseSfx.MonsterHit));
        Assert.Equal(0, stage.Count<MonThrowSkill>());
    }
}
