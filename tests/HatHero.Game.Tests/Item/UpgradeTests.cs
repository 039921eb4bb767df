/*
 * Covers hat upgrades: what each step costs, how damage grows and when an upgrade is refused. An
 * upgrade reads the hat's count, takes the cost of that step from the coins, raises the count,
 * refreshes the damage and saves. Five steps can be bought but only four add damage, and several
 * tests rest on that difference.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class UpgradeTests
{
    /// <summary>
    /// The cost depends on the hat's group and on the upgrades already made; hats 4 and 23 share
    /// one list. Past the fifth step, for a negative count and for the fallback hat 24 the cost is
    /// 0, which means no upgrade is on offer, not a free one.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 30, 35, 40, 45, 50 })]
    [InlineData(1, new[] { 35, 50, 70, 100, 145 })]
    [InlineData(3, new[] { 50, 100, 150, 200, 300 })]
    [InlineData(7, new[] { 65, 105, 185, 275, 370 })]
    [InlineData(4, new[] { 40, 70, 90, 150, 250 })]
    [InlineData(23, new[] { 40, 70, 90, 150, 250 })]
    [InlineData(24, new[] { 0, 0, 0, 0, 0 })]
    public void UpgradeCost_FollowsTheHatsGroupAndEndsAfterFive(int hat, int[] costs)
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal(costs, Enumerable.Range(0, 5).Select(c => data.CalculateUpgradeCost(hat, c)));
        Assert.Equal(0, data.CalculateUpgradeCost(hat, 5));
        Assert.Equal(0, data.CalculateUpgradeCost(hat, -1));
    }

    [Fact]
    public void Beanie_costs_each_step_raises_damage_four_times_and_refuses_a_sixth()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.coins = 1000;
        var damage = new List<int>();
        var spent = new List<int>();

        for (int i = 0; i < 5; i++)
        {
            int before = data.coins;
            Assert.True(data.UpgradeHeadItem(5));
            spent.Add(before - data.coins);
            damage.Add(data.HeadDMGAmount);
        }

        // The five steps add up to 400, which takes 1000 coins down to 600. The beanie starts at
        // damage 1, and the fifth step costs 145 yet leaves damage at 5.
        Assert.Equal(new[] { 35, 50, 70, 100, 145 }, spent);
        Assert.Equal(new[] { 2, 3, 4, 5, 5 }, damage);
        Assert.Equal(5, data.GetUpgradeCount(5));
        Assert.Equal(600, save.Store.GetInt("Coins"));
        Assert.Equal(5, save.Store.GetInt("UpgradeCount_5"));

        using var log = new LogCapture();
        // The coins would suffice here, so the refusal comes from the step limit; the log message
        // is worded for both reasons.
        Assert.False(data.UpgradeHeadItem(5));
        Assert.Equal(600, data.coins);
        Assert.Equal(5, data.GetUpgradeCount(5));
        Assert.True(log.Has(LogLevel.Info, "최대 업그레이드 or 코인이 부족합니다"));
    }

    [Fact]
    public void Upgrade_logs_the_hat_coins_and_damage()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        using var log = new LogCapture();

        data.UpgradeHeadItem(0);

        // The first ballcap step costs 30, so the 170 left shows that a new save starts with 200
        // coins. Damage goes from 1 to 2.
        Assert.True(log.Has(LogLevel.Info, "ballcap 업그레이드 완료! 현재 코인: 170, 현재 공격력: 2"));
    }

    [Fact]
    public void Upgrade_short_of_coins_changes_and_saves_nothing()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Too little for the hat's first step, so coins, count and store must all stay as they
        // were.
        data.coins = 20;
        save.MarkUnsaved();

        Assert.False(data.UpgradeHeadItem(2));

        Assert.Equal(20, data.coins);
        Assert.Equal(0, data.GetUpgradeCount(2));
        Assert.False(save.Saved);
    }

    /// <summary>
    /// Valid slots run from 0 to 99. A bad index is logged and read as 0 without throwing, and the
    /// upgrade itself is refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    public void Upgrade_count_outside_the_list_logs_and_reads_zero(int index)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        using var log = new LogCapture();

        Assert.Equal(0, data.GetUpgradeCount(index));
        Assert.False(data.UpgradeHeadItem(index));
        Assert.True(log.Has(LogLevel.Error, $"Invalid HeadItem index: {index}"));
    }

    /// <summary>
    /// Shows the cap behind the damage rule: a count of 5 still gives level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    public void Upgrade_level_counts_at_most_four(int count, int level)
    {
        using var save = new SaveGame();
        Assert.Equal(level, save.Launch().GetCurrentUpgradeLevel(count));
    }
}
