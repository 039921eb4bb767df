/*
 * Puts tutorial objects into a WaveStage and follows them through short, exactly timed stretches
 * of play. Stage builds the surroundings, first the tutorial manager with its defaults, then a
 * test's configure step, then its extra objects; Boss adds the scarecrow afterwards, since it
 * copies its health from the manager when it appears. The manager, reached through the static
 * TutorialManager.gm, holds the state the pieces share: boss health, player health, clock, coins
 * and boss flags. Several tests leave it out to check what each piece does on its own. Many waits
 * sit just before or after an event, so changing one shifts the checks that follow.
 */
using System.Numerics;
using HatHero.Engine;
using HatHero.Game.Tests.Monster;

namespace HatHero.Game.Tests.Stage;

/// <summary>
/// The tutorial's pieces in the small walled stage with a tutorial run manager in place of the stage's (or none): the
/// scarecrow boss, its spawner, the boss-time zone, the instruction panels, and the player's health, hearts and coins
/// reporting to the tutorial.
/// </summary>
public class TutorialPartsTests
{
    /// <summary>Integer draws always <paramref name="k"/> when in range; real draws at their lower bound.</summary>
    sealed class FixedRandom(int k) : Random
    {
        /// <summary>
        /// The upper bound is exclusive, as in Random itself: with k = 0, Next(0, 3) gives 0 and
        /// Next(1, 3) gives 1.
        /// </summary>
        public override int Next(int minValue, int maxValue) => k >= minValue && k < maxValue ? k : minValue;
        public override double NextDouble() => 0.0;
    }

    /// <summary>The walled stage with its stage run manager switched off and, if asked, a tutorial run manager.</summary>
    static WaveStage Stage(bool withTutorial = true, Action<TutorialManager>? configure = null, Action<WaveStage>? extra = null)
        => new(s =>
        {
            // Only one run manager may be at work, so the stage's own is switched off before the
            // tutorial's is created.
            s.Gm.gameObject.SetActive(false);
            if (withTutorial)
            {
                var t = new GameObject("TutorialManager").AddComponent<TutorialManager>();
                // Defaults are set before configure runs, so a test can replace them, as the
                // hearts test does with a health of 2.
                t.BossHP = 12;
                t.playerHP = 3;
                configure?.Invoke(t);
            }
            // Runs in either case, also without a tutorial manager, and always after it, so
            // objects made here find the manager in place.
            extra?.Invoke(s);
        });

    static Stage0Boss Boss(float x = 4f)
    {
        var go = EngineObject.Instantiate(BossTemplates.Scarecrow, new Vector3(x, 2f, 0f));
        return go.GetComponent<Stage0Boss>()!;
    }

    [Fact]
    public void The_scarecrow_copies_the_tutorial_s_boss_health_reports_each_hit_and_dies_once_at_exactly_0()
    {
        using var stage = Stage();
        var gm = TutorialManager.gm!;
        var boss = Boss();
        // Read right after creation, with no frame in between: the copy is already made by then.
        Assert.Equal(12, boss.hp);
        stage.RunSeconds(2.1f);
        Assert.Equal(GameLayers.Monster, boss.gameObject.layer);

        boss.TakeDamage(5);
        // Each hit is written back to the manager at once: 12 - 5 = 7, and the next hit of 7
        // brings it to exactly 0.
        Assert.Equal(7, gm.BossHP);
        boss.TakeDamage(7);
        Assert.Equal(0, boss.hp);
        // Reaching 0 does not kill inside TakeDamage; the death, its sound and the layer change
        // are there one frame later.
        Assert.False(boss.IsDestroyed);
        // Taken as a base before the death, so the later comparisons show exactly one more play of
        // the sound, even after another hit.
        int dies = stage.Plays(BaseSfx.MonsterDie);
        stage.RunFrame();
        Assert.True(boss.IsDestroyed);
        Assert.True(gm.BossDie);
        Assert.Equal(dies + 1, stage.Plays(BaseSfx.MonsterDie));
        Assert.Equal(GameLayers.MonsterDead, boss.gameObject.layer);

        // Later hits do nothing; the body goes a third of a second after the death.
        boss.TakeDamage(3);
        Assert.Equal(0, boss.hp);
        Assert.Equal(0, gm.BossHP);
        // The two waits of 0.2 seconds enclose the removal: the body still stands at 0.2 and is
        // gone at 0.4.
        stage.RunSeconds(0.2f);
        Assert.True(boss.gameObject.IsAlive());
        stage.RunSeconds(0.2f);
        Assert.False(boss.gameObject.IsAlive());
        Assert.Equal(dies + 1, stage.Plays(BaseSfx.MonsterDie));
    }

