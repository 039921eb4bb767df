using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The animator controllers of the bosses and their skill objects. A boss sheet holds its animations in the order of
/// its row table, frames side by side (tools/art/bosses.py writes them in the same order).
/// </summary>
public static class BossArt
{
    public const string Scarecrow = "Boss/st0_scarecrow";
    public const string Troll = "Boss/st1_troll";
    public const string Stag = "Boss/st2_stag";
    public const string Scorpion = "Boss/st4_scorpion";
    public const string Gargoyle = "Boss/st5_gargoyle";
    public const string Wraith = "Boss/st5_wraith";
    public const string Demon = "Boss/st5_demon";

    public const string Boulder = "Boss/st1_boulder";
    public const string Rockfall = "Boss/st1_rockfall";
    public const string Pinecone = "Boss/st2_pinecone";
    public const string Wheel = "Boss/st4_wheel";
    public const string Spike = "Boss/st4_spike";
    public const string Firebolt = "Boss/st4_firebolt";
    public const string Lightning = "Boss/st3_lightning";

    static readonly Dictionary<string, (string Clip, int Count)[]> rows = new(StringComparer.Ordinal)
    {
        [Scarecrow] = new[] { ("idle", 2), ("action", 4), ("hurt", 1), ("die", 5), ("spawn", 4) },
        [Troll] = new[] { ("idle", 2), ("run", 6), ("attack", 4), ("skill1", 4), ("skill2", 4), ("die", 5), ("spawn", 4) },
        [Stag] = new[] { ("idle", 2), ("run", 6), ("attack", 4), ("attack2", 4), ("skill1", 4), ("skill2", 4), ("die", 5), ("spawn", 4) },
        [Scorpion] = new[] { ("idle", 2), ("run", 6), ("attack", 4), ("skill1", 4), ("skill2", 4), ("die", 5), ("spawn", 4) },
        [Gargoyle] = PhaseRows,
        [Wraith] = PhaseRows,
        [Demon] = PhaseRows,
    };

    /// <summary>The stage-5 phases fly: no run, and a third skill.</summary>
    static (string Clip, int Count)[] PhaseRows => new[] { ("idle", 2), ("attack", 4), ("skill1", 4), ("skill2", 4), ("skill3", 4), ("die", 5), ("spawn", 4) };

    static readonly SheetControllers controllers = new();

    /// <summary>The frames of every boss sheet, in sheet order.</summary>
    public static int FrameCount(string sheet) => rows[sheet].Sum(r => r.Count);

    /// <summary>The first frame and count of one animation of a boss sheet.</summary>
    public static (int First, int Count) Clip(string sheet, string clip) => SheetRows.Find(sheet, rows[sheet], clip);

