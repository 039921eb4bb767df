/*
 * Checks what happens from the boss's death to the end of the clear screen. A clear needs both the
 * countdown at zero and BossDeath; a scaled delay of one second then opens the panel. The score
 * counts up for about two seconds of real time, after which stars and reward pictures appear in
 * half-second steps. Most tests use PlayAndKillBoss to reach the clear quickly, with a countdown
 * of one second.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class ClearTests
{
    /// <summary>Ends the countdown after <paramref name="seconds"/> of play with the given kills, coins and health.</summary>
    static void PlayAndKillBoss(RunFixture run, int kills = 0, int coins = 0, int? health = null)
    {
        // A kill is credited only while monsters are counted, so the count starts at the wanted
        // number of kills and ends at 0.
        run.Manager.currentMonsterCount = kills;
        for (int i = 0; i < kills; i++) run.Manager.DecreaseMonsterCount();
        if (coins > 0) run.Manager.AddCoins(coins);
        if (health is { } h) run.Manager.playerHP = h;
        // The limit is one second more than the countdown needs, and BossDeath is called after the
        // wait, so that both conditions for the clear are met.
        run.Game.RunUntil(() => run.Manager.GetPlayTime() == 0f, run.Manager.stageClearTime + 1f);
        run.Manager.BossDeath();
    }

    [Fact]
    public void The_clear_follows_1_scaled_second_after_the_BossDeath_is_seen()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 1f);
        PlayAndKillBoss(run);
        run.Frames(1);
        Assert.True(run.Manager.IsStageCleared);

        run.Manager.StopButtonDown();      // paused: the delayed clear waits
        run.Seconds(3f);
        Assert.False(run.ClearSet.activeSelf);
        run.Manager.StopButtonDown();

        // 0.9 s and then 1.1 s of running time lie on either side of the one-second delay. The
        // three paused seconds must not count, or the panel would be open already.
        run.Seconds(0.9f);
        Assert.False(run.ClearSet.activeSelf);
        run.Seconds(0.2f);
        Assert.True(run.ClearSet.activeSelf);
        Assert.True(run.Manager.ClearSetActive);
        Assert.Equal(9, run.Player.layer);
    }

    [Fact]
    public void The_BossDeath_before_the_countdown_ends_waits_for_the_countdown()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 3f);
        // With a countdown of 3 s, the 2 s mark is still too early. At 4.5 s both the countdown
        // and the one-second delay are over.
        run.Manager.BossDeath();
        run.Seconds(2f);
        Assert.False(run.Manager.IsStageCleared);
        run.Seconds(2.5f);
        Assert.True(run.ClearSet.activeSelf);
    }

    [Fact]
    public void The_count_up_runs_on_real_time_even_while_paused()
    {
        using var run = new RunFixture(configure: m => m.stageClearTime = 1f);
        PlayAndKillBoss(run, kills: 10, coins: 5, health: 4);
        Assert.True(run.Game.RunUntil(() => run.ClearSet.activeSelf, 2f));
        int total = run.Manager.TotalScore;
        Assert.Equal(RunScore.Calculate(run.Manager.GetPlayingTime(), 10, 5, 4).TotalScore, total);
        Assert.True(run.Manager.IsScoreCounting);

        run.MenuSet.SetActive(true);       // time stands still; the count-up does not
        run.Seconds(1f);
        Assert.Equal(0f, Time.timeScale);
        // One second is about half of the count-up, so 40 to 60 percent of the total is accepted.
        // At 2.1 s the full total must be shown.
        int midway = int.Parse(run.Score.text);
        Assert.InRange(midway, total * 4 / 10, total * 6 / 10);

        run.Seconds(1.1f);
        Assert.Equal(total.ToString(), run.Score.text);
        Assert.False(run.Manager.IsScoreCounting);
    }

    [Fact]
    public void Three_stars_reveal_at_half_second_steps_then_the_reward_pictures()
    {
        // A one-second run earns 999 points for its time alone, as the logged score line below
        // shows, so all three thresholds are passed.
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.star1 = 100; m.star2 = 200; m.star3 = 300; });
        PlayAndKillBoss(run);
        run.Game.RunUntil(() => run.ClearSet.activeSelf, 2f);
        run.Game.RunUntil(() => !run.Manager.IsScoreCounting, 3f);

        Assert.Equal(3, run.Manager.StarCount);
        // The first star is there once the counting ends. The second follows at 0.5 s, the third
        // at 1 s, the coin at 1.5 s and the item at 2 s.
        Assert.True(run.Stars[0].activeSelf);
        Assert.False(run.Stars[1].activeSelf);
        run.Seconds(0.5f);
        Assert.True(run.Stars[1].activeSelf);
        Assert.False(run.Stars[2].activeSelf);
        run.Seconds(0.5f);
        Assert.True(run.Stars[2].activeSelf);
        Assert.False(run.RewardCoin.activeSelf);
        run.Seconds(0.5f);
        Assert.True(run.RewardCoin.activeSelf);
        Assert.False(run.RewardItem.activeSelf);
        run.Seconds(0.5f);
        Assert.True(run.RewardItem.activeSelf);
    }

    /// <summary>
    /// The thresholds for two and three stars are out of reach, so star1 alone decides: 0 is passed
    /// and 100000 is not. Three stored stars do not add to the stars revealed by this clear.
    /// </summary>
    public static TheoryData<int, int, int, bool> Reveals => new()
    {
        // stored stars, score threshold of one star (others 100000), stars revealed, reward pictures shown
        { 0, 100000, 0, false },   // below star1: no star and no reward
        { 0, 0, 1, false },
        { 3, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void Below_three_stars_no_reward_reveal(int stored, int star1, int revealed, bool reward)
    {
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.star1 = star1; m.star2 = 100000; m.star3 = 100001; });
        if (stored > 0) run.Data.SetStarCount("Stage_" + run.Data.currentStageIndex, stored);
        PlayAndKillBoss(run);
        // Six seconds cover the clear delay, the count-up and all reveal steps, so a reward
        // picture that came late would still be caught.
        run.Seconds(6f);
        Assert.Equal(revealed, run.Stars.Count(s => s.activeSelf));
        Assert.Equal(reward, run.RewardCoin.activeSelf);
    }

    [Fact]
    public void A_stage_already_at_three_stars_shows_no_reward_pictures()
    {
        using var run = new RunFixture(configure: m => { m.stageClearTime = 1f; m.star1 = 1; m.star2 = 2; m.star3 = 3; });
        run.Data.SetStarCount("Stage_" + run.Data.currentStageIndex, 3);
        PlayAndKillBoss(run);
        run.Seconds(6f);
        // Here rewardGet is true because the record already holds three stars. The stars of this
        // clear are still revealed, only the reward pictures stay away.
        Assert.True(run.Manager.rewardGet);
        Assert.Equal(3, run.Stars.Count(s => s.activeSelf));
        Assert.False(run.RewardCoin.activeSelf);
        Assert.False(run.RewardItem.activeSelf);
    }

    [Fact]
    public void The_clear_score_line_is_logged()
    {
        using var log = new LogCapture();
        using var run = new RunFixture(configure: m => m.stageClearTime = 1f);
        PlayAndKillBoss(run, kills: 2, coins: 1, health: 3);
        run.Seconds(1.5f);
        // The parts add up to the total: 999 + 16 + 10 + 45 = 1070.
        Assert.Contains(log.Lines, l => l.Text.StartsWith("playtimeScore: 999, killCountScore: 16, coinsScore: 10, HPbonusScore: 45, totalScore: 1070"));
    }
}
