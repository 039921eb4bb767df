using System.Numerics;

namespace HatHero.Engine.Tests.Animation;

/// <summary>A small character controller and an object playing it.</summary>
public static class AnimatorFixture
{
    public static Sprite[] Frames(string clip, int count)
        => Enumerable.Range(0, count).Select(i => new Sprite("test", i, 0, 1, 1, Vector2.Zero, name: $"{clip}/{i}")).ToArray();

    public static AnimationClip Clip(string name, int frames, bool loop, float fps = 10f) => new(name, Frames(name, frames), fps, loop);

    /// <summary>
    /// Idle (0.4 s loop) and Run (0.6 s loop) on bool "run"; Attack (0.4 s, once) on trigger "attack" from both, then back
    /// to Idle at its end, or on to Run from halfway while "run" holds, or to Combo on a second "attack"; Jump from Idle
    /// only on trigger "jump"; Skid from Run when float "speed" drops below 0.1, checked at the middle of each pass;
    /// Hurt (0.2 s, once) from any state on trigger "hurt"; Dead from any state when int "hp" is 0.
    /// </summary>
    public static AnimatorController Character()
    {
        var c = new AnimatorController("Character");
        c.AddParameter("run", AnimatorControllerParameterType.Bool);
        c.AddParameter("attack", AnimatorControllerParameterType.Trigger);
        c.AddParameter("jump", AnimatorControllerParameterType.Trigger);
        c.AddParameter("hurt", AnimatorControllerParameterType.Trigger);
        c.AddParameter("speed", AnimatorControllerParameterType.Float).defaultFloat = 1f;
        c.AddParameter("hp", AnimatorControllerParameterType.Int).defaultInt = 3;

        var idle = c.AddState("Idle", Clip("idle", 4, loop: true));
        var run = c.AddState("Run", Clip("run", 6, loop: true));
        var attack = c.AddState("Attack", Clip("attack", 4, loop: false));
        var combo = c.AddState("Combo", Clip("combo", 4, loop: false));
        var jump = c.AddState("Jump", Clip("jump", 1, loop: false));
        var skid = c.AddState("Skid", Clip("skid", 2, loop: false));
        var hurt = c.AddState("Hurt", Clip("hurt", 2, loop: false));
        var dead = c.AddState("Dead", Clip("dead", 4, loop: false));

        c.AddAnyStateTransition(dead).AddCondition(AnimatorConditionMode.Equals, 0f, "hp").canTransitionToSelf = false;
        c.AddAnyStateTransition(hurt).If("hurt").canTransitionToSelf = false;
        idle.AddTransition(run).If("run");
        idle.AddTransition(attack).If("attack");
        idle.AddTransition(jump).If("jump");
        run.AddTransition(idle).IfNot("run");
        run.AddTransition(attack).If("attack");
        run.AddTransition(skid).Less("speed", 0.1f).WithExitTime(0.5f);
        attack.AddTransition(combo).If("attack");
        attack.AddTransition(run).If("run").WithExitTime(0.5f);
        attack.AddTransition(idle).WithExitTime(1f);
        combo.AddTransition(idle).WithExitTime(1f);
        hurt.AddTransition(idle).WithExitTime(1f);
        skid.AddTransition(idle).WithExitTime(1f);
        jump.AddTransition(idle).WithExitTime(3f);
        return c;
    }

    public static (Animator animator, SpriteRenderer renderer) Spawn(AnimatorController controller, string name = "Hero")
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, renderer);
    }
}