    [Fact]
    public void A_hit_just_before_the_scarecrow_s_decision_puts_it_off_to_half_a_second_after_the_hit()
    {
        using var stage = Stage();
        // Put in place before the boss is created, so that its draws come from the fixed source.
        Rng.Use(new FixedRandom(0));
        var boss = Boss();
        var anim = boss.GetComponent<Animator>()!;
        // Every decision starts the 3-second action; the first is due 2 s after creation.
        stage.RunSeconds(1.9f);
        // Set by hand, because the hit comes at 1.9 s, earlier than the 2.1 s after which the
        // first test finds the boss on this layer.
        boss.gameObject.layer = GameLayers.Monster;
        // The hit at 1.9 s moves the decision from 2.0 to 2.4 s. The checks at 2.2 and 2.45 s lie
        // on either side of it.
        boss.TakeDamage(1);
        stage.RunSeconds(0.3f);
        Assert.False(anim.GetBool("MAction"), "the decision due at 2 s was not put off");
        stage.RunSeconds(0.25f);
        Assert.True(anim.GetBool("MAction"));
        // Real draws at their lower bound: decisions every 2 s, so the one at 4.4 s restarts the action, yet the end
        // the first one scheduled (at 5.4 s) still stops it; the decision at 6.4 s starts it again.
        stage.RunSeconds(2.5f);
        // The last three checks fall at 4.95, 5.55 and 6.55 s: before the stop at 5.4, after it,
        // and after the new start at 6.4.
        Assert.True(anim.GetBool("MAction"));
        stage.RunSeconds(0.6f);
        Assert.False(anim.GetBool("MAction"));
        stage.RunSeconds(1f);
        Assert.True(anim.GetBool("MAction"));
    }

    [Fact]
    public void Without_a_tutorial_run_manager_the_scarecrow_keeps_its_template_health_takes_hits_and_still_dies()
    {
        using var stage = Stage(withTutorial: false);
        var boss = Boss();
        // Read from the boss instead of fixed here, so the one blow below is lethal whatever
        // health the template has.
        int template = boss.hp;
        Assert.True(template > 0);
        stage.RunSeconds(2.1f);
        boss.TakeDamage(template);
        stage.RunFrame();
        Assert.True(boss.IsDestroyed);
        stage.RunSeconds(0.4f);
        Assert.False(boss.gameObject.IsAlive());
    }

    [Theory]
    // whether the touching body carries the player's health
    [InlineData(true)]
    [InlineData(false)]
    public void The_scarecrow_hurts_what_touches_it_on_the_player_layer_through_its_health_and_skips_a_body_without_one(bool withHealth)
    {
        using var stage = Stage();
        var gm = TutorialManager.gm!;
        var boss = Boss();
        stage.RunSeconds(2.5f);
        var faller = new GameObject("Faller") { tag = "Player", layer = GameLayers.Player };
        // Starts right above the boss and falls onto it, so the contact comes from physics and not
        // from a direct call.
        faller.transform.position = new Vector3(boss.transform.position.X, 5f, 0f);
        faller.AddComponent<Rigidbody2D>();
        faller.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        if (withHealth) faller.AddComponent<PlayerHP>();
        stage.RunSeconds(1.5f);
        // One touch costs one point, 3 to 2, and no more within the 1.5 seconds. Without PlayerHP
        // there is nothing to hurt, so the manager's value stays at 3.
        Assert.Equal(withHealth ? 2 : 3, gm.playerHP);
        Assert.True(boss.gameObject.IsAlive());
    }

