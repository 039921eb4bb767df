/*
 * Checks the rules for the monster count, the kills and the coins of a run. The count stays
 * between zero and maxMonsterCount, and a kill is credited only when a counted monster is removed
 * by DecreaseMonsterCount. Tests set the starting count through configure or the increase method,
 * call the manager and compare its counters with the texts.
 */
namespace HatHero.Game.Tests;

public class CountingContractTests
{
    /// <summary>
    /// Five increases under a cap of 3 stop at 3, and a cap of 0 lets none in. The last row stays
    /// below its cap: 1 + 2 = 3.
    /// </summary>
    [Theory]
    // max, start, increases, count afterwards
    [InlineData(3, 0, 5, 3)]
    [InlineData(3, 3, 1, 3)]
    [InlineData(0, 0, 2, 0)]
    [InlineData(5, 1, 2, 3)]
    public void IncreaseMonsterCount_NeverPassesTheCap(int max, int start, int increases, int after)
    {
        using var run = new RunFixture(configure: m => { m.maxMonsterCount = max; m.currentMonsterCount = start; });
        for (int i = 0; i < increases; i++) run.Manager.IncreaseMonsterCount();
        Assert.Equal(after, run.Manager.currentMonsterCount);
        Assert.Equal(after, run.Manager.GetActiveMonsterCount());
    }

    [Fact]
    public void DecreaseMonsterCount_credits_a_kill_only_while_monsters_are_counted()
    {
        using var run = new RunFixture(configure: m => m.maxMonsterCount = 10);
        var gm = run.Manager;
        gm.IncreaseMonsterCount();
        gm.IncreaseMonsterCount();

        gm.DecreaseMonsterCount();
        gm.DecreaseMonsterCount();
        // Two monsters are counted, so this third call finds the count at 0 and must change
        // neither it nor the kills.
        gm.DecreaseMonsterCount();

        Assert.Equal(0, gm.currentMonsterCount);
        Assert.Equal(2, gm.KillCount);
        Assert.Equal("2", run.Kills.text);
    }

    [Fact]
    public void JustDistroyMonsterCount_lowers_the_count_without_a_kill()
    {
        using var run = new RunFixture(configure: m => { m.maxMonsterCount = 10; m.currentMonsterCount = 1; });
        run.Manager.JustDistroyMonsterCount();
        // The count is already 0 here and must not turn negative.
        run.Manager.JustDistroyMonsterCount();
        Assert.Equal(0, run.Manager.currentMonsterCount);
        Assert.Equal(0, run.Manager.KillCount);
    }

    [Fact]
    public void Countdown_end_and_clear_leave_the_count_alone()
    {
        using var run = new RunFixture(configure: m => { m.maxMonsterCount = 10; m.currentMonsterCount = 4; });
        run.ClearStage();
        Assert.Equal(4, run.Manager.currentMonsterCount);
        Assert.Equal(0, run.Manager.KillCount);
    }

    /// <summary>
    /// Only the Hard manager puts a label before the number.
    /// </summary>
    [Theory]
    [InlineData(RunKind.Normal, "3")]
    [InlineData(RunKind.HardMod, "3")]
    [InlineData(RunKind.Hard, "Kills: 3")]
    public void Kill_texts_show_the_kills_in_the_managers_format(RunKind kind, string shown)
    {
        // Starting with three counted monsters makes all three decreases count as kills.
        using var run = new RunFixture(kind, configure: m => m.currentMonsterCount = 3);
        for (int i = 0; i < 3; i++) run.Manager.DecreaseMonsterCount();
        run.Frames(1);
        Assert.Equal(shown, run.Kills.text);
    }

    [Fact]
    public void AddCoins_adds_up_and_shows_the_run_coins()
    {
        using var run = new RunFixture();
        run.Manager.AddCoins(3);
        run.Manager.AddCoins(4);
        Assert.Equal(7, run.Manager.Coins);
        // No frame runs before this check, so AddCoins has to refresh the text itself.
        Assert.Equal("7", run.RunCoins.text);
    }
}
