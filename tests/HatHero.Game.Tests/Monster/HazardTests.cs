/*
 * Pins down when enemy hazards hurt the player, stop at obstacles, expire, turn and sound. A test
 * builds a WaveStage, places a hazard with Put, which finds the prefab through Template, steps
 * time, and reads back health, liveness, velocity or recorded audio. Where health matters, it is
 * read before the hazard exists, so the difference belongs to the hazard. Most tests switch
 * gravity off so that the hazard does not fall away from the spot under test. Timings are checked
 * just before and just after the expected moment.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The enemies' projectiles and hazards on their real templates, in the small walled stage.</summary>
public class HazardTests
{
    /// <summary>
    /// A new hazard needs its own arm here, because any name not listed yields the Lightning prefab
    /// instead of an error.
    /// </summary>
    static Prefab Template(string name) => name switch
    {
        "Pebble" => MonsterTemplates.Pebble,
        "Firebolt" => BossTemplates.Firebolt,
        "Spike" => BossTemplates.Spike,
        "Boulder" => BossTemplates.Boulder,
        "Rockfall" => BossTemplates.Rockfall,
        "Wheel" => BossTemplates.Wheel,
        _ => BossTemplates.Lightning,
    };

    /// <summary>
    /// Gives the clip name without HazardScores.Prefix. Pebble has no arm and is not among the
    /// sound test's cases; an unlisted name gives Lightning.
    /// </summary>
    static string Sound(string name) => name switch
    {
        "Boulder" => "Boulder",
        "Rockfall" => "Rockfall",
        "Wheel" => "Wheel",
        "Spike" => "Spike",
        "Firebolt" => "Firebolt",
        _ => "Lightning",
    };

    /// <summary>
    /// A null layer or gravity keeps the template's own value. Passing gravity requires a
    /// Rigidbody2D on the root.
    /// </summary>
    static GameObject Put(string name, float x, float y, int? layer = null, float? gravity = null)
    {
        var go = EngineObject.Instantiate(Template(name), new Vector3(x, y, 0f));
        // The layer goes to the whole hierarchy, inactive children included, because a hit box can
        // be a separate object that is still off, as Lightning's is when it appears.
        if (layer is { } l)
            foreach (var t in go.GetComponentsInChildren<Transform>(includeInactive: true)) t.gameObject.layer = l;
        if (gravity is { } g) go.GetComponent<Rigidbody2D>()!.gravityScale = g;
        return go;
    }

    /// <summary>
    /// Hazard, its layer, the player's layer, whether the player is hurt. On the monster layer (the templates' own)
    /// nothing meets the invulnerable player; on a layer that meets it, the hazards that test only the "Player" tag
    /// strike it and those that test the player's layer do not.
    /// </summary>
    public static TheoryData<string, int, int, bool> ContactTable()
    {
        var data = new TheoryData<string, int, int, bool>();
        var tagged = new[] { "Pebble", "Firebolt", "Spike", "Lightning" };
        var layered = new[] { "Boulder", "Rockfall", "Wheel" };
        // Seven hazards with four layer pairs give 28 cases. Only hazard layer 0 against player
        // layer 9 separates the groups: Pebble hurts there, Boulder does not.
        foreach (var name in tagged.Concat(layered))
        {
            data.Add(name, 7, 3, true);
            data.Add(name, 7, 9, false);
            data.Add(name, 0, 3, true);
            data.Add(name, 0, 9, tagged.Contains(name));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ContactTable))]
    public void What_strikes_a_player_by_layer_and_by_tag(string name, int hazardLayer, int playerLayer, bool hurt)
    {
        using var stage = new WaveStage();
        stage.Player!.layer = playerLayer;
        stage.RunFrame();
        int hp = stage.Gm.playerHP;

        Put(name, 0f, 0.5f, hazardLayer, gravity: 0f);
        // Lightning sets the wait: its hit box is still off at 0.45 s and on by 0.55 s, so 0.7 s
        // gives every hazard time to strike.
        stage.RunSeconds(0.7f);

        // A strike costs exactly one point and plays one sound, so a hazard that hurt again on a
        // later frame would fail.
        Assert.Equal(hurt ? hp - 1 : hp, stage.Gm.playerHP);
        Assert.Equal(hurt ? 1 : 0, stage.Plays(BaseSfx.MonsterHit));
    }

    /// <summary>Hazard and its lifetime in scaled seconds when it strikes nothing; 0 for none.</summary>
    [Theory]
    [InlineData("Pebble", 5f)]
    [InlineData("Firebolt", 5f)]
    [InlineData("Wheel", 8f)]
    [InlineData("Boulder", 8f)]
    [InlineData("Spike", 7f)]
    [InlineData("Lightning", 1.5f)]
    [InlineData("Rockfall", 0f)]
    public void A_hazard_that_strikes_nothing_lives_its_time_and_paused_time_does_not_count(string name, float lifetime)
    {
        using var stage = new WaveStage(withPlayer: false);
        var go = Put(name, 10f, 8f, gravity: 0f);
        // A hazard without a lifetime is watched for about 12 s instead. For Pebble half is 2.5 s,
        // so it must be alive after 2.5 + 2.4 = 4.9 s of running time and gone at 5.1 s.
        float half = (lifetime > 0f ? lifetime : 12f) / 2f;

        stage.RunSeconds(half);
        // The pause menu is up for 3 s: the run manager holds the time scale at 0.
        var menu = new GameObject("PauseMenu");
        stage.Gm.menuSet = menu;
        stage.RunSeconds(3f);
        // Proves that the pause took hold; otherwise the 3 s would count and the check for dying
        // too early would mean something else.
        Assert.Equal(0f, Time.timeScale);
        menu.SetActive(false);
        stage.RunSeconds(half - 0.1f);
        Assert.True(go.IsAlive(), "gone too early");
        stage.RunSeconds(0.2f);

        Assert.Equal(lifetime == 0f, go.IsAlive());
    }

    /// <summary>Hazard, what it meets ("Wall" or "Ground"), whether it is gone 0.5 s later.</summary>
    [Theory]
    [InlineData("Pebble", "Wall", true)]
    [InlineData("Pebble", "Ground", false)]
    [InlineData("Firebolt", "Wall", true)]
    [InlineData("Firebolt", "Ground", true)]
    [InlineData("Boulder", "Wall", true)]
    [InlineData("Boulder", "Ground", false)]
    [InlineData("Wheel", "Ground", false)]
    [InlineData("Rockfall", "Ground", true)]
    [InlineData("Rockfall", "Wall", true)]
    [InlineData("Spike", "Ground", false)]
    [InlineData("Spike", "Wall", false)]
    public void Walls_and_ground_stop_what_they_should_and_let_the_rest_through(string name, string obstacle, bool gone)
    {
        using var stage = new WaveStage(withPlayer: false);
        // The hazard starts at the obstacle with gravity off, so the result depends on the contact
        // and not on how it would have fallen there.
        var go = obstacle == "Wall" ? Put(name, 20.2f, 5f, gravity: 0f) : Put(name, 5f, -0.5f, gravity: 0f);

        stage.RunSeconds(0.5f);

        Assert.Equal(gone, !go.IsAlive());
    }

    [Fact]
    public void A_thrown_boss_projectile_that_leaves_the_stage_goes()
    {
        using var stage = new WaveStage(withPlayer: false);
        // The height is far below the floor while x is within the walls. Two frames are far short
        // of Boulder's 8 s lifetime, so only its position can end it.
        var go = Put("Boulder", 5f, -11f, gravity: 0f);

        stage.RunFrames(2);

        Assert.False(go.IsAlive());
    }

    [Fact]
    public void The_sliding_wheel_turns_at_every_wall_and_hurts_once()
    {
        using var stage = new WaveStage();
        stage.RunFrame();
        int hp = stage.Gm.playerHP;
        // Gravity is left as the template has it, since the wheel has to travel here.
        var wheel = Put("Wheel", 18f, 3f);
        var body = wheel.GetComponent<Rigidbody2D>()!;
        stage.RunSeconds(0.1f);
        Assert.True(body.velocityX < 0f);
        float firstScale = wheel.transform.localScale.X;

        // Toward -x it passes over the player's head, meets the left wall and slides back.
        Assert.True(stage.Game.RunUntil(() => body.velocityX > 0f, 7f), "it never turned");
        Assert.NotEqual(Math.Sign(firstScale), Math.Sign(wheel.transform.localScale.X));
        Assert.Equal(1, stage.Plays(BaseSfx.PlayerWallhit));
        Assert.Equal(hp, stage.Gm.playerHP);
        Assert.True(wheel.IsAlive());
        // Eight more seconds pass the whole lifetime, whenever the turn came.
        stage.RunSeconds(8f);
        Assert.False(wheel.IsAlive());
    }

    /// <summary>The stage-4 boss there or not, dead or not, and whether it faces -x; the way the wheel goes.</summary>
    [Theory]
    [InlineData(false, false, true, -1)]
    [InlineData(true, false, true, -1)]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, false, -1)]
    public void The_wheel_goes_the_way_the_living_stage4_boss_faces(bool boss, bool dead, bool facingLeft, int sign)
    {
        using var stage = new WaveStage(withPlayer: false);
        if (boss)
        {
            var scorpion = EngineObject.Instantiate(BossTemplates.Scorpion, new Vector3(0f, 2f, 0f)).GetComponent<Stage4Boss>()!;
            // The boss faces -x when placed, so only the other case needs a flip. Invoke queues
            // it, and the frames run below carry it out before the wheel appears.
            if (!facingLeft) scorpion.Invoke("Flip", 0f);
            if (dead) scorpion.hp = 0;
            stage.RunFrames(2);
        }
        var wheel = Put("Wheel", 0f, 6f);

        stage.RunSeconds(0.1f);

        Assert.Equal(sign, Math.Sign(wheel.GetComponent<Rigidbody2D>()!.velocityX));
    }

    [Fact]
    public void A_strike_hurts_only_while_its_hit_box_is_on()
    {
        using var stage = new WaveStage();
        stage.RunFrame();
        int hp = stage.Gm.playerHP;
        var strike = Put("Lightning", 0f, 0.5f);
        var hitBox = strike.GetComponent<BossSkill4>()!.SkillCollier!;

        // The two waits bracket the moment the hit box turns on, between 0.45 s and 0.55 s. The
        // last one brings the total to 1.55 s, just past the 1.5 s lifetime.
        stage.RunSeconds(0.45f);
        Assert.False(hitBox.activeSelf);
        Assert.Equal(hp, stage.Gm.playerHP);
        stage.RunSeconds(0.1f);
        Assert.True(hitBox.activeSelf);
        Assert.Equal(hp - 1, stage.Gm.playerHP);
        stage.RunSeconds(1f);
        Assert.False(strike.IsAlive());
    }

    [Theory]
    [InlineData("Boulder")]
    [InlineData("Rockfall")]
    [InlineData("Wheel")]
    [InlineData("Spike")]
    [InlineData("Firebolt")]
    [InlineData("Lightning")]
    public void Each_hazard_sounds_its_own_appearance(string name)
    {
        using var stage = new WaveStage(withPlayer: false);
        var go = Put(name, 10f, 8f, gravity: 0f);
        stage.RunFrames(2);

        // The prefix filter drops unrelated sounds. The query is lazy and runs again on each use
        // below, which gives the same result because no frame runs in between.
        var played = stage.Output.Events.Where(e => e.Kind == AudioEventKind.Play && e.Clip.StartsWith(HazardScores.Prefix)).Select(e => e.Clip);
        Assert.Equal(new[] { HazardScores.Prefix + Sound(name) }, played);
        Assert.Equal(played.Single(), go.GetComponent<AudioSource>()!.clip!.name);
    }
}