    [Fact]
    public void The_spawner_brings_the_boss_once_on_the_first_frame_at_0_to_its_point_with_its_entry()
    {
        using var stage = Stage(configure: t =>
        {
            var pool = new GameObject("Pool");
            // The pool stays inactive until BossTemplates is set, so its component comes to life
            // with the template already there.
            pool.SetActive(false);
            pool.AddComponent<PoolMonsterSt0>().BossTemplates = BossTemplates.Scarecrow;
            pool.SetActive(true);
            t.pool = pool;
            new GameObject("Spawner").AddComponent<SpawnerSt0>().BossspawnPoint = WaveStage.Point("BossPoint", 6f, 1.8f);
        });
        var gm = TutorialManager.gm!;
        var spawner = stage.Game.Find<SpawnerSt0>()!;
        // More than one frame's worth of time is left, so the next frame must not bring the boss
        // yet.
        gm.SetPlayTime(0.05f);
        stage.RunFrame();
        Assert.Empty(EngineObject.FindObjectsOfType<Stage0Boss>());
        Assert.True(stage.Game.RunUntil(() => spawner.BossEntered, 0.2f));
        // The clock stops at exactly 0 and does not run below it on the frame the boss enters.
        Assert.Equal(0f, gm.GetPlayTime());
        var boss = Assert.Single(EngineObject.FindObjectsOfType<Stage0Boss>());
        Assert.True(gm.BossSpawn);
        Assert.Equal(6f, boss.transform.position.X, 3);
        Assert.Equal("Spawn", boss.anim!.currentStateName);
        // The clock is still at its end during this second, so a spawner that did not remember its
        // entry would bring more bosses.
        stage.RunSeconds(1f);
        Assert.Single(EngineObject.FindObjectsOfType<Stage0Boss>());
    }

    [Theory]
    // a boss point, a tutorial run manager
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_boss_point_or_a_tutorial_run_manager_the_spawner_brings_no_boss(bool point, bool tutorial)
    {
        using var stage = Stage(withTutorial: tutorial, extra: s =>
        {
            var spawner = new GameObject("Spawner").AddComponent<SpawnerSt0>();
            if (point) spawner.BossspawnPoint = WaveStage.Point("BossPoint", 6f, 1.8f);
        });
        // The conditional call covers the row without a tutorial manager, where there is no clock
        // to set.
        TutorialManager.gm?.SetPlayTime(0.01f);
        stage.RunSeconds(0.5f);
        Assert.Empty(EngineObject.FindObjectsOfType<Stage0Boss>());
        // Without a point the entry still counts as made: the tutorial's boss flag is set.
        if (tutorial) Assert.True(TutorialManager.gm!.BossSpawn);
    }

    [Fact]
    public void Each_entry_of_the_player_into_the_zone_hides_the_marker_and_restarts_the_boss_time_other_bodies_do_nothing()
    {
        // Filled in by the extra callback below, so it can be used only once the stage has been
        // built.
        GameObject marker = null!;
        using var stage = Stage(configure: t => t.BossTime = 30f, extra: s =>
        {
            marker = new GameObject("TimeStart");
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(8f, 2f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 4f);
            box.isTrigger = true;
            zone.AddComponent<TutorialTime>().TimeStart = marker;
            // The zone has only a collider; for a trigger contact to be reported, one of the two
            // objects needs a Rigidbody2D.
            s.Player!.AddComponent<Rigidbody2D>();
        });
        var gm = TutorialManager.gm!;
        var player = stage.Player!;

        var rock = new GameObject("Rock") { layer = GameLayers.Monster };
        // The zone covers x from 7.5 to 8.5 and y from 0 to 4, so the rock lies inside it from the
        // start.
        rock.transform.position = new Vector3(8f, 0.5f, 0f);
        rock.AddComponent<Rigidbody2D>();
        rock.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        stage.RunSeconds(0.5f);
        Assert.True(marker.activeSelf);
        // A restart would have put the clock at 30; a value above 100 shows that the rock did not
        // cause one.
        Assert.True(gm.GetPlayTime() > 100f);

        // The second round proves the restart. Without it, the second of waiting and the short
        // steps would leave the clock near 28.7, below the range checked.
        for (int entry = 0; entry < 2; entry++)
        {
            stage.RunSeconds(1f);
            player.transform.position = new Vector3(8f, 0.5f, 0f);
            stage.RunSeconds(0.1f);
            Assert.InRange(gm.GetPlayTime(), 29.8f, 30f);
            Assert.False(marker.activeSelf);
            // The player has to leave the zone before the next round can count as a new entry.
            player.transform.position = new Vector3(0f, 0.5f, 0f);
            stage.RunSeconds(0.1f);
        }
    }

    [Fact]
    public void Without_a_tutorial_run_manager_the_zone_only_hides_its_marker_and_logs()
    {
        GameObject marker = null!;
        using var stage = Stage(withTutorial: false, extra: s =>
        {
            marker = new GameObject("TimeStart");
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(2f, 1f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 4f);
            box.isTrigger = true;
            zone.AddComponent<TutorialTime>().TimeStart = marker;
            s.Player!.AddComponent<Rigidbody2D>();
        });
        // Opened only after the stage is built, so it holds just the messages from the entry that
        // follows.
        using var log = new LogCapture();
        stage.Player!.transform.position = new Vector3(2f, 0.5f, 0f);
        stage.RunSeconds(0.2f);
        Assert.False(marker.activeSelf);
        // One message for one entry, although the player has 0.2 seconds to stand in the zone.
        Assert.Equal(1, log.Starting("Player entered the boss-time zone"));
    }

