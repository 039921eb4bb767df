/*
 * Covers what a player can do after dying: revive for coins, retry for stage power, or go to the
 * popup that offers power for an ad. Die brings a fixture to the open death panel, then a test
 * sets the wallet or the power and presses the buttons in the order the panels appear. A failed
 * payment opens a warning that closes by itself after about 2 seconds, and only one warning can
 * run at a time. The popup remembers the panel it was opened from and goes back to it.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class ReviveRetryTests
{
    /// <summary>
    /// The panel opens 1 second after death, so 1.1 seconds is just enough. Wallet and power are
    /// set after this call, right before the button that spends them.
    /// </summary>
    static void Die(RunFixture run)
    {
        run.Manager.OnPlayerDie();
        run.Seconds(1.1f);
        Assert.True(run.DeadSet.activeSelf);
    }

    [Fact]
    public void The_death_panel_opens_1_second_after_death_and_takes_the_quick_score()
    {
        // Gives the run monsters to count down, so that DecreaseMonsterCount registers a kill.
        using var run = new RunFixture(configure: m => m.currentMonsterCount = 2);
        run.Manager.DecreaseMonsterCount();
        run.Manager.AddCoins(4);
        run.Manager.OnPlayerDie();
        run.Seconds(0.9f);
        Assert.False(run.DeadSet.activeSelf);
        run.Seconds(0.2f);
        Assert.True(run.DeadSet.activeSelf);
        Assert.True(run.Manager.DeathSetActive);
        // 1 kill and 4 coins at 10 points each give 50.
        Assert.Equal(50, run.Manager.QuickScore);
        // The pause comes from the per-frame rule, which sees the panel only on the next frame.
        run.Frames(1);
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// 150 is the lowest wallet that revives and leaves 0, while 400 leaves 250. At 149 nothing is
    /// taken and the warning shows.
    /// </summary>
    [Theory]
    // wallet, revived
    [InlineData(150, true)]
    [InlineData(400, true)]
    [InlineData(149, false)]
    [InlineData(0, false)]
    public void CoinBtn_RevivesForExactly150Coins(int wallet, bool revived)
    {
        using var run = new RunFixture(withHealth: true);
        Die(run);
        run.Data.coins = wallet;
        // Opens the coin panel first, so the test can see that a revive closes it and a refusal
        // leaves it open.
        run.Manager.CoinContinueButton();

        run.Manager.CoinBtn();

        Assert.Equal(revived ? wallet - 150 : wallet, run.Data.coins);
        Assert.Equal(!revived, run.Manager.DeathSetActive);
        Assert.Equal(!revived, run.DeadSet.activeSelf);
        Assert.Equal(!revived, run.CoinSet.activeSelf);
        Assert.Equal(!revived, run.NoneCoinPopup.activeSelf);
        run.Frames(1);
        Assert.Equal(revived ? 1f : 0f, Time.timeScale);
    }

    /// <summary>
    /// The wallet could pay, so it is the missing PlayerHP that stops the revive. No coins are
    /// taken, and no warning shows because the price was not the obstacle.
    /// </summary>
    [Fact]
    public void CoinBtn_without_the_health_component_does_nothing()
    {
        using var run = new RunFixture(withHealth: false);
        Die(run);
        run.Data.coins = 500;
        run.Manager.CoinBtn();
        Assert.Equal(500, run.Data.coins);
        Assert.True(run.Manager.DeathSetActive);
        Assert.False(run.NoneCoinPopup.activeSelf);
    }

    [Fact]
    public void A_second_failed_revive_inside_the_warning_does_nothing()
    {
        using var run = new RunFixture(withHealth: true);
        Die(run);
        run.Data.coins = 10;
        // PowerBtn would show its own warning with 0 power, so a hidden popup below proves the
        // first warning blocked it.
        run.Data.StagePower = 0;
        run.Manager.CoinBtn();
        run.Seconds(1.5f);
        run.Manager.CoinBtn();           // the warning still shows: nothing new starts
        run.Manager.PowerBtn();          // one warning at a time, whichever it is
        Assert.False(run.NonePowerPopup.activeSelf);
        Assert.Equal("Run", run.Scene);

        // 1.5 + 0.6 = 2.1 seconds since the first press. Had the second press restarted the
        // warning, it would still be showing here.
        run.Seconds(0.6f);
        Assert.False(run.NoneCoinPopup.activeSelf);
        Assert.False(run.Manager.IsWarningPopupActive);
    }

    /// <summary>
    /// The death panel holds the scale at 0, so a wait in scaled time would never end and the
    /// warning would stay open.
    /// </summary>
    [Fact]
    public void The_warning_counts_real_time_while_paused()
    {
        using var run = new RunFixture(withHealth: true);
        Die(run);
        run.Data.coins = 10;
        run.Manager.CoinBtn();
        Assert.True(run.NoneCoinPopup.activeSelf);
        run.Seconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(run.NoneCoinPopup.activeSelf);
    }

    /// <summary>
    /// 5 is the lowest power that retries and leaves 0, while 30 leaves 25. With 4 the power stays
    /// as it was and the scene remains "Run".
    /// </summary>
    [Theory]
    // stage power, retried, power afterwards
    [InlineData(5, true, 0)]
    [InlineData(30, true, 25)]
    [InlineData(4, false, 4)]
    [InlineData(0, false, 0)]
    public void PowerBtn_RetriesFor5StagePower(int power, bool retried, int after)
    {
        using var run = new RunFixture();
        Die(run);
        run.Data.StagePower = power;
        run.Manager.ReTryButton();
        Assert.True(run.PowerSet.activeSelf);

        run.Manager.PowerBtn();

        Assert.Equal(after, run.Data.StagePower);
        Assert.Equal(retried, run.Manager.titleGo);
        Assert.Equal(!retried, run.NonePowerPopup.activeSelf);
        run.Frames(1);
        Assert.Equal(retried ? "LoadingScene" : "Run", run.Scene);
    }

    /// <summary>
    /// When the warning ends, the popup replaces both the power panel and the death panel. The
    /// death panel is the origin, so pressing ADpowerSetButtonDown again closes the popup and
    /// brings it back.
    /// </summary>
    [Fact]
    public void The_no_power_warning_ends_in_the_ad_for_power_popup_over_the_origin_panel()
    {
        using var run = new RunFixture();
        Die(run);
        run.Data.StagePower = 2;
        run.Manager.ReTryButton();
        run.Manager.PowerBtn();
        run.Seconds(2.1f);

        Assert.False(run.NonePowerPopup.activeSelf);
        Assert.True(run.AdPowerPopup.activeSelf);
        Assert.False(run.DeadSet.activeSelf);
        Assert.False(run.PowerSet.activeSelf);

        run.Manager.ADpowerSetButtonDown();
        Assert.False(run.AdPowerPopup.activeSelf);
        Assert.True(run.DeadSet.activeSelf);
    }

    /// <summary>
    /// With neither the menu nor the death panel open there is nowhere to return to, so both
    /// buttons leave the panels alone.
    /// </summary>
    [Fact]
    public void The_ad_for_power_popup_with_no_origin_panel_does_not_move()
    {
        using var run = new RunFixture();
        run.Manager.ADpowerSetButtonDown();
        Assert.False(run.AdPowerPopup.activeSelf);
        run.Manager.ADPowerBTN();
        Assert.False(run.AdPowerPopup.activeSelf);
        Assert.False(run.PowerSet.activeSelf);
    }

    [Fact]
    public void ADPowerBTN_closes_the_popup_and_returns_to_the_origin_panel_with_the_retry()
    {
        using var run = new RunFixture();
        // Opens the menu, which makes it the origin panel; the popup then hides it until
        // ADPowerBTN brings it back.
        run.Manager.StopButtonDown();
        run.Manager.ADpowerSetButtonDown();
        Assert.True(run.AdPowerPopup.activeSelf);
        Assert.False(run.MenuSet.activeSelf);

        run.Manager.ADPowerBTN();

        Assert.False(run.AdPowerPopup.activeSelf);
        Assert.True(run.MenuSet.activeSelf);
        Assert.True(run.PowerSet.activeSelf);
    }
}
