/*
 * Checks the scoring arithmetic of RunScore by calling its static functions directly, with no game
 * or fixture. Calculate gives the clear score, from which Stars and ClearExp follow, while Quick
 * and LeaveExp serve a run that is left early.
 */
namespace HatHero.Game.Tests;

public class RunScoreTests
{
    /// <summary>
    /// The total is 1000 less the rounded time, never below 0, plus 8 per kill, 10 per coin and 15
    /// per health point. The row with 1200 s gives 0 + 24 + 10 + 30 = 64. Halves round to the even
    /// number.
    /// </summary>
    [Theory]
    // playingTime, kills, run coins, health, total
    [InlineData(900.2f, 80, 20, 5, 1015)]     // 100 + 640 + 200 + 75
    [InlineData(0f, 0, 0, 0, 1000)]
    [InlineData(1000f, 0, 0, 0, 0)]
    [InlineData(1200f, 3, 1, 2, 64)]          // a countdown over 1000 s scores no time
    [InlineData(0.5f, 0, 0, 0, 1000)]         // 0.5 rounds to 0
    [InlineData(1.5f, 0, 0, 0, 998)]          // 1.5 rounds to 2
    [InlineData(2.5f, 0, 0, 0, 998)]          // 2.5 rounds to 2 as well
    [InlineData(120f, 10, 5, 0, 1010)]
    public void Calculate_SumsTimeKillsCoinsAndHealth(float playingTime, int kills, int coins, int hp, int total)
        => Assert.Equal(total, RunScore.Calculate(playingTime, kills, coins, hp).TotalScore);

    /// <summary>
    /// 900.2 rounds to 900 before it is taken from 1000, so the time part is exactly 100.
    /// </summary>
    [Fact]
    public void Calculate_reports_each_part()
    {
        var parts = RunScore.Calculate(900.2f, 80, 20, 5);
        Assert.Equal(100f, parts.PlaytimeScore);
        Assert.Equal(640, parts.KillCountScore);
        Assert.Equal(200, parts.CoinsScore);
        Assert.Equal(75, parts.HPbonusScore);
    }

    /// <summary>
    /// Reaching a threshold is enough: 1499 is still 1 star and 1500 is 2.
    /// </summary>
    [Theory]
    // score, stars with thresholds 1000 / 1500 / 2000 and nothing earned before
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(1499, 1)]
    [InlineData(1500, 2)]
    [InlineData(1999, 2)]
    [InlineData(2000, 3)]
    [InlineData(99999, 3)]
    [InlineData(-5, 0)]
    public void Stars_FollowTheThresholds(int score, int stars) => Assert.Equal(stars, RunScore.Stars(score, 1000, 1500, 2000));

    [Theory]
    [InlineData(1015, 10f)]
    [InlineData(99, 0f)]
    [InlineData(250, 2f)]
    public void Clear_exp_is_the_scores_hundreds_truncated(int score, float exp) => Assert.Equal(exp, RunScore.ClearExp(score));

    /// <summary>
    /// Quick counts 10 points per kill or coin and LeaveExp divides by 100: (17 + 4) * 10 = 210
    /// gives 2.1. Unlike the clear experience, the fraction is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0.5f)]
    [InlineData(0, 0, 0f)]
    [InlineData(17, 4, 2.1f)]
    public void Leave_exp_is_a_tenth_of_kills_and_coins(int kills, int coins, float exp)
        => Assert.Equal(exp, RunScore.LeaveExp(RunScore.Quick(kills, coins)));
}
