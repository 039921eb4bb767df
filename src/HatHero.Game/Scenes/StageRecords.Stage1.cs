/*
 * Describes the walled hill stages as data: one layout and one pool feed the day record, and the
 * night record is a copy of that with its own look, run numbers and spawner. StageScenes registers
 * each record under its SceneName and builds the scene from it on demand. Static fields initialise
 * in textual order, so the layout and pool must stay above Stage1, and Stage1 above StageHard1, or
 * they would still be null when read.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 1, green hills: by day, and at night with a red moon in hard mode.
public static partial class StageRecords
{
    /// <summary>
    /// HalfWidth puts the inner wall faces at x -28 and 28 and the turn markers for ground monsters
    /// at -27 and 27, so spawns belong inside those. A platform spot gives the top's height: (-4,
    /// 4.5, 5) spans x -6.5 to -1.5, and the spawn at (-4, 5.5) starts one unit above it.
    /// </summary>
    static readonly StageLayout HillsLayout = new()
    {
        HalfWidth = 28f,
        PlayerSpawn = new Vector2(-24f, 1f),
        MonsterSpawns = new[] { new Vector2(-16f, 1f), new Vector2(-4f, 5.5f), new Vector2(4f, 1f), new Vector2(14f, 1f), new Vector2(22f, 1f) },
        BossSpawn = new Vector2(10f, 1.5f),
        Platforms = new[] { new PlatformSpot(-14f, 2.5f, 4), new PlatformSpot(-4f, 4.5f, 5), new PlatformSpot(4.5f, 2.5f, 3), new PlatformSpot(18f, 3.5f, 5) },
        Props = new[]
        {
            new PropSpot(-26f, 3), new PropSpot(-21f, 0), new PropSpot(-18.5f, 1), new PropSpot(-11f, 2), new PropSpot(-8f, 0, 0.8f),
            new PropSpot(-1f, 3, 1.2f), new PropSpot(3f, 1), new PropSpot(13f, 2), new PropSpot(16f, 0), new PropSpot(21f, 3),
            new PropSpot(25f, 1), new PropSpot(26.5f, 0, 0.8f),
        },
        // The troll's rockfall: a rock over every stretch of the field, high above the camera's view.
        BossSkillPoints = new()
        {
            BossSkill2 = new[]
            {
                new Vector2(-25f, 9.5f), new Vector2(-20f, 9.5f), new Vector2(-15f, 9.5f), new Vector2(-10f, 9.5f), new Vector2(-5f, 9.5f),
                new Vector2(0f, 9.5f), new Vector2(5f, 9.5f), new Vector2(10f, 9.5f), new Vector2(15f, 9.5f), new Vector2(20f, 9.5f),
                new Vector2(25f, 9.5f),
            },
        },
    };

    /// <summary>
    /// The night record doesn't replace this pool, so a change here alters both stages. ForStage(1)
    /// runs once, at static initialisation, while Class only names a method to call later.
    /// </summary>
    static readonly StagePool HillsPool = new()
    {
        Class = StageParts.Add<PoolMonsterSt1>,
        Monsters = MonsterTemplates.ForStage(1),
        MonSkill = MonsterTemplates.Pebble,
        Boss = BossTemplates.Troll,
        BossSkill1 = new Prefab?[] { BossTemplates.Boulder },
        BossSkill2 = new Prefab?[] { BossTemplates.Rockfall },
    };

    /// <summary>
    /// Index counts normal and hard stages separately, so StageHard1 starts again at 0. Its Run is
    /// a new StageRun, not a copy: a number left out there takes StageRun's default, not the value
    /// here.
    /// </summary>
    public static readonly StageRecord Stage1 = new()
    {
        SceneName = "stage1", Stage = 1, Index = 1,
        Layout = HillsLayout,
        Camera = StageCamera.Walked,
        Look = new StageLook
        {
            Place = "hills", Far = "far_hills", SkyBands = new[] { Palette.Blue, Palette.Sky, Palette.Cyan },
            Celestial = "sun", CelestialAt = new Vector2(3.2f, 3.2f), CelestialScale = 2f, Clouds = "cloud",
        },
        Run = new StageRun
        {
            ClearTime = 150f, MaxMonsterCount = 6, SpawnInterval = 2.5f,
            BossHP = 50, BosscoinsAdd = 100, BonuscoinsAdd = 100,
            Star1 = 1000, Star2 = 1250, Star3 = 1450,
        },
        Pool = HillsPool,
        Spawner = StageParts.Add<SpawnerSt1>,
    };

    /// <summary>The same place by night under a red moon; the rest as in <see cref="Stage1"/>.</summary>
    public static readonly StageRecord StageHard1 = Stage1 with
    {
        SceneName = "stageHard1",
        Mode = StageMode.Hard,
        Index = 0,
        Look = Stage1.Look with
        {
            Night = true,
            SkyBands = new[] { Palette.Outline, Palette.Navy, Palette.Dark },
            Celestial = "moon_red",
            CelestialAt = new Vector2(3.2f, 3.4f),
            Clouds = "cloud_night",
            HorizonGlow = RedGlow,
        },
        Run = new StageRun
        {
            ClearTime = 180f, MaxMonsterCount = 8, SpawnInterval = 1.8f,
            BossHP = 90, BosscoinsAdd = 200, BonuscoinsAdd = 150,
            Star1 = 1000, Star2 = 1300, Star3 = 1550,
        },
        Spawner = StageParts.Add<SpawnerHardSt1>,
    };
}
