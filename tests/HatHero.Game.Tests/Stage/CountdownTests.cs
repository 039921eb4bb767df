/*
 * Checks the two clocks of a stage run and the boss displays tied to it. The countdown falls from
 * stageClearTime to zero, ends once and opens the boss floor after a delay, while playing time
 * stops there and the elapsed clock goes on. Tests set the clear time before the run starts,
 * advance simulated seconds and read both the manager's values and the texts on screen.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class CountdownTests
{
    [Fact]
    public void The_countdown_end_runs_once_and_opens_the_boss_floor_half_a_second_later()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 2f);
        run.Game.RunUntil(() => run.Manager.GetPlayTime() == 0f, 3f);
        Assert.Equal(1, run.Manager.CountdownEnds);
        Assert.True(run.BossFloor.activeSelf);

        // The checks at 0.4 s and 0.6 s after the end enclose the half-second delay.
        run.Seconds(0.4f);
        Assert.True(run.BossFloor.activeSelf);
        run.Seconds(0.2f);
        Assert.False(run.BossFloor.activeSelf);

        run.Seconds(5f);
        Assert.Equal(1, run.Manager.CountdownEnds);
    }

    [Fact]
    public void After_the_end_playing_time_stops_and_the_countdown_stays_at_zero_while_the_elapsed_clock_runs()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 2f);
        run.Game.RunUntil(() => run.Manager.GetPlayTime() == 0f, 3f);
        float played = run.Manager.GetPlayingTime();
        // The countdown can only end on a frame, so the playing time may differ from 2 s by about
        // one frame.
        Assert.InRange(played, 1.99f, 2.02f);

        run.Seconds(75f);

        Assert.Equal(played, run.Manager.GetPlayingTime());
        Assert.Equal(0f, run.Manager.GetPlayTime());
        Assert.Equal("00:00", run.Countdown.text);
        // About 2 s of countdown and 75 s more make 77 s, shown as 01:17.
        Assert.Equal("01:17", run.Elapsed.text);
    }

    /// <summary>
    /// A clear time of zero or less gives no countdown end, so the floor stays, yet BossDeath is
    /// enough for the clear. The 1.2 s cover its one-second delay.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_non_positive_clear_time_never_ends_the_countdown_but_the_boss_still_clears(float clearTime)
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = clearTime);
        run.Seconds(2f);
        Assert.Equal(0, run.Manager.CountdownEnds);
        Assert.True(run.BossFloor.activeSelf);

        run.Manager.BossDeath();
        run.Seconds(1.2f);
        Assert.True(run.Manager.ClearSetActive);
    }

    [Fact]
    public void While_paused_neither_clock_moves()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 100f);
        run.Seconds(1f);
        run.Manager.StopButtonDown();
        // One frame passes after the pause before the clocks are read, so both readings compared
        // belong to the paused state.
        run.Frames(1);
        float left = run.Manager.GetPlayTime();
        float elapsed = run.Manager.ElapsedTime;

        run.Seconds(3f);

        Assert.Equal(left, run.Manager.GetPlayTime());
        Assert.Equal(elapsed, run.Manager.ElapsedTime);
    }

    [Fact]
    public void The_countdown_text_shows_minutes_and_seconds_left()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 125.9f);
        run.Seconds(0.5f);
        // 125.9 - 0.5 = 125.4 s, cut to 125, is 02:05. After 6 s in all, 119.9 s gives 01:59.
        Assert.Equal("02:05", run.Countdown.text);
        run.Seconds(5.5f);
        Assert.Equal("01:59", run.Countdown.text);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.99 stays at 00:59. Minutes run on past 59 because
    /// there is no hour field.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3600f, "60:00")]
    public void Clock_formats_whole_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, StageRunCore.Clock(seconds));

    [Fact]
    public void The_boss_bar_shows_from_BossLive_and_hides_from_BossDeath()
    {
        using var run = new RunFixture();
        run.Manager.BossLive();
        // BossLive does not show the bar itself; the bar follows on the next frame.
        Assert.False(run.BossBar.activeSelf);
        run.Frames(1);
        Assert.True(run.BossBar.activeSelf);
        run.Manager.BossDeath();
        run.Frames(1);
        Assert.False(run.BossBar.activeSelf);
    }

    /// <summary>
    /// The fill is the health left over the starting health, which currenHP keeps: 30 / 40 = 0.75.
    /// Health may go below zero, but the fill stops at 0. A boss starting at 0 health keeps a full
    /// bar until its first hit, which empties it.
    /// </summary>
    [Theory]
    // boss health, hits, health afterwards, fill
    [InlineData(40, new[] { 10 }, 30, 0.75f)]
    [InlineData(40, new[] { 30, 30 }, -20, 0f)]
    [InlineData(0, new[] { 5 }, -5, 0f)]
    [InlineData(0, new int[0], 0, 1f)]
    public void BossHPbarFillUI_LowersTheHealthAndKeepsTheFillInRange(int bossHp, int[] hits, int after, float fill)
    {
        using var run = new RunFixture(configure: m => m.BossHP = bossHp);
        foreach (var hit in hits) run.Manager.BossHPbarFillUI(hit);
        Assert.Equal(after, run.Manager.BossHP);
        Assert.Equal(bossHp, run.Manager.currenHP);
        Assert.Equal(fill, run.BossBarFill.fillAmount);
    }
}
