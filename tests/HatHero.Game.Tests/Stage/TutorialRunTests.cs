/*
 * Checks the tutorial's rules by calling TutorialManager directly instead of playing the stage.
 * The Tutorial helper builds a RunFixture, which supplies the manager, the panels, the save data
 * and the clock; a test then reports deaths, coins or a parry, lets frames or seconds pass and
 * reads the outcome. Order matters: kills, coins and the parry go in before the clear, because the
 * score is made from them. Panels, stars and scene changes come with a delay, so the tests run
 * time forward before looking for them. Some results are read from static state:
 * TutorialManager.gm, LoadingSceneController.nextScene and KeyValueStore.Shared.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Stage;

/// <summary>The tutorial's run manager on plain panels: its counting, second countdown, score, retry, clear and payouts.</summary>
public class TutorialRunTests
{
    /// <summary>
    /// The fixture hands its callback a more general manager type, so the cast holds only because
    /// RunKind.Tutorial makes a TutorialManager. Leaving configure out keeps the fixture's own
    /// settings; withData false gives a run without a save record.
    /// </summary>
    static RunFixture Tutorial(Action<TutorialManager>? configure = null, bool withData = true)
        => new(RunKind.Tutorial, withData: withData, configure: m => configure?.Invoke((TutorialManager)m));

    /// <summary>
    /// Deaths past the starting count are ignored: with 3 monsters and 5 deaths the last two calls
    /// credit no kill, and the live count stops at 0 instead of going to -2.
    /// </summary>
    [Theory]
    // starting live count, deaths reported, kills credited
    [InlineData(0, 2, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 5, 3)]
    public void The_starting_live_count_is_the_number_of_kills_the_tutorial_can_credit(int start, int deaths, int kills)
    {
        using var run = Tutorial(t => t.currentMonsterCount = start);
        var gm = (TutorialManager)run.Manager;
        for (int i = 0; i < deaths; i++) gm.DecreaseMonsterCount();
        // The kill text is compared after a frame has run, while the two counters come straight
        // from the calls.
        run.Frames(1);
        Assert.Equal(kills, gm.KillCount);
        Assert.Equal(start - kills, gm.currentMonsterCount);
        Assert.Equal(kills.ToString(), run.Kills.text);
    }

    /// <summary>
    /// Follows one countdown through three entries: before the boss time began, halfway through it,
    /// and after it ran out.
    /// </summary>
    [Fact]
    public void Each_entry_restarts_the_countdown_at_the_boss_time_also_after_0_and_the_clear_waits_for_0_again()
    {
        using var run = Tutorial(t => t.BossTime = 4f);
        var gm = (TutorialManager)run.Manager;
        Assert.Same(gm, TutorialManager.gm);
        run.Seconds(1f);
        gm.OnPlayer();
        Assert.Equal(4f, gm.GetPlayTime());
        Assert.Equal("00:04", run.Countdown.text);
        // Two of the four seconds go by first, so that a full 4 afterwards proves a restart and
        // not a countdown that had not moved.
        run.Seconds(2f);
        gm.OnPlayer();
        Assert.Equal(4f, gm.GetPlayTime());

        // The countdown's end does nothing in the tutorial: the boss's floor stays and the time only stops.
        run.Seconds(4.2f);
        Assert.Equal(0f, gm.GetPlayTime());
        Assert.True(run.BossFloor.activeSelf);
        run.Seconds(1f);
        Assert.True(run.BossFloor.activeSelf);

        // At 0, before the boss died: a new countdown; the death then clears only once it is 0 again.
        gm.OnPlayer();
        gm.BossDeath();
        // About one of the four new seconds is still left here, so the reported death must not
        // have cleared the stage yet.
        run.Seconds(3f);
        Assert.False(gm.IsStageCleared);
        Assert.False(run.ClearSet.activeSelf);
        // The clear comes in two steps: the stage counts as cleared once the countdown ends, and
        // the clear panel opens up to 1.1 seconds later.
        Assert.True(run.Game.RunUntil(() => gm.IsStageCleared, 1.5f));
        Assert.False(run.ClearSet.activeSelf);
        Assert.True(run.Game.RunUntil(() => run.ClearSet.activeSelf, 1.1f));
    }

    /// <summary>
    /// First row: 1000 for time, 3 kills at 10, 5 coins at 30, 10 for health and 100 for the parry
    /// make 1290. Without kills, coins or a parry the 1000 and 10 remain, which gives the floor of
    /// 1010.
    /// </summary>
    [Theory]
    // kills, coins, parry, clear score (the score's examples and the floor)
    [InlineData(3, 5, true, 1290)]
    [InlineData(0, 0, false, 1010)]
    [InlineData(0, 0, true, 1110)]
    [InlineData(7, 2, false, 1140)]
    public void The_clear_score_is_the_base_10_a_kill_30_a_coin_and_100_for_a_parry_whatever_the_time_and_health(int kills, int coins, bool parry, int score)
    {
        // A long countdown and no health left: time and health would give 0 in a stage's score; here they count nothing.
        using var run = Tutorial(t =>
        {
            t.stageClearTime = 2000f;
            // The live count has to match the kills under test, since deaths beyond it earn
            // nothing.
            t.currentMonsterCount = kills;
        });
        var gm = (TutorialManager)run.Manager;
        using var log = new LogCapture();
        run.Manager.SetPlayingTime(1990f);
        gm.playerHP = 0;
        for (int i = 0; i < kills; i++) gm.DecreaseMonsterCount();
        gm.AddCoins(coins);
        if (parry) gm.ParringSuccessCheck();
        run.ClearStage();
        Assert.Equal(score, gm.TotalScore);
        Assert.True(gm.TotalScore >= TutorialManager.BaseScore);
        // The logged line must appear exactly once and lists the parts separately, so a wrong part
        // shows up even where the total happens to agree.
        Assert.Equal(1, log.Starting(
            $"playtimeScore: 1000, killCountScore: {10 * kills}, coinsScore: {30 * coins}, HPbonusScore: 10, parringScore: {(parry ? 100 : 0)}, totalScore: {score}"));
        // One star at least with the default thresholds.
        run.Seconds(3f);
        Assert.Equal(RunScore.Stars(score, gm.star1, gm.star2, gm.star3), gm.StarCount);
        Assert.True(run.Stars[0].activeSelf);
    }

    /// <summary>
    /// Zero stars goes straight to the loader with the 12 power untouched; one or three stars open
    /// the power panel, and only its button takes 5, leaving 7.
    /// </summary>
    [Theory]
    // stars already on the tutorial's record: 0 retries free, 1 and more cost stage power
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_retry_is_free_until_the_tutorial_has_a_star_and_costs_5_power_after(int stars)
    {
        using var run = Tutorial();
        run.Data.SetStarCount(TutorialManager.StarKey, stars);
        run.Data.StagePower = 12;
        run.Manager.ReTryButton();
        if (stars == 0)
        {
            Assert.False(run.PowerSet.activeSelf);
            Assert.True(run.Game.RunUntil(() => run.Scene == "LoadingScene", 1f));
            Assert.Equal("Run", LoadingSceneController.nextScene);
            Assert.Equal(12, run.Data.StagePower);
            // The retry must leave time running at normal speed, or the reloaded stage would stand
            // still.
            Assert.Equal(1f, Time.timeScale);
            return;
        }
        Assert.True(run.PowerSet.activeSelf);
        // Two frames pass to show that opening the panel does not start a reload by itself; the
        // scene changes after PowerBtn.
        run.Frames(2);
        Assert.Equal("Run", run.Scene);
        run.Manager.PowerBtn();
        Assert.Equal(7, run.Data.StagePower);
        Assert.True(run.Game.RunUntil(() => run.Scene == "LoadingScene", 1f));
    }

    /// <summary>
    /// With no record there are neither stars nor power to look at, so the button must neither
    /// reload the stage nor open the power panel.
    /// </summary>
    [Fact]
    public void Without_save_data_the_retry_does_nothing()
    {
        using var run = Tutorial(withData: false);
        run.Manager.ReTryButton();
        run.Frames(3);
        Assert.Equal("Run", run.Scene);
        Assert.False(run.PowerSet.activeSelf);
    }

    [Theory]
    // stars on record before the clear, whether the clear panel's "mastered" note shows at once
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_first_three_stars_reveal_the_reward_and_drop_the_hint_a_mastered_tutorial_says_so_at_once(int before, bool mastered)
    {
        var saveButton = new GameObject("SaveButton");
        var saveBtn = new GameObject("SaveBtn");
        using var run = Tutorial(t =>
        {
            // A clear with no kills, coins or parry scores 1010, so this threshold makes the
            // plainest clear worth three stars.
            t.star3 = 1010;
            t.SaveButton = saveButton;
            t.SaveBtn = saveBtn;
        });
        // New objects start active, so this one is turned off first; otherwise finding it on after
        // the clear would prove nothing.
        saveButton.SetActive(false);
        run.Data.SetStarCount(TutorialManager.StarKey, before);
        var gm = (TutorialManager)run.Manager;
        run.ClearStage();
        // Read right after the clear, before any time passes: with three stars already on record
        // the reward counts as taken and SaveButton is on, while a first clear shows neither yet.
        Assert.Equal(mastered, gm.rewardGet);
        Assert.Equal(mastered, saveButton.activeSelf);
        Assert.True(saveBtn.activeSelf);
        // The clear leaves the monsters and the player alone and flags no origin panel.
        Assert.False(gm.ClearSetActive);
        Assert.Equal(GameLayers.Player, run.Player.layer);

        // Leaves time for the score count and the stars. Only a first three-star clear then shows
        // the reward item and coin, and it turns SaveBtn off; a mastered tutorial keeps SaveBtn
        // and shows no reward.
        run.Seconds(5f);
        Assert.Equal(3, gm.StarCount);
        Assert.Equal(!mastered, run.RewardItem.activeSelf);
        Assert.Equal(!mastered, run.RewardCoin.activeSelf);
        Assert.Equal(mastered, saveBtn.activeSelf);
    }

    /// <summary>
    /// From 100 coins the wallet reaches 169 (40 boss, 25 bonus, 4 from the run), or 144 when three
    /// stars were on record and the bonus falls away.
    /// </summary>
    [Theory]
    // stars on record, the stage index the save holds
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Saving_pays_boss_bonus_and_run_coins_and_the_score_s_experience_and_records_the_stars_under_the_current_stage(int before, int index)
    {
        using var run = Tutorial(t =>
        {
            t.BosscoinsAdd = 40;
            t.BonuscoinsAdd = 25;
            t.currentMonsterCount = 2;
        });
        var data = run.Data;
        data.SetStarCount(TutorialManager.StarKey, before);
        data.SaveStageIndex(index);
        data.coins = 100;
        data.playerEXP = 0f;
        var gm = (TutorialManager)run.Manager;
        gm.DecreaseMonsterCount();
        gm.DecreaseMonsterCount();
        gm.AddCoins(4);
        gm.ParringSuccessCheck();
        run.ClearAndReveal();
        // 1010 for the base, 20 for two kills, 120 for four coins and 100 for the parry. Saving
        // turns this into 12 experience: one point per 100, the remainder dropped.
        Assert.Equal(1250, gm.TotalScore);

        gm.SaveButtonDown();
        Assert.Equal(100 + 40 + (before > 2 ? 0 : 25) + 4, data.coins);
        Assert.Equal(12f, data.playerEXP);
        // This clear earns one star, and a better record is never lowered: 3 stays 3. The key
        // comes from the saved stage index, so index 2 writes to Stage_2.
        Assert.Equal(Math.Max(before, 1), data.GetStarCount("Stage_" + index));
        Assert.True(run.Game.RunUntil(() => run.Scene == "LoadingScene", 2f));
        Assert.Equal("MainMenu", LoadingSceneController.nextScene);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Three kills are reported so that there is something to score, yet QuickScore stays 0 and the
    /// wallet goes only from 10 to 17.
    /// </summary>
    [Fact]
    public void Leaving_early_pays_only_the_run_coins_and_no_experience_even_after_a_pause()
    {
        using var run = Tutorial(t => t.currentMonsterCount = 3);
        var data = run.Data;
        data.coins = 10;
        data.playerEXP = 0f;
        var gm = (TutorialManager)run.Manager;
        for (int i = 0; i < 3; i++) gm.DecreaseMonsterCount();
        gm.AddCoins(7);
        gm.StopButtonDown();
        Assert.Equal(0, gm.QuickScore);
        gm.MenuButton();
        Assert.Equal(17, data.coins);
        Assert.Equal(0f, data.playerEXP);
        Assert.True(run.Game.RunUntil(() => run.Scene == "LoadingScene", 2f));
        Assert.Equal("MainMenu", LoadingSceneController.nextScene);
    }

    /// <summary>
    /// Without a save record the run's coins go straight to the stored value: 5 plus 3 gives 8.
    /// Overwriting instead of adding would leave 3.
    /// </summary>
    [Fact]
    public void Without_save_data_leaving_raises_the_stored_coins_by_the_run_coins()
    {
        using var run = Tutorial(withData: false);
        KeyValueStore.Shared.SetInt("Coins", 5);
        run.Manager.AddCoins(3);
        run.Manager.MenuButton();
        Assert.Equal(8, KeyValueStore.Shared.GetInt("Coins"));
    }

    /// <summary>
    /// The panel opens about a second after the death, and DeathSetActive stays false even while it
    /// shows, so that flag can't be used to tell whether it is open.
    /// </summary>
    [Fact]
    public void The_death_panel_keeps_no_flag_and_the_ad_for_power_popup_returns_to_it()
    {
        using var run = Tutorial();
        var gm = run.Manager;
        gm.OnPlayerDie();
        run.Seconds(1.1f);
        Assert.True(run.DeadSet.activeSelf);
        Assert.False(gm.DeathSetActive);
        Assert.Equal(0, gm.QuickScore);

        gm.ADpowerSetButtonDown();
        Assert.True(run.AdPowerPopup.activeSelf);
        Assert.False(run.DeadSet.activeSelf);
        // The same button works both ways: the first press swaps the death panel for the popup,
        // the second swaps them back.
        gm.ADpowerSetButtonDown();
        Assert.False(run.AdPowerPopup.activeSelf);
        Assert.True(run.DeadSet.activeSelf);

        gm.PowerContinueButton();
        Assert.False(gm.ADBtnX);
        Assert.False(run.DeadSet.activeSelf);
    }
}
