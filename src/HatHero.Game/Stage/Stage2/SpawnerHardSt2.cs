using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The wave spawner of stage 2 in hard mode.</summary>
public class SpawnerHardSt2 : WaveSpawner
{
    static readonly float[] unlockTimes = { 10f, 20f, 30f, 45f, 70f };

    protected override float[] UnlockTimes => unlockTimes;

    protected override float ReuseDelay => 5f;

    protected override IWavePool? PoolOn(GameObject poolObject) => poolObject.GetComponent<PoolMonsterSt2>();

    protected override void PlaySpawnAnimation(GameObject monster) => GroundSpawnAnimation(monster);
}
