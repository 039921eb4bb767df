using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>How many objects one run of each stage-5 summon routine places: lower bound and excluded upper bound of the draw.</summary>
public sealed record SummonCounts(
    (int Lower, int Upper) Sk1,
    (int Lower, int Upper) Sk2,
    (int Lower, int Upper) Sk3_1,
    (int Lower, int Upper) Sk3_2,
    (int Lower, int Upper) Sk3_3,
    (int Lower, int Upper) Sk4);

/// <summary>
/// What the stage-5 spawners of both modes share. There are no waves: the boss's first phase comes in on the first
/// frame the countdown is out, the later phases when the phase before asks, each at <see cref="BossspawnPoint"/>. The
/// boss's skills start routines that place summons and skill objects from the stage-5 pool on distinct points drawn
/// from the skill's array, one after another with 0.3 to 0.5 s before each. The named classes give their counts.
/// </summary>
public abstract class Stage5SpawnerCore : Behaviour, IStageSpawner
{
    public Transform? BossspawnPoint;
    public Transform[]? BossSk1;
    public Transform[]? BossSk2;
    public Transform[]? BossSk3_1;
    public Transform[]? BossSk3_2;
    public Transform[]? BossSk3_3;
    public Transform[]? BossSk4;
    bool BosscanSpawn = true;

    /// <summary>The count draws of the six routines.</summary>
    public abstract SummonCounts Counts { get; }

    /// <summary>True once the first phase has come in (or was due and could not be placed).</summary>
    public bool BossEntered => !BosscanSpawn;

    protected override void Update()
    {
        var gm = GameManager.gm;
        if (!BosscanSpawn || !gm.IsAlive() || gm.GetPlayTime() > 0f) return;
        Bosp1Spawn();
        gm.BossLive();
        BosscanSpawn = false;
    }

    public void Bosp1Spawn() => PlacePhase<Stage5p1Boss>(p => p.GetBossP1());

    public void Bosp2Spawn() => PlacePhase<Stage5p2Boss>(p => p.GetBossP2());

    public void Bosp3Spawn() => PlacePhase<Stage5p3Boss>(p => p.GetBossP3());

    public void BosSk1Play() => StartCoroutine(BosSk1Delay());

    public void BosSk2Play() => StartCoroutine(BosSk2Delay());

    public void BosSk3_1Play() => StartCoroutine(BosSk3_1Delay());

    public void BosSk3_2Play() => StartCoroutine(BosSk3_2Delay());

    public void BosSk3_3Play() => StartCoroutine(BosSk3_3Delay());

    public void BosSk4Play() => StartCoroutine(BosSk4Delay());

    IEnumerator BosSk1Delay() => Summon(BossSk1, Counts.Sk1, p => p.GetSK1(), Summoned<SkMonFollow>);

    IEnumerator BosSk2Delay() => Summon(BossSk2, Counts.Sk2, p => p.GetSK2(), Summoned<SkMonNomal>);

    IEnumerator BosSk3_1Delay() => Summon(BossSk3_1, Counts.Sk3_1, p => p.GetSK3_1(), PlacedOnly);

    IEnumerator BosSk3_2Delay() => Summon(BossSk3_2, Counts.Sk3_2, p => p.GetSK3_2(), PlacedOnly);

    IEnumerator BosSk3_3Delay() => Summon(BossSk3_3, Counts.Sk3_3, p => p.GetSK3_3(), PlacedOnly);

    IEnumerator BosSk4Delay() => Summon(BossSk4, Counts.Sk4, p => p.GetSK4(), Summoned<SkMonSpin>);

    /// <summary>The stage-5 pool on the run manager's pool object, looked up at each use.</summary>
    static PoolMonsterSt5? Pool()
    {
        var gm = GameManager.gm;
        var poolObject = gm.IsAlive() ? gm.pool : null;
        return poolObject.IsAlive() ? poolObject.GetComponent<PoolMonsterSt5>() : null;
    }

    /// <summary>Takes a phase from the pool, puts it at the boss point and plays its entry; without a boss point, nothing.</summary>
    void PlacePhase<T>(Func<PoolMonsterSt5, GameObject?> take) where T : BossCore
    {
        if (!BossspawnPoint.IsAlive()) return;
        var pool = Pool();
        var boss = pool is not null ? take(pool) : null;
        if (boss is null) return;
        boss.transform.position = BossspawnPoint.position;
        if (boss.GetComponent<T>() is not { } phase) return;
        phase.anim = boss.GetComponent<Animator>();
        phase.BossSpawnAnimation();
    }

    /// <summary>
    /// One run of a summon routine: the count drawn first, then as many distinct points as there are to draw from,
    /// each served after its own wait. With fewer points than the count each point is used once; with none, nothing.
    /// </summary>
    IEnumerator Summon(Transform[]? points, (int Lower, int Upper) count, Func<PoolMonsterSt5, GameObject?> take, Action<GameObject> prepare)
    {
        int n = Rng.Range(count.Lower, count.Upper);
        if (points is null || points.Length == 0) yield break;
        var drawn = WaveSpawner.DrawDistinct(points.Length, n);
        foreach (int index in drawn)
        {
            yield return new WaitForSeconds(Rng.Range(0.3f, 0.5f));
            var pool = Pool();
            var placed = pool is not null ? take(pool) : null;
            if (placed is null) continue;
            var point = points[index];
            if (point.IsAlive()) placed.transform.position = point.position;
            prepare(placed);
        }
    }

    /// <summary>A summon gets its animator and its spawn animation; an object without that summon is only placed.</summary>
    static void Summoned<T>(GameObject placed) where T : SummonCore
    {
        if (placed.GetComponent<T>() is not { } summon) return;
        summon.anim = placed.GetComponent<Animator>();
        summon.MonSpawnAnimation();
    }

    static void PlacedOnly(GameObject placed) { }

    public void TakePoints(StagePoints points, float spawnInterval)
    {
        BossspawnPoint = points.Boss;
        BossSk1 = points.Skills.BossSk1;
        BossSk2 = points.Skills.BossSk2;
        BossSk3_1 = points.Skills.BossSk3_1;
        BossSk3_2 = points.Skills.BossSk3_2;
        BossSk3_3 = points.Skills.BossSk3_3;
        BossSk4 = points.Skills.BossSk4;
    }
}
