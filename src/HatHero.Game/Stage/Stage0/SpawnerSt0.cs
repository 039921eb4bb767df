using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial stage's spawner: it has no waves and only brings out the tutorial boss, once, on the first frame on
/// which the tutorial's countdown stands at 0. Without a tutorial run manager the step is skipped.
/// </summary>
public class SpawnerSt0 : Behaviour, IStageSpawner
{
    /// <summary>Where the tutorial boss comes out.</summary>
    public Transform? BossspawnPoint;

    bool BosscanSpawn = true;

    /// <summary>True once the boss has been brought out.</summary>
    public bool BossEntered => !BosscanSpawn;

    public void TakePoints(StagePoints points, float spawnInterval) => BossspawnPoint = points.Boss;

    protected override void Update()
    {
        var run = TutorialManager.gm;
        if (!BosscanSpawn || !run.IsAlive() || run.GetPlayTime() > 0f) return;
        BossSpawn();
        BosscanSpawn = false;
        run.BossSpawn = true;
    }

    /// <summary>Takes the boss from the pool, puts it at the boss point and plays its entry.</summary>
    public void BossSpawn()
    {
        if (!BossspawnPoint.IsAlive()) return;
        var run = TutorialManager.gm;
        if (!run.IsAlive() || !run.pool.IsAlive()) return;
        var boss = run.pool.GetComponent<PoolMonsterSt0>()?.GetBoss();
        if (!boss.IsAlive()) return;
        boss.transform.position = BossspawnPoint.position;
        if (boss.GetComponent<Stage0Boss>() is not { } component) return;
        component.anim = boss.GetComponent<Animator>();
        component.BossSpawnAnimation();
    }
}
