using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What stage 3's spawners of both modes share: unlock times, the short reuse delay, the sky monsters' spawn
/// animation, the boss, its strikes at four of the <see cref="WaveSpawner.BossSkill2"/> points and the monsters it
/// summons at every <see cref="BossSkill1"/> point (handed their animators, without a spawn animation, uncounted).
/// </summary>
public abstract class Stage3WaveSpawner : BossStageSpawner<PoolMonsterSt3, Stage3Boss>
{
    static readonly float[] unlockTimes = { 10f, 20f, 35f, 55f, 70f };

    /// <summary>Points of the summons routine.</summary>
    public Transform[]? BossSkill1;

    protected override float[] UnlockTimes => unlockTimes;

    protected override float ReuseDelay => 2f;

    protected override bool Skill2OnDistinctPoints => true;

    protected override void TakeSkillPoints(StageSkillPoints<Transform> skills)
    {
        base.TakeSkillPoints(skills);
        BossSkill1 = skills.BossSkill1;
    }

    /// <summary>The sky monsters placed by the waves, except the shooting one: their animator and spawn animation.</summary>
    protected override void PlaySpawnAnimation(GameObject monster)
    {
        var animator = monster.GetComponent<Animator>();
        foreach (var sky in SkyMonsters(monster, withBullet: false))
        {
            sky.anim = animator;
            sky.MonSpawnAnimation();
        }
    }

    /// <summary>Starts a new summons routine over <see cref="BossSkill1"/> and returns at once.</summary>
    public void BossSkill1Play() => StartCoroutine(EveryPoint(BossSkill1, TakeSkill1, PrepareSkill1));

    static GameObject? TakeSkill1(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt3>()?.GetSkill1();

    static void PrepareSkill1(GameObject placed)
    {
        var animator = placed.GetComponent<Animator>();
        foreach (var sky in SkyMonsters(placed, withBullet: true)) sky.anim = animator;
    }

    protected override void PrepareSkill2(GameObject placed)
    {
        if (placed.GetComponent<BossSkill4>() is { } strike) strike.anim = placed.GetComponent<Animator>();
    }

    /// <summary>The object's sky monster components of exactly the named classes, in the stage's order.</summary>
    static IEnumerable<SkyMonsterCore> SkyMonsters(GameObject go, bool withBullet)
    {
        if (go.GetComponent<SkyMonsterNomal>() is { } nomal) yield return nomal;
        if (withBullet)
        {
            if (go.GetComponent<SkyMonsterLaizer>() is { } laser) yield return laser;
            if (go.GetComponent<SkyMonsterThrow>() is { } thrower) yield return thrower;
            if (go.GetComponent<SkyMonsterBullet>() is { } shooter) yield return shooter;
        }
        else
        {
            if (go.GetComponent<SkyMonsterThrow>() is { } thrower) yield return thrower;
            if (go.GetComponent<SkyMonsterLaizer>() is { } laser) yield return laser;
        }
    }
}
