/*
 * Checks the loading bar's rule: below 90% it shows the load's progress, and from 90% on a clock
 * of real time fills the last tenth over one second.
 */
namespace HatHero.Game.Tests.Front;

public class LoadingBarFillTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_load_at_90_percent_from_the_first_frame_still_fills_over_one_real_second()
    {
        var fill = new LoadingBarFill();
        var fills = new List<float>();
        while (!fill.IsFull && fills.Count < 200) fills.Add(fill.Advance(0.9f, Frame));

        Assert.InRange(fills.Count, 60, 61);
        // One frame in, the last tenth has moved by a sixtieth: 0.9 + 0.1 / 60, about 0.9017.
        Assert.Equal(0.9f + 0.1f * Frame, fills[0], 0.0001f);
        // Index 29 is the thirtieth frame, half a second in, so half of the last tenth is filled.
        Assert.Equal(0.95f, fills[29], 0.001f);
        Assert.Equal(1f, fills[^1], 0.0001f);
    }

    [Fact]
    public void Below_90_percent_the_bar_shows_the_progress_and_the_clock_waits()
    {
        var fill = new LoadingBarFill();

        // The two calls pass a whole second in all, yet the timer must stay at zero because the
        // load is still below 90%.
        Assert.Equal(0.3f, fill.Advance(0.3f, 0.5f));
        Assert.Equal(0.6f, fill.Advance(0.6f, 0.5f));
        Assert.Equal(0f, fill.Timer);
        Assert.False(fill.IsFull);
    }

    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(1f / 3f, 3)]
    [InlineData(0.1f, 10)]
    [InlineData(2f, 1)]
    public void The_end_is_decided_by_elapsed_real_time(float realDelta, int framesToFull)
    {
        var fill = new LoadingBarFill();
        int frames = 0;
        float last = 0f;
        while (!fill.IsFull && frames < 100)
        {
            last = fill.Advance(1f, realDelta);
            frames++;
        }

        // Float sums of the deltas may need one frame more than exact arithmetic.
        Assert.InRange(frames, framesToFull, framesToFull + 1);
        Assert.Equal(1f, last);
    }

    [Fact]
    public void A_frame_of_no_real_time_changes_nothing()
    {
        var fill = new LoadingBarFill();
        Assert.Equal(0.9f, fill.Advance(0.9f, 0f));
        Assert.False(fill.IsFull);
    }
}
