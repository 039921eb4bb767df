namespace HatHero.Game;

/// <summary>The wave spawner of stage 1 in normal mode.</summary>
public class SpawnerSt1 : Stage1WaveSpawner
{
    static readonly float[] unlockTimes = { 10f, 30f, 60f, 80f };

    protected override float[] UnlockTimes => unlockTimes;
}
