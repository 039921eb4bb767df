/*
 * Checks how a vibration time in seconds becomes the milliseconds handed to Vibration.Rumble. The
 * constructor hooks a list onto that static delegate and Dispose unhooks it; xUnit builds a new
 * instance for each case, so each starts with an empty list.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public sealed class VibrationControllerTests : IDisposable
{
    readonly List<long> rumbles = new();

    public VibrationControllerTests() => Vibration.Rumble = rumbles.Add;

    public void Dispose() => Vibration.Rumble = null;

    /// <summary>
    /// 0.0019 s is 1.9 ms and must give 1, where rounding would give 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 250L)]
    [InlineData(1.5f, 1500L)]
    [InlineData(0.0019f, 1L)]
    [InlineData(0.9999f, 999L)]
    [InlineData(0.3f, 300L)]
    public void Vibrate_passes_the_duration_in_whole_milliseconds_truncated(float seconds, long milliseconds)
    {
        VibrationController.Vibrate(seconds);
        Assert.Equal(new[] { milliseconds }, rumbles);
    }

    /// <summary>
    /// 0.0004 s is 0.4 ms, which truncates to 0; the delegate must then not be called, not even
    /// with 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.0004f)]
    [InlineData(float.NaN)]
    public void Vibrate_does_nothing_for_no_whole_millisecond(float seconds)
    {
        VibrationController.Vibrate(seconds);
        Assert.Empty(rumbles);
    }

    [Fact]
    public void Vibrate_without_a_vibrator_is_harmless()
    {
        Vibration.Rumble = null;
        VibrationController.Vibrate(0.5f);
    }
}
