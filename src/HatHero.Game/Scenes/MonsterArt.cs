using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The animator controllers of the monster art: a monster sheet holds its frames in order (idle 0-1, walk 2-5,
/// attack 6-9, hurt 10, die 11-15, spawn 16-19), the effect sheet none 0, death puff 1-5, hit spark 6-8, and a
/// projectile sheet flight 0-1, impact 2-4. One controller per sheet, shared by every object that shows it.
/// </summary>
public static class MonsterArt
{
    public const string EffectSheet = "Monster/monster_effect";

    static readonly SheetControllers controllers = new();

    /// <summary>Frames <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> - 1 of a sheet.</summary>
    public static Sprite[] Frames(string sheet, int first, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = SpriteLibrary.Get($"{sheet}/{first + i}");
        return frames;
    }

    /// <summary>Width and height of a sheet's frames in pixels.</summary>
    public static (int Width, int Height) FrameSize(string sheet)
    {
        var s = SpriteLibrary.Get(sheet);
        return (s.Width, s.Height);
    }

    /// <summary>
    /// States Spawn (the default, then Idle), Idle, Walk ("MMov"), Attack ("MATK" or "MAction"), Throw ("MSkill"),
    /// Hurt ("MDmg") and Die ("MDeath", from anywhere).
    /// </summary>
    public static AnimatorController Monster(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        foreach (var trigger in new[] { "MSpawn", "MDmg", "MDeath", "MSkill" }) c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (var flag in new[] { "MMov", "MATK", "MAction" }) c.AddParameter(flag, AnimatorControllerParameterType.Bool);

        var spawn = c.AddState("Spawn", new AnimationClip(sheet + "/spawn", Frames(sheet, 16, 4), 8f, loop: false));
        var idle = c.AddState("Idle", new AnimationClip(sheet + "/idle", Frames(sheet, 0, 2), 4f));
        var walk = c.AddState("Walk", new AnimationClip(sheet + "/walk", Frames(sheet, 2, 4), 8f));
        var attack = c.AddState("Attack", new AnimationClip(sheet + "/attack", Frames(sheet, 6, 4), 10f));
        var toss = c.AddState("Throw", new AnimationClip(sheet + "/throw", Frames(sheet, 6, 4), 12f, loop: false));
        var hurt = c.AddState("Hurt", new AnimationClip(sheet + "/hurt", Frames(sheet, 10, 1), 3f, loop: false));
        var die = c.AddState("Die", new AnimationClip(sheet + "/die", Frames(sheet, 11, 5), 10f, loop: false));
        c.defaultState = spawn;

        c.AddAnyStateTransition(die).If("MDeath");
        c.AddAnyStateTransition(spawn).If("MSpawn");
        foreach (var live in new[] { spawn, idle, walk, attack, toss }) live.AddTransition(hurt).If("MDmg");
        foreach (var live in new[] { idle, walk, attack }) live.AddTransition(toss).If("MSkill");
        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(attack).If("MATK");
            calm.AddTransition(attack).If("MAction");
        }
        idle.AddTransition(walk).If("MMov");
        walk.AddTransition(idle).IfNot("MMov");
        attack.AddTransition(idle).IfNot("MATK").IfNot("MAction");
        foreach (var once in new[] { spawn, toss, hurt }) once.AddTransition(idle).WithExitTime(1f);
        return c;
    });

    /// <summary>States None (the default), Die ("MonDieEF") and Dmg ("MonDmgEF"), each back to None when played.</summary>
    public static AnimatorController Effect() => Cached(EffectSheet, () =>
    {
        var c = new AnimatorController(EffectSheet);
        c.AddParameter("MonDieEF", AnimatorControllerParameterType.Trigger);
        c.AddParameter("MonDmgEF", AnimatorControllerParameterType.Trigger);
        var none = c.AddState("None", new AnimationClip(EffectSheet + "/none", Frames(EffectSheet, 0, 1)));
        var die = c.AddState("Die", new AnimationClip(EffectSheet + "/die", Frames(EffectSheet, 1, 5), 10f, loop: false));
        var dmg = c.AddState("Dmg", new AnimationClip(EffectSheet + "/dmg", Frames(EffectSheet, 6, 3), 12f, loop: false));
        c.defaultState = none;
        c.AddAnyStateTransition(die).If("MonDieEF");
        c.AddAnyStateTransition(dmg).If("MonDmgEF");
        die.AddTransition(none).WithExitTime(1f);
        dmg.AddTransition(none).WithExitTime(1f);
        return c;
    });

    /// <summary>States Fly (the default) and Hit ("MonSkl").</summary>
    public static AnimatorController Projectile(string sheet) => Cached(sheet, () =>
    {
        var c = new AnimatorController(sheet);
        c.AddParameter("MonSkl", AnimatorControllerParameterType.Bool);
        var fly = c.AddState("Fly", new AnimationClip(sheet + "/fly", Frames(sheet, 0, 2), 10f));
        var hit = c.AddState("Hit", new AnimationClip(sheet + "/hit", Frames(sheet, 2, 3), 12f, loop: false));
        fly.AddTransition(hit).If("MonSkl");
        return c;
    });

    static AnimatorController Cached(string sheet, Func<AnimatorController> build) => controllers.Get(sheet, build);
}
