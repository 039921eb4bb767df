namespace HatHero.Game;

/// <summary>The wave spawner of stage 3 in hard mode.</summary>
public class SpawnerHardSt3 : Stage3WaveSpawner
{
}
