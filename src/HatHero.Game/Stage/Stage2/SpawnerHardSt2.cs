namespace HatHero.Game;

/// <summary>The wave spawner of stage 2 in hard mode.</summary>
public class SpawnerHardSt2 : Stage2WaveSpawner
{
}
