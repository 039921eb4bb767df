using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A stage's monster pool and spawner, as its record gives them.</summary>
public static class StageWaves
{
    /// <summary>How far above the highest spawn point the flyers' ceiling lies.</summary>
    const float CeilingAbovePoints = 5f;
    const float CeilingWidth = 400f;

    /// <summary>
    /// Adds the record's pool (sets <c>gm.pool</c>) and spawner, giving the spawner the scene's points and the
    /// record's interval; "GroundWall" markers are placed by the stage.
    /// </summary>
    public static void Install(StageRecord record, StageRunCore gm, StagePoints points)
    {
        if (!gm.IsAlive())
        {
            Log.Warn($"{record.SceneName}: no run manager to give the monster pool to; no waves");
            return;
        }
        if (record.Pool is { } templates) gm.pool = MakePool(templates);
        if (record.Spawner is null)
        {
            Log.Warn($"{record.SceneName} has no spawner");
            return;
        }
        var spawner = record.Spawner(new GameObject("MonsterSpawner"));
        spawner.TakePoints(points, record.Run.SpawnInterval);
        FlyerCeiling(points.Monsters);
    }

    /// <summary>The stage's pool object, made inactive so that the pool wakes with its templates in place.</summary>
    static GameObject MakePool(StagePool templates)
    {
        var go = new GameObject("MonsterPool");
        go.SetActive(false);
        templates.Class(go).TakeTemplates(templates);
        go.SetActive(true);
        return go;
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
