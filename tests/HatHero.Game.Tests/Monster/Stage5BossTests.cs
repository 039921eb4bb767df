/*
 * Drives the three phases of the stage-5 boss through a staged scene and checks their damage,
 * hand-over, skills and removal against simulated time. A test places a phase through the spawner,
 * cancels its pending decision where that would interfere, and then hits it or sets a skill flag
 * by reflection before running frames. The phases share the run manager's BossHP as one budget,
 * while each also has its own hp. The time steps are chosen to land just before and just after a
 * deadline: a phase's entry ends 2 s after it is placed, its successor comes 1 s after its end,
 * and it is removed 1 s after that.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The stage-5 boss's three phases over one budget, their hand-over and their own behaviour.</summary>
public class Stage5BossTests
{
    /// <summary>Phase 1 placed by the spawner and past its entry, with no decision of its own pending.</summary>
    static Stage5p1Boss PhaseOne(Stage5Stage s)
    {
        // Runs no frames, so a test that needs the boss on its active layer first lets about 2.1 s
        // pass.
        s.Spawner.Bosp1Spawn();
        var boss = s.One<Stage5p1Boss>()!;
        // Cancels the decision by its method name. If it stayed pending, the boss could start an
        // attack of its own in the middle of a test.
        boss.CancelInvoke("Think");
        return boss;
    }

    [Fact]
    public void Each_phase_hands_over_1_s_after_its_end_and_goes_1_s_later_while_the_budget_runs_on()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        Assert.Equal(100, one.hp);

        // 35 on a fresh first phase ends it (65 ≤ 70) and leaves the bar at 65.
        one.TakeDamage(35);
        s.RunFrame();
        Assert.True(one.IsDestroyed);
        Assert.Equal(31, one.gameObject.layer);
        Assert.Equal(65, s.Gm.BossHP);

        s.RunSeconds(0.9f);
        Assert.Null(s.One<Stage5p2Boss>());
        s.RunSeconds(0.2f);
        var two = s.One<Stage5p2Boss>()!;
        Assert.Equal(s.BossPoint.position.X, two.transform.position.X, 3);
        // The second phase starts from its own share, not from what the bar shows.
        Assert.Equal(70, two.hp);
        Assert.True(one.IsAlive());
        // Counted from the first phase's end, this reaches about 1.9 s and the next step 2.1 s, on
        // either side of its removal at 2 s.
        s.RunSeconds(0.8f);
        Assert.True(one.IsAlive());
        s.RunSeconds(0.2f);
        Assert.False(one.IsAlive());
        // The new phase reaches the active layer 2 s after it was placed.
        Assert.Equal(31, two.gameObject.layer);
        // The second phase was about 1.1 s old at the check before; this takes it to 2.2 s, past
        // its entry.
        s.RunSeconds(1.1f);
        Assert.Equal(7, two.gameObject.layer);

        // The bar and the phase's own hp differ here: the bar falls from 65 to 35, and the third
        // phase then starts with those 35.
        two.TakeDamage(30);
        s.RunFrame();
        Assert.True(two.IsDestroyed);
        Assert.Equal(35, s.Gm.BossHP);
        s.RunSeconds(0.9f);
        Assert.Null(s.One<Stage5p3Boss>());
        s.RunSeconds(0.2f);
        var three = s.One<Stage5p3Boss>()!;
        Assert.Equal(35, three.hp);
        Assert.False(s.Gm.BossDie);
        s.RunSeconds(1f);
        Assert.False(two.IsAlive());
    }

    [Fact]
    public void Hits_between_the_phases_are_lost_and_only_the_last_phase_reports_the_boss_dead()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        // Takes the budget from 100 to exactly 70, which already ends the phase: the threshold
        // itself counts.
        one.TakeDamage(30);
        s.RunFrame();

        // Larger than the whole remaining share, so a hit that got through would show in both hp
        // and the bar.
        one.TakeDamage(50);
        Assert.Equal(70, one.hp);
        Assert.Equal(70, s.Gm.BossHP);
        Assert.False(s.Gm.BossDie);

        s.RunSeconds(1.2f);
        var two = s.One<Stage5p2Boss>()!;
        // The phase is only about 0.2 s old and still entering, yet a direct call to TakeDamage
        // counts: 70 - 45 = 25.
        two.TakeDamage(45);
        s.RunFrame();
        Assert.False(s.Gm.BossDie);
        two.TakeDamage(10);
        Assert.Equal(25, s.Gm.BossHP);

        s.RunSeconds(1.2f);
        var three = s.One<Stage5p3Boss>()!;
        Assert.Equal(25, three.hp);
        // Leaves 1 of 25, to show that the boss is reported dead at zero and not before.
        three.TakeDamage(24);
        s.RunFrame();
        Assert.False(s.Gm.BossDie);
        three.TakeDamage(1);
        s.RunFrame();
        Assert.True(s.Gm.BossDie);
        Assert.True(three.IsDestroyed);
        s.RunSeconds(0.9f);
        Assert.True(three.IsAlive());
        s.RunSeconds(0.2f);
        Assert.False(three.IsAlive());
        // No fourth phase, and no phase is left.
        s.RunSeconds(2f);
        Assert.Empty(s.All<BossCore>());
    }

    [Fact]
    public void A_phase_ended_before_its_entry_is_over_never_comes_onto_the_active_layer_nor_acts()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        // Ends the phase halfway through its 2 s entry. The next step passes the moment at which
        // the entry would have put it on layer 7.
        s.RunSeconds(1f);
        one.TakeDamage(40);
        s.RunSeconds(1.5f);

        Assert.Equal(31, one.gameObject.layer);
        // Its second successor stands while the old phase is still there; the old one never attacks or summons.
        foreach (var flag in new[] { "BosATK", "BosSkill1", "BosSkill2", "BosSkill3" }) Flag(one, flag, true);
        // Stops about 1.9 s after the end, while the old phase still exists and its flags could
        // still be acted on.
        s.RunSeconds(0.4f);
        Assert.False(one.IsAttacking);
        Assert.Empty(s.All<SkMonFollow>());
        Assert.Empty(s.All<SkMonNomal>());
    }

    [Fact]
    public void The_charge_dashes_left_and_comes_back_to_its_start_then_thinks_again_at_5_5_s()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        s.RunSeconds(2.1f);
        var start = one.transform.position;
        // Sets the flag a decision would set, so the charge starts on the next frame without
        // depending on a random draw.
        Flag(one, "BosATK", true);
        s.RunFrame();
        Assert.True(one.IsAttacking);
        Assert.True(one.GetComponent<Animator>()!.GetBool("BosATK"));

        s.RunSeconds(0.9f);
        Assert.True(one.transform.position.X < start.X - 3f, $"x {one.transform.position.X}");
        s.RunSeconds(1.2f);
        Assert.Equal(start.X, one.transform.position.X, 3);
        Assert.Equal(start.Y, one.transform.position.Y, 3);
        Assert.False(one.GetComponent<Animator>()!.GetBool("BosATK"));
        // The attack state outlasts the movement: at about 2.1 s the boss is back and its
        // animation flag is off, but IsAttacking only clears by about 5.1 s.
        Assert.True(one.IsAttacking);
        s.RunSeconds(3f);
        Assert.False(one.IsAttacking);
    }

    [Fact]
    public void The_first_phase_drawing_2_asks_for_the_chasers_and_one_frame_later_for_the_drifters()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        s.RunSeconds(2.1f);
        Rng.Use(new ExtremeRandom(high: false));
        Flag(one, "BosSkill1", true);
        Flag(one, "BosSkill2", true);
        // One frame handles one flag, with BosSkill1 ahead of BosSkill2, so two flags set together
        // start their routines on successive frames.
        s.RunFrame();
        // Only the first flag ran; the second runs at the next dispatch.
        Assert.False((bool)Get(one, "BosSkill1"));
        Assert.True((bool)Get(one, "BosSkill2"));
        s.RunFrame();
        Assert.False((bool)Get(one, "BosSkill2"));
        // Both routines place their two (the draws at their lower bounds), 0.3 s apart.
        s.RunSeconds(0.7f);
        Assert.Equal(2, s.All<SkMonFollow>().Length);
        Assert.Equal(2, s.All<SkMonNomal>().Length);
    }

    /// <summary>
    /// Each pair is the band given to the phase and the furthest height it may reach; a band of 0
    /// must hold it at height 0.
    /// </summary>
    public static TheoryData<float, float> Drifts => new() { { 0f, 0f }, { 2f, 2f } };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void The_second_phase_drifts_only_vertically_within_its_band_and_shoots_every_delay(float band, float bound)
    {
        // No player to stop the shots and no ground to stand on: the phase drifts in the open.
        using var s = new Stage5Stage(withPlayer: false);
        EngineObject.Destroy(GameObject.Find("Ground")!);
        s.Spawner.Bosp2Spawn();
        var two = s.One<Stage5p2Boss>()!;
        two.MaxYPosition = band;
        two.CancelInvoke("Think");
        float x = two.transform.position.X;

        s.RunSeconds(3f);
        Assert.Equal(x, two.transform.position.X, 2);
        Assert.InRange(two.transform.position.Y, -bound - 0.01f, bound + 0.01f);
        // With a delay of 1 s the third shot falls right at the end of the 3 s, so two or three
        // are both accepted.
        Assert.InRange(s.All<BossSkill1>().Length, 2, 3);
    }

    [Fact]
    public void The_second_phase_keeps_shooting_after_its_end_until_it_is_removed()
    {
        // Without third-phase templates no successor comes, so the shots counted belong to the
        // second phase alone.
        using var s = new Stage5Stage(pool: p => p.BosP3Templates = null, withPlayer: false);
        s.Spawner.Bosp2Spawn();
        var two = s.One<Stage5p2Boss>()!;
        two.ATKDelay = 0.5f;
        two.CancelInvoke("Think");
        s.RunSeconds(0.1f);
        two.TakeDamage(30);
        s.RunFrame();
        Assert.True(two.IsDestroyed);
        // Remembers the shots already present, so that only those fired after the phase's end are
        // counted.
        var made = new HashSet<BossSkill1>(s.All<BossSkill1>());

        // The first shot waits the delay the phase was made with (1 s), the later ones 0.5 s: 1.0, 1.5 and 2.0 s.
        s.RunSeconds(1.95f);
        Assert.True(two.IsAlive());
        Assert.Equal(3, s.All<BossSkill1>().Count(b => !made.Contains(b)));
        // Passes the removal at 2 s after the end; the extra second after it shows that the firing
        // stops with the object.
        s.RunSeconds(0.2f);
        Assert.False(two.IsAlive());
        s.RunSeconds(1f);
        Assert.Equal(3, s.All<BossSkill1>().Count(b => !made.Contains(b)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_shot_delay_of_0_or_less_fires_once_a_frame_and_a_missing_pool_fires_nothing(float delay)
    {
        using var s = new Stage5Stage(pool: p => p.BosATKFabs = null, withPlayer: false);
        s.Spawner.Bosp2Spawn();
        var two = s.One<Stage5p2Boss>()!;
        s.RunFrames(3);
        Assert.Empty(s.All<BossSkill1>());

        two.ATKDelay = delay;
        // Outlasts the first wait of 1 s while there is still no shot template, so the ten frames
        // that follow give about one shot each. The range of 9 to 11 allows for one frame either
        // way.
        s.RunSeconds(1.1f);
        s.Pool.BosATKFabs = Stage5Templates.WraithShot;
        s.RunFrames(10);
        Assert.InRange(s.All<BossSkill1>().Length, 9, 11);

        // The pool gone: each shot is skipped.
        EngineObject.Destroy(s.Pool.gameObject);
        // These frames must run without an exception although the phase keeps trying to shoot.
        s.RunFrames(5);
        Assert.Null(PoolMonsterSt5.instance);
    }

    [Fact]
    public void The_last_phase_shows_its_strike_box_from_2_s_to_3_s_after_its_fifth_skill()
    {
        using var s = new Stage5Stage();
        s.Spawner.Bosp3Spawn();
        var three = s.One<Stage5p3Boss>()!;
        three.CancelInvoke("Think");
        s.RunSeconds(2.1f);
        Flag(three, "BosSkill5", true);
        s.RunFrame();
        Assert.False(three.Sk4Collider!.activeSelf);
        // The steps reach about 1.9, 2.1 and 3.1 s after the skill starts, so the box is seen
        // hidden, shown and hidden again.
        s.RunSeconds(1.9f);
        Assert.False(three.Sk4Collider.activeSelf);
        s.RunSeconds(0.2f);
        Assert.True(three.Sk4Collider.activeSelf);
        s.RunSeconds(1f);
        Assert.False(three.Sk4Collider.activeSelf);
    }

    [Fact]
    public void Without_a_spawner_an_ended_phase_goes_without_a_successor_and_skills_place_nothing()
    {
        using var s = new Stage5Stage();
        var one = PhaseOne(s);
        EngineObject.Destroy(s.Spawner.gameObject);
        s.RunSeconds(2.1f);
        Flag(one, "BosSkill3", true);
        s.RunSeconds(1f);
        Assert.Empty(s.All<MonBulletSkill>());

        one.TakeDamage(50);
        // Covers both the hand-over at 1 s and the removal at 2 s, so an empty scene means that
        // the old phase left and none followed.
        s.RunSeconds(2.2f);
        Assert.Empty(s.All<BossCore>());
    }

    /// <summary>
    /// Reaches the boss's fields by name, private ones included, so renaming such a field breaks
    /// these tests at run time and not at compile time.
    /// </summary>
    static void Flag(object boss, string name, bool value) => Field(boss, name).SetValue(boss, value);

    static object Get(object boss, string name) => Field(boss, name).GetValue(boss)!;

    static System.Reflection.FieldInfo Field(object boss, string name)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly;
        // Climbs from the boss's own type to its bases, because GetField on a derived type does
        // not return private fields declared in a base. The declaration nearest the boss's type
        // wins.
        for (var t = boss.GetType(); t is not null; t = t.BaseType)
            if (t.GetField(name, flags) is { } f) return f;
        // Names the type and the field, so a misspelt or renamed flag fails with a clear message
        // and not with a null reference.
        throw new InvalidOperationException($"{boss.GetType().Name} has no {name}");
    }
}
