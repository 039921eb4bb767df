/*
 * Checks which star record a cleared stage reads and writes in each mode, and what that means for
 * the reward. ClearedRun stores earlier records, clears the stage with three stars in reach and
 * waits for the reveal; the tests then save and compare stars and coins. Normal uses the normal
 * stage's key, while HardMod and Hard use the hard stage's key.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class HardStarTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. Records are stored before the
    /// clear, because the clear decides from them whether the reward is still due.
    /// </summary>
    static RunFixture ClearedRun(RunKind kind, int? normalStored = null, int? hardStored = null)
    {
        var run = new RunFixture(kind, configure: m =>
        {
            m.stageClearTime = 1f;
            m.star1 = 100; m.star2 = 200; m.star3 = 300;
            m.BosscoinsAdd = 100;
            m.BonuscoinsAdd = 50;
        });
        // The two stage numbers differ, so the keys are Stage_4 and Stage_Hard1 and a record under
        // the wrong one shows up.
        run.Data.currentStageIndex = 4;
        run.Data.currentHardStageIndex = 1;
        if (normalStored is { } n) run.Data.SetStarCount("Stage_4", n);
        if (hardStored is { } h) run.Data.SetHardStarCount("Stage_Hard1", h);
        run.ClearAndReveal();
        return run;
    }

    [Theory]
    // manager, records the hard stage
    [InlineData(RunKind.HardMod, true)]
    [InlineData(RunKind.Hard, true)]
    [InlineData(RunKind.Normal, false)]
    public void TheClear_RecordsItsStarsUnderItsModesKey(RunKind kind, bool hard)
    {
        using var run = ClearedRun(kind);
        run.Manager.SaveButtonDown();
        Assert.Equal(hard ? 3 : 0, run.Data.GetHardStarCount("Stage_Hard1"));
        Assert.Equal(hard ? 0 : 3, run.Data.GetStarCount("Stage_4"));
    }

    /// <summary>
    /// Only the record of the manager's own mode matters: three stars there mean no pictures and no
    /// bonus, while a missing record or two stars leave both due.
    /// </summary>
    public static TheoryData<RunKind, int?, int?, bool, int> RewardCases => new()
    {
        // manager, normal record, hard record, reward pictures, bonus paid
        { RunKind.HardMod, 3, null, true, 50 },    // the normal stage's three stars do not count in hard mode
        { RunKind.HardMod, null, 3, false, 0 },
        { RunKind.Hard, 3, 2, true, 50 },
        { RunKind.Hard, 0, 3, false, 0 },
        { RunKind.Normal, null, 3, true, 50 },
        { RunKind.Normal, 3, null, false, 0 },
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void The_reward_and_the_bonus_follow_the_record_the_manager_keeps(RunKind kind, int? normal, int? hard, bool reward, int bonus)
    {
        using var run = ClearedRun(kind, normal, hard);
        Assert.Equal(!reward, run.Manager.rewardGet);
        Assert.Equal(reward, run.RewardCoin.activeSelf);
        int before = run.Data.coins;
        int runCoins = run.Manager.Coins;

        run.Manager.SaveButtonDown();

        // Saving pays the 100 boss coins and the coins of the run in every case. The 50 bonus
        // coins come on top only with the reward.
        Assert.Equal(before + 100 + bonus + runCoins, run.Data.coins);
    }

    [Fact]
    public void A_hard_record_never_goes_down()
    {
        // Only the first threshold is within reach, so this clear earns one star and saving it
        // must leave the stored three.
        using var run = new RunFixture(RunKind.HardMod, configure: m => { m.stageClearTime = 1f; m.star1 = 100; m.star2 = 100000; m.star3 = 100001; });
        run.Data.currentHardStageIndex = 2;
        run.Data.SetHardStarCount("Stage_Hard2", 3);
        run.ClearAndReveal();
        run.Manager.SaveButtonDown();
        Assert.Equal(3, run.Data.GetHardStarCount("Stage_Hard2"));
    }
}
