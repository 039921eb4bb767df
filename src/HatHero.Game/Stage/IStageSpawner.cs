namespace HatHero.Game;

/// <summary>A stage spawner that takes its points and interval from the stage's record.</summary>
public interface IStageSpawner
{
    void TakePoints(StagePoints points, float spawnInterval);
}
