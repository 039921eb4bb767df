/*
 * Runs whole stage scenes headless and checks what they build, what they charge and how a run
 * ends. Load is the usual way in: it installs the real content, fills in the scenes around a
 * stage, applies a test's extra setup and runs one frame, after which the static GameManager.gm
 * and PlayerData.instance can be read. Other test classes use Load as well, and
 * StageTestScenes.Game when they want to pick the scene later. Each game is disposed at the end of
 * its test because managers, time scale and physics layers are reached through statics.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class StageSceneTests
{
    public static TheoryData<string> Scenes => new() { "stage1", "stage2", "stage4", "stageHard1", "stageHard2", "stageHard4" };

    /// <summary>A stage scene started by itself with its neighbours, one frame run.</summary>
    internal static HeadlessGame Load(string scene, Action<GameLoop>? more = null)
    {
        var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = scene,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageTestScenes.AddMissingNeighbours(loop);
                more?.Invoke(loop);
            },
        });
        game.RunFrame();
        return game;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_stage_builds_its_run_manager_world_and_interface(string scene)
    {
        using var game = Load(scene);
        var setup = StageRecords.Find(scene)!;
        var gm = GameManager.gm;
        Assert.NotNull(gm);
        // Hard stages run on GameManager too; they differ by StageMod 1, not by a HardGameManager.
        Assert.Null(game.Find<HardGameManager>());
        Assert.Equal(setup.Hard ? 1 : 0, gm!.StageMod);
        Assert.Equal(setup.Run.ClearTime, gm.stageClearTime);
        Assert.Equal(setup.Run.MaxMonsterCount, gm.maxMonsterCount);

        var ground = game.FindObject("Ground")!;
        Assert.Equal("Ground", ground.tag);
        Assert.Equal(LayerMask.NameToLayer("Ground"), ground.layer);
        foreach (var name in new[] { "WallLeft", "WallRight" })
        {
            var wall = game.FindObject(name)!;
            Assert.Equal("Wall", wall.tag);
            Assert.Equal(LayerMask.NameToLayer("Wall"), wall.layer);
        }
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("GroundWall").Length);
        foreach (var platform in game.Loop.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<OneWayPlatform>(true)))
            Assert.Equal(LayerMask.NameToLayer("Ground"), platform.gameObject.layer);
        for (int i = 0; i < setup.Layout.MonsterSpawns.Length; i++) Assert.NotNull(game.FindObject("MonsterspawnPoint" + i));
        Assert.NotNull(game.FindObject("BossspawnPoint"));

        var camera = Camera.main!;
        Assert.Equal(5.5f, camera.orthographicSize);
        Assert.NotNull(GameObject.FindWithTag("Player"));

        // Every panel the manager opens, wired and hidden; the HUD shows the countdown.
        foreach (var panel in new[] { gm.menuSet, gm.playerDeadSet, gm.StageClearSet, gm.powerSet, gm.coinSet, gm.ADPowerPopup, gm.noneCoinPopup, gm.nonePowerPopup, gm.BossHpbar })
        {
            Assert.NotNull(panel);
            Assert.False(panel!.activeSelf, panel.name);
        }
        Assert.Equal(3, gm.starReward.Length);
        Assert.NotNull(gm.BossHpbarFill);
        Assert.NotNull(gm.stageScore);
        Assert.NotEmpty(gm.timeTextArray);
        Assert.NotEmpty(gm.KillTextArray);
        Assert.NotEmpty(gm.powerPData);
        Assert.NotEmpty(gm.coinPData);
        Assert.NotEmpty(gm.coinTextArray);
        // Load has already run one frame, so the clock is one FrameDelta below the full clear
        // time. The expected text goes through the same Clock formatter, which keeps the check
        // independent of the format.
        Assert.Equal(StageRunCore.Clock(setup.Run.ClearTime - game.FrameDelta), gm.timeText!.text);
        // Checked last, so that an exception counted by the loop while the scene was built fails
        // the test even if the objects look right.
        Assert.Equal(0, game.Loop.ExceptionCount);
    }

    [Fact]
    public void The_death_panel_states_what_its_revive_and_retry_take()
    {
        using var game = Load("stage1");
        var gm = GameManager.gm!;
        var data = PlayerData.instance!;
        string Shown(string name) => game.FindObject(name)!.GetComponent<Text>()!.text;
        // Price and cost are read from the labels instead of being fixed here. The test then holds
        // the other texts, and what the buttons really take, to those numbers, so a change of
        // price needs no change here as long as all places agree.
        int price = int.Parse(Shown("DeathRevivePrice"));
        int cost = int.Parse(Shown("DeathRetryCost"));
        Assert.Equal(price.ToString(), Shown("needCoinText"));
        Assert.Equal(cost.ToString(), Shown("PauseRetryCost"));
        Assert.Contains($"{cost} stage power", Shown("RetryText"));
        Assert.Contains($"retry for {cost} power", Shown("DeathHint"));

        // Enough of both to pay, so each button takes its full amount: a price of 100, for
        // example, must leave 900 coins.
        data.coins = 1000;
        data.StagePower = 20;
        gm.CoinBtn();
        gm.PowerBtn();

        Assert.Equal(1000 - price, data.coins);
        Assert.Equal(20 - cost, data.StagePower);
    }

    [Fact]
    public void The_layer_matrix_keeps_the_invulnerable_and_the_dead_away_from_monsters()
    {
        using var game = Load("stage1");
        // True means the two layers pass through each other, False that they collide. So 3 meets 7
        // and 8, while 9 meets neither of them but still meets 10.
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 7));
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 8));
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 7));
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(9, 10));
        Assert.True(Physics2D.GetIgnoreLayerCollision(7, 7));
        Assert.False(Physics2D.GetIgnoreLayerCollision(7, 10));
        Assert.False(Physics2D.GetIgnoreLayerCollision(31, 10));
        // Layer 31 must pass through each layer listed here and collide with 10, as checked above;
        // 23 follows the same pattern with a shorter list.
        foreach (int other in new[] { 0, 3, 7, 8, 9, 11, 23, 31 }) Assert.True(Physics2D.GetIgnoreLayerCollision(31, other));
        foreach (int other in new[] { 0, 3, 7, 8, 9 }) Assert.True(Physics2D.GetIgnoreLayerCollision(23, other));
        Assert.False(Physics2D.GetIgnoreLayerCollision(23, 10));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_star_thresholds_are_reachable(string scene)
    {
        var s = StageRecords.Find(scene)!;
        float t = s.Run.ClearTime;
        // The cast drops fractions: for a clear time of 180 the careful run passes 18 and 4 (from
        // 4.5), the strong run 60 and 18. Changing a record's ClearTime therefore moves these
        // scores, and its star limits may have to move with them.
        int careful = RunScore.Calculate(t, (int)(t / 10f), (int)(t / 40f), 3).TotalScore;
        int strong = RunScore.Calculate(t, (int)(t / 3f), (int)(t / 10f), 5).TotalScore;
        // Idle passes 5 as its last argument, like the strong run and above the careful run's 3,
        // so whatever that adds to the score must not reach the first star by itself.
        int idle = RunScore.Calculate(t, 0, 0, 5).TotalScore;
        Assert.True(idle < s.Run.Star1, $"{scene}: standing still earns a star ({idle})");
        Assert.True(careful >= s.Run.Star1, $"{scene}: a careful run ({careful}) misses the first star ({s.Run.Star1})");
        Assert.True(strong >= s.Run.Star3, $"{scene}: a strong run ({strong}) misses the third star ({s.Run.Star3})");
        // The limits must rise strictly; two equal ones would make a star count impossible to get.
        Assert.True(s.Run.Star1 < s.Run.Star2 && s.Run.Star2 < s.Run.Star3);
        Assert.InRange(t, 120f, 300f);
    }

    [Fact]
    public void Scenario_countdown_boss_clear_save_and_back_to_the_menu()
    {
        // Registers stage1 again with a clear time of 2 seconds, so the countdown ends within the
        // 3 seconds allowed below while all other values stay real.
        using var game = Load("stage1", loop => StageScenes.Register(loop, StageRecords.Stage1 with { Run = StageRecords.Stage1.Run with { ClearTime = 2f } }));
        var gm = GameManager.gm!;
        var data = PlayerData.instance!;
        // Set far above what the run earns, so no level-up disturbs the plain sum of experience
        // compared at the end.
        data.expRequiredForLevelUp = 100000;
        int coinsBefore = data.coins;
        float expBefore = data.playerEXP;
        var loaded = new List<string>();
        // Subscribed after Load, so the list holds only the scenes entered after the stage itself.
        game.Loop.Scenes.SceneLoaded += scene => loaded.Add(scene.name);

        Assert.True(game.RunUntil(() => gm.GetPlayTime() == 0f, 3f));
        Assert.Equal(1, gm.CountdownEnds);
        game.RunSeconds(0.6f);
        Assert.False(game.FindObject("BossSpawnGround")!.activeSelf);

        // The boss came through the spawner; here it is beaten through the damage dispatcher in one go.
        Assert.True(gm.BossSpawn);
        game.RunFrame();
        Assert.True(gm.BossHpbar!.activeSelf);
        var boss = GameObject.FindWithTag("Monster")!.GetComponent<Stage1Boss>()!;
        var dispatcher = EngineObject.FindObjectOfType<PlayerMonDMG>()!;
        // Damage equal to the boss's full health empties the bar in one blow. The fill is 0
        // straight after the call, but BossDie is read only after another frame.
        dispatcher.damage = gm.BossHP;
        EngineObject.Destroy(EngineObject.FindObjectOfType<PlayervalueManager>());
        game.RunFrame();
        dispatcher.DealBossDamage(boss.gameObject);
        Assert.Equal(0f, gm.BossHpbarFill!.fillAmount);
        game.RunFrame();
        Assert.True(gm.BossDie);

        Assert.True(game.RunUntil(() => gm.StageClearSet!.activeSelf, 2f));
        game.RunFrame();
        Assert.False(gm.BossHpbar.activeSelf);
        // The score counts up on the panel; total is read only once the counting is over, because
        // stars, experience and the shown text are all compared with it.
        Assert.True(game.RunUntil(() => !gm.IsScoreCounting, 3f));
        int total = gm.TotalScore;
        Assert.Equal(total.ToString(), gm.stageScore!.text);
        game.RunSeconds(2.5f);

        game.Click("ClearSaveButton");

        int stars = RunScore.Stars(total, gm.star1, gm.star2, gm.star3);
        Assert.Equal(coinsBefore + gm.BosscoinsAdd + gm.BonuscoinsAdd, data.coins);
        // The coins must be in the key-value store as well as in memory, which shows that the
        // button saved them.
        Assert.Equal(data.coins, KeyValueStore.Shared.GetInt("Coins"));
        // Integer division drops the rest: a total of 1250 adds 12 experience.
        Assert.Equal(expBefore + total / 100, data.playerEXP);
        Assert.Equal(data.playerEXP, KeyValueStore.Shared.GetFloat("PlayerEXP"));
        Assert.Equal(stars, data.GetStarCount("Stage_" + data.currentStageIndex));
        Assert.True(game.RunUntil(() => game.ActiveScene == "MainMenu", 5f));
        // The way back goes through the loader, so both names must appear, once each and in this
        // order.
        Assert.Equal(new[] { "LoadingScene", "MainMenu" }, loaded);
        Assert.Equal(1f, Time.timeScale);
        // The static reference must be cleared when the stage is left, or later code would take
        // the old manager for a running one.
        Assert.Null(GameManager.gm);
    }
}

/// <summary>Stand-ins for the scenes around a stage when the game does not have them yet.</summary>
internal static class StageTestScenes
{
    /// <summary>
    /// Leaves names that are already registered alone, so it has to run after GameContent.Install;
    /// before it, it would claim names that the real content brings.
    /// </summary>
    public static void AddMissingNeighbours(GameLoop loop)
    {
        if (!loop.Scenes.IsRegistered("MainMenu")) loop.Scenes.Register("MainMenu", _ => new GameObject("Menu"));
        if (!loop.Scenes.IsRegistered("LoadingScene"))
            loop.Scenes.Register("LoadingScene", _ => new GameObject("Loading").AddComponent<LoadingStandIn>());
    }

    /// <summary>A game of the real content that starts at <paramref name="scene"/> (none: no scene yet), in a 1920x1080 window.</summary>
    public static HeadlessGame Game(string? scene)
    {
        var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = scene,
            Setup = loop =>
            {
                GameContent.Install(loop);
                AddMissingNeighbours(loop);
            },
        });
        // The window size is static and set before the game is handed out, so the frames a caller
        // runs already use it.
        Screen.width = 1920;
        Screen.height = 1080;
        return game;
    }
}

/// <summary>Loads the loader's target on its first frame.</summary>
public sealed class LoadingStandIn : Behaviour
{
    /// <summary>
    /// Whoever loads LoadingScene must have set nextScene beforehand, as there is no other target
    /// to fall back on.
    /// </summary>
    protected override void Start() => SceneManager.LoadScene(LoadingSceneController.nextScene);
}

/// <summary>
/// Checks that the kill number on the HUD comes from the run manager, by reporting two kills by
/// hand and reading the label without running another frame.
/// </summary>
public class StageHudKillTests
{
    [Fact]
    public void The_HUD_kill_counter_follows_the_run_managers_kills()
    {
        using var game = StageSceneTests.Load("stage1");
        var gm = GameManager.gm!;
        var hudKills = game.FindObject("killText")!.GetComponent<Text>()!;
        // No new monsters may arrive, since the count of living ones is set by hand next.
        gm.StopSpawning();
        // Two living monsters allow two decreases; each counts as one kill, which gives the "2" on
        // the label.
        gm.currentMonsterCount = 2;
        gm.DecreaseMonsterCount();
        gm.DecreaseMonsterCount();
        Assert.Equal("2", hudKills.text);
    }
}
