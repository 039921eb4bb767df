using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Stage;

/// <summary>
/// The real "stage0" played from a save with no tutorial star: the instruction panels, a free retry, the practice
/// dummies, a parry, the flag that starts the boss time, the scarecrow entering at 0 and falling to throws, the clear
/// a second later with the tutorial's score, saving to the menu; then a second visit whose retry costs stage power.
/// </summary>
public class TutorialScenarioTests
{
    static readonly string[] Chain = { "TimeSet", "HPSet", "SkillSet", "ScoreSet", "UtilSet" };

    [Fact]
    public void The_tutorial_is_read_practised_timed_fought_cleared_and_saved_and_its_retry_is_free_only_before_the_first_star()
    {
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = RunFixture.Start,
            StartScene = "stage0",
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageTestScenes.AddMissingNeighbours(loop);
            },
        });
        Screen.width = 1920;
        Screen.height = 1080;
        game.RunFrames(2);
        var data = PlayerData.instance!;
        int power = data.StagePower;
        Assert.Equal(0, data.GetStarCount("Stage_0"));

        // The panels, in order, each button closing its panel and opening the next.
        StepThroughPanels(game);

        // A retry before the first star costs nothing and shows no power panel.
        game.Click("PauseButton");
        game.Click("PauseRetryButton");
        Assert.False(game.FindObject("powerSet")!.activeSelf);
        Reloaded(game);
        Assert.Equal(power, data.StagePower);
        Assert.Equal(1f, Time.timeScale);
        game.RunFrames(2);
        // With the save record there as the stage is built, the retry buttons say it is free.
        Assert.Equal("Free", game.FindObject("PauseRetryCost")!.GetComponent<Text>()!.text);
        StepThroughPanels(game);

        var gm = TutorialManager.gm!;
        Assert.Equal(TutorialScene.DummyAt.Length, gm.currentMonsterCount);
        var player = GameObject.FindWithTag("Player")!;
        var body = player.GetComponent<Rigidbody2D>()!;
        var dummies = EngineObject.FindObjectsOfType<MonSt0>().ToList();
        Assert.Equal(TutorialScene.DummyAt.Length, dummies.Count);

        // A parry onto the last dummy, then every dummy falls to throws.
        var last = dummies.OrderBy(d => d.transform.position.X).Last();
        player.transform.position = new Vector3(last.transform.position.X + 0.2f, 1.75f, 0f);
        body.velocity = new Vector2(0f, -2f);
        game.RunFrame();
        game.Tap("Attack");
        game.RunFrame();
        Assert.True(gm.ParringSuccess, "the parry did not land");
        game.RunSeconds(1.5f);
        player.transform.position = new Vector3(-20f, 1f, 0f);
        game.RunSeconds(0.5f);
        float start = gm.GetPlayTime();
        foreach (var dummy in dummies.OrderBy(d => d.transform.position.X))
        {
            var go = dummy.gameObject;
            float t = 0f;
            while (go.IsAlive() && t < 30f)
            {
                Approach(game, player, go.transform.position.X - 3.5f);
                game.Tap("Attack");
                game.RunFrames(15);
                t += 0.25f;
                if (gm.playerHP < 3) gm.playerHP = 5;
            }
            Assert.False(go.IsAlive(), "a dummy still stands");
        }
        Assert.Equal(TutorialScene.DummyAt.Length, gm.KillCount);
        Assert.Equal(0, gm.currentMonsterCount);
        Assert.True(gm.GetPlayTime() < start, "the countdown stood still");
        Assert.True(gm.GetPlayTime() > gm.BossTime, "the countdown reached the boss time on its own");

        // Into the flag's zone: the countdown jumps to the boss time and the flag goes.
        var flag = game.FindObject("TimeStart")!;
        Assert.True(flag.activeSelf);
        game.Hold("MoveRight");
        Assert.True(game.RunUntil(() => gm.GetPlayTime() <= gm.BossTime, 20f), "the zone was never reached");
        game.Release("MoveRight");
        Assert.InRange(gm.GetPlayTime(), gm.BossTime - 0.1f, gm.BossTime);
        Assert.False(flag.activeSelf);
        Assert.Contains(game.FindObject("timeText")!.GetComponent<Text>()!.text, new[] { "00:19", "00:20" });
        int coins = gm.Coins;

        // The boss comes out on the frame the countdown reaches 0, once, at its point.
        var spawner = game.Find<SpawnerSt0>()!;
        Approach(game, player, 12f);
        while (gm.GetPlayTime() > 0f)
        {
            Assert.Null(game.Find<Stage0Boss>());
            game.RunFrame();
        }
        game.RunFrame();
        var boss = Assert.Single(EngineObject.FindObjectsOfType<Stage0Boss>());
        Assert.True(spawner.BossEntered);
        Assert.True(gm.BossSpawn);
        Assert.Equal(game.FindObject("BossspawnPoint")!.transform.position.X, boss.transform.position.X, 3);
        Assert.Equal(gm.currenHP, boss.hp);
        game.RunFrame();
        Assert.True(gm.BossHpbar!.activeSelf);

        var bossObject = boss.gameObject;
        // The fight: throws from a few steps away, once its entry is over, until the scarecrow falls.
        Assert.True(game.RunUntil(() => bossObject.layer == GameLayers.Monster, 3f));
        int hits = 0, lastHp = boss.hp;
        float clock = 0f, deathAt = -1f;
        void Frame()
        {
            game.RunFrame();
            clock += game.FrameDelta;
            if (boss.hp < lastHp) hits++;
            lastHp = boss.hp;
            if (deathAt < 0f && boss.IsDestroyed) deathAt = clock;
            if (gm.playerHP < 3) gm.playerHP = 5;
        }
        while (!boss.IsDestroyed && clock < 120f)
        {
            Approach(game, player, bossObject.transform.position.X - 3.5f, Frame);
            game.Tap("Attack");
            for (int f = 0; f < 15; f++) Frame();
        }
        Assert.True(boss.IsDestroyed, $"the boss still has {boss.hp}");
        Assert.True(hits >= 3, $"{hits} hits");
        Assert.True(gm.BossDie);
        Assert.True(gm.BossHP <= 0);

        // The clear a second after the death, with the tutorial's score.
        while (!gm.StageClearSet!.activeSelf && clock - deathAt < 3f) Frame();
        Assert.InRange(clock - deathAt, 1f - game.FrameDelta / 2f, 1f + 3f * game.FrameDelta);
        Assert.False(bossObject.IsAlive());
        Assert.Equal(TutorialManager.Score(gm.KillCount, gm.Coins, true), gm.TotalScore);
        Assert.Equal(TutorialManager.BaseScore + 10 * 5 + 30 * gm.Coins + 100, gm.TotalScore);
        Assert.True(gm.Coins >= coins);
        Assert.True(game.RunUntil(() => !gm.IsScoreCounting, 5f));
        game.RunSeconds(2.5f);
        int stars = RunScore.Stars(gm.TotalScore, gm.star1, gm.star2, gm.star3);
        Assert.True(stars >= 1);
        Assert.Equal(stars, gm.starReward.Count(s => s.activeSelf));
        Assert.False(gm.SaveButton!.activeSelf);
        Assert.Equal(stars < 3, gm.SaveBtn!.activeSelf);

        // Saving pays the boss, bonus and run coins and the experience, records the stars and goes to the menu.
        int walletBefore = data.coins;
        float expBefore = data.playerEXP;
        int levelBefore = data.playerLV;
        int runCoins = gm.Coins, score = gm.TotalScore;
        game.Click("ClearSaveButton");
        Assert.True(game.RunUntil(() => game.ActiveScene == "MainMenu", 5f));
        Assert.Equal(walletBefore + gm.BosscoinsAdd + gm.BonuscoinsAdd + runCoins, data.coins);
        if (data.playerLV == levelBefore) Assert.Equal(expBefore + score / 100, data.playerEXP);
        Assert.Equal(stars, data.GetStarCount("Stage_0"));
        Assert.Equal(1f, Time.timeScale);

        // A second visit: the panels stay away, and the retry costs 5 stage power.
        GameContent.StartAt(game.Loop, "stage0");
        game.RunFrames(3);
        Assert.False(game.FindObject("TutorialSet")!.activeSelf);
        Assert.False(game.FindObject("NonSaveBTN")!.activeSelf);
        power = data.StagePower;
        Assert.Equal("5", game.FindObject("PauseRetryCost")!.GetComponent<Text>()!.text);
        game.Click("PauseButton");
        game.Click("PauseRetryButton");
        Assert.True(game.FindObject("powerSet")!.activeSelf);
        Assert.Equal("stage0", game.ActiveScene);
        game.Click("PowerBtn");
        Assert.Equal(power - 5, data.StagePower);
        Reloaded(game);
    }

    /// <summary>Waits for the stage to go through the loader and come back running.</summary>
    static void Reloaded(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => game.ActiveScene != "stage0", 2f), "the stage did not reload");
        Assert.True(game.RunUntil(() => game.ActiveScene == "stage0" && TutorialManager.gm is { } g && g.GetPlayingTime() > 0f, 5f));
    }

    static void StepThroughPanels(HeadlessGame game)
    {
        Assert.True(game.FindObject("TutorialSet")!.activeSelf);
        for (int i = 0; i < Chain.Length; i++)
        {
            for (int j = 0; j < Chain.Length; j++)
                Assert.Equal(i == j, game.FindObject(Chain[j])!.activeSelf);
            game.Click(Chain[i] + "BTN");
        }
        foreach (var panel in Chain) Assert.False(game.FindObject(panel)!.activeSelf);
    }

    /// <summary>Walks toward <paramref name="x"/> and stops near it, facing right.</summary>
    static void Approach(HeadlessGame game, GameObject player, float x, Action? frame = null)
    {
        frame ??= game.RunFrame;
        float dx = x - player.transform.position.X;
        game.Release("MoveLeft");
        game.Release("MoveRight");
        if (dx < -0.5f)
        {
            game.Hold("MoveLeft");
            float waited = 0f;
            while (x - player.transform.position.X < -0.5f && waited < 10f)
            {
                frame();
                waited += game.FrameDelta;
            }
            game.Release("MoveLeft");
        }
        else if (dx > 0.5f)
        {
            game.Hold("MoveRight");
            float waited = 0f;
            while (x - player.transform.position.X > 0.5f && waited < 10f)
            {
                frame();
                waited += game.FrameDelta;
            }
            game.Release("MoveRight");
        }
        // A tap to the right turns the player that way.
        game.Hold("MoveRight");
        frame();
        game.Release("MoveRight");
    }
}
