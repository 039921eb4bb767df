using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The animator controllers of the flown stage's enemies: the sky monster sheets (the monster sheets' frame order),
/// the laser beam, and the storm roc's sheet in the order of its row table (tools/art/sky_art.py writes the same).
/// </summary>
public static class SkyArt
{
    public const string Roc = "Boss/st3_roc";
    public const string Laser = "Monster/s3_laser";
    public const string Feather = "Monster/s3_feather";
    public const string Orb = "Monster/s3_orb";

    static readonly (string Clip, int Count)[] RocRows = { ("idle", 2), ("attack", 4), ("skill1", 4), ("skill2", 4), ("die", 5), ("spawn", 4) };

    static readonly SheetControllers controllers = new();

    /// <summary>The first frame and count of one animation of the roc's sheet.</summary>
    public static (int First, int Count) RocClip(string clip) => SheetRows.Find(Roc, RocRows, clip);

    /// <summary>
    /// States Spawn (the default, again on "MSpawn", then Idle), Idle, Fly ("MMov"), Attack ("MATK0", once), Hurt
    /// ("MDmg") and Die ("MDeath", from anywhere); "MATK" is there for the deaths that clear it.
    /// </summary>
    public static AnimatorController Monster(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        foreach (var t in new[] { "MSpawn", "MDmg", "MDeath", "MATK0" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        foreach (var b in new[] { "MMov", "MATK" }) c.AddParameter(b, AnimatorControllerParameterType.Bool);
        var spawn = c.AddState("Spawn", new AnimationClip(sheet + "/spawn", MonsterArt.Frames(sheet, 16, 4), 8f, loop: false));
        var idle = c.AddState("Idle", new AnimationClip(sheet + "/idle", MonsterArt.Frames(sheet, 0, 2), 6f));
        var fly = c.AddState("Fly", new AnimationClip(sheet + "/fly", MonsterArt.Frames(sheet, 2, 4), 10f));
        var attack = c.AddState("Attack", new AnimationClip(sheet + "/attack", MonsterArt.Frames(sheet, 6, 4), 8f, loop: false));
        var hurt = c.AddState("Hurt", new AnimationClip(sheet + "/hurt", MonsterArt.Frames(sheet, 10, 1), 3f, loop: false));
        var die = c.AddState("Die", new AnimationClip(sheet + "/die", MonsterArt.Frames(sheet, 11, 5), 10f, loop: false));
        c.defaultState = spawn;
        c.AddAnyStateTransition(die).If("MDeath");
        c.AddAnyStateTransition(spawn).If("MSpawn");
        foreach (var live in new[] { spawn, idle, fly, attack }) live.AddTransition(hurt).If("MDmg");
        foreach (var calm in new[] { idle, fly }) calm.AddTransition(attack).If("MATK0");
        idle.AddTransition(fly).If("MMov");
        fly.AddTransition(idle).IfNot("MMov");
        foreach (var once in new[] { spawn, attack, hurt }) once.AddTransition(idle).WithExitTime(1f);
        return c;
    });

    /// <summary>The boss: Spawn (the default, and on "BosSPWN"), Idle, Attack ("BosATK0"), Skill1, Skill2 and Die.</summary>
    public static AnimatorController RocBoss() => Cached(Roc, () =>
    {
        var c = new AnimatorController(Roc);
        foreach (var t in new[] { "BosSPWN", "BosATK0", "BosSKL1", "BosSKL2", "BosDTH" }) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        AnimatorState State(string name, string clip, float fps, bool loop = true)
        {
            var (first, count) = RocClip(clip);
            return c.AddState(name, new AnimationClip($"{Roc}/{clip}", MonsterArt.Frames(Roc, first, count), fps, loop));
        }
        var spawn = State("Spawn", "spawn", 6f, loop: false);
        var idle = State("Idle", "idle", 4f);
        var attack = State("Attack", "attack", 2.5f, loop: false);
        var skill1 = State("Skill1", "skill1", 6f, loop: false);
        var skill2 = State("Skill2", "skill2", 6f, loop: false);
        var die = State("Die", "die", 10f, loop: false);
        c.defaultState = spawn;
        c.AddAnyStateTransition(die).If("BosDTH");
        c.AddAnyStateTransition(spawn).If("BosSPWN");
        spawn.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(attack).If("BosATK0");
        foreach (var from in new[] { idle, attack })
        {
            from.AddTransition(skill1).If("BosSKL1");
            from.AddTransition(skill2).If("BosSKL2");
        }
        foreach (var once in new[] { attack, skill1, skill2 }) once.AddTransition(idle).WithExitTime(1f);
        return c;
    });

    static AnimatorController Cached(string sheet, Func<AnimatorController> build) => controllers.Get(sheet, build);
}
