using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The wave spawner of stage 4 in normal mode.</summary>
public class SpawnerSt4 : WaveSpawner
{
    static readonly float[] unlockTimes = { 10f, 25f, 40f, 55f, 70f };

    /// <summary>Points of the boss's first skill routine.</summary>
    public Transform[]? BossSkill3;

    protected override float[] UnlockTimes => unlockTimes;

    protected override float ReuseDelay => 5f;

    protected override IWavePool? PoolOn(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt4>();

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);
}
