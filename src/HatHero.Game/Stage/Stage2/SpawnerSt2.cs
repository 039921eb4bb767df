namespace HatHero.Game;

/// <summary>The wave spawner of stage 2 in normal mode.</summary>
public class SpawnerSt2 : Stage2WaveSpawner
{
}
