namespace HatHero.Game;

/// <summary>The wave spawner of stage 1 in hard mode: its kinds unlock sooner.</summary>
public class SpawnerHardSt1 : Stage1WaveSpawner
{
    static readonly float[] unlockTimes = { 10f, 20f, 30f, 45f };

    protected override float[] UnlockTimes => unlockTimes;
}
