namespace HatHero.Game;

/// <summary>The wave spawner of stage 4 in hard mode.</summary>
public class SpawnerHardSt4 : Stage4WaveSpawner
{
}
