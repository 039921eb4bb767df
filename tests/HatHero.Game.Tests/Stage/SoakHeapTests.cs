using HatHero.Bench;

namespace HatHero.Game.Tests.Stage;

/// <summary>
/// A stage played for a long stretch keeps a flat heap: what monsters, projectiles, coins and numbers leave behind
/// is let go. The full two game-hours are the benchmark's soak mode; this is a shorter stretch of the same play.
/// </summary>
public class SoakHeapTests
{
    [Fact]
    public void Ten_game_minutes_of_stage_four_after_a_warm_up_leave_the_heap_within_one_megabyte()
    {
        using var soak = new StageSoak("stage4");
        soak.Play(2 * 3600);
        long warm = StageSoak.HeapAfterFullCollection();

        soak.Play(10 * 3600);
        long after = StageSoak.HeapAfterFullCollection();

        Assert.True(soak.Kills > 10, $"only {soak.Kills} kills: the play did not fight");
        Assert.True(after - warm < 1024 * 1024, $"the heap grew {(after - warm) / 1024} KB in ten game-minutes ({warm / 1024} KB to {after / 1024} KB)");
    }
}
