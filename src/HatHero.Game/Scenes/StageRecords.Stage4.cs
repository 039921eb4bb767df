/*
 * Defines the canyon's dusk and night stages, with a boss that has three skill slots filled in the
 * pool and placed points for two of them in the layout. StageScenes turns those points into
 * transforms and hands them, with the record, to StageWaves.Install. The night record is copied
 * from Stage4 and keeps its layout, camera and pool, so edits to these reach both stages.
 * Declaration order matters, as each static field reads the ones above it.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 4, the rocky canyon: at dusk, and at night with a red moon in hard mode.
public static partial class StageRecords
{
    /// <summary>
    /// The ground's body reaches from y -3 up to 0, so the BossSkill3 points at -0.45 lie just
    /// inside it; they stand 7 units apart from x -24 to 25. Of the BossSkill2 points, the middle
    /// one is in the air at y 6 and the outer two are near the ground. Walls close the field at x
    /// -32 and 32, with turn markers one unit inside.
    /// </summary>
    static readonly StageLayout CanyonLayout = new()
    {
        HalfWidth = 32f,
        PlayerSpawn = new Vector2(-28f, 1f),
        MonsterSpawns = new[] { new Vector2(-20f, 1f), new Vector2(-10f, 4f), new Vector2(-2f, 1f), new Vector2(10f, 4.5f), new Vector2(18f, 1f), new Vector2(27f, 1f) },
        BossSpawn = new Vector2(6f, 1.5f),
        Platforms = new[]
        {
            new PlatformSpot(-22f, 3f, 4), new PlatformSpot(-10f, 2.5f, 3), new PlatformSpot(-3f, 5f, 5),
            new PlatformSpot(10f, 3.5f, 4), new PlatformSpot(20f, 5f, 4), new PlatformSpot(27f, 2.5f, 3),
        },
        Props = new[]
        {
            new PropSpot(-30f, 2), new PropSpot(-25f, 0), new PropSpot(-17f, 3), new PropSpot(-14f, 1), new PropSpot(-6f, 0, 0.9f),
            new PropSpot(1f, 3), new PropSpot(3.5f, 1, 0.8f), new PropSpot(13f, 0), new PropSpot(16f, 2, 0.9f), new PropSpot(23f, 3),
            new PropSpot(30f, 0, 1.1f),
        },
        BossSkillPoints = new()
        {
            // Where the scorpion's screech brings its vultures and lizards in.
            BossSkill2 = new[] { new Vector2(-22f, 1f), new Vector2(0f, 6f), new Vector2(22f, 1f) },
            // Under the ground along the field: four of these raise spikes at the tail's slam.
            BossSkill3 = new[]
            {
                new Vector2(-24f, -0.45f), new Vector2(-17f, -0.45f), new Vector2(-10f, -0.45f), new Vector2(-3f, -0.45f),
                new Vector2(4f, -0.45f), new Vector2(11f, -0.45f), new Vector2(18f, -0.45f), new Vector2(25f, -0.45f),
            },
        },
    };

    /// <summary>
    /// BossSkill1 has a prefab here but no points in CanyonLayout, unlike the other two skills.
    /// ForStage(4) and Stage4Raised() each run once, at static initialisation, and both canyon
    /// stages share their results.
    /// </summary>
    static readonly StagePool CanyonPool = new()
    {
        Class = StageParts.Add<PoolMonsterSt4>,
        Monsters = MonsterTemplates.ForStage(4),
        MonSkill = MonsterTemplates.Bone,
        Boss = BossTemplates.Scorpion,
        BossSkill1 = new Prefab?[] { BossTemplates.Wheel },
        BossSkill2 = new Prefab?[] { MonsterTemplates.Vulture, MonsterTemplates.Lizard },
        BossSkill3 = BossTemplates.Stage4Raised(),
    };

    /// <summary>
    /// TakeRunNumbers copies the times, counts, boss health, coins and stars from Run to the run
    /// manager, but not SpawnInterval, which stays in the record passed to StageWaves.Install. The
    /// night copy sets Clouds to null explicitly, since leaving it out would keep cloud_dusk.
    /// </summary>
    public static readonly StageRecord Stage4 = new()
    {
        SceneName = "stage4", Stage = 4, Index = 4,
        Layout = CanyonLayout,
        Camera = StageCamera.Walked,
        Look = new StageLook
        {
            Place = "canyon", Far = "far_canyon", SkyBands = new[] { Palette.Purple, Palette.Red, Palette.Warm, Palette.Gold },
            Celestial = "sun_dusk", CelestialAt = new Vector2(3.2f, -1f), CelestialScale = 3f, Clouds = "cloud_dusk",
        },
        Run = new StageRun
        {
            ClearTime = 210f, MaxMonsterCount = 8, SpawnInterval = 2f,
            BossHP = 100, BosscoinsAdd = 250, BonuscoinsAdd = 200,
            Star1 = 1050, Star2 = 1300, Star3 = 1550,
        },
        Pool = CanyonPool,
        Spawner = StageParts.Add<SpawnerSt4>,
    };

    /// <summary>The same place by night under a red moon; the rest as in <see cref="Stage4"/>.</summary>
    public static readonly StageRecord StageHard4 = Stage4 with
    {
        SceneName = "stageHard4",
        Mode = StageMode.Hard,
        Index = 3,
        Look = Stage4.Look with
        {
            Night = true,
            SkyBands = new[] { Palette.Outline, Palette.Navy, Palette.Purple },
            Celestial = "moon_red",
            CelestialAt = new Vector2(3.2f, 1.2f),
            Clouds = null,
            HorizonGlow = RedGlow.WithAlpha(0.45f),
        },
        Run = new StageRun
        {
            ClearTime = 240f, MaxMonsterCount = 10, SpawnInterval = 1.4f,
            BossHP = 160, BosscoinsAdd = 450, BonuscoinsAdd = 300,
            Star1 = 1050, Star2 = 1400, Star3 = 1650,
        },
        Spawner = StageParts.Add<SpawnerHardSt4>,
    };
}
