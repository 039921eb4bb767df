namespace HatHero.Game;

/// <summary>The wave spawner of stage 4 in normal mode.</summary>
public class SpawnerSt4 : Stage4WaveSpawner
{
}
