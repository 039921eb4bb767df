using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

// Stage 5, flown past the dark castle at dusk, and at night under a red moon in hard mode. No waves: the countdown
// leads to the boss in three phases, whose summons are the stage's only monsters.
public static partial class StageRecords
{
    /// <summary>
    /// The field is the camera's view: the boss waits on the right, its chasers and drifters come in past the right
    /// edge, its turrets hang over the middle, its skill-3 objects come in front of it.
    /// </summary>
    static readonly StageLayout CastleLayout = new()
    {
        HalfWidth = 9.5f,
        PlayerSpawn = new Vector2(-6.5f, 5.5f),
        BossSpawn = new Vector2(5.5f, 5.5f),
        BossSkillPoints = new()
        {
            BossSk1 = new[] { new Vector2(9f, 1.5f), new Vector2(9f, 4f), new Vector2(9f, 7f), new Vector2(9f, 9.5f), new Vector2(7.5f, 10f) },
            BossSk2 = new[] { new Vector2(10.5f, 2f), new Vector2(10.5f, 4.5f), new Vector2(10.5f, 7f), new Vector2(10.5f, 9.5f) },
            BossSk3_1 = new[] { new Vector2(3f, 9f), new Vector2(3f, 2f) },
            BossSk3_2 = new[] { new Vector2(-4.5f, 6f) },
            BossSk3_3 = new[] { new Vector2(3.5f, 3.5f), new Vector2(3.5f, 7.5f) },
            BossSk4 = new[] { new Vector2(0.5f, 2.5f), new Vector2(0.5f, 8.5f), new Vector2(-3f, 3f), new Vector2(-3f, 8f) },
        },
    };

    static readonly StagePool CastlePool = new()
    {
        Class = StageParts.Add<PoolMonsterSt5>,
        BossPhases = Stage5Templates.Phases(),
        BossAttack = Stage5Templates.WraithShot,
        BossSkill1 = new Prefab?[] { Stage5Templates.SkullSummon },
        BossSkill2 = new Prefab?[] { Stage5Templates.ShadeSummon },
        BossSkill3 = Stage5Templates.Skill3(),
        BossSkill4 = Stage5Templates.TurretSummon,
        Bullet = Stage5Templates.TurretBullet,
    };

    static ScrollLayer[] Castle(string suffix) => new ScrollLayer[]
    {
        new("Stage/castle_far" + suffix, 1.9f, 0.3f),
        new("Stage/castle_mid" + suffix, 1.4f, 0.8f),
        new("Stage/castle_near" + suffix, 0.85f, 1.8f),
    };

    public static readonly StageRecord Stage5 = new()
    {
        SceneName = "stage5", Stage = 5, Index = 5,
        Flown = true,
        Player = StagePlayer.Flying,
        Layout = CastleLayout,
        Look = new StageLook
        {
            Place = "castle", Far = "castle_far", SkyBands = new[] { Palette.Navy, Palette.Purple, Palette.Purple, Palette.Red, Palette.Warm },
            Celestial = "moon_pale", CelestialAt = new Vector2(3.2f, 3.2f), CelestialScale = 2f,
            Scroll = Castle(""),
        },
        Run = new StageRun
        {
            ClearTime = 20f, MaxMonsterCount = 8,
            BossHP = 300, BossHP_p2 = 200, BossHP_p3 = 100,
            BosscoinsAdd = 450, BonuscoinsAdd = 250,
            Star1 = 1000, Star2 = 1300, Star3 = 1550,
        },
        Pool = CastlePool,
        Spawner = StageParts.Add<SpawnerSt5>,
    };

    /// <summary>The same castle by night under a red moon; more budget and more summons.</summary>
    public static readonly StageRecord StageHard5 = Stage5 with
    {
        SceneName = "stageHard5",
        Mode = StageMode.Hard,
        Index = 4,
        Look = Stage5.Look with
        {
            Night = true,
            SkyBands = new[] { Palette.Outline, Palette.Outline, Palette.Navy, Palette.Purple },
            Celestial = "moon_red",
            CelestialAt = new Vector2(3.2f, 3.4f),
            HorizonGlow = RedGlow,
            Scroll = Castle("_night"),
        },
        Run = new StageRun
        {
            ClearTime = 20f, MaxMonsterCount = 10,
            BossHP = 450, BossHP_p2 = 300, BossHP_p3 = 150,
            BosscoinsAdd = 700, BonuscoinsAdd = 350,
            Star1 = 1000, Star2 = 1350, Star3 = 1650,
        },
        Spawner = StageParts.Add<SpawnerHardSt5>,
    };
}