    /// <summary>
    /// States Spawn (the default, and from anywhere on "BosSPWN"), Idle, Run ("BosMOV"), Attack ("BosATK"), Attack2
    /// ("BosATK2"), Skill1 ("BosSKL1"), Skill2 ("BosSKL2") and Skill3 ("BosSKL3") once each, and Die ("BosDTH"); run,
    /// the second attack and the third skill only on the sheets that have them.
    /// </summary>
    public static AnimatorController Boss(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        bool Has(string clip) => rows[sheet].Any(r => r.Clip == clip);
        bool second = Has("attack2"), runs = Has("run"), third = Has("skill3");
        foreach (var t in new[] { "BosSPWN", "BosSKL1", "BosSKL2", "BosDTH" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        if (third) c.AddParameter("BosSKL3", AnimatorControllerParameterType.Trigger);
        if (runs) c.AddParameter("BosMOV", AnimatorControllerParameterType.Bool);
        c.AddParameter("BosATK", AnimatorControllerParameterType.Bool);
        if (second) c.AddParameter("BosATK2", AnimatorControllerParameterType.Bool);

        AnimatorState State(string name, string clip, float fps, bool loop = true)
        {
            var (first, count) = Clip(sheet, clip);
            return c.AddState(name, new AnimationClip($"{sheet}/{clip}", MonsterArt.Frames(sheet, first, count), fps, loop));
        }
        var spawn = State("Spawn", "spawn", 6f, loop: false);
        var idle = State("Idle", "idle", 3f);
        var run = runs ? State("Run", "run", 10f) : null;
        var attack = State("Attack", "attack", 8f);
        var attack2 = second ? State("Attack2", "attack2", 10f) : null;
        var skill1 = State("Skill1", "skill1", 8f, loop: false);
        var skill2 = State("Skill2", "skill2", 6f, loop: false);
        var skill3 = third ? State("Skill3", "skill3", 6f, loop: false) : null;
        var die = State("Die", "die", 10f, loop: false);
        c.defaultState = spawn;

        c.AddAnyStateTransition(die).If("BosDTH");
        c.AddAnyStateTransition(spawn).If("BosSPWN");
        spawn.AddTransition(idle).WithExitTime(1f);
        var calm = run is null ? new[] { idle } : new[] { idle, run };
        foreach (var from in calm)
        {
            from.AddTransition(skill1).If("BosSKL1");
            from.AddTransition(skill2).If("BosSKL2");
            if (skill3 is not null) from.AddTransition(skill3).If("BosSKL3");
            from.AddTransition(attack).If("BosATK");
            if (attack2 is not null) from.AddTransition(attack2).If("BosATK2");
        }
        attack.AddTransition(skill1).If("BosSKL1");
        attack.AddTransition(skill2).If("BosSKL2");
        if (run is not null)
        {
            idle.AddTransition(run).If("BosMOV");
            run.AddTransition(idle).IfNot("BosMOV");
        }
        attack.AddTransition(idle).IfNot("BosATK");
        attack2?.AddTransition(idle).IfNot("BosATK2");
        skill1.AddTransition(idle).WithExitTime(1f);
        skill2.AddTransition(idle).WithExitTime(1f);
        skill3?.AddTransition(idle).WithExitTime(1f);
        return c;
    });

    /// <summary>
    /// The tutorial boss's states: Spawn (the default, and from anywhere on "BosSPWN"), Idle, Action (while "MAction"),
    /// Hurt (a moment on "MDmg", back to what it was doing) and Die ("BosDTH").
    /// </summary>
    public static AnimatorController StandingBoss(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        foreach (var t in new[] { "BosSPWN", "MDmg", "BosDTH" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        c.AddParameter("MAction", AnimatorControllerParameterType.Bool);

        AnimatorState State(string name, string clip, float fps, bool loop = true)
        {
            var (first, count) = Clip(sheet, clip);
            return c.AddState(name, new AnimationClip($"{sheet}/{clip}", MonsterArt.Frames(sheet, first, count), fps, loop));
        }
        var spawn = State("Spawn", "spawn", 6f, loop: false);
        var idle = State("Idle", "idle", 3f);
        var action = State("Action", "action", 8f);
        var hurt = State("Hurt", "hurt", 6f, loop: false);
        var die = State("Die", "die", 10f, loop: false);
        c.defaultState = spawn;

        c.AddAnyStateTransition(die).If("BosDTH");
        c.AddAnyStateTransition(spawn).If("BosSPWN");
        spawn.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(hurt).If("MDmg");
        action.AddTransition(hurt).If("MDmg");
        idle.AddTransition(action).If("MAction");
        action.AddTransition(idle).IfNot("MAction");
        hurt.AddTransition(action).WithExitTime(1f).If("MAction");
        hurt.AddTransition(idle).WithExitTime(1f);
        return c;
    });

    /// <summary>A plain loop over every frame of a strip.</summary>
    public static AnimatorController Loop(string sheet, int frames, float fps) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        c.defaultState = c.AddState("Loop", new AnimationClip(sheet + "/loop", MonsterArt.Frames(sheet, 0, frames), fps));
        return c;
    });

    /// <summary>States Appear (the default, again on "Spn"), Fall and Break ("DisT"): the falling rock's strip.</summary>
    public static AnimatorController Falling(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        c.AddParameter("Spn", AnimatorControllerParameterType.Trigger);
        c.AddParameter("DisT", AnimatorControllerParameterType.Bool);
        var appear = c.AddState("Appear", new AnimationClip(sheet + "/appear", MonsterArt.Frames(sheet, 0, 2), 10f, loop: false));
        var fall = c.AddState("Fall", new AnimationClip(sheet + "/fall", MonsterArt.Frames(sheet, 2, 2), 10f));
        var broken = c.AddState("Break", new AnimationClip(sheet + "/break", MonsterArt.Frames(sheet, 4, 3), 12f, loop: false));
        c.defaultState = appear;
        c.AddAnyStateTransition(appear).If("Spn");
        appear.AddTransition(fall).WithExitTime(1f);
        appear.AddTransition(broken).If("DisT");
        fall.AddTransition(broken).If("DisT");
        return c;
    });

    static AnimatorController Cached(string sheet, Func<AnimatorController> build) => controllers.Get(sheet, build);
}
