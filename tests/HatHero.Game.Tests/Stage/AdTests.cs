/*
 * Checks the two uses of ads in a stage run: reviving a dead player and earning extra power. Tests
 * set or await the ready flags, ADready for the rewarded ad and ADready2 for the interstitial,
 * press the manager's buttons and run frames so that buttons, overlay and panels can follow. A
 * revive goes from the player's death to the death panel, then to the ad, and ends either with a
 * living player or with the panel back.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class AdTests
{
    /// <summary>
    /// The revive button follows the rewarded flag alone. The power button accepts either ad for
    /// Normal and HardMod, but only the rewarded one for Hard, which is why the same flags (false,
    /// true) give different results.
    /// </summary>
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
    public void Ad_buttons_show_while_their_ad_is_ready(RunKind kind, bool ready, bool ready2, bool revive, bool power)
    {
        using var run = new RunFixture(kind, withAds: true);
        run.Ads.ADready = ready;
        run.Ads.ADready2 = ready2;
        run.Frames(1);
        Assert.Equal(revive, run.AdReviveButton.activeSelf);
        Assert.Equal(power, run.AdPowerButton.activeSelf);
    }

    [Fact]
    public void Without_the_ads_service_the_revive_by_ad_is_not_offered()
    {
        using var run = new RunFixture(withAds: false);
        Assert.False(run.AdReviveButton.activeSelf);
        // The handler is called directly although its button is hidden, so the manager itself has
        // to turn the request down.
        run.Manager.PowerContinueButton();
        Assert.False(run.Manager.ADBtnX);
    }

    /// <summary>
    /// Normal prefers the rewarded ad, falls back to the interstitial and shows nothing when
    /// neither flag is set. Hard asks for the rewarded ad whatever the flags say.
    /// </summary>
    [Theory]
    // manager, rewarded ready, interstitial ready, the ad put on screen
    [InlineData(RunKind.Normal, true, true, "rewarded")]
    [InlineData(RunKind.Normal, false, true, "interstitial")]
    [InlineData(RunKind.Normal, false, false, "none")]
    [InlineData(RunKind.Hard, false, true, "rewarded")]
    [InlineData(RunKind.Hard, false, false, "rewarded")]
    public void ADPowerBTN_AsksForTheManagersAd(RunKind kind, bool ready, bool ready2, string shown)
    {
        using var run = new RunFixture(kind, withAds: true);
        // Both ads are really loaded before the flags are overwritten, so the flags and the kind
        // of manager decide what appears, not a lack of ads.
        run.LoadBothAds();
        run.Ads.ADready = ready;
        run.Ads.ADready2 = ready2;
        run.Manager.ADPowerBTN();
        run.Frames(1);
        Assert.Equal(shown, AdsTestKit.OnScreen());
    }

    [Fact]
    public void The_interstitial_standing_in_for_the_rewarded_ad_pays_the_power_when_closed()
    {
        using var run = new RunFixture(withAds: true);
        // With a fill of 0 no rewarded ad arrives, so the load leaves only the interstitial ready.
        AdNetwork.Settings = AdNetwork.Settings with { RewardedFill = 0f };
        run.Ads.LoadAd();
        Assert.True(run.Game.RunUntil(() => run.Ads.ADready2, 3f));
        Assert.False(run.Ads.ADready);
        run.Data.StagePower = 3;
        run.Frames(1);
        Assert.True(run.AdPowerButton.activeSelf);

        run.Manager.ADPowerBTN();
        run.Frames(1);
        Assert.False(run.Overlay!.IsRewarded);
        run.Game.Click("AdCloseButton");
        run.Frames(2);
        // The closed ad pays 10 power: 3 + 10 = 13.
        Assert.Equal(13, run.Data.StagePower);
    }

    /// <summary>
    /// Needs a fixture with ads. It waits for a rewarded ad, kills the player, lets the death panel
    /// open and presses revive. On return the rewarded ad is on screen, the panel is hidden and the
    /// death is still unresolved, so the caller decides how the ad ends.
    /// </summary>
    static void DieAndAskForTheAdRevive(RunFixture run)
    {
        Assert.True(run.Game.RunUntil(() => run.Ads.ADready, 3f));
        var health = run.Player.GetComponent<PlayerHP>();
        // Damage equal to the current health kills in one hit. A fixture without a health
        // component reports the death to the manager directly.
        if (health != null) health.MonTakeDamage(run.Manager.playerHP);
        else run.Manager.OnPlayerDie();
        run.Seconds(1.1f);
        Assert.True(run.DeadSet.activeSelf);
        run.Manager.PowerContinueButton();
        Assert.True(run.Manager.ADBtnX);
        Assert.False(run.DeadSet.activeSelf);
        run.Frames(1);
        Assert.True(run.Overlay is { IsRewarded: true }, "no rewarded ad on screen");
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("could not show")]
    public void An_ad_gone_without_its_reward_brings_the_death_panel_back(string how)
    {
        using var run = new RunFixture(withAds: true, withHealth: false);
        if (how == "could not show")
        {
            Assert.True(run.Game.RunUntil(() => run.Ads.ADready, 3f));
            run.Ads.DestroyAd();   // the revive button was pressed, but no ad is left to show
            // The flag claims an ad that is gone, so the manager accepts the request and hides the
            // panel, and the failure comes only when the ad should show.
            run.Ads.ADready = true;
            run.Manager.OnPlayerDie();
            run.Seconds(1.1f);
            run.Manager.PowerContinueButton();
            Assert.False(run.DeadSet.activeSelf);
        }
        else
        {
            DieAndAskForTheAdRevive(run);
            run.Seconds(2f);                       // the ad is on screen: the panel stays away
            Assert.False(run.DeadSet.activeSelf);
            Assert.Equal(1f, Time.timeScale);
            run.Game.Click("AdCloseButton");       // before its countdown has run out
        }
        run.Frames(2);

        Assert.True(run.DeadSet.activeSelf);
        Assert.True(run.Manager.DeathSetActive);
        Assert.False(run.Manager.AdRevivePending);
        Assert.False(run.AdReviveSlot.activeSelf);
        run.Frames(1);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_watched_ad_revives_the_player_and_clears_the_death_state()
    {
        using var run = new RunFixture(withAds: true, withHealth: true);
        DieAndAskForTheAdRevive(run);
        var health = run.Player.GetComponent<PlayerHP>()!;
        // The countdown must run out before the click, since closing earlier brings the death
        // panel back instead of a revive.
        Assert.True(run.Game.RunUntil(() => run.Overlay!.Remaining <= 0f, 4f));
        run.Frames(1);
        Assert.True(health.IsDead());           // not behind the ad: the revive comes with its closing
        run.Game.Click("AdCloseButton");
        run.Frames(2);
        Assert.False(health.IsDead());

        Assert.False(run.Manager.DeathSetActive);
        Assert.False(run.Manager.AdRevivePending);
        Assert.False(run.DeadSet.activeSelf);
        Assert.True(run.Manager.playerHP >= 1);

        // With the death state gone the ad-for-power popup no longer returns to the death panel.
        run.Manager.ADpowerSetButtonDown();
        Assert.False(run.AdPowerPopup.activeSelf);
    }
}
