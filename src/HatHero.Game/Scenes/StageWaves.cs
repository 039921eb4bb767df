using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Monster pools and wave spawners of the walked stages.</summary>
public static class StageWaves
{
    /// <summary>How far above the highest spawn point the flyers' ceiling lies.</summary>
    const float CeilingAbovePoints = 5f;
    const float CeilingWidth = 400f;

    /// <summary>
    /// Adds the stage's pool (sets <c>gm.pool</c>) and spawner. <paramref name="spawnPoints"/> are where monsters
    /// come in, <paramref name="bossPoint"/> where the boss enters; "GroundWall" markers are placed by the stage.
    /// </summary>
    public static void Install(int stage, bool hard, GameManager gm, Transform[] spawnPoints, Transform bossPoint)
    {
        if (!gm.IsAlive())
        {
            Log.Warn($"Stage {stage}: no run manager to give the monster pool to; no waves");
            return;
        }
        var pool = MakePool(stage);
        if (pool is null)
        {
            Log.Warn($"Stage {stage} has no ground waves");
            return;
        }
        gm.pool = pool;

        var spawner = MakeSpawner(stage, hard);
        if (spawner is null) return;
        spawner.MonsterspawnPoint = spawnPoints ?? Array.Empty<Transform>();
        spawner.BossspawnPoint = bossPoint;
        spawner.spawntime = SpawnInterval(stage, hard);
        FlyerCeiling(spawner.MonsterspawnPoint);
    }

    /// <summary>Seconds between spawn attempts: hard mode and later stages come faster.</summary>
    public static float SpawnInterval(int stage, bool hard) => (stage, hard) switch
    {
        (1, false) => 2.5f,
        (1, true) => 1.8f,
        (2, false) => 2.2f,
        (2, true) => 1.6f,
        (_, false) => 2f,
        _ => 1.4f,
    };

    /// <summary>The stage's pool object, made inactive so that the pool wakes with its templates in place.</summary>
    static GameObject? MakePool(int stage)
    {
        var go = new GameObject("MonsterPool");
        go.SetActive(false);
        switch (stage)
        {
            case 1:
            {
                var pool = go.AddComponent<PoolMonsterSt1>();
                pool.monsterTemplates = MonsterTemplates.ForStage(1);
                pool.MonSkillTemplates = MonsterTemplates.Pebble;
                break;
            }
            case 2:
            {
                var pool = go.AddComponent<PoolMonsterSt2>();
                pool.monsterTemplates = MonsterTemplates.ForStage(2);
                pool.MonSkillTemplates = MonsterTemplates.Acorn;
                pool.MonSkill2Templates = MonsterTemplates.Spore;
                break;
            }
            case 4:
            {
                var pool = go.AddComponent<PoolMonsterSt4>();
                pool.monsterTemplates = MonsterTemplates.ForStage(4);
                pool.MonSkillTemplates = MonsterTemplates.Bone;
                break;
            }
            default:
                EngineObject.Destroy(go);
                return null;
        }
        go.SetActive(true);
        return go;
    }

    static WaveSpawner? MakeSpawner(int stage, bool hard)
    {
        var go = new GameObject("MonsterSpawner");
        return (stage, hard) switch
        {
            (1, false) => go.AddComponent<SpawnerSt1>(),
            (1, true) => go.AddComponent<SpawnerHardSt1>(),
            (2, false) => go.AddComponent<SpawnerSt2>(),
            (2, true) => go.AddComponent<SpawnerHardSt2>(),
            (4, false) => go.AddComponent<SpawnerSt4>(),
            (4, true) => go.AddComponent<SpawnerHardSt4>(),
            _ => null,
        };
    }

    /// <summary>
    /// A solid lid high above the spawn points on the "Wall" layer, so that wandering flyers cannot drift off the top
    /// of the stage; walkers and the player never reach it.
    /// </summary>
    static void FlyerCeiling(Transform[] points)
    {
        float top = float.NegativeInfinity, left = 0f, right = 0f;
        bool any = false;
        foreach (var p in points)
        {
            if (!p.IsAlive()) continue;
            var at = p.position;
            if (!any) { left = right = at.X; any = true; }
            top = MathF.Max(top, at.Y);
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X);
        }
        if (!any) return;
        var lid = new GameObject("FlyerCeiling");
        lid.transform.position = new Vector3((left + right) / 2f, top + CeilingAbovePoints, 0f);
        lid.layer = GameLayers.Wall;
        lid.AddComponent<BoxCollider2D>().size = new Vector2(CeilingWidth, 1f);
    }
}
