namespace HatHero.Game;

/// <summary>The wave spawner of stage 3 in normal mode.</summary>
public class SpawnerSt3 : Stage3WaveSpawner
{
}
