using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The walked stage scenes, normal and hard: "stage1", "stage2", "stage4", "stageHard1", "stageHard2", "stageHard4".
/// One builder makes each from its <see cref="StageSetup"/>: the run manager (<see cref="GameManager"/>, with
/// <c>StageMod</c> 1 in the hard ones), the ground, platforms, walls, turn markers, spawn points and boss point, the
/// player with its camera, the backdrop, the HUD and panels, and the stage's waves.
/// </summary>
public static class StageScenes
{
    /// <summary>Half the camera's view height: about 11 units are seen.</summary>
    public const float CameraSize = 5.5f;

    /// <summary>The camera's lowest centre: the ground line sits near the bottom of the view.</summary>
    public const float CameraRestY = 3.4f;

    /// <summary>How far the camera may rise above its rest while following the player.</summary>
    public const float CameraRise = 2f;

    /// <summary>How close to a wall the camera centre may come; a sliver of the wall shows at the ends.</summary>
    public const float CameraInset = 9f;

    // A stage lasts its countdown plus the boss fight. The score is about 1000 - clearTime for the time, 8 a kill,
    // 10 a run coin and 15 a heart left: with the waves killing a monster every 4 to 5 s and a coin from one in
    // three, the first star comes with a careful run, the third with a quick, clean and greedy one.

    static readonly Color[] HillsDay = { Palette.Blue, Palette.Sky, Palette.Cyan };
    static readonly Color[] ForestDay = { Palette.Sky, Palette.Cyan, Palette.LightGreen };
    static readonly Color[] CanyonDusk = { Palette.Purple, Palette.Red, Palette.Warm, Palette.Gold };
    static readonly Color[] HillsNight = { Palette.Outline, Palette.Navy, Palette.Dark };
    static readonly Color[] ForestNight = { Palette.Outline, Palette.Dark, Palette.Navy };
    static readonly Color[] CanyonNight = { Palette.Outline, Palette.Navy, Palette.Purple };
    static readonly Color RedGlow = Palette.Red.WithAlpha(0.35f);

    static readonly StageLook HillsLook = new("hills", false, HillsDay, "far_hills", "sun", new Vector2(6.5f, 3.4f), 2f, "cloud", null);
    static readonly StageLook ForestLook = new("forest", false, ForestDay, "far_forest", "sun", new Vector2(-6f, 3.8f), 1.5f, "cloud", null);
    static readonly StageLook CanyonLook = new("canyon", false, CanyonDusk, "far_canyon", "sun_dusk", new Vector2(4f, -1.2f), 3f, "cloud_dusk", null);
    static readonly StageLook HillsNightLook = new("hills", true, HillsNight, "far_hills", "moon_red", new Vector2(6f, 3.6f), 2f, "cloud_night", RedGlow);
    static readonly StageLook ForestNightLook = new("forest", true, ForestNight, "far_forest", "moon_red", new Vector2(-5.5f, 3.8f), 1.5f, "cloud_night", RedGlow);
    static readonly StageLook CanyonNightLook = new("canyon", true, CanyonNight, "far_canyon", "moon_red", new Vector2(4f, 1.2f), 3f, null, RedGlow.WithAlpha(0.45f));

    static readonly StageLayout HillsLayout = new(
        HalfWidth: 28f,
        PlayerSpawn: new Vector2(-24f, 1f),
        MonsterSpawns: new[] { new Vector2(-16f, 1f), new Vector2(-4f, 5.5f), new Vector2(4f, 1f), new Vector2(14f, 1f), new Vector2(22f, 1f) },
        BossSpawn: new Vector2(10f, 1.5f),
        Platforms: new[] { new PlatformSpot(-14f, 2.5f, 4), new PlatformSpot(-4f, 4.5f, 5), new PlatformSpot(4.5f, 2.5f, 3), new PlatformSpot(18f, 3.5f, 5) },
        Props: new[]
        {
            new PropSpot(-26f, 3), new PropSpot(-21f, 0), new PropSpot(-18.5f, 1), new PropSpot(-11f, 2), new PropSpot(-8f, 0, 0.8f),
            new PropSpot(-1f, 3, 1.2f), new PropSpot(3f, 1), new PropSpot(13f, 2), new PropSpot(16f, 0), new PropSpot(21f, 3),
            new PropSpot(25f, 1), new PropSpot(26.5f, 0, 0.8f),
        });

