/*
 * Covers how ADReward turns its flags into effects: ADpowerstate adds stage power and ADhpstate
 * revives the player. Three tests set the flags by hand in place of a watched ad and run frames,
 * after which the flags must be cleared; one calls GivePowerReward directly.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.ADmob;

public class ADRewardTests
{
    /// <summary>
    /// From 21 the full ten would give 31, so it stops at 30. A power of 35 is already above the
    /// cap and is left alone, not lowered.
    /// </summary>
    [Theory]
    // stage power before and after a power reward
    [InlineData(0, 10)]
    [InlineData(20, 30)]
    [InlineData(21, 30)]
    [InlineData(25, 30)]
    [InlineData(29, 30)]
    [InlineData(30, 30)]
    [InlineData(35, 35)]
    public void A_power_reward_adds_ten_but_never_past_thirty_and_flushes_the_store(int before, int after)
    {
        using var ads = new AdsGame();
        ads.Data.StagePower = before;
        // The last assertion opens a second store on the same file, so it sees the probe only if
        // it has reached the disk.
        KeyValueStore.Shared.SetString("Probe", "unsaved");
        ads.Reward.ADpowerstate = true;
        ads.Frames(1);
        Assert.Equal(after, ads.Data.StagePower);
        Assert.False(ads.Reward.ADpowerstate);
        Assert.Equal("unsaved", new KeyValueStore(KeyValueStore.Shared.FilePath).GetString("Probe"));
    }

    [Fact]
    public void The_cap_holds_against_the_live_power_not_last_frames_copy()
    {
        using var ads = new AdsGame();
        ads.Data.StagePower = 15;
        ads.Frames(1);
        Assert.Equal(15, ads.Reward.stagePower);
        // Judged by the stale copy of 15, ten more would seem to fit and would take the live 26 to
        // 36.
        ads.Data.StagePower = 26;   // refilled since the copy
        ads.Reward.GivePowerReward();
        Assert.Equal(30, ads.Data.StagePower);
    }

    [Fact]
    public void A_power_reward_and_a_revive_due_together_are_applied_one_frame_apart_power_first()
    {
        using var log = new LogCapture();
        // The revive needs a PlayerHP to receive it; its log line is the sign that it ran.
        using var ads = new AdsGame(extra: _ => new GameObject("Player").AddComponent<PlayerHP>());
        ads.Data.StagePower = 0;
        ads.Reward.ADpowerstate = ads.Reward.ADhpstate = true;
        ads.Frames(1);
        Assert.Equal(10, ads.Data.StagePower);
        Assert.Equal(0, log.Starting("플레이어가 살아났습니다."));
        ads.Frames(1);
        Assert.Equal(1, log.Starting("플레이어가 살아났습니다."));
        Assert.False(ads.Reward.ADpowerstate || ads.Reward.ADhpstate);
    }

    [Fact]
    public void A_reward_with_no_one_to_receive_it_is_dropped()
    {
        using var ads = new AdsGame();
        ads.Reward.ADhpstate = true;
        ads.Frames(1);
        Assert.False(ads.Reward.ADhpstate);
    }
}
