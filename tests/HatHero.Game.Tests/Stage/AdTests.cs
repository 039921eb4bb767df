using HatHero.Engine;

namespace HatHero.Game.Tests;

public class AdTests
{
    public static TheoryData<RunKind, bool, bool, bool, bool> Buttons => new()
    {
        // manager, rewarded ready, interstitial ready, revive button shown, ad-for-power button shown
        { RunKind.Normal, true, false, true, true },
        { RunKind.Normal, false, true, false, true },
        { RunKind.Normal, false, false, false, false },
        { RunKind.HardMod, false, true, false, true },
        { RunKind.Hard, true, false, true, true },
        { RunKind.Hard, false, true, false, false },
        { RunKind.Hard, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AdButtons_ShowWhileTheirAdIsReady(RunKind kind, bool ready, bool ready2, bool revive, bool power)
    {
        using var run = new RunFixture(kind, withAds: true);
        run.Ads.ADready = ready;
        run.Ads.ADready2 = ready2;
        run.Frames(1);
        Assert.Equal(revive, run.AdReviveButton.activeSelf);
        Assert.Equal(power, run.AdPowerButton.activeSelf);
    }

    [Fact]
    public void WithoutTheAdsService_TheReviveByAdIsNotOffered()
    {
        using var run = new RunFixture(withAds: false);
        Assert.False(run.AdReviveButton.activeSelf);
        run.Manager.PowerContinueButton();
        Assert.False(run.Manager.ADBtnX);
    }

    [Theory]
    // manager, rewarded ready, interstitial ready, rewarded shows, interstitial shows
    [InlineData(RunKind.Normal, true, true, 1, 0)]
    [InlineData(RunKind.Normal, false, true, 0, 1)]
    [InlineData(RunKind.Normal, false, false, 0, 0)]
    [InlineData(RunKind.Hard, false, true, 1, 0)]
    [InlineData(RunKind.Hard, false, false, 1, 0)]
    public void ADPowerBTN_AsksForTheManagersAd(RunKind kind, bool ready, bool ready2, int rewarded, int interstitial)
    {
        using var run = new RunFixture(kind, withAds: true);
        run.Ads.ADready = ready;
        run.Ads.ADready2 = ready2;
        run.Manager.ADPowerBTN();
        Assert.Equal(rewarded, run.Ads.PowerShows);
        Assert.Equal(interstitial, run.Ads.PowerShows2);
    }

    static void DieAndAskForTheAdRevive(RunFixture run)
    {
        run.Ads.ADready = true;
        run.Manager.OnPlayerDie();
        run.Seconds(1.1f);
        Assert.True(run.DeadSet.activeSelf);
        run.Ads.isShowingAd = true;
        run.Manager.PowerContinueButton();
        Assert.Equal(1, run.Ads.ReSpawnShows);
        Assert.True(run.Manager.ADBtnX);
        Assert.False(run.DeadSet.activeSelf);
    }

    [Fact]
    public void AnAdClosedWithoutItsReward_BringsTheDeathPanelBack()
    {
        using var run = new RunFixture(withAds: true, withHealth: false);
        DieAndAskForTheAdRevive(run);
        run.Seconds(3f);                       // the ad is on screen: the panel stays away
        Assert.False(run.DeadSet.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        run.Ads.isShowingAd = false;
        run.Seconds(StageRunCore.AdRewardGrace + 0.1f);

        Assert.True(run.DeadSet.activeSelf);
        Assert.True(run.Manager.DeathSetActive);
        Assert.False(run.AdReviveSlot.activeSelf);
        run.Frames(1);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void AnAppliedAdRevive_ClearsTheDeathState()
    {
        using var run = new RunFixture(withAds: true, withHealth: true);
        DieAndAskForTheAdRevive(run);
        // The health component reports the player alive again, as the ad's reward leaves it.
        run.Ads.isShowingAd = false;
        run.Seconds(1f);

        Assert.False(run.Manager.DeathSetActive);
        Assert.False(run.Manager.AdRevivePending);
        Assert.False(run.DeadSet.activeSelf);

        // With the death state gone the ad-for-power popup no longer returns to the death panel.
        run.Manager.ADpowerSetButtonDown();
        Assert.False(run.AdPowerPopup.activeSelf);
    }
}