    static readonly StageLayout ForestLayout = new(
        HalfWidth: 30f,
        PlayerSpawn: new Vector2(-26f, 1f),
        MonsterSpawns: new[] { new Vector2(-18f, 1f), new Vector2(-12f, 5.5f), new Vector2(-2f, 1f), new Vector2(6f, 6.5f), new Vector2(14f, 1f), new Vector2(24f, 1f) },
        BossSpawn: new Vector2(8f, 1.5f),
        Platforms: new[]
        {
            new PlatformSpot(-20f, 2.5f, 3), new PlatformSpot(-12f, 4.5f, 4), new PlatformSpot(-2f, 2.5f, 5),
            new PlatformSpot(6f, 5.5f, 4), new PlatformSpot(15f, 3f, 4), new PlatformSpot(23f, 5f, 3),
        },
        Props: new[]
        {
            new PropSpot(-28f, 0, 1.2f), new PropSpot(-24f, 2), new PropSpot(-16f, 0), new PropSpot(-14f, 1), new PropSpot(-7f, 3),
            new PropSpot(-5f, 0, 1.3f), new PropSpot(2f, 2), new PropSpot(11f, 0, 1.1f), new PropSpot(13f, 1), new PropSpot(19f, 3),
            new PropSpot(21f, 0, 1.25f), new PropSpot(27f, 2),
        });

    static readonly StageLayout CanyonLayout = new(
        HalfWidth: 32f,
        PlayerSpawn: new Vector2(-28f, 1f),
        MonsterSpawns: new[] { new Vector2(-20f, 1f), new Vector2(-10f, 4f), new Vector2(-2f, 1f), new Vector2(10f, 4.5f), new Vector2(18f, 1f), new Vector2(27f, 1f) },
        BossSpawn: new Vector2(6f, 1.5f),
        Platforms: new[]
        {
            new PlatformSpot(-22f, 3f, 4), new PlatformSpot(-10f, 2.5f, 3), new PlatformSpot(-3f, 5f, 5),
            new PlatformSpot(10f, 3.5f, 4), new PlatformSpot(20f, 5f, 4), new PlatformSpot(27f, 2.5f, 3),
        },
        Props: new[]
        {
            new PropSpot(-30f, 2), new PropSpot(-25f, 0), new PropSpot(-17f, 3), new PropSpot(-14f, 1), new PropSpot(-6f, 0, 0.9f),
            new PropSpot(1f, 3), new PropSpot(3.5f, 1, 0.8f), new PropSpot(13f, 0), new PropSpot(16f, 2, 0.9f), new PropSpot(23f, 3),
            new PropSpot(30f, 0, 1.1f),
        });

    public static readonly StageSetup Stage1 = new("stage1", 1, false, 150f, 6, 50, 100, 100, 1000, 1250, 1450, HillsLayout, HillsLook);
    public static readonly StageSetup Stage2 = new("stage2", 2, false, 180f, 7, 70, 150, 120, 1000, 1250, 1500, ForestLayout, ForestLook);
    public static readonly StageSetup Stage4 = new("stage4", 4, false, 210f, 8, 100, 250, 200, 1050, 1300, 1550, CanyonLayout, CanyonLook);
    public static readonly StageSetup StageHard1 = new("stageHard1", 1, true, 180f, 8, 90, 200, 150, 1000, 1300, 1550, HillsLayout, HillsNightLook);
    public static readonly StageSetup StageHard2 = new("stageHard2", 2, true, 210f, 9, 120, 300, 200, 1050, 1350, 1600, ForestLayout, ForestNightLook);
    public static readonly StageSetup StageHard4 = new("stageHard4", 4, true, 240f, 10, 160, 450, 300, 1050, 1400, 1650, CanyonLayout, CanyonNightLook);

