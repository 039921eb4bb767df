using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 0, the tutorial: a meadow at dawn with practice dummies, a flag that starts the boss time and a scarecrow.
public static partial class StageRecords
{
    static readonly StageLayout MeadowLayout = new()
    {
        HalfWidth = 24f,
        PlayerSpawn = new Vector2(-20f, 1f),
        BossSpawn = new Vector2(15.5f, 1.8f),
        // A ledge over the dummies to drop from for a parry.
        Platforms = new[] { new PlatformSpot(-3f, 2.5f, 4) },
        Props = new[]
        {
            new PropSpot(-23f, 3), new PropSpot(-18f, 1), new PropSpot(-12.5f, 0), new PropSpot(-7.5f, 1, 0.8f), new PropSpot(0.5f, 2),
            new PropSpot(5f, 1), new PropSpot(10f, 3, 1.2f), new PropSpot(14.5f, 0, 0.9f), new PropSpot(21f, 2), new PropSpot(23f, 1, 0.8f),
        },
    };

    public static readonly StageRecord Stage0 = new()
    {
        SceneName = "stage0", Stage = 0, Index = 0,
        Layout = MeadowLayout,
        Look = new StageLook
        {
            Place = "meadow", Far = "far_meadow", SkyBands = new[] { Palette.Purple, Palette.Red, Palette.Warm, Palette.Gold },
            Celestial = "sun_dawn", CelestialAt = new Vector2(-5f, -1.6f), CelestialScale = 2.5f, Clouds = "cloud_dawn",
        },
        // Ten minutes to read, walk and practise; the flag then gives the boss time. The score is 1010, 10 a kill,
        // 30 a run coin and 100 for a parry: all five dummies, four of their coins and a parry make three stars.
        Run = new StageRun
        {
            ClearTime = 600f, MaxMonsterCount = 0,
            BossHP = 40, BosscoinsAdd = 50, BonuscoinsAdd = 50,
            Star1 = 1000, Star2 = 1150, Star3 = 1250,
        },
        Pool = new StagePool
        {
            Class = StageParts.Add<PoolMonsterSt0>,
            Boss = BossTemplates.Scarecrow,
        },
        Spawner = StageParts.Add<SpawnerSt0>,
        RunManager = TutorialScene.AddTutorialManager,
        BossSlab = false,
        Furnish = TutorialScene.Furnish,
    };
}
