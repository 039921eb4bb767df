/*
 * Pins the stored form of a moment, a decimal tick count read back as UTC, by testing the edges of
 * the accepted range and a round trip.
 */
namespace HatHero.Game.Tests;

public class StoredMomentTests
{
    /// <summary>
    /// The largest accepted value is DateTime.MaxValue.Ticks; one tick more is refused. Refused
    /// text yields tick 0, still marked UTC.
    /// </summary>
    [Theory]
    [InlineData("0", 0L, true)]
    [InlineData("638765000000000000", 638765000000000000L, true)]
    [InlineData("3155378975999999999", 3155378975999999999L, true)]
    [InlineData("3155378976000000000", 0L, false)]
    [InlineData("-1", 0L, false)]
    [InlineData("-9223372036854775808", 0L, false)]
    [InlineData("1.5", 0L, false)]
    [InlineData("0x10", 0L, false)]
    [InlineData("", 0L, false)]
    [InlineData(null, 0L, false)]
    public void Parse_accepts_tick_counts_inside_the_calendar(string? text, long ticks, bool valid)
    {
        var moment = StoredMoment.Parse(text, out bool ok);

        Assert.Equal(valid, ok);
        Assert.Equal(ticks, moment.Ticks);
        Assert.Equal(DateTimeKind.Utc, moment.Kind);
    }

    [Fact]
    public void Format_round_trips()
    {
        // The extra 4567 ticks are under a millisecond, so a coarser format would fail here.
        var moment = new DateTime(2031, 7, 9, 1, 2, 3, DateTimeKind.Utc).AddTicks(4567);

        Assert.Equal(moment, StoredMoment.Parse(StoredMoment.Format(moment), out _));
    }
}