    public static IReadOnlyList<StageSetup> All { get; } = new[] { Stage1, Stage2, Stage4, StageHard1, StageHard2, StageHard4 };

    /// <summary>The setup of a walked stage scene, or null.</summary>
    public static StageSetup? Find(string sceneName)
    {
        foreach (var s in All)
            if (s.SceneName == sceneName) return s;
        return null;
    }

    public static void Register(GameLoop loop)
    {
        foreach (var setup in All) Register(loop, setup);
    }

    /// <summary>Registers (or replaces) one stage scene built from <paramref name="setup"/>.</summary>
    public static void Register(GameLoop loop, StageSetup setup) => loop.Scenes.Register(setup.SceneName, _ => Build(setup));

    static void Build(StageSetup setup)
    {
        // A stage started on its own (tools, tests) brings the long-lived services it needs; otherwise they exist.
        if (PlayerData.instance == null) new GameObject("PlayerData").AddComponent<PlayerData>();
        if (AudioManager.instance == null) AudioManagerTemplate.Create();

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.stageClearTime = setup.StageClearTime;
        gm.maxMonsterCount = setup.MaxMonsterCount;
        gm.BossHP = setup.BossHP;
        gm.BosscoinsAdd = setup.BosscoinsAdd;
        gm.BonuscoinsAdd = setup.BonuscoinsAdd;
        gm.star1 = setup.Star1;
        gm.star2 = setup.Star2;
        gm.star3 = setup.Star3;
        gm.StageMod = setup.Hard ? 1 : 0;

        var layout = setup.Layout;
        var world = new GameObject("World").transform;
        BuildGround(world, layout);
        foreach (var spot in layout.Platforms) BuildPlatform(world, spot);
        BuildWalls(world, layout);
        var spawnPoints = new Transform[layout.MonsterSpawns.Length];
        for (int i = 0; i < spawnPoints.Length; i++)
            spawnPoints[i] = GameObject.Create("MonsterspawnPoint" + i, world, new Vector3(layout.MonsterSpawns[i], 0f)).transform;
        var bossPoint = GameObject.Create("BossspawnPoint", world, new Vector3(layout.BossSpawn, 0f)).transform;
        gm.BossSpawnGroundCollideroff = BuildBossSlab(world, setup);

        var player = PlayerTemplate.Create(new Vector3(layout.PlayerSpawn, 0f));
        PlayerTemplate.CreateStageServices(player);

        var cameraRest = new Vector2(Math.Clamp(layout.PlayerSpawn.X, -layout.HalfWidth + CameraInset, layout.HalfWidth - CameraInset), CameraRestY);
        var cameraObject = GameObject.Create("Main Camera", null, new Vector3(cameraRest, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = setup.Look.SkyBands[^1];
        PlayerTemplate.AttachCamera(cameraObject, player,
            new Vector2(-layout.HalfWidth + CameraInset, CameraRestY),
            new Vector2(layout.HalfWidth - CameraInset, CameraRestY + CameraRise));

        // After the camera, so the layers follow it in the same frame.
        StageBackdrop.Build(setup, cameraRest);

        var hud = StageHud.Build(gm);
        PlayerTemplate.CreateHudPieces(hud.transform);
        PlayerTemplate.CreateControls(hud.transform);
        SkillHud.Build(hud);

        StageWaves.Install(setup.Stage, setup.Hard, gm, spawnPoints, bossPoint);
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
    static GameObject BuildBossSlab(Transform world, StageSetup setup)
    {
        var slab = GameObject.Create("BossSpawnGround", world, new Vector3(setup.Layout.BossSpawn.X, 0f, 0f));
        var top = GameObject.Create("SlabTop", slab.transform, new Vector3(0f, 0.75f, 0f));
        top.tag = "Ground";
        top.layer = GameLayers.Ground;
        top.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
        top.AddComponent<OneWayPlatform>();
        StageBackdrop.BossSlab(slab.transform, setup.Look);
        return slab;
    }
}
