using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage scenes of <see cref="StageRecords"/>, normal and hard. One builder makes each from its record: the run
/// manager the record names (a <see cref="GameManager"/>, with <c>StageMod</c> 1 in the hard ones, unless it says
/// otherwise), the ground, platforms, walls and turn markers of a walked stage or the sky field of a flown one
/// (<see cref="FlownStage"/>), spawn points, boss point and boss-skill points, the player it names with its camera,
/// the backdrop, the HUD and panels, and the stage's pool and spawner.
/// </summary>
public static class StageScenes
{
    /// <summary>Half the camera's view height: about 11 units are seen.</summary>
    public const float CameraSize = StageCamera.ViewHeight / 2f;

    /// <summary>The default run manager: a <see cref="GameManager"/>, with <c>StageMod</c> 1 in a hard stage.</summary>
    public static StageRunCore AddGameManager(GameObject go, StageRecord record)
    {
        var gm = go.AddComponent<GameManager>();
        gm.StageMod = record.Hard ? 1 : 0;
        return gm;
    }

    public static void Register(GameLoop loop)
    {
        foreach (var record in StageRecords.All) Register(loop, record);
    }

    /// <summary>Registers (or replaces) one stage scene built from <paramref name="record"/>.</summary>
    public static void Register(GameLoop loop, StageRecord record) => loop.Scenes.Register(record.SceneName, _ => Build(record));

    static void Build(StageRecord record)
    {
        // A stage started on its own (tools, tests) brings the long-lived services it needs; otherwise they exist.
        if (PlayerData.instance == null) new GameObject("PlayerData").AddComponent<PlayerData>();
        if (AudioManager.instance == null) AudioManagerTemplate.Create();

        var gm = record.RunManager(new GameObject("GameManager"), record);
        TakeRunNumbers(gm, record.Run);

        var layout = record.Layout;
        var world = new GameObject("World").transform;
        if (record.Flown) FlownStage.BuildWorld(world, layout);
        else
        {
            BuildGround(world, layout);
            foreach (var spot in layout.Platforms) BuildPlatform(world, spot);
            BuildWalls(world, layout);
        }
        var points = new StagePoints
        {
            Monsters = Points(world, "MonsterspawnPoint", layout.MonsterSpawns),
            Boss = GameObject.Create("BossspawnPoint", world, new Vector3(layout.BossSpawn, 0f)).transform,
            Skills = layout.BossSkillPoints.Map((field, at) => Points(world, field + "Point", at)),
        };
        if (!record.Flown && record.BossSlab) gm.BossSpawnGroundCollideroff = BuildBossSlab(world, record);

        var player = record.Player.Create(new Vector3(layout.PlayerSpawn, 0f));
        if (record.Flown)
        {
            FlownStage.PlaceCamera(record);
            FlownStage.BuildBackdrop(record);
        }
        else PlaceCamera(record, player);

        var hud = StageHud.Build(gm);
        record.Player.AddHud(hud.transform);

        StageWaves.Install(record, gm, points);
        record.Furnish?.Invoke(gm, world);
    }

    /// <summary>The camera following the player inside the record's framing, and the backdrop's layers following the camera.</summary>
    static void PlaceCamera(StageRecord record, GameObject player)
    {
        var layout = record.Layout;
        var framing = record.Camera;
        var cameraRest = framing.Rest(layout.HalfWidth, layout.PlayerSpawn);
        var cameraObject = GameObject.Create("Main Camera", null, new Vector3(cameraRest, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = record.Look.SkyBands[^1];
        PlayerTemplate.AttachCamera(cameraObject, player, framing.Min(layout.HalfWidth), framing.Max(layout.HalfWidth));

        // After the camera, so the layers follow it in the same frame.
        StageBackdrop.Build(record, cameraRest);
    }

    /// <summary>The run manager's editor values from the record, set before it wakes.</summary>
    static void TakeRunNumbers(StageRunCore gm, StageRun run)
    {
        gm.stageClearTime = run.ClearTime;
        gm.maxMonsterCount = run.MaxMonsterCount;
        gm.BossHP = run.BossHP;
        gm.BossHP_p2 = run.BossHP_p2;
        gm.BossHP_p3 = run.BossHP_p3;
        gm.BosscoinsAdd = run.BosscoinsAdd;
        gm.BonuscoinsAdd = run.BonuscoinsAdd;
        gm.star1 = run.Star1;
        gm.star2 = run.Star2;
        gm.star3 = run.Star3;
    }

    /// <summary>A named point for each place: "{prefix}0", "{prefix}1", ...</summary>
    static Transform[] Points(Transform world, string prefix, Vector2[] places)
    {
        var points = new Transform[places.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = GameObject.Create(prefix + i, world, new Vector3(places[i], 0f)).transform;
        return points;
    }

    static void BuildGround(Transform world, StageLayout layout)
    {
        var ground = GameObject.Create("Ground", world, new Vector3(0f, -1.5f, 0f));
        ground.tag = "Ground";
        ground.layer = GameLayers.Ground;
        ground.AddComponent<BoxCollider2D>().size = new Vector2(layout.HalfWidth * 2f + 6f, 3f);

        // Ground monsters turn at these, a little before the walls.
        foreach (int side in new[] { -1, 1 })
        {
            var marker = GameObject.Create(side < 0 ? "GroundWallLeft" : "GroundWallRight", world, new Vector3(side * (layout.HalfWidth - 1f), 1.5f, 0f));
            marker.tag = "GroundWall";
            var box = marker.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.5f, 3f);
            box.isTrigger = true;
        }
    }

    static void BuildPlatform(Transform world, PlatformSpot spot)
    {
        int pieces = Math.Max(2, spot.Pieces);
        var go = GameObject.Create($"Platform{spot.X:0}_{spot.Y:0}", world, new Vector3(spot.X, spot.Y - 0.25f, 0f));
        go.tag = "Ground";
        go.layer = GameLayers.Ground;
        go.AddComponent<BoxCollider2D>().size = new Vector2(pieces, 0.5f);
        go.AddComponent<OneWayPlatform>();
    }

    static void BuildWalls(Transform world, StageLayout layout)
    {
        foreach (int side in new[] { -1, 1 })
        {
            var wall = GameObject.Create(side < 0 ? "WallLeft" : "WallRight", world, new Vector3(side * (layout.HalfWidth + 1.5f), 7f, 0f));
            wall.tag = "Wall";
            wall.layer = GameLayers.Wall;
            var box = wall.AddComponent<BoxCollider2D>();
            box.size = new Vector2(3f, 20f);
            // Slippery, so a player pushing into it in the air slides down instead of clinging.
            box.friction = 0f;
        }
    }

    /// <summary>A low slab over the boss's entrance: the player can stand on it until the boss breaks out.</summary>
    static GameObject BuildBossSlab(Transform world, StageRecord record)
    {
        var slab = GameObject.Create("BossSpawnGround", world, new Vector3(record.Layout.BossSpawn.X, 0f, 0f));
        var top = GameObject.Create("SlabTop", slab.transform, new Vector3(0f, 0.75f, 0f));
        top.tag = "Ground";
        top.layer = GameLayers.Ground;
        top.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
        top.AddComponent<OneWayPlatform>();
        StageBackdrop.BossSlab(slab.transform, record.Look);
        return slab;
    }
}
