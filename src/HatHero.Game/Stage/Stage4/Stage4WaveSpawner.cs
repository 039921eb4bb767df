using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What stage 4's spawners of both modes share: unlock times, pool, the boss, the hazards its slam raises at four of
/// the <see cref="BossSkill3"/> points and the monsters it summons at every <see cref="WaveSpawner.BossSkill2"/> point.
/// </summary>
public abstract class Stage4WaveSpawner : BossStageSpawner<PoolMonsterSt4, Stage4Boss>
{
    static readonly float[] unlockTimes = { 10f, 25f, 40f, 55f, 70f };

    /// <summary>Points of the boss's first skill routine.</summary>
    public Transform[]? BossSkill3;

    protected override float[] UnlockTimes => unlockTimes;

    protected override void TakeSkillPoints(StageSkillPoints<Transform> skills)
    {
        base.TakeSkillPoints(skills);
        BossSkill3 = skills.BossSkill3;
    }

    protected override float ReuseDelay => 5f;

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);

    /// <summary>Starts a new skill-1 routine over <see cref="BossSkill3"/> and returns at once; its objects are only placed.</summary>
    public void BossSkill1Play() => StartCoroutine(DistinctPoints(BossSkill3, TakeSkill3, PlaceOnly));

    static GameObject? TakeSkill3(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt4>()?.GetSkill3();

    static void PlaceOnly(GameObject placed) { }

    /// <summary>The summoned flyer or walker gets its spawn animation; it is not counted.</summary>
    protected override void PrepareSkill2(GameObject placed)
    {
        var animator = placed.GetComponent<Animator>();
        SpawnAnimation<MonsterFly>(placed, animator);
        SpawnAnimation<Monster>(placed, animator);
    }
}
