using HatHero.Engine;

namespace HatHero.Game.Tests;

public class StagePowerTests
{
    static PlayerData LaunchAfter(SaveGame save, int storedPower, double secondsSinceRefill)
    {
        save.Store.SetInt("StagePower", storedPower);
        save.StoreLastRefill(SaveGame.Start - TimeSpan.FromSeconds(secondsSinceRefill));
        return save.Launch(SaveGame.Start);
    }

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
    public void StartUp_GrantsWholeUnitsUpToTheCeiling(int storedPower, double elapsed, int expectedPower, bool movedToNow)
    {
        using var save = new SaveGame();
        var data = LaunchAfter(save, storedPower, elapsed);

        Assert.Equal(expectedPower, data.StagePower);
        var expectedMoment = movedToNow ? SaveGame.Start : SaveGame.Start - TimeSpan.FromSeconds(elapsed);
        Assert.Equal(expectedMoment, data.lastPowerIncreaseTime);
    }

    [Fact]
    public void StartUp_RefillIsSavedAndTheNextUnitComesOneIntervalLater()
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
    public void StartUp_ShortOfAnInterval_UnitArrivesThroughTheFrameCheck()
    {
        using var save = new SaveGame();
        var data = LaunchAfter(save, 20, 299);
        var seen = new List<int>();
        data.OnPowerChanged += p => seen.Add(p);
        save.MarkUnsaved();

        save.AdvanceSeconds(1);
        save.Frame();

        Assert.Equal(21, data.StagePower);
        Assert.Equal(save.Now, data.lastPowerIncreaseTime);
        Assert.Equal(new[] { 21 }, seen);
        Assert.True(save.Saved);
        Assert.Equal(21, save.Store.GetInt("StagePower"));
    }

    [Fact]
    public void AtTheCeiling_RefillMomentStaysSoASpentUnitComesBackAtOnce()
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
    public void SuspendedForAnHour_AddsOneUnitAndRestartsTheInterval()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;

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
    public void FrameRefill_RunsWhileTimeIsStopped()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;
        Time.timeScale = 0f;

        save.AdvanceSeconds(300);
        save.Frame();

        Assert.Equal(11, data.StagePower);
    }

    [Fact]
    public void ClockSetBackWhilePlaying_IntervalCountsFromTheEarlierNow()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 10;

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
    public void StoredFutureMoment_IsClampedToNow()
    {
        using var save = new SaveGame();
        save.Store.SetInt("StagePower", 10);
        save.StoreLastRefill(SaveGame.Start + TimeSpan.FromDays(1));
        using var log = new LogCapture();

        var data = save.Launch(SaveGame.Start);

        Assert.Equal(10, data.StagePower);
        Assert.Equal(SaveGame.Start, data.lastPowerIncreaseTime);
        Assert.True(log.Any(LogLevel.Warning));
        save.AdvanceSeconds(300);
        save.Frame();
        Assert.Equal(11, data.StagePower);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("-638000000000000000")]
    [InlineData("3155378976000000000")]
    [InlineData("9223372036854775807")]
    [InlineData("99999999999999999999")]
    [InlineData("yesterday")]
    [InlineData("")]
    public void CorruptStoredMoment_ReadsAsEarliestDateAndFillsPower(string stored)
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

    [Fact]
    public void AbsentMoment_ReadsAsEarliestDateWithoutAWarning()
    {
        using var save = new SaveGame();
        save.Store.SetInt("StagePower", 10);
        using var log = new LogCapture();

        var data = save.Launch(SaveGame.Start);

        Assert.Equal(30, data.StagePower);
        Assert.False(log.Any(LogLevel.Warning));
    }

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
    public void StartUpRefill_NeverOverflows(float powerTime, int maxPower, int storedPower, int expected)
    {
        using var save = new SaveGame();
        save.Configure = d => { d.PowerTime = powerTime; d.MaxPower = maxPower; };
        save.Store.SetInt("StagePower", storedPower);

        var data = save.Launch();

        Assert.Equal(expected, data.StagePower);
    }

    [Fact]
    public void FrameRefillAndAddPowers_SaturateAtIntLimits()
    {
        using var save = new SaveGame();
        save.Configure = d => { d.AddPower = int.MaxValue; d.MaxPower = int.MaxValue; };
        var data = save.Launch();
        data.StagePower = 29;

        save.AdvanceSeconds(300);
        save.Frame();
        Assert.Equal(int.MaxValue, data.StagePower);

        data.AddPowers(int.MaxValue);
        Assert.Equal(int.MaxValue, data.StagePower);
    }

    [Fact]
    public void AddPowers_HasNoCeilingRaisesNoEventAndSaves()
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
    public void PowerChanged_CallsLiveSubscribersInOrderAndSkipsGoneOnes()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        var calls = new List<string>();
        var gone = new GameObject("Gone").AddComponent<PowerListener>();
        var kept = new GameObject("Kept").AddComponent<PowerListener>();
        gone.Listen(data, "gone", calls);
        kept.Listen(data, "kept", calls);
        data.OnPowerChanged += p => calls.Add("plain " + p);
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
