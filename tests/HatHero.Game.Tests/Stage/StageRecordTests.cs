/*
 * Checks that a stage record alone decides what its scene is built from. The first test reads the
 * records directly; the next three copy a known record with a few values changed, register it
 * under a new scene name, start there and inspect the objects after one frame. The last test
 * builds spawners and a run manager by hand, with no stage scene, to see which of them a stop
 * reaches.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class StageRecordTests
{
    // The stage selection's scene tables, by index.
    static readonly string[] NormalScenes = { "stage0", "stage1", "stage2", "stage3", "stage4", "stage5", "stage100" };
    /// <summary>
    /// Hard stages count from 0 in a table of their own: stageHard1 has index 0, while stage1 has
    /// index 1 in the normal table. A record's Index therefore means nothing without its Hard flag.
    /// </summary>
    static readonly string[] HardScenes = { "stageHard1", "stageHard2", "stageHard3", "stageHard4", "stageHard5", "stage4000" };

    public static TheoryData<string> Records => new(StageRecords.All.Select(r => r.SceneName));

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_sits_at_its_index_and_carries_its_own_stage_and_modes_classes(string scene)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { Setup = GameContent.Install });
        var record = StageRecords.Find(scene)!;

        Assert.Equal(scene, (record.Hard ? HardScenes : NormalScenes)[record.Index]);
        // Find looks a record up by scene name, so a name used twice would hide one of the two.
        Assert.Single(StageRecords.All, r => r.SceneName == scene);
        string mode = record.Hard ? "Hard" : "";
        // The spawner class depends on stage and mode, the pool class on the stage alone: a hard
        // record of stage 2 needs SpawnerHardSt2 but PoolMonsterSt2. A new record must have
        // classes that follow this naming.
        Assert.Equal($"Spawner{mode}St{record.Stage}", record.Spawner!(new GameObject("S")).GetType().Name);
        Assert.Equal($"PoolMonsterSt{record.Stage}", record.Pool!.Class(new GameObject("P")).GetType().Name);
    }

    [Fact]
    public void A_record_can_bring_its_own_run_manager_and_player()
    {
        Transform? hudGiven = null;
        // The with expression makes a changed copy, so the shared StageRecords.Stage1 stays as it
        // is for the other tests.
        var record = StageRecords.Stage1 with
        {
            SceneName = "PluggedStage",
            RunManager = (go, _) => go.AddComponent<HardGameManager>(),
            Player = new StagePlayer
            {
                Create = at =>
                {
                    var stand = new GameObject("StandIn") { tag = "Player" };
                    stand.transform.position = at;
                    return stand;
                },
                AddHud = hud => hudGiven = hud,
            },
        };
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = record.SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                // The scene has to be registered during setup under the very name given as
                // StartScene, or the game has nothing to start.
                StageScenes.Register(loop, record);
            },
        });
        game.RunFrame();

        // The record's RunManager factory replaces the usual manager, so only the hard one exists,
        // yet it still takes its clear time and boss health from the record.
        Assert.Null(GameManager.gm);
        var gm = HardGameManager.gm!;
        Assert.Equal(record.Run.ClearTime, gm.stageClearTime);
        Assert.Equal(record.Run.BossHP, gm.currenHP);
        Assert.NotNull(gm.pool);
        Assert.Same(game.FindObject("StandIn"), GameObject.FindWithTag("Player"));
        // The spawn point is a 2D layout value; it reaches the Create callback as a position with
        // z = 0.
        Assert.Equal(new Vector3(record.Layout.PlayerSpawn, 0f), game.FindObject("StandIn")!.transform.position);
        Assert.Equal("StageHUD", hudGiven!.name);
        Assert.Same(game.FindObject("StandIn")!.transform, Camera.main!.GetComponent<MobileCameraAdjust>()!.target);
    }

    [Fact]
    public void A_flown_record_builds_walls_and_points_but_no_ground_platforms_or_boss_slab()
    {
        var record = StageRecords.Stage1 with { SceneName = "FlownStage", Flown = true };
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = record.SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageScenes.Register(loop, record);
            },
        });
        game.RunFrame();

        Assert.Null(game.FindObject("Ground"));
        Assert.Null(game.FindObject("BossSpawnGround"));
        // The search passes true to include inactive children, so a platform that was built but
        // switched off would fail the test too.
        Assert.Empty(game.Loop.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<OneWayPlatform>(true)));
        Assert.Empty(GameObject.FindGameObjectsWithTag("GroundWall"));
        Assert.NotNull(game.FindObject("WallLeft"));
        Assert.NotNull(game.FindObject("BossspawnPoint"));
        Assert.NotNull(game.FindObject("MonsterspawnPoint0"));
        Assert.Null(GameManager.gm!.BossSpawnGroundCollideroff);
        Assert.NotNull(GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void The_boss_skill_points_of_a_layout_reach_the_spawner_by_field()
    {
        var skills = new StageSkillPoints<Vector2> { BossSkill2 = new[] { new Vector2(-3f, 4f), new Vector2(3f, 4f) } };
        // Two nested copies: the layout gets the new skill points, then the record gets that
        // layout. Everything else, the spawner class included, stays that of stage 2, which is why
        // SpawnerSt2 is looked up below.
        var record = StageRecords.Stage2 with { SceneName = "SkillPoints", Layout = StageRecords.Stage2.Layout with { BossSkillPoints = skills } };
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = record.SceneName,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageScenes.Register(loop, record);
            },
        });
        game.RunFrame();

        var spawner = game.Find<SpawnerSt2>()!;
        // Each point becomes an object named after its field, then "Point" and its place in the
        // array, in the layout's order: (3, 4) is second and so becomes BossSkill2Point1.
        Assert.Equal(new[] { "BossSkill2Point0", "BossSkill2Point1" }, spawner.BossSkill2!.Select(p => p.name));
        Assert.Equal(new Vector3(3f, 4f, 0f), spawner.BossSkill2![1].position);
    }

    [Theory]
    [InlineData(false, new[] { true, true, true, true })]
    [InlineData(true, new[] { false, true, false, true })]
    public void Stopping_the_waves_reaches_the_spawners_of_the_managers_modes(bool hardManager, bool[] stopped)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { Setup = GameContent.Install });
        // The order matters, as the expected flags follow it: normal 1, hard 1, normal 4, hard 4.
        // The normal manager stops all four, the hard manager only the second and fourth.
        var spawners = new WaveSpawner[]
        {
            new GameObject("A").AddComponent<SpawnerSt1>(), new GameObject("B").AddComponent<SpawnerHardSt1>(),
            new GameObject("C").AddComponent<SpawnerSt4>(), new GameObject("D").AddComponent<SpawnerHardSt4>(),
        };
        StageRunCore gm = hardManager ? new GameObject("M").AddComponent<HardGameManager>() : new GameObject("M").AddComponent<GameManager>();

        gm.StopSpawning();

        Assert.Equal(stopped, spawners.Select(s => !s.Spawning));
    }
}
