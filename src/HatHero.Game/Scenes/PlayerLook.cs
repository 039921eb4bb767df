/*
 * Builds the player's animator controllers, hat skins, head offsets and footstep sound on demand
 * and keeps them for the whole process. The public accessors go through EnsureReady first, which
 * loads sprites if needed and registers skins, and then take the shared lock themselves to build
 * or fetch a cached object. The private builders neither lock nor load anything, so they must be
 * reached through those accessors. Controllers are driven by parameter names given as strings, and
 * callers must use exactly those names. Transitions are listed with the most urgent first, so
 * their order is part of the behaviour.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// How the player and its pieces look and sound: the body's animator, the hat skins, the throws', coin's and dust's
/// animations and the footstep loop. Built once per process, after the art is loaded.
/// </summary>
internal static class PlayerLook
{
    public const string FootstepSound = "player/Footsteps";
    public const string DefaultSkin = "defaultSkin";

    /// <summary>The head's brim line above the feet, in art pixels; every hat's pivot sits on it.</summary>
    const float BrimPixels = 19f;

    /// <summary>
    /// Guards the ready flag, the cached controllers and both dictionaries. Accessors call
    /// EnsureReady before taking it, so the two holds follow one another.
    /// </summary>
    static readonly object Gate = new();
    /// <summary>
    /// Set last in EnsureReady, so a load or registration that throws leaves it false and the next
    /// call tries again.
    /// </summary>
    static bool ready;
    /// <summary>
    /// Null until first asked for; afterwards the same instance goes to all callers, so changing it
    /// would affect every character using it.
    /// </summary>
    static AnimatorController? body;
    static AnimatorController? menuBody;
    static AnimatorController? flyBody;
    static AnimatorController? coin;
    static AnimatorController? dust;
    /// <summary>
    /// Keyed by item name, case-sensitive; an entry is added the first time an item is thrown.
    /// </summary>
    static readonly Dictionary<string, AnimatorController> throws = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by sprite frame name, in world units. An empty table means it has not been filled yet.
    /// </summary>
    static readonly Dictionary<string, Vector2> headOffsets = new(StringComparer.Ordinal);

    /// <summary>Where the head sits in each body frame, in pixels from its place when standing (the hat follows).</summary>
    static readonly Dictionary<string, (int dx, int dy)[]> HeadPixels = new(StringComparer.Ordinal)
    {
        ["Idle"] = new[] { (0, 0), (0, 0), (0, -1), (0, -1) },
        ["Run"] = new[] { (1, 0), (1, 1), (1, 1), (1, 0), (1, 1), (1, 1) },
        ["JumpUp"] = new[] { (0, 1) },
        ["Fall"] = new[] { (0, 0) },
        ["Dash"] = new[] { (3, -1), (3, -1) },
        ["Throw1"] = new[] { (-1, 0), (1, 0), (1, 0) },
        ["Throw2"] = new[] { (-1, 0), (1, 0), (1, 0) },
        ["Parry"] = new[] { (0, 0), (0, 0), (0, 0) },
        ["Skill"] = new[] { (0, -1), (0, 0), (0, 0), (0, 0) },
        ["Hurt"] = new[] { (-1, 0) },
        ["Spawn"] = new[] { (0, 0), (0, 0), (0, 0), (0, 0) },
        ["Lose"] = new[] { (-1, 0), (0, -2), (-1, -4), (2, -6), (2, -6) },
        ["FlyIdle"] = new[] { (0, 1), (0, 1), (0, 2), (0, 2) },
        ["FlyUp"] = new[] { (0, 2), (0, 2) },
        ["FlyDown"] = new[] { (1, 1), (1, 1) },
        ["FlyHurt"] = new[] { (-1, 1) },
        ["FlyLose"] = new[] { (0, 0), (0, -1) },
    };

    /// <summary>Loads the art if no host did, and registers the skins and sounds; safe to call again.</summary>
    public static void EnsureReady()
    {
        lock (Gate)
        {
            // The sound library can be emptied between games (tests); the footsteps come back then.
            if (!AudioLibrary.Contains(FootstepSound)) AudioLibrary.Register(FootstepSound, Footsteps);
            // The footstep check has to stay above this return, or an emptied sound library would
            // not be refilled once the art is ready.
            if (ready) return;
            // One sprite stands for the whole set: if "Player/Idle" exists, the art counts as
            // loaded. Loading must come before RegisterSkins, which fetches the hat sprites.
            if (!SpriteLibrary.Has("Player/Idle")) SpriteLibrary.LoadFrom(typeof(PlayerLook).Assembly);
            RegisterSkins();
            ready = true;
        }
    }

    public static AnimatorController Body
    {
        get
        {
            EnsureReady();
            lock (Gate) return body ??= BuildBody();
        }
    }

    /// <summary>The flying character's body: riding its cloud, climbing ("ChFUp"), diving ("ChFDown"), hurt and defeated.</summary>
    public static AnimatorController FlyBody
    {
        get
        {
            EnsureReady();
            lock (Gate) return flyBody ??= BuildFlyBody();
        }
    }

    /// <summary>The menu character's body: standing, or walking while "titleMove" is on.</summary>
    public static AnimatorController MenuBody
    {
        get
        {
            EnsureReady();
            lock (Gate) return menuBody ??= BuildMenuBody();
        }
    }

    public static AnimatorController Coin
    {
        get
        {
            EnsureReady();
            lock (Gate) return coin ??= Single("Coin", Clip("Coin", 10f, true));
        }
    }

    /// <summary>
    /// Shows the resting frame until the "EFFJMP" trigger plays the puff.
    /// </summary>
    public static AnimatorController JumpDust
    {
        get
        {
            EnsureReady();
            lock (Gate) return dust ??= BuildDust();
        }
    }

    /// <summary>The flying and bursting animation of a hand item's throw ("DAtking 0" bursts it).</summary>
    public static AnimatorController Throw(string item)
    {
        EnsureReady();
        lock (Gate)
        {
            if (throws.TryGetValue(item, out var c)) return c;
            c = BuildThrow(item);
            throws[item] = c;
            return c;
        }
    }

    /// <summary>Where the hat goes for a body frame, relative to where it sits when standing.</summary>
    public static Vector2 HeadOffset(Sprite? frame)
    {
        if (frame is null) return Vector2.Zero;
        EnsureReady();
        lock (Gate)
        {
            // All sheets are filled in one pass, so later lookups cost only a dictionary read.
            if (headOffsets.Count == 0) FillHeadOffsets();
            // A frame without an entry leaves the hat at its standing place.
            return headOffsets.TryGetValue(frame.name, out var v) ? v : Vector2.Zero;
        }
    }

    /// <summary>
    /// Fetches a sprite by its full library name, making sure the art is loaded first, so callers
    /// need no set-up of their own.
    /// </summary>
    public static Sprite Picture(string name)
    {
        EnsureReady();
        return SpriteLibrary.Get(name);
    }

    // ----- Skins -----

    static void RegisterSkins()
    {
        // Every skin, the bare head included, is registered at the same point: 19 art pixels above
        // the feet, converted to world units.
        var at = new Vector2(0f, BrimPixels / HatHero.Engine.Sprite.DefaultPixelsPerUnit);
        foreach (var row in ItemCatalogue.HeadItems)
            SkeletonSkins.Register(row.SkinName, SpriteLibrary.Get("Player/Hats/" + row.Name), at);
        // Any other name: a bare head.
        SkeletonSkins.Register(DefaultSkin, null, at);
    }

    // ----- Sounds -----

    /// <summary>Soft crunchy steps, two a half second, to match the run cycle.</summary>
    static readonly Score Footsteps = new(
        new Voice(Wave.Noise, "[C2 16 r 16 G1 16 r 16]x2") { Envelope = Envelope.Percussive(0.05f), Volume = 0.8f })
    { Bpm = 120, Loop = true, Volume = 0.5f };

    // ----- Animations -----

    static AnimationClip Clip(string sheet, float fps, bool loop) => new(sheet, SpriteLibrary.GetFrames("Player/" + sheet), fps, loop);

    static AnimatorController Single(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState("Play", clip);
        return c;
    }

    static void FillHeadOffsets()
    {
        const float ppu = HatHero.Engine.Sprite.DefaultPixelsPerUnit;
        foreach (var (sheet, offsets) in HeadPixels)
        {
            var frames = SpriteLibrary.GetFrames("Player/" + sheet);
            // Frames and offsets pair up by index and stop at the shorter list, so surplus frames
            // get no entry. The fourth "Lose" frame, for instance, gets (2, -6) pixels, each
            // divided by the pixels per unit.
            for (int i = 0; i < frames.Length && i < offsets.Length; i++)
                headOffsets[frames[i].name] = new Vector2(offsets[i].dx / ppu, offsets[i].dy / ppu);
        }
    }

    static AnimatorController BuildMenuBody()
    {
        var c = new AnimatorController("MainCh");
        c.AddParameter("titleMove", AnimatorControllerParameterType.Bool);
        var idle = c.AddState("Idle", Clip("Idle", 5f, true));
        // Walking reuses the run frames at 8 frames a second instead of the 12 used in play.
        var walk = c.AddState("Walk", new AnimationClip("Walk", SpriteLibrary.GetFrames("Player/Run"), 8f, true));
        c.defaultState = idle;
        idle.AddTransition(walk).If("titleMove");
        walk.AddTransition(idle).IfNot("titleMove");
        return c;
    }

    static AnimatorController BuildFlyBody()
    {
        var c = new AnimatorController("PlayerFly");
        c.AddParameter("PDmg", AnimatorControllerParameterType.Trigger);
        foreach (var flag in new[] { "ChFUp", "ChFDown", "PLose" })
            c.AddParameter(flag, AnimatorControllerParameterType.Bool);
        var fly = c.AddState("Fly", Clip("FlyIdle", 8f, true));
        var up = c.AddState("Up", Clip("FlyUp", 8f, true));
        var down = c.AddState("Down", Clip("FlyDown", 8f, true));
        var hurt = c.AddState("Hurt", Clip("FlyHurt", 4f, false));
        var lose = c.AddState("Lose", Clip("FlyLose", 4f, false));
        c.defaultState = fly;
        var toLose = c.AddAnyStateTransition(lose).If("PLose");
        // "PLose" is a bool that stays on, so without this the any-state transition would keep
        // restarting the defeat clip.
        toLose.canTransitionToSelf = false;
        // The "PLose" guard keeps a late hit from pulling the character out of its defeat.
        c.AddAnyStateTransition(hurt).If("PDmg").IfNot("PLose");
        lose.AddTransition(fly).IfNot("PLose");
        // Climbing and diving can switch straight into each other without passing through level
        // flight.
        foreach (var from in new[] { fly, down }) from.AddTransition(up).If("ChFUp");
        foreach (var from in new[] { fly, up }) from.AddTransition(down).If("ChFDown");
        up.AddTransition(fly).IfNot("ChFUp");
        down.AddTransition(fly).IfNot("ChFDown");
        // Returns to level flight once the clip has played; a climb or dive flag still on then
        // takes over from there.
        hurt.AddTransition(fly).WithExitTime(1f);
        return c;
    }

    static AnimatorController BuildDust()
    {
        var c = new AnimatorController("JumpDust");
        c.AddParameter("EFFJMP", AnimatorControllerParameterType.Trigger);
        var frames = SpriteLibrary.GetFrames("Player/JumpDust");
        // The first frame serves the waiting state and the rest the puff, so the sheet needs at
        // least two frames.
        var hidden = c.AddState("Hidden", new AnimationClip("DustHidden", new[] { frames[0] }, 1f, true));
        var puff = c.AddState("Puff", new AnimationClip("DustPuff", frames[1..], 12f, false));
        c.defaultState = hidden;
        c.AddAnyStateTransition(puff).If("EFFJMP");
        return c;
    }

    static AnimatorController BuildThrow(string item)
    {
        var c = new AnimatorController("Throw " + item);
        c.AddParameter("DAtking 0", AnimatorControllerParameterType.Bool);
        var frames = SpriteLibrary.GetFrames("Player/Throws/" + item);
        // Two frames fly and the rest burst: a five-frame sheet flies on 0 and 1 and bursts on 2
        // to 4. A sheet of one or two frames uses all of them for both.
        var fly = c.AddState("Fly", new AnimationClip(item + "Fly", frames[..Math.Min(2, frames.Length)], 10f, true));
        var hit = c.AddState("Burst", new AnimationClip(item + "Burst", frames.Length > 2 ? frames[2..] : frames, 14f, false));
        fly.AddTransition(hit).If("DAtking 0");
        return c;
    }

    static AnimatorController BuildBody()
    {
        var c = new AnimatorController("Player");
        // Triggers start one-shot actions; the bools below describe conditions that last, and are
        // read again whenever a state ends.
        foreach (var trigger in new[] { "PIdle", "PAtk1", "PAtk2", "PParrying", "PSkill", "PSpawn", "PDmg" })
            c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        foreach (var flag in new[] { "PJmpU", "PJmpD", "PMov", "PDesh", "PSkill2", "PLose" })
            c.AddParameter(flag, AnimatorControllerParameterType.Bool);

        var idle = c.AddState("Idle", Clip("Idle", 5f, true));
        var run = c.AddState("Run", Clip("Run", 12f, true));
        var jumpUp = c.AddState("JumpUp", Clip("JumpUp", 10f, true));
        var fall = c.AddState("Fall", Clip("Fall", 10f, true));
        var dash = c.AddState("Dash", Clip("Dash", 12f, true));
        var throw1 = c.AddState("Throw1", Clip("Throw1", 12f, false));
        var throw2 = c.AddState("Throw2", Clip("Throw2", 12f, false));
        var parry = c.AddState("Parry", Clip("Parry", 12f, false));
        var skill = c.AddState("Skill", Clip("Skill", 10f, false));
        // Loops the skill clip without its first frame, so the opening pose is not repeated while
        // the skill is held.
        var skillHold = c.AddState("SkillHold", new AnimationClip("SkillHold", SpriteLibrary.GetFrames("Player/Skill")[1..], 8f, true));
        var hurt = c.AddState("Hurt", Clip("Hurt", 4f, false));
        var spawn = c.AddState("Spawn", Clip("Spawn", 10f, false));
        var lose = c.AddState("Lose", Clip("Lose", 8f, false));
        c.defaultState = idle;

        // From anywhere: defeat first, then the revive, the hit, and the one-shot actions.
        var toLose = c.AddAnyStateTransition(lose).If("PLose");
        // As in the flying body, the lasting flag must not restart the clip.
        toLose.canTransitionToSelf = false;
        // Lose has no exits of its own, so a revive needs "PLose" off as well as this trigger.
        c.AddAnyStateTransition(spawn).If("PSpawn").IfNot("PLose");
        c.AddAnyStateTransition(hurt).If("PDmg").IfNot("PLose");
        c.AddAnyStateTransition(parry).If("PParrying");
        c.AddAnyStateTransition(throw1).If("PAtk1");
        c.AddAnyStateTransition(throw2).If("PAtk2");
        c.AddAnyStateTransition(skill).If("PSkill");

        // Moving about.
        idle.AddTransition(dash).If("PDesh");
        // Order decides when several flags are on: with "PDesh" and "PMov" both set, the dash
        // wins.
        idle.AddTransition(skillHold).If("PSkill2");
        idle.AddTransition(fall).If("PJmpD");
        idle.AddTransition(jumpUp).If("PJmpU");
        idle.AddTransition(run).If("PMov");

        run.AddTransition(dash).If("PDesh");
        run.AddTransition(skillHold).If("PSkill2");
        run.AddTransition(fall).If("PJmpD");
        run.AddTransition(jumpUp).If("PJmpU");
        run.AddTransition(idle).IfNot("PMov");

        jumpUp.AddTransition(dash).If("PDesh");
        // Leaving the jump waits for "PJmpU" to drop. Then "PJmpD" leads to the fall; with both
        // off, "PMov" picks running over standing.
        jumpUp.AddTransition(fall).IfNot("PJmpU").If("PJmpD");
        jumpUp.AddTransition(run).IfNot("PJmpU").IfNot("PJmpD").If("PMov");
        jumpUp.AddTransition(idle).IfNot("PJmpU").IfNot("PJmpD");

        fall.AddTransition(dash).If("PDesh");
        fall.AddTransition(jumpUp).If("PJmpU");
        fall.AddTransition(run).IfNot("PJmpD").If("PMov");
        // Landing at a standstill also needs the "PIdle" trigger; "PJmpD" going off is not enough
        // by itself.
        fall.AddTransition(idle).If("PIdle").IfNot("PJmpD");

        Settle(dash, c, "PDesh");
        Settle(skillHold, c, "PSkill2");
        // These have no lasting flag, so null makes them leave when their clip has played.
        foreach (var once in new[] { throw1, throw2, parry, skill, hurt, spawn })
            Settle(once, c, null);
        return c;

        // Out of a state once its flag drops (or its clip has played): to what the flags say now.
        static void Settle(AnimatorState from, AnimatorController c, string? flag)
        {
            AnimatorTransition Out(string to)
            {
                // Looks the target up by name, so every state must be added before Settle runs,
                // under exactly the name used here.
                var t = from.AddTransition(c.FindState(to)!);
                if (flag is null) t.WithExitTime(1f);
                else t.IfNot(flag);
                return t;
            }
            // A state skips its own flag, since Out already requires that flag to be off and the
            // two conditions could never both hold.
            if (flag != "PDesh") Out("Dash").If("PDesh");
            if (flag != "PSkill2") Out("SkillHold").If("PSkill2");
            Out("Fall").If("PJmpD");
            Out("JumpUp").If("PJmpU");
            Out("Run").If("PMov");
            // Has no condition beyond the exit itself, so it must stay last as the fallback. A
            // dash ending with "PJmpD" and "PMov" on goes to Fall, which is listed earlier.
            Out("Idle");
        }
    }
}
