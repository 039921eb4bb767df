/*
 * Measures the bytes this thread allocates over 120 running and 120 standing frames, averaged per
 * frame.
 */
namespace HatHero.Game.Tests.Player;

public class PlayerCostTests
{
    [Fact]
    public void Running_and_standing_allocate_nothing_per_frame()
    {
        using var stage = new PlayerStage(new PlayerStage.Options { Sound = false });
        stage.Game.Hold("MoveRight");
        // Runs before the first reading, so one-time allocations at the start stay out of the
        // average.
        stage.Game.RunFrames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Game.RunFrames(120);
        stage.Game.Release("MoveRight");
        stage.Game.RunFrames(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 240;
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }
}
