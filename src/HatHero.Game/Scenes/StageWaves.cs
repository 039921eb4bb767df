using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Monster pools and wave spawners of the walked stages (stub; the monster work fills it in).</summary>
public static class StageWaves
{
    /// <summary>
    /// Adds the stage's pool (sets <c>gm.pool</c>) and spawner. <paramref name="spawnPoints"/> are where monsters
    /// come in, <paramref name="bossPoint"/> where the boss enters; "GroundWall" markers are placed by the stage.
    /// </summary>
    public static void Install(int stage, bool hard, GameManager gm, Transform[] spawnPoints, Transform bossPoint) { }
}