    [Theory]
    // save data present, stars on the tutorial's record, whether the set is hidden at the start
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 3, true)]
    [InlineData(false, 0, false)]
    public void The_instruction_panels_are_hidden_for_good_once_the_tutorial_has_a_star(bool withData, int stars, bool hidden)
    {
        using var run = new RunFixture(RunKind.Tutorial, withData: withData);
        if (withData)
        {
            run.Data.SetStarCount(TutorialManager.StarKey, stars);
        }
        var set = new GameObject("TutorialSet");
        // Inactive while the fields and the star count are being set, so TutorialState makes its
        // choice only on the activation below, with everything in place.
        set.SetActive(false);
        var state = set.AddComponent<TutorialState>();
        var leave = new GameObject("NonSaveBTN");
        var panels = new[] { "TimeSet", "HPSet", "SkillSet", "ScoreSet", "UtilSet" }.Select(n => new GameObject(n)).ToArray();
        foreach (var p in panels.Skip(1)) p.SetActive(false);
        state.TutorialSet = set;
        state.NonSaveBTN = leave;
        (state.TimeSet, state.HPSet, state.SkillSet, state.ScoreSet, state.UtilSet) = (panels[0], panels[1], panels[2], panels[3], panels[4]);
        set.SetActive(true);
        run.Frames(1);
        Assert.Equal(!hidden, set.activeSelf);
        Assert.Equal(!hidden, leave.activeSelf);
        // The panels are separate objects here, not children of the set, so hiding the set leaves
        // them alone and the chain can be tested in the hidden cases too.
        Assert.True(panels[0].activeSelf);

        // The chain: each button closes its panel and opens the next; the last closes the chain.
        var steps = new Action[] { state.TimeSetBTN, state.HPSetBTN, state.SkillSetBTN, state.ScoreSetBTN, state.UtilSetBTN };
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            // After step i only panel i + 1 is open. After the last step, i = 4, no panel has
            // index 5, so all must be closed.
            for (int j = 0; j < panels.Length; j++) Assert.Equal(j == i + 1, panels[j].activeSelf);
        }
    }

    [Fact]
    public void Hits_lower_the_tutorial_s_health_the_hearts_show_it_death_and_revive_go_through_it_and_coins_pay_it()
    {
        Image[] hearts = null!;
        using var stage = Stage(configure: t => t.playerHP = 2, extra: s =>
        {
            var ui = new GameObject("Hearts").AddComponent<HealthUI>();
            hearts = Enumerable.Range(0, 4).Select(i => new GameObject("Heart" + i).AddComponent<Image>()).ToArray();
            ui.heartImages = hearts;
            ui.heartbaseImages = Enumerable.Range(0, 4).Select(i => (Image?)new GameObject("Base" + i).AddComponent<Image>()).ToArray();
            s.Player!.AddComponent<Rigidbody2D>();
        });
        var gm = TutorialManager.gm!;
        var hp = stage.Player!.GetComponent<PlayerHP>()!;
        stage.RunFrame();
        // Four heart images exist, but only as many are enabled as the manager has health.
        Assert.Equal(2, hearts.Count(h => h.enabled));

        hp.MonTakeDamage(1);
        stage.RunFrame();
        Assert.Equal(1, gm.playerHP);
        Assert.Equal(1, hearts.Count(h => h.enabled));
        Assert.Equal(GameLayers.PlayerInvincible, stage.Player.layer);

        // A direct call still takes effect on the invincible layer. Health is not held at 0: 1 - 3
        // gives -2.
        hp.MonTakeDamage(3);
        Assert.True(hp.IsDead());
        Assert.Equal(-2, gm.playerHP);
        stage.RunSeconds(1.1f);
        hp.PlayerSpawn();
        // The revive sets health to 1 and does not add to the -2 left by the last hit.
        Assert.Equal(1, gm.playerHP);
        Assert.False(hp.IsDead());

        // Appears half a unit above the player, close enough to be picked up within the half
        // second that follows, and is paid to the tutorial's own coin count.
        var coin = EngineObject.Instantiate(HudTemplates.Coin, stage.Player.transform.position + new Vector3(0f, 0.5f, 0f));
        stage.RunSeconds(0.5f);
        Assert.Equal(1, gm.Coins);
        Assert.False(coin.IsAlive());
    }
}
