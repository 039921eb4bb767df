/*
 * Checks what leaving a stage pays out and saves, through the save button after a clear and the
 * menu button in mid-run. Each test builds a RunFixture, brings the run to some state, presses one
 * button on the manager and compares the save record with values read just before. Coins and
 * experience are also read back from the KeyValueStore, which shows that leaving writes them to
 * storage as well as to memory. The scene changes only on the frame after the press, so tests of
 * the scene run one frame first.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class LeavingTests
{
    /// <summary>
    /// With 0 or 2 stored stars the payment is 100 + 50 + 7 = 157. With 3 stored stars the bonus of
    /// 50 drops out and 100 + 7 = 107 is left.
    /// </summary>
    [Theory]
    // stored stars, boss coins, bonus coins, run coins, coins paid
    [InlineData(0, 100, 50, 7, 157)]
    [InlineData(2, 100, 50, 7, 157)]
    [InlineData(3, 100, 50, 7, 107)]
    public void SaveButtonDown_PaysBossBonusAndRunCoins(int stored, int boss, int bonus, int runCoins, int paid)
    {
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.BosscoinsAdd = boss; m.BonuscoinsAdd = bonus; });
        var key = "Stage_" + run.Data.currentStageIndex;
        if (stored > 0) run.Data.SetStarCount(key, stored);
        run.Manager.AddCoins(runCoins);
        // Read after AddCoins, so the 7 run coins count towards the sum only if the button itself
        // moves them into the wallet.
        int before = run.Data.coins;
        run.ClearAndReveal();

        run.Manager.SaveButtonDown();

        Assert.Equal(before + paid, run.Data.coins);
        Assert.Equal(run.Data.coins, KeyValueStore.Shared.GetInt("Coins"));
        run.Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
    }

    /// <summary>
    /// The third threshold of 5000 is out of reach while the second is 200, so the clear earns 2
    /// stars and replaces the stored 1. The division total / 100 is an integer one: a score of 1015
    /// pays 10.
    /// </summary>
    [Fact]
    public void SaveButtonDown_pays_the_scores_hundreds_as_experience_and_keeps_the_best_stars()
    {
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.star1 = 100; m.star2 = 200; m.star3 = 5000; });
        run.Data.SetStarCount("Stage_" + run.Data.currentStageIndex, 1);
        // Keeps a level-up far away, so the experience paid stays in playerEXP and can be compared
        // as a plain sum.
        run.Data.expRequiredForLevelUp = 100000;
        float exp = run.Data.playerEXP;
        run.ClearAndReveal();
        int total = run.Manager.TotalScore;

        run.Manager.SaveButtonDown();

        Assert.Equal(2, run.Data.GetStarCount("Stage_" + run.Data.currentStageIndex));
        Assert.Equal(exp + total / 100, run.Data.playerEXP);
        Assert.Equal(run.Data.playerEXP, KeyValueStore.Shared.GetFloat("PlayerEXP"));
    }

    /// <summary>
    /// ClearStage returns as soon as the clear panel shows, so the button is pressed before the
    /// score has finished counting up. The stars must therefore come from the final score and not
    /// from the number on screen.
    /// </summary>
    [Fact]
    public void Leaving_during_the_count_up_keeps_the_stars_earned()
    {
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.star1 = 100; m.star2 = 200; m.star3 = 300; });
        run.ClearStage();
        Assert.True(run.Manager.IsScoreCounting);

        run.Manager.SaveButtonDown();

        Assert.Equal(3, run.Data.GetStarCount("Stage_" + run.Data.currentStageIndex));
    }

    /// <summary>
    /// 3 kills and 2 coins make a quick score of 50, and a hundredth of that is the 0.5 paid.
    /// </summary>
    [Fact]
    public void MenuButton_pays_run_coins_and_a_tenth_of_kills_and_coins_as_experience()
    {
        using var log = new LogCapture();
        using var run = new RunFixture(configure: m => m.currentMonsterCount = 3);
        for (int i = 0; i < 3; i++) run.Manager.DecreaseMonsterCount();
        run.Manager.AddCoins(2);
        // Opening the menu takes the quick score that MenuButton turns into experience; without
        // this press nothing is paid, as the next test shows.
        run.Manager.StopButtonDown();
        int coins = run.Data.coins;
        float exp = run.Data.playerEXP;

        run.Manager.MenuButton();

        Assert.Equal(coins + 2, run.Data.coins);
        Assert.Equal(exp + 0.5f, run.Data.playerEXP);
        Assert.True(log.Has(LogLevel.Info, "expToAdd: 0.5"));
        Assert.Equal(run.Data.coins, KeyValueStore.Shared.GetInt("Coins"));
    }

    [Fact]
    public void MenuButton_before_any_quick_score_pays_no_experience()
    {
        using var run = new RunFixture(configure: m => m.currentMonsterCount = 3);
        for (int i = 0; i < 3; i++) run.Manager.DecreaseMonsterCount();
        float exp = run.Data.playerEXP;
        run.Manager.MenuButton();
        Assert.Equal(exp, run.Data.playerEXP);
    }

    /// <summary>
    /// Here run.Data would throw, so the checks read the store directly: 40 + 6 = 46. Experience
    /// has no record to go to, so its key must not appear.
    /// </summary>
    [Theory]
    [InlineData("MenuButton")]
    [InlineData("SaveButtonDown")]
    public void Without_a_save_record_only_the_stored_coins_rise(string button)
    {
        using var run = new RunFixture(withData: false);
        KeyValueStore.Shared.SetInt("Coins", 40);
        run.Manager.AddCoins(6);

        // The button is found by name, so renaming the method breaks this test at run time and not
        // at compile time.
        typeof(StageRunCore).GetMethod(button)!.Invoke(run.Manager, null);

        Assert.Equal(46, KeyValueStore.Shared.GetInt("Coins"));
        Assert.False(KeyValueStore.Shared.HasKey("PlayerEXP"));
        run.Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
    }
}
