using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The wave step, the boss entry and the boss-skill routines the stage spawners share. Each interval, while the run
/// manager counts fewer live monsters than it allows, one monster of a kind unlocked by the stage's elapsed time comes
/// from the stage's pool at a free spawn point; that point then stays blocked for the stage's reuse delay. On the
/// first frame the countdown is at or below 0 the boss comes out, once, waves stopped or not. A boss's skill starts a
/// routine that places objects from the pool at the skill's points, one after another. The named spawner of each
/// stage and mode gives its unlock times, its reuse delay, its pool, the monster classes that get the spawn
/// animation, its boss and what its routines place.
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
    bool BosscanSpawn = true;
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

    /// <summary>The boss from the stage's pool on the pool object, or null.</summary>
    protected virtual GameObject? TakeBoss(GameObject poolObject) => null;

    /// <summary>Hands the placed boss its animator and fires its entry.</summary>
    protected virtual void PlayBossEntry(GameObject boss) { }

    /// <summary>What the skill-2 routine takes from the pool on the pool object, or null.</summary>
    protected virtual GameObject? TakeSkill2(GameObject poolObject) => null;

    /// <summary>What the skill-2 routine does to each object it has placed.</summary>
    protected virtual void PrepareSkill2(GameObject placed) { }

    /// <summary>True when the skill-2 routine uses four distinct points instead of every point in order.</summary>
    protected virtual bool Skill2OnDistinctPoints => false;

    /// <summary>True once the boss has come out (or was due and no boss could be placed).</summary>
    public bool BossEntered => !BosscanSpawn;

    protected override void Update()
    {
        var gm = GameManager.gm;
        if (!gm.IsAlive()) return;

        if (canSpawn && timer > spawntime && gm.currentMonsterCount < gm.maxMonsterCount)
        {
            timer = 0f;
            MonSpawn();
        }

        if (BosscanSpawn && gm.GetPlayTime() <= 0f)
        {
            BossSpawn();
            gm.BossLive();
            BosscanSpawn = false;
        }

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

    /// <summary>Takes the boss from the pool, puts it at the boss point and plays its entry; without a boss point, nothing.</summary>
    public void BossSpawn()
    {
        if (!BossspawnPoint.IsAlive()) return;
        var poolObject = GameManager.gm.IsAlive() ? GameManager.gm.pool : null;
        var boss = poolObject.IsAlive() ? TakeBoss(poolObject) : null;
        if (boss is null) return;
        boss.transform.position = BossspawnPoint.position;
        PlayBossEntry(boss);
    }

    /// <summary>Starts a new skill-2 routine over <see cref="BossSkill2"/> and returns at once.</summary>
    public void BossSkill2Play()
    {
        var points = BossSkill2;
        StartCoroutine(Skill2OnDistinctPoints ? DistinctPoints(points, TakeSkill2, PrepareSkill2) : EveryPoint(points, TakeSkill2, PrepareSkill2));
    }

    /// <summary>One object at each point in array order, each 0.1 to 0.2 s after the one before; none after the last.</summary>
    protected IEnumerator EveryPoint(Transform[]? points, Func<GameObject, GameObject?> take, Action<GameObject> prepare)
    {
        if (points is null) yield break;
        for (int i = 0; i < points.Length; i++)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 0.2f));
            PlaceAt(points[i], take, prepare);
        }
    }

    /// <summary>
    /// One object at each of four points drawn without repeats, in draw order, each 0.3 to 0.5 s after the one before.
    /// With fewer than four points each is used once; with none nothing is placed.
    /// </summary>
    protected IEnumerator DistinctPoints(Transform[]? points, Func<GameObject, GameObject?> take, Action<GameObject> prepare)
    {
        if (points is null || points.Length == 0) yield break;
        var held = DrawDistinct(points.Length, 4);
        foreach (int index in held)
        {
            yield return new WaitForSeconds(Rng.Range(0.3f, 0.5f));
            PlaceAt(points[index], take, prepare);
        }
    }

    /// <summary>Up to <paramref name="wanted"/> distinct indices below <paramref name="count"/>, in draw order.</summary>
    public static List<int> DrawDistinct(int count, int wanted)
    {
        int n = Math.Min(wanted, count);
        var held = new List<int>(n);
        // A generator that keeps repeating itself cannot hang the routine: after many misses the rest come in order.
        for (int misses = 0; held.Count < n && misses < 64 * n;)
        {
            int k = Rng.Range(0, count);
            if (held.Contains(k)) misses++;
            else held.Add(k);
        }
        for (int k = 0; held.Count < n; k++)
            if (!held.Contains(k)) held.Add(k);
        return held;
    }

    /// <summary>Takes one object from the run manager's pool and puts it at the point; a getter that yields nothing is skipped.</summary>
    static void PlaceAt(Transform? point, Func<GameObject, GameObject?> take, Action<GameObject> prepare)
    {
        var poolObject = GameManager.gm.IsAlive() ? GameManager.gm.pool : null;
        if (!poolObject.IsAlive()) return;
        var placed = take(poolObject);
        if (placed is null) return;
        if (point.IsAlive()) placed.transform.position = point.position;
        prepare(placed);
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
        SpawnAnimation<Monster>(monster, animator);
        SpawnAnimation<MonsterThrow>(monster, animator);
        SpawnAnimation<MonsterFly>(monster, animator);
    }

    /// <summary>A ground monster of exactly that class on the object gets the animator and its spawn animation.</summary>
    protected static void SpawnAnimation<T>(GameObject monster, Animator? animator) where T : GroundMonsterCore
    {
        if (monster.GetComponent<T>() is not { } found) return;
        found.anim = animator;
        found.MonSpawnAnimation();
    }
}
