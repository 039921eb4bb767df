using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The wave step the stage spawners share. Each interval, while the run manager counts fewer live monsters than it
/// allows, one monster of a kind unlocked by the stage's elapsed time comes from the stage's pool at a free spawn
/// point; that point then stays blocked for the stage's reuse delay. The named spawner of each stage and mode gives
/// its unlock times, its reuse delay, its pool and the monster classes that get the spawn animation.
/// </summary>
public abstract class WaveSpawner : Behaviour, IStageSpawner
{
    public Transform[] MonsterspawnPoint = Array.Empty<Transform>();
    public Transform? BossspawnPoint;
    public Transform[]? BossSkill2;
    /// <summary>Seconds between spawn attempts.</summary>
    public float spawntime = 1f;

    float timer;
    bool canSpawn = true;
    readonly List<Transform> usedSpawnPoints = new();
    readonly List<Transform> freePoints = new();
    WaitForSeconds? reuseWait;
    bool warnedNoPool;

    /// <summary>Waves still run (until <see cref="StopMonSpawn"/>).</summary>
    internal bool Spawning => canSpawn;

    /// <summary>The elapsed times from which kinds 1, 2, 3... unlock (kind 0 is there from the start), ascending.</summary>
    protected abstract float[] UnlockTimes { get; }

    /// <summary>Seconds a used spawn point stays blocked.</summary>
    protected abstract float ReuseDelay { get; }

    /// <summary>The stage's pool component on the run manager's pool object, or null.</summary>
    protected abstract IWavePool? PoolOn(GameObject poolObject);

    /// <summary>Hands the monster its animator and fires its spawn animation, for each of the stage's monster classes it carries.</summary>
    protected abstract void PlaySpawnAnimation(GameObject monster);

    protected override void Update()
    {
        var gm = GameManager.gm;
        if (!gm.IsAlive()) return;

        if (canSpawn && timer > spawntime && gm.currentMonsterCount < gm.maxMonsterCount)
        {
            timer = 0f;
            MonSpawn();
        }

        // The boss entry follows the wave step, before the timer grows.

        timer += Time.deltaTime;
    }

    /// <summary>How many kinds the elapsed time has unlocked: one, plus one for each unlock time reached.</summary>
    public int UnlockedKinds(float playingTime)
    {
        var times = UnlockTimes;
        int n = 1;
        for (int i = 0; i < times.Length && playingTime >= times[i]; i++) n++;
        return n;
    }

    /// <summary>One spawn attempt.</summary>
    public void MonSpawn()
    {
        var gm = GameManager.gm;
        if (!gm.IsAlive() || gm.currentMonsterCount >= gm.maxMonsterCount) return;

        var poolObject = gm.pool;
        var pool = poolObject.IsAlive() ? PoolOn(poolObject) : null;
        if (pool is null && !warnedNoPool)
        {
            warnedNoPool = true;
            Log.Warn($"{GetType().Name}: the run manager's pool object holds no pool for this stage; no monsters come");
        }

        // A pool with fewer templates than the stage unlocks draws among the templates it has.
        int kinds = Math.Min(UnlockedKinds(gm.GetPlayingTime()), pool?.MonsterKinds ?? 0);
        int kind = Rng.Range(0, kinds);

        var point = GetAvailableSpawnPoint();
        if (point is null || pool is null || kinds == 0) return;

        var monster = pool.GetMonster(kind);
        if (monster is null) return;

        monster.transform.position = point.position;
        usedSpawnPoints.Add(point);
        StartCoroutine(ReuseSpawnPoint(point, ReuseDelay));
        PlaySpawnAnimation(monster);
        gm.IncreaseMonsterCount();
    }

    public void TakePoints(StagePoints points, float spawnInterval)
    {
        MonsterspawnPoint = points.Monsters;
        BossspawnPoint = points.Boss;
        spawntime = spawnInterval;
        TakeSkillPoints(points.Skills);
    }

    /// <summary>The boss-skill points of the fields this stage's spawner has; every wave spawner has <c>BossSkill2</c>.</summary>
    protected virtual void TakeSkillPoints(StageSkillPoints<Transform> skills) => BossSkill2 = skills.BossSkill2;

    /// <summary>No wave monster comes from now on; the boss entry is not affected.</summary>
    public void StopMonSpawn() => canSpawn = false;

    /// <summary>
    /// Stops the first spawner found of each class of both modes, in order: <see cref="SpawnerSt1"/> to
    /// <see cref="SpawnerSt4"/>, then <see cref="SpawnerHardSt1"/> to <see cref="SpawnerHardSt4"/>.
    /// </summary>
    public static void StopBothModes()
    {
        StopFirst<SpawnerSt1>();
        StopFirst<SpawnerSt2>();
        StopFirst<SpawnerSt3>();
        StopFirst<SpawnerSt4>();
        StopHardMode();
    }

    /// <summary>Stops the first spawner found of each hard-mode class, <see cref="SpawnerHardSt1"/> to <see cref="SpawnerHardSt4"/>.</summary>
    public static void StopHardMode()
    {
        StopFirst<SpawnerHardSt1>();
        StopFirst<SpawnerHardSt2>();
        StopFirst<SpawnerHardSt3>();
        StopFirst<SpawnerHardSt4>();
    }

    // Until a stage's spawner classes are wave spawners they have no waves to stop.
    static void StopFirst<T>() where T : Behaviour => (FindObjectOfType<T>() as WaveSpawner)?.StopMonSpawn();

    Transform? GetAvailableSpawnPoint()
    {
        freePoints.Clear();
        var points = MonsterspawnPoint;
        if (points is null) return null;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (p.IsAlive() && !usedSpawnPoints.Contains(p)) freePoints.Add(p);
        }
        if (freePoints.Count == 0) return null;
        var chosen = freePoints[Rng.Range(0, freePoints.Count)];
        freePoints.Clear();
        return chosen;
    }

    IEnumerator ReuseSpawnPoint(Transform spawnPoint, float delay)
    {
        if (reuseWait is null || reuseWait.Seconds != delay) reuseWait = new WaitForSeconds(delay);
        yield return reuseWait;
        usedSpawnPoints.Remove(spawnPoint);
    }

    /// <summary>The ground stages' list: <see cref="Monster"/>, <see cref="MonsterThrow"/>, <see cref="MonsterFly"/>.</summary>
    protected static void GroundSpawnAnimation(GameObject monster)
    {
        var animator = monster.GetComponent<Animator>();
        if (monster.GetComponent<Monster>() is { } walker)
        {
            walker.anim = animator;
            walker.MonSpawnAnimation();
        }
        if (monster.GetComponent<MonsterThrow>() is { } thrower)
        {
            thrower.anim = animator;
            thrower.MonSpawnAnimation();
        }
        if (monster.GetComponent<MonsterFly>() is { } flyer)
        {
            flyer.anim = animator;
            flyer.MonSpawnAnimation();
        }
    }
}
