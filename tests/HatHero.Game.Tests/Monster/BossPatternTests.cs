/*
 * Checks the behaviour the chasing bosses share: entry, choice of action, dispatch, hit flash,
 * damage and death. Each test places a boss in a walled stage, often pins the random draw or sets
 * the boss's flags by reflection, runs the stage past a known moment and reads the animator,
 * layer, hit box or objects in play. Timing carries most of the tests: a boss comes in on layer 31
 * and moves to layer 7 after 2 s, when its first decision is also taken. Tests that need another
 * course cancel or move those delayed calls right after placing the boss, before a frame runs.
 */
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The boss pattern on the three chasing bosses, in the small walled stage with the stand-in player.</summary>
public class BossPatternTests
{
    /// <summary>A generator whose integer draws are always <paramref name="k"/> when it lies in range (real draws then come out at their lower bound).</summary>
    sealed class FixedRandom(int k) : Random
    {
        /// <summary>
        /// With k = 5 a draw from 0 up to 6 gives 5, but a draw from 0 up to 5 gives 0, since the
        /// upper bound is exclusive.
        /// </summary>
        public override int Next(int minValue, int maxValue) => k >= minValue && k < maxValue ? k : minValue;
    }

    public static TheoryData<string> Bosses => new() { "Troll", "Stag", "Scorpion" };

    /// <summary>
    /// The last arm takes every other name, so a boss added to the test data needs an arm of its
    /// own here.
    /// </summary>
    static Prefab Template(string name) => name switch
    {
        "Troll" => BossTemplates.Troll,
        "Stag" => BossTemplates.Stag,
        _ => BossTemplates.Scorpion,
    };

    /// <summary>
    /// The default x of 6 puts the boss to the right of the player, so a chase shows as negative
    /// velocity.
    /// </summary>
    static BossCore Place(WaveStage stage, string name, float x = 6f)
    {
        var go = EngineObject.Instantiate(Template(name), new System.Numerics.Vector3(x, 2f, 0f));
        return go.GetComponent<BossCore>()!;
    }

    static void SetFlag(object boss, string field, bool value) => Field(boss.GetType(), field).SetValue(boss, value);

