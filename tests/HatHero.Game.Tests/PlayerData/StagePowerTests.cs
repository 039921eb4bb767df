/*
 * Checks how stage power refills with time, at start-up and in the frame check while playing. The
 * tests launch at a fixed UTC time, then move the virtual clock and run a frame, which is when the
 * check happens. The two paths differ: start-up grants all whole 300-second intervals up to the
 * ceiling of 30, while a frame grants one AddPower step however long the gap. Both move the refill
 * moment to now when they grant, and a moment in the future is pulled back to now.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class StagePowerTests
{
    /// <summary>
    /// Seeds both keys before launching, because the record reads them at start. Launching at Start
    /// makes the elapsed time exactly secondsSinceRefill, and a negative value puts the refill in
    /// the future.
    /// </summary>
    static PlayerData LaunchAfter(SaveGame save, int storedPower, double secondsSinceRefill)
    {
        save.Store.SetInt("StagePower", storedPower);
        save.StoreLastRefill(SaveGame.Start - TimeSpan.FromSeconds(secondsSinceRefill));
        return save.Launch(SaveGame.Start);
    }

    /// <summary>
    /// Units are elapsed / 300 rounded down: 599 gives 1 and 1000 gives 3, and the remainder is
    /// lost since the moment moves to now. Power above the ceiling is left alone until an interval
    /// has passed, so 35 stays after 100 seconds but drops to 30 after 300. At 30 the moment still
    /// moves, unlike in the frame check.
    /// </summary>
    public static TheoryData<int, double, int, bool> StartUpRefills => new()
    {
        // stored power, seconds since the last refill, power after start, refill moment moved to now
        { 20, 0, 20, false },
        { 20, 299, 20, false },
        { 20, 299.999, 20, false },
        { 20, 300, 21, true },
        { 20, 301, 21, true },
        { 20, 599, 21, true },
        { 20, 1000, 23, true },
        { 10, 5 * 3600, 30, true },
        { 29, 300, 30, true },
        { 30, 3600, 30, true },
        { 35, 100, 35, false },
        { 35, 300, 30, true },
        { 20, -3600, 20, true },
    };

    [Theory]
    [MemberData(nameof(StartUpRefills))]
    public void Start_up_grants_whole_units_up_to_the_ceiling(int storedPower, double elapsed, int expectedPower, bool movedToNow)
    {
        using var save = new SaveGame();
        var data = LaunchAfter(save, storedPower, elapsed);

        Assert.Equal(expectedPower, data.StagePower);
        var expectedMoment = movedToNow ? SaveGame.Start : SaveGame.Start - TimeSpan.FromSeconds(elapsed);
        Assert.Equal(expectedMoment, data.lastPowerIncreaseTime);
    }

    [Fact]
    public void Start_up_refill_is_saved_and_the_next_unit_comes_one_interval_later()
    {
        using var save = new SaveGame();
        var data = LaunchAfter(save, 20, 1000);
        Assert.Equal(23, save.Store.GetInt("StagePower"));
        Assert.Equal(SaveGame.Start, save.StoredLastRefill);
        Assert.Equal(300f, data.GetRemainingPowerTime());

        save.AdvanceSeconds(299);
        save.Frame();
        Assert.Equal(23, data.StagePower);
        Assert.Equal(1f, data.GetRemainingPowerTime(), 3);

        save.AdvanceSeconds(1);
        save.Frame();
        Assert.Equal(24, data.StagePower);
    }

    [Fact]
    public void Start_up_short_of_an_interval_unit_arrives_through_the_frame_check()
    {
        using var save = new SaveGame();
        var data = LaunchAfter(save, 20, 299);
        var seen = new List<int>();
        data.OnPowerChanged += p => seen.Add(p);
        save.MarkUnsaved();

        // Reaches exactly 300 seconds, which is enough: the interval check includes its limit.
        save.AdvanceSeconds(1);
        save.Frame();

        Assert.Equal(21, data.StagePower);
        Assert.Equal(save.Now, data.lastPowerIncreaseTime);
        Assert.Equal(new[] { 21 }, seen);
        Assert.True(save.Saved);
        Assert.Equal(21, save.Store.GetInt("StagePower"));
    }

    [Fact]
    public void At_the_ceiling_refill_moment_stays_so_a_spent_unit_comes_back_at_once()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        Assert.Equal(30, data.StagePower);

        for (int minute = 0; minute < 60; minute++)
        {
            save.AdvanceSeconds(60);
            save.Frame();
        }
        Assert.Equal(30, data.StagePower);
        Assert.Equal(SaveGame.Start, data.lastPowerIncreaseTime);

        // Power is now 25 and the moment an hour old, so the next frame grants a unit at once and
        // moves the moment to now; the unit after that takes a full 300 seconds.
        data.StagePower -= 5;
        save.Frame();
        Assert.Equal(26, data.StagePower);

        save.AdvanceSeconds(299);
        save.Frame(2);
        Assert.Equal(26, data.StagePower);
        save.AdvanceSeconds(1);
        save.Frame();
        Assert.Equal(27, data.StagePower);
    }

    [Fact]
    public void Suspended_for_an_hour_adds_one_unit_and_restarts_the_interval()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;

        // Twelve intervals fit in the hour, yet one unit is granted: the first frame moves the
        // moment to now, which leaves nothing for the other two.
        save.Advance(TimeSpan.FromHours(1));
        save.Frame(3);
        Assert.Equal(11, data.StagePower);

        save.AdvanceSeconds(299);
        save.Frame();
        Assert.Equal(11, data.StagePower);
        save.AdvanceSeconds(1);
        save.Frame();
        Assert.Equal(12, data.StagePower);
    }

    [Fact]
    public void Frame_refill_runs_while_time_is_stopped()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;
        // The refill goes by the UTC clock, so a stopped game time must not hold it back.
        Time.timeScale = 0f;

        save.AdvanceSeconds(300);
        save.Frame();

        Assert.Equal(11, data.StagePower);
    }

    [Fact]
    public void Clock_set_back_while_playing_interval_counts_from_the_earlier_now()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;

        // Leaves the refill moment two hours ahead of the clock. If it were not pulled back, the
        // next unit would take those two hours plus the interval.
        save.Advance(TimeSpan.FromHours(-2));
        save.Frame();
        Assert.Equal(10, data.StagePower);
        Assert.Equal(save.Now, data.lastPowerIncreaseTime);
        Assert.Equal(300f, data.GetRemainingPowerTime());

        save.AdvanceSeconds(300);
        save.Frame();
        Assert.Equal(11, data.StagePower);
    }

    [Fact]
    public void Stored_future_moment_is_clamped_to_now()
    {
        using var save = new SaveGame();
        save.Store.SetInt("StagePower", 10);
        save.StoreLastRefill(SaveGame.Start + TimeSpan.FromDays(1));
        // Opened before Launch, because the warning is written while the record loads.
        using var log = new LogCapture();

        var data = save.Launch(SaveGame.Start);

        Assert.Equal(10, data.StagePower);
        Assert.Equal(SaveGame.Start, data.lastPowerIncreaseTime);
        Assert.True(log.Any(LogLevel.Warning));
        save.AdvanceSeconds(300);
        save.Frame();
        Assert.Equal(11, data.StagePower);
    }

    /// <summary>
    /// Covers negative ticks, ticks one past DateTime.MaxValue, numbers too large for long and text
    /// that is not a number. Falling back to the earliest date makes the elapsed time huge, so
    /// start-up fills power to 30 and then moves the moment to now.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("-638000000000000000")]
    [InlineData("3155378976000000000")]
    [InlineData("9223372036854775807")]
    [InlineData("99999999999999999999")]
    [InlineData("yesterday")]
    [InlineData("")]
    public void Corrupt_stored_moment_reads_as_earliest_date_and_fills_power(string stored)
    {
        using var save = new SaveGame();
        save.Store.SetInt("StagePower", 10);
        save.Store.SetString("LastPowerIncreaseTime", stored);
        using var log = new LogCapture();

        var data = save.Launch(SaveGame.Start);

        Assert.Equal(30, data.StagePower);
        Assert.Equal(SaveGame.Start, data.lastPowerIncreaseTime);
        Assert.True(log.Any(LogLevel.Warning));
    }

    /// <summary>
    /// A new save has no such key, so its absence fills power in the same way but is not reported
    /// as corrupt.
    /// </summary>
    [Fact]
    public void Absent_moment_reads_as_earliest_date_without_a_warning()
    {
        using var save = new SaveGame();
        save.Store.SetInt("StagePower", 10);
        using var log = new LogCapture();

        var data = save.Launch(SaveGame.Start);

        Assert.Equal(30, data.StagePower);
        Assert.False(log.Any(LogLevel.Warning));
    }

    /// <summary>
    /// With no stored moment the elapsed time is about 6.4e10 seconds. At 1e-6 seconds per unit
    /// that is about 6.4e16 units, far beyond int, and in the last two rows a grant of just two
    /// units would pass int.MaxValue, so the sum has to be capped before it is narrowed.
    /// </summary>
    public static TheoryData<float, int, int, int> HugeRefills => new()
    {
        // seconds per unit, ceiling, stored power, power after a start from the earliest date
        { 300f, 30, 25, 30 },
        { 1e-6f, int.MaxValue, 0, int.MaxValue },
        { 1e-6f, int.MaxValue, int.MaxValue - 1, int.MaxValue },
        { 300f, int.MaxValue, int.MaxValue, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(HugeRefills))]
    public void Start_up_refill_never_overflows(float powerTime, int maxPower, int storedPower, int expected)
    {
        using var save = new SaveGame();
        save.Configure = d => { d.PowerTime = powerTime; d.MaxPower = maxPower; };
        save.Store.SetInt("StagePower", storedPower);

        var data = save.Launch();

        Assert.Equal(expected, data.StagePower);
    }

    [Fact]
    public void Frame_refill_and_AddPowers_saturate_at_int_limits()
    {
        using var save = new SaveGame();
        save.Configure = d => { d.AddPower = int.MaxValue; d.MaxPower = int.MaxValue; };
        var data = save.Launch();
        data.StagePower = 29;

        // A step of int.MaxValue on top of 29 would wrap to a negative number in plain int
        // arithmetic.
        save.AdvanceSeconds(300);
        save.Frame();
        Assert.Equal(int.MaxValue, data.StagePower);

        data.AddPowers(int.MaxValue);
        Assert.Equal(int.MaxValue, data.StagePower);
    }

    [Fact]
    public void AddPowers_has_no_ceiling_raises_no_event_and_saves()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        int events = 0;
        data.OnPowerChanged += _ => events++;

        data.AddPowers(5);

        Assert.Equal(35, data.StagePower);
        Assert.Equal(35, save.Store.GetInt("StagePower"));
        Assert.Equal(0, events);
    }

    [Fact]
    public void Power_changed_calls_live_subscribers_in_order_and_skips_gone_ones()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        var calls = new List<string>();
        var gone = new GameObject("Gone").AddComponent<PowerListener>();
        var kept = new GameObject("Kept").AddComponent<PowerListener>();
        gone.Listen(data, "gone", calls);
        kept.Listen(data, "kept", calls);
        data.OnPowerChanged += p => calls.Add("plain " + p);
        // The listener does not unsubscribe, so raising the event has to skip its handler. The
        // frame in between puts the destruction well before the refill.
        EngineObject.Destroy(gone.gameObject);
        save.Frame();
        data.StagePower = 10;

        save.AdvanceSeconds(300);
        save.Frame();

        Assert.Equal(new[] { "kept 11", "plain 11" }, calls);
    }

    sealed class PowerListener : Behaviour
    {
        string label = "";
        List<string> calls = new();

        public void Listen(PlayerData data, string name, List<string> into)
        {
            label = name;
            calls = into;
            data.OnPowerChanged += OnPower;
        }

        void OnPower(int power) => calls.Add(label + " " + power);
    }
}
