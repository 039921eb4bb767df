using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 3, the open sky, flown: by day, and at night with a red moon in hard mode.
public static partial class StageRecords
{
    /// <summary>
    /// The field is the camera's view: the monsters come in past the right edge at five heights and leave at the left;
    /// the roc waits on the right, its lightning falls on six places across the field, its flock comes in on the right.
    /// </summary>
    static readonly StageLayout SkyLayout = new()
    {
        HalfWidth = 9.5f,
        PlayerSpawn = new Vector2(-6.5f, 4.5f),
        MonsterSpawns = new[] { new Vector2(11f, 1.5f), new Vector2(11f, 3.5f), new Vector2(11f, 5.5f), new Vector2(11f, 7.5f), new Vector2(11f, 9.5f) },
        BossSpawn = new Vector2(5.5f, 5.5f),
        BossSkillPoints = new()
        {
            BossSkill1 = new[] { new Vector2(8.5f, 2.5f), new Vector2(8.5f, 5.5f), new Vector2(8.5f, 8.5f) },
            BossSkill2 = new[]
            {
                new Vector2(-7f, 2.5f), new Vector2(-3.5f, 2.5f), new Vector2(0f, 2.5f),
                new Vector2(-7f, 7.5f), new Vector2(-3.5f, 7.5f), new Vector2(0f, 7.5f),
            },
        },
    };

    static readonly StagePool SkyPool = new()
    {
        Class = StageParts.Add<PoolMonsterSt3>,
        Monsters = SkyTemplates.Waves(),
        MonSkill = SkyTemplates.Feather,
        MonSkill2 = SkyTemplates.Orb,
        Boss = SkyTemplates.Roc,
        BossSkill1 = SkyTemplates.Summons(),
        BossSkill2 = new Prefab?[] { BossTemplates.Lightning },
    };

    public static readonly StageRecord Stage3 = new()
    {
        SceneName = "stage3", Stage = 3, Index = 3,
        Flown = true,
        Player = StagePlayer.Flying,
        Layout = SkyLayout,
        Look = new StageLook
        {
            Place = "sky", Far = "sky_far", SkyBands = new[] { Palette.Blue, Palette.Sky, Palette.Sky, Palette.Sky, Palette.Cyan },
            Celestial = "sun", CelestialAt = new Vector2(3.2f, 3.2f), CelestialScale = 2f,
        },
        Run = new StageRun
        {
            ClearTime = 150f, MaxMonsterCount = 7, SpawnInterval = 1.6f,
            BossHP = 160, BosscoinsAdd = 300, BonuscoinsAdd = 200,
            Star1 = 1000, Star2 = 1350, Star3 = 1600,
        },
        Pool = SkyPool,
        Spawner = StageParts.Add<SpawnerSt3>,
    };

    /// <summary>The same sky by night under a red moon; the rest as in <see cref="Stage3"/>.</summary>
    public static readonly StageRecord StageHard3 = Stage3 with
    {
        SceneName = "stageHard3",
        Mode = StageMode.Hard,
        Index = 2,
        Look = Stage3.Look with
        {
            Night = true,
            SkyBands = new[] { Palette.Outline, Palette.Navy, Palette.Navy, Palette.Navy, Palette.Dark },
            Celestial = "moon_red",
            CelestialAt = new Vector2(3f, 3.4f),
            HorizonGlow = RedGlow,
        },
        Run = new StageRun
        {
            ClearTime = 180f, MaxMonsterCount = 9, SpawnInterval = 1.2f,
            BossHP = 260, BosscoinsAdd = 500, BonuscoinsAdd = 300,
            Star1 = 1000, Star2 = 1400, Star3 = 1700,
        },
        Spawner = StageParts.Add<SpawnerHardSt3>,
    };
}