    /// <summary>
    /// Lets a test go through flags that only some boss classes declare, where Field would throw.
    /// </summary>
    static bool HasField(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly) is not null) return true;
        return false;
    }

    /// <summary>
    /// Climbs the base classes one at a time because reflection on a derived type does not return
    /// the private fields of its bases. It throws when nothing is found, so a renamed flag breaks
    /// the test instead of leaving it to pass without effect.
    /// </summary>
    static FieldInfo Field(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly) is { } f) return f;
        throw new InvalidOperationException($"{type.Name} has no {name}");
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_takes_its_hit_points_from_the_run_manager_and_acts_only_from_2_s_after_creation(string name)
    {
        // The run manager's value must be set before the boss is placed, because the boss already
        // holds its 37 hit points when the next check runs, with no frame in between.
        using var stage = new WaveStage(s => s.Gm.BossHP = 37);
        Rng.Use(new FixedRandom(1));
        var boss = Place(stage, name);
        var body = boss.GetComponent<Rigidbody2D>()!;
        Assert.Equal(37, boss.hp);

        // At 1.9 s the boss must still be on the entry layer and standing still; 0.2 s later, at
        // 2.1 s, the switch at 2 s has passed.
        stage.RunSeconds(1.9f);
        Assert.Equal(31, boss.gameObject.layer);
        Assert.Equal(0f, body.velocityX, 3);

        stage.RunSeconds(0.2f);
        Assert.Equal(7, boss.gameObject.layer);
        // The first decision (a run, forced) has been taken and the boss runs at the player, who stands at -x.
        stage.RunSeconds(0.1f);
        Assert.True(boss.GetComponent<Animator>()!.GetBool("BosMOV"));
        Assert.True(body.velocityX < -0.5f, $"vx {body.velocityX}");
    }

    [Fact]
    public void The_first_boss_reaching_the_active_layer_before_its_first_thought_begins_with_its_attack()
    {
        using var stage = new WaveStage();
        var troll = Place(stage, "Troll");
        troll.SPNLayerChange = 0.5f;
        // The pending call was scheduled with the old delay when the boss was made, so changing
        // the field is not enough: the call has to be cancelled and scheduled again. At 0.6 s the
        // boss is then active without having decided anything, and the attack can only come from a
        // flag it started with.
        troll.CancelInvoke("OffSpawn");
        troll.Invoke("OffSpawn", 0.5f);

        stage.RunSeconds(0.6f);

        Assert.True(troll.GetComponent<Animator>()!.GetBool("BosATK"));
        Assert.True(troll.GetComponent<Stage1Boss>()!.BossATKCollider!.activeSelf);
    }

    /// <summary>The draw, the cooldown flags set before it, and the animator bool that the chosen action sets (or none).</summary>
    public static TheoryData<string, int, string[], string?> ThinkTable() => new()
    {
        { "Troll", 0, Array.Empty<string>(), null },
        { "Troll", 1, Array.Empty<string>(), "BosMOV" },
        { "Troll", 2, Array.Empty<string>(), "BosATK" },
        { "Stag", 1, Array.Empty<string>(), "BosMOV" },
        { "Stag", 2, Array.Empty<string>(), "BosATK" },
        { "Stag", 3, Array.Empty<string>(), "BosATK2" },
        { "Stag", 4, new[] { "BosSkilling1" }, "BosATK2" },
        { "Stag", 5, new[] { "BosSkilling2" }, "BosATK" },
        { "Scorpion", 0, Array.Empty<string>(), "BosMOV" },
        { "Scorpion", 1, Array.Empty<string>(), "BosMOV" },
        { "Scorpion", 2, Array.Empty<string>(), "BosATK" },
        { "Scorpion", 3, new[] { "BosSkilling1" }, "BosMOV" },
        { "Scorpion", 4, new[] { "BosSkilling1" }, "BosATK" },
    };

    [Theory]
    [MemberData(nameof(ThinkTable))]
    public void Think_draws_pick_the_action_or_its_stand_in_while_a_skill_cools_down(string name, int draw, string[] cooling, string? expected)
    {
        using var stage = new WaveStage();
        Rng.Use(new FixedRandom(draw));
        var boss = Place(stage, name);
        // The flags go in before the first decision at about 2 s, so that decision already meets
        // the cooldown. A Stag that draws 4 with BosSkilling1 set, for example, falls back to its
        // second attack.
        foreach (var flag in cooling) SetFlag(boss, flag, true);
        var anim = boss.GetComponent<Animator>()!;

        stage.RunSeconds(2.2f);

        // A controller may lack one of these parameters, and such a parameter is skipped. When no
        // action is expected, all that exist must be false.
        foreach (var b in new[] { "BosMOV", "BosATK", "BosATK2" })
            if (anim.runtimeAnimatorController!.FindParameter(b) is not null) Assert.Equal(b == expected, anim.GetBool(b));
    }

    /// <summary>The boss, its action flags set at once, and what the first of them in the class's order does.</summary>
    public static TheoryData<string, string[], string> DispatchTable() => new()
    {
        { "Troll", new[] { "BosMov", "BosATK", "BosSkill1", "BosSkill2" }, "BosMOV" },
        { "Troll", new[] { "BosATK", "BosSkill1", "BosSkill2" }, "BosATK" },
        { "Troll", new[] { "BosSkill1", "BosSkill2" }, "throw" },
        { "Troll", new[] { "BosSkill2" }, "rockfall" },
        { "Stag", new[] { "BosATK", "BosATK2", "BosSkill1", "BosSkill2" }, "BosATK" },
        { "Stag", new[] { "BosATK2", "BosSkill1" }, "BosATK2" },
        { "Stag", new[] { "BosSkill1", "BosSkill2" }, "throw" },
        { "Stag", new[] { "BosSkill2" }, "summons" },
        { "Scorpion", new[] { "BosMov", "BosATK", "BosSkill1", "BosSkill2", "BosSkill3" }, "BosMOV" },
        { "Scorpion", new[] { "BosSkill1", "BosSkill2", "BosSkill3" }, "slam" },
        { "Scorpion", new[] { "BosSkill2", "BosSkill3" }, "wheel" },
        { "Scorpion", new[] { "BosSkill3" }, "summons" },
    };

    [Theory]
    [MemberData(nameof(DispatchTable))]
    public void The_dispatch_runs_only_the_first_set_flag_in_the_class_order(string name, string[] flags, string expected)
    {
        // The skill rows need pools, spawners and points in place, or a dispatched skill would
        // leave nothing to count.
        using var stage = new WaveStage(s => Points(s));
        var boss = Place(stage, name);
        // No decision comes, so only the flags set here act once the boss reaches the active layer at 2 s.
        boss.CancelInvoke("Think");
        // A boss can start with an action flag already set, as the Troll does with its attack, so
        // these are cleared before the row's own flags go in.
        SetFlag(boss, "BosATK", false);
        SetFlag(boss, "BosSkill1", false);
        SetFlag(boss, "BosSkill2", false);
        foreach (var flag in flags) SetFlag(boss, flag, true);
        var anim = boss.GetComponent<Animator>()!;

        // One dispatch on the active layer, then nothing more is asked of the boss.
        while (boss.gameObject.layer != 7) stage.RunFrame();
        // The layer changes in a delayed call, which comes after that frame's dispatch, so the
        // first dispatch on the active layer falls in this extra frame.
        stage.RunFrame();
        // With the flags down no second dispatch can start, so whatever is seen below comes from
        // the single one above.
        foreach (var flag in new[] { "BosMov", "BosATK", "BosATK2", "BosSkill1", "BosSkill2", "BosSkill3" })
            if (HasField(boss.GetType(), flag)) SetFlag(boss, flag, false);

        var seen = new List<string>();
        foreach (var b in new[] { "BosMOV", "BosATK", "BosATK2" })
            if (anim.runtimeAnimatorController!.FindParameter(b) is not null && anim.GetBool(b)) seen.Add(b);
        if (stage.Count<BossSkill1>() > 0) seen.Add("throw");
        if (stage.Count<BossSkill3>() > 0) seen.Add("wheel");
        // The spawners place their objects after short waits, so rocks, slam objects and summons
        // are counted a second later than the animator bools, the throw and the wheel.
        stage.RunSeconds(1f);
        if (stage.Count<BossSkill2>() > 0) seen.Add("rockfall");
        if (stage.Count<MonObjectSkill>() > 0) seen.Add("slam");
        if (EngineObject.FindObjectsOfType<global::HatHero.Game.Monster>().Length + EngineObject.FindObjectsOfType<MonsterFly>().Length > 0) seen.Add("summons");
        // The list must hold exactly one entry, so a second action started by a lower flag fails
        // the test as surely as a missing one.
        Assert.Equal(new[] { expected }, seen);
    }

    /// <summary>Stage pools with the real skill objects and spawners of stages 1, 2 and 4, each with skill points.</summary>
    static void Points(WaveStage s)
    {
        // The pools and spawners of all three stages share one scene, so the same set-up serves
        // whichever boss a row names.
        var go = new GameObject("MonsterPool");
        go.SetActive(false);
        var p1 = go.AddComponent<PoolMonsterSt1>();
        p1.BosSkill1Templates = BossTemplates.Boulder;
        p1.BosSkill2Templates = BossTemplates.Rockfall;
        var p2 = go.AddComponent<PoolMonsterSt2>();
        p2.BosSkill1Templates = BossTemplates.Pinecone;
        p2.BosSkill2Templates = new Prefab?[] { MonsterTemplates.Mushroom };
        var p4 = go.AddComponent<PoolMonsterSt4>();
        // The pool's numbers differ from the boss's flags: the wheel is in slot 1 but answers to
        // BosSkill2, and the summoned lizards are in slot 2 but answer to BosSkill3.
        p4.BosSkill1Templates = BossTemplates.Wheel;
        p4.BosSkill2Templates = new Prefab?[] { MonsterTemplates.Lizard };
        p4.BosSkill3Templates = new Prefab?[] { BossTemplates.Spike };
        go.SetActive(true);
        s.Gm.pool = go;
        var at = new[] { WaveStage.Point("A", -8f, 4f), WaveStage.Point("B", -12f, 4f) };
        new GameObject("S1").AddComponent<SpawnerSt1>().BossSkill2 = at;
        new GameObject("S2").AddComponent<SpawnerSt2>().BossSkill2 = at;
        var s4 = new GameObject("S4").AddComponent<SpawnerSt4>();
        s4.BossSkill2 = at;
        s4.BossSkill3 = at;
    }

    /// <summary>
    /// The run's first end call ends the action its full time after it began; the end calls that every later run
    /// scheduled keep arriving, so a run of the same kind chosen inside that window ends at the next of them.
    /// </summary>
    [Theory]
    [InlineData("Troll", 2f)]
    [InlineData("Stag", 2f)]
    [InlineData("Scorpion", 3f)]
    public void Trailing_end_calls_cut_a_new_run_short(string name, float runTime)
    {
        using var stage = new WaveStage();
        // A constant draw of 1 makes each decision a run, so consecutive runs are of the same kind
        // and the old end calls apply to the new run.
        Rng.Use(new FixedRandom(1));
        var boss = Place(stage, name);
        // Reads the run flag after the boss's dispatch and before the frame's delayed calls, so a run that an end call
        // cuts in its first frame is seen too.
        var watch = boss.gameObject.AddComponent<RunWatch>();
        var runs = new List<(float Start, float End)>();
        // A negative start means that no run is open. A run still going when the loop ends is not
        // recorded.
        float t = 0f, start = -1f;
        // For a 2 s run the loop lasts 7.5 s: the first run goes from about 2 s to 4 s, the next
        // is chosen at about 5 s, and end calls from the first run keep coming until about 6 s.
        while (t < 2f + runTime * 2f + 1.5f)
        {
            stage.RunFrame();
            t += stage.Game.FrameDelta;
            bool running = watch.Running;
            if (running && start < 0f) start = t;
            if (!running && start >= 0f)
            {
                runs.Add((start, t));
                start = -1f;
            }
        }

        Assert.True(runs.Count >= 2, string.Join(", ", runs));
        Assert.InRange(runs[0].End - runs[0].Start, runTime - 0.05f, runTime + 0.05f);
        // The next run is chosen 1 s after the first end, inside the window of trailing ends, and lasts a frame or two.
        Assert.InRange(runs[1].Start - runs[0].End, 0.95f, 1.1f);
        Assert.InRange(runs[1].End - runs[1].Start, 0f, 0.05f);
    }

    [Fact]
    public void The_stage4_boss_drawing_its_summons_during_that_cooldown_slams_even_while_the_slam_cools_down()
    {
        using var stage = new WaveStage();
        Rng.Use(new FixedRandom(5));
        var boss = Place(stage, "Scorpion");
        SetFlag(boss, "BosSkilling1", true);
        SetFlag(boss, "BosSkilling2", true);
        var hitBox = boss.GetComponent<Stage4Boss>()!.BossATKCollider!;

        // The decision falls at about 2 s, and the hit box follows a little later: off at 2.15 s,
        // on at 2.25 s and off again at 2.35 s.
        stage.RunSeconds(2.15f);
        Assert.False(hitBox.activeSelf);
        stage.RunSeconds(0.1f);
        Assert.True(hitBox.activeSelf);
        stage.RunSeconds(0.1f);
        Assert.False(hitBox.activeSelf);
    }

    /// <summary>
    /// Keeps the run flag as it stood in the frame's update, so the test can read it after RunFrame
    /// even when a delayed call has cleared the animator bool since.
    /// </summary>
    sealed class RunWatch : Behaviour
    {
        Animator? anim;
        public bool Running;

        protected override void Start() => anim = GetComponent<Animator>();

        protected override void Update() => Running = anim!.GetBool("BosMOV");
    }

    [Fact]
    public void The_hit_flash_blinks_the_tint_and_ends_in_the_creation_colour_after_overlapping_hits()
    {
        using var stage = new WaveStage();
        var boss = Place(stage, "Troll");
        var sprite = boss.GetComponent<SpriteRenderer>()!;
        var created = sprite.color;

        boss.TakeDamage(1);
        // No frame has run since the hit, so the tint must be set within TakeDamage itself.
        Assert.Equal(BossCore.HitTint, sprite.color);
        var colours = new List<Color>();
        for (int f = 0; f < 6; f++)
        {
            stage.RunFrame();
            colours.Add(sprite.color);
        }
        // The second hit lands while the first flash is still going, at a moment when the sprite
        // may already carry the hit tint. A flash that took the current colour as the one to
        // restore would leave the boss tinted.
        boss.TakeDamage(1);
        Assert.Equal(BossCore.HitTint, sprite.color);
        // Each of the six steps waits an eighth of 0.3 s, which the frames round up to whole frames.
        float last = 0f;
        for (float t = 0f; t < 0.6f; t += stage.Game.FrameDelta)
        {
            stage.RunFrame();
            colours.Add(sprite.color);
            if (sprite.color != created) last = t;
        }

        Assert.Contains(created, colours);
        Assert.Equal(created, sprite.color);
        // Six steps of 0.0375 s make 0.225 s, and each can run over by up to a frame, hence the
        // six frames on top. The lower bound shows that the first flash's end does not cut the
        // second one short.
        Assert.InRange(last, 0.2f, 0.225f + 6f * stage.Game.FrameDelta);
    }

    [Fact]
    public void The_flash_restores_whatever_colour_the_boss_had_when_it_was_made()
    {
        using var stage = new WaveStage();
        var tint = new Color(1f, 0.6f, 0.6f, 1f);
        var go = new GameObject("TintedBoss");
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        // The tint is set while the object is inactive, so it is the colour the boss finds when it
        // wakes. The later change to white must not replace it as the colour to restore.
        sprite.color = tint;
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var boss = go.AddComponent<Stage2Boss>();
        go.SetActive(true);
        sprite.color = Color.white;

        boss.TakeDamage(1);
        Assert.Equal(BossCore.HitTint, sprite.color);
        stage.RunSeconds(0.5f);

        Assert.Equal(tint, sprite.color);
    }

    /// <summary>Which partners the scene lacks: the sound service, the death-effect holder, the damage number.</summary>
    [Theory]
    [InlineData("Troll", true, true, true)]
    [InlineData("Stag", true, true, true)]
    [InlineData("Scorpion", true, true, true)]
    [InlineData("Troll", false, true, true)]
    [InlineData("Troll", true, false, true)]
    [InlineData("Scorpion", true, true, false)]
    public void A_boss_dies_once_on_the_hit_that_ends_its_hit_points_reports_once_sounds_once_and_goes(string name, bool audio, bool effect, bool number)
    {
        using var stage = new WaveStage(s => s.Gm.BossHP = 10, withAudio: audio);
        var boss = Place(stage, name);
        if (!effect) EngineObject.Destroy(boss.GetComponentInChildren<MonEFF>()!.gameObject);
        if (!number) boss.hudDamageText = null;
        // Destruction takes effect with the frame, so a removed death-effect holder is really gone
        // before the first hit.
        stage.RunFrame();

        boss.TakeDamage(4);
        boss.TakeDamage(4);
        stage.RunFrame();
        Assert.False(boss.IsDestroyed);
        // The hits take 10 hit points to 6, 2 and -2. The total is not clamped at 0, and only this
        // third hit kills.
        boss.TakeDamage(4);
        stage.RunFrame();
        // IsDestroyed marks the boss as dead, while its game object stays in the scene for between
        // 0.3 and 0.5 s more; the checks on IsAlive below follow that second stage.
        Assert.True(boss.IsDestroyed);
        Assert.True(stage.Gm.BossDie);
        Assert.Equal(31, boss.gameObject.layer);
        // Taken after the death, so the extra hit below must leave both the bar and the boss's own
        // hit points alone.
        int bar = stage.Gm.BossHP;
        boss.TakeDamage(4);
        stage.RunFrame();

        Assert.Equal(bar, stage.Gm.BossHP);
        Assert.Equal(-2, boss.hp);
        if (audio) Assert.Equal(1, stage.Plays(BaseSfx.MonsterDie));
        // The dead boss is not brought back to the active layer by its pending entry call.
        stage.RunSeconds(0.3f);
        Assert.True(boss.gameObject.IsAlive());
        Assert.Equal(31, boss.gameObject.layer);
        stage.RunSeconds(0.1f);
        Assert.False(boss.gameObject.IsAlive());
    }

    [Fact]
    public void A_boss_that_dies_during_its_entry_stays_off_the_active_layer()
    {
        using var stage = new WaveStage(s => s.Gm.BossHP = 1);
        var boss = Place(stage, "Stag");
        // The entry call is moved up to 0.2 s because a dead boss's body is gone long before the
        // usual 2 s. At 0.25 s the body is still there and the call has come due, so it is the
        // call itself that must leave the layer alone.
        boss.SPNLayerChange = 0.2f;
        boss.CancelInvoke("OffSpawn");
        boss.Invoke("OffSpawn", 0.2f);

        boss.TakeDamage(1);
        stage.RunSeconds(0.25f);

        Assert.True(boss.IsDestroyed);
        Assert.Equal(31, boss.gameObject.layer);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_dispatcher_hurts_a_boss_by_throw_and_by_parry_and_the_countdown_end_spares_it(string name)
    {
        using var stage = new WaveStage(s => s.Gm.BossHP = 100);
        var dispatcher = new GameObject("PlayerMonDMG").AddComponent<PlayerMonDMG>();
        // One frame passes before the damages are set, so the dispatcher's start-up is over and
        // cannot overwrite them.
        stage.RunFrame();
        dispatcher.damage = 3;
        dispatcher.parringdamage = 10;
        var boss = Place(stage, name);

        // The ordinary and the sky damage calls must leave a boss at 100. The boss call then takes
        // 3 and the parry 10, which gives 97 and 87.
        dispatcher.DealDamage(boss.gameObject);
        dispatcher.DealSkyDamage(boss.gameObject);
        Assert.Equal(100, boss.hp);
        dispatcher.DealBossDamage(boss.gameObject);
        Assert.Equal(97, boss.hp);
        dispatcher.ParringDeal(boss.gameObject);
        Assert.Equal(87, boss.hp);
        dispatcher.KillAllMonsters();
        stage.RunFrame();
        Assert.False(boss.IsDestroyed);
        // The run manager's bar follows the boss's own hit points, so the sweep over all monsters
        // must leave it at 87 too.
        Assert.Equal(87, stage.Gm.BossHP);
    }

    /// <summary>The boss on the active layer walks into the stand-in player: on the player's layer it hurts, on the invulnerable one it passes.</summary>
    [Theory]
    [InlineData("Troll", 3, true)]
    [InlineData("Troll", 9, false)]
    [InlineData("Stag", 3, true)]
    [InlineData("Stag", 9, false)]
    [InlineData("Scorpion", 3, true)]
    [InlineData("Scorpion", 9, false)]
    public void Body_contact_hurts_only_a_player_on_the_players_layer(string name, int playerLayer, bool hurt)
    {
        using var stage = new WaveStage(s => s.Gm.playerHP = 5);
        stage.Player!.layer = playerLayer;
        stage.RunFrame();
        // Read after a frame has run, so the comparison starts from what the manager holds in play
        // and not from the value given in set-up.
        int hp = stage.Gm.playerHP;
        var boss = Place(stage, name, 0.9f);
        // With no decision pending and the action flags down, the half second tests body contact
        // and not an attack. The active layer is set by hand because the entry would take 2 s.
        boss.CancelInvoke("Think");
        foreach (var flag in new[] { "BosATK", "BosSkill1", "BosSkill2" }) SetFlag(boss, flag, false);
        boss.gameObject.layer = 7;

        stage.RunSeconds(0.5f);

        Assert.Equal(hurt ? hp - 1 : hp, stage.Gm.playerHP);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Touching_an_object_on_the_players_layer_without_health_hurts_nothing_and_breaks_nothing(string name)
    {
        using var stage = new WaveStage(withPlayer: false);
        var dummy = new GameObject("Dummy") { tag = "Player", layer = 3 };
        dummy.transform.position = new System.Numerics.Vector3(0f, 0.5f, 0f);
        dummy.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(0.75f, 1f);
        var boss = Place(stage, name, 1f);
        boss.gameObject.layer = 7;

        // Three seconds reach past the first decision at 2 s, so the boss also chooses and acts
        // with only this object as its target.
        stage.RunSeconds(3f);

        Assert.True(boss.gameObject.IsAlive());
        Assert.False(boss.IsDestroyed);
    }

    [Fact]
    public void The_stage4_boss_lowers_both_run_managers_bars_and_the_others_only_the_normal_one()
    {
        using var stage = new WaveStage(s =>
        {
            s.Gm.BossHP = 50;
            new GameObject("HardGameManager").AddComponent<HardGameManager>().BossHP = 50;
        });
        var hard = EngineObject.FindObjectOfType<HardGameManager>()!;
        var scorpion = Place(stage, "Scorpion");
        // Placed well apart from the other boss, so the two do not overlap.
        var troll = Place(stage, "Troll", 12f);

        scorpion.TakeDamage(3);
        troll.TakeDamage(5);

        // Both bars start at 50. The Scorpion's 3 come off both, and the Troll's 5 only off the
        // normal one: 50 - 3 - 5 = 42 against 50 - 3 = 47.
        Assert.Equal(42, stage.Gm.BossHP);
        Assert.Equal(47, hard.BossHP);
    }
}
