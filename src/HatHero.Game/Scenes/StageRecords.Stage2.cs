/*
 * Supplies the forest's day and night stages to the shared scene builder. Stage2 joins the layout
 * and pool declared above it, and StageHard2 copies Stage2, so both scenes use the same ground,
 * platforms, spawn points and monsters. Those fields have to keep this order, because each
 * initialiser reads the ones before it. StageRecords.All must also list both records, since
 * registration and Find go through it.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 2, the forest: by day, and at night with a red moon in hard mode.
public static partial class StageRecords
{
    /// <summary>
    /// Spawn heights go with the platforms: (-12, 5.5) and (6, 6) each start one unit above a
    /// platform top, at 4.5 and 5, while those at y 1 start just over the ground, whose top is 0.
    /// Moving a platform means moving its spawn too. The walls' inner faces stand at x -30 and 30.
    /// </summary>
    static readonly StageLayout ForestLayout = new()
    {
        HalfWidth = 30f,
        PlayerSpawn = new Vector2(-26f, 1f),
        MonsterSpawns = new[] { new Vector2(-18f, 1f), new Vector2(-12f, 5.5f), new Vector2(-2f, 1f), new Vector2(6f, 6f), new Vector2(14f, 1f), new Vector2(24f, 1f) },
        BossSpawn = new Vector2(8f, 1.5f),
        Platforms = new[]
        {
            new PlatformSpot(-20f, 2.5f, 3), new PlatformSpot(-12f, 4.5f, 4), new PlatformSpot(-2f, 2.5f, 5),
            new PlatformSpot(6f, 5f, 4), new PlatformSpot(15f, 3f, 4), new PlatformSpot(23f, 5f, 3),
        },
        Props = new[]
        {
            new PropSpot(-28f, 0, 1.2f), new PropSpot(-24f, 2), new PropSpot(-16f, 0), new PropSpot(-14f, 1), new PropSpot(-7f, 3),
            new PropSpot(-5f, 0, 1.3f), new PropSpot(2f, 2), new PropSpot(11f, 0, 1.1f), new PropSpot(13f, 1), new PropSpot(19f, 3),
            new PropSpot(21f, 0, 1.25f), new PropSpot(27f, 2),
        },
        // Where the stag's call brings its walkers in.
        BossSkillPoints = new() { BossSkill2 = new[] { new Vector2(-20f, 1f), new Vector2(0f, 1f), new Vector2(20f, 1f) } },
    };

    /// <summary>
    /// BossSkill2 holds two prefabs while the layout gives that skill three points, so the arrays
    /// don't pair up index by index. Both forest stages share this pool.
    /// </summary>
    static readonly StagePool ForestPool = new()
    {
        Class = StageParts.Add<PoolMonsterSt2>,
        Monsters = MonsterTemplates.ForStage(2),
        MonSkill = MonsterTemplates.Acorn,
        MonSkill2 = MonsterTemplates.Spore,
        Boss = BossTemplates.Stag,
        BossSkill1 = new Prefab?[] { BossTemplates.Pinecone },
        BossSkill2 = new Prefab?[] { MonsterTemplates.Mushroom, MonsterTemplates.Beetle },
    };

    /// <summary>
    /// PlaceCamera takes the last sky band as the camera's background colour, LightGreen here and
    /// Navy in the night copy, so SkyBands must never be empty. The night look is copied from this
    /// one and keeps its Place, Far and CelestialScale.
    /// </summary>
    public static readonly StageRecord Stage2 = new()
    {
        SceneName = "stage2", Stage = 2, Index = 2,
        Layout = ForestLayout,
        Camera = StageCamera.Walked,
        Look = new StageLook
        {
            Place = "forest", Far = "far_forest", SkyBands = new[] { Palette.Sky, Palette.Cyan, Palette.LightGreen },
            Celestial = "sun", CelestialAt = new Vector2(-2.4f, 2.7f), CelestialScale = 1.5f, Clouds = "cloud",
        },
        Run = new StageRun
        {
            ClearTime = 180f, MaxMonsterCount = 7, SpawnInterval = 2.2f,
            BossHP = 70, BosscoinsAdd = 150, BonuscoinsAdd = 120,
            Star1 = 1000, Star2 = 1250, Star3 = 1500,
        },
        Pool = ForestPool,
        Spawner = StageParts.Add<SpawnerSt2>,
    };

    /// <summary>The same place by night under a red moon; the rest as in <see cref="Stage2"/>.</summary>
    public static readonly StageRecord StageHard2 = Stage2 with
    {
        SceneName = "stageHard2",
        Mode = StageMode.Hard,
        Index = 1,
        Look = Stage2.Look with
        {
            Night = true,
            SkyBands = new[] { Palette.Outline, Palette.Dark, Palette.Navy },
            Celestial = "moon_red",
            CelestialAt = new Vector2(-2.4f, 2.7f),
            Clouds = "cloud_night",
            HorizonGlow = RedGlow,
        },
        Run = new StageRun
        {
            ClearTime = 210f, MaxMonsterCount = 9, SpawnInterval = 1.6f,
            BossHP = 120, BosscoinsAdd = 300, BonuscoinsAdd = 200,
            Star1 = 1050, Star2 = 1350, Star3 = 1600,
        },
        Spawner = StageParts.Add<SpawnerHardSt2>,
    };
}
