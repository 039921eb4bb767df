using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The tutorial stage's spawner: it has no waves and only brings out the tutorial boss.</summary>
public class SpawnerSt0 : Behaviour, IStageSpawner
{
    /// <summary>Where the tutorial boss comes out.</summary>
    public Transform? BossspawnPoint;

    public void TakePoints(StagePoints points, float spawnInterval) => BossspawnPoint = points.Boss;
}
