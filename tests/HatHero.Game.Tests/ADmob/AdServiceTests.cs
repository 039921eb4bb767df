/*
 * Exercises ADmobManager over the simulated ad network: consent, loading, showing, failed shows,
 * retries, the consent reset and the rule of one instance. AdsGame supplies the scene with the
 * save record, the service and ADReward, and AdsSettings makes the network slow, empty or failing
 * as a test needs. ADready stands for a loaded rewarded ad and ADready2 for a loaded interstitial.
 * Network answers are queued and take effect in a later frame, so tests run frames before checking
 * the flags, the stage power or the number of load requests.
 */
using HatHero.Engine;
using HatHero.Game.Tests;

namespace HatHero.Game.Tests.ADmob;

public class AdServiceTests
{
    [Theory]
    // Either answer lets ads be requested; only consent allows personalised ones.
    [InlineData("consent")]
    [InlineData("refuse")]
    public void With_consent_required_the_form_comes_before_any_ad_request(string answer)
    {
        using var ads = new AdsGame(AdsGame.Quick with { DebugGeography = ConsentGeography.EEA });
        // Two seconds is far longer than the quick answer and load times of 0.1 and 0.2 s, so a
        // request that did not wait for the form would show up in the count.
        ads.Seconds(2f);
        var form = AdNetworkSimulation.ConsentForm();
        Assert.NotNull(form);
        Assert.Equal(0, AdNetwork.LoadRequests);
        Assert.False(AdNetwork.IsStarted);
        Assert.False(ads.Ads.ADready || ads.Ads.ADready2);

        ads.Game.Click(answer == "consent" ? form!.ConsentButton.name : form!.RefuseButton.name);

        Assert.True(ads.Game.RunUntil(() => ads.Ads.ADready, 3f));
        Assert.Equal(1, AdNetwork.LoadRequests);
        // The consent values are read right after the form, so they reflect the answer.
        Assert.True(CurrentGdpr._isGdprOn);
        Assert.Equal(answer == "consent", CurrentGdpr.CanShowPersonalizedAds());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Outside_the_region_ads_load_without_a_form_and_a_failed_update_means_no_ads(bool updateFails, bool adsLoad)
    {
        using var log = new LogCapture();
        using var ads = new AdsGame(AdsGame.Quick with { ConsentUpdateFails = updateFails });
        // RunUntil returns false when its time runs out, so the failing case waits the full 3 s
        // before it counts as "no ads".
        Assert.Equal(adsLoad, ads.Game.RunUntil(() => ads.Ads.ADready, 3f));
        Assert.Null(AdNetworkSimulation.ConsentForm());
        Assert.Equal(adsLoad ? 1 : 0, AdNetwork.LoadRequests);
        Assert.Equal(updateFails, log.Starting("동의 상태 확인 실패: ") > 0);
    }

    [Fact]
    public void A_failing_rewarded_load_falls_back_to_the_interstitial_whose_closing_pays_the_power()
    {
        // A rewarded fill of 0 makes each rewarded load fail, which sends the service on to the
        // interstitial.
        using var ads = new AdsGame(AdsGame.Quick with { RewardedFill = 0f });
        ads.UntilReady(interstitial: true);
        Assert.False(ads.Ads.ADready);
        Assert.True(ads.Ads.ADready2);
        ads.Data.StagePower = 12;

        ads.Ads.ShowPowerRewardAd_2();
        // The flag marks the interstitial on screen as one that pays when it closes. Closing it
        // turns 12 into 22 and clears the flag.
        Assert.True(ads.Ads.isPowerReward);
        ads.WatchAndClose();
        ads.Frames(2);

        Assert.Equal(22, ads.Data.StagePower);
        Assert.False(ads.Ads.isPowerReward);
        // No rewarded ad is ready, so the next interstitial is asked for.
        ads.UntilReady(interstitial: true);
    }

    [Fact]
    public void Every_answer_is_applied_on_the_main_thread_at_the_next_frame()
    {
        using var ads = new AdsGame(AdsGame.Quick with { LoadSeconds = 0f });
        ads.UntilReady();
        var ad = ads.Ads.rewardedAd!;
        ads.Ads.ShowPowerRewardAd();
        ads.Frames(2);
        Assert.True(ads.Ads.isShowingAd);
        ads.Data.StagePower = 0;

        // Sends both answers from another thread. Join waits until they are delivered, so the
        // unchanged state below proves that they are queued and not merely late.
        var thread = new Thread(() =>
        {
            AdNetworkSimulation.Earned(ad);
            AdNetworkSimulation.Closed(ad);
        });
        thread.Start();
        thread.Join();
        // Nothing of it has touched the service yet.
        Assert.True(ads.Ads.isShowingAd);
        Assert.False(ads.Reward.ADpowerstate);
        Assert.Same(ad, ads.Ads.rewardedAd);

        // One frame is enough for the queue to be emptied and for ADReward to pay, taking the
        // power from 0 to 10.
        ads.Frames(1);
        Assert.False(ads.Ads.isShowingAd);
        Assert.Equal(10, ads.Data.StagePower);
    }

    public static TheoryData<string> Unshowable => new() { "rewarded expired", "interstitial expired", "nothing held" };

    [Theory]
    [MemberData(nameof(Unshowable))]
    public void A_show_that_cannot_happen_clears_its_flag_pays_nothing_and_reloads_after_a_pause(string why)
    {
        bool interstitial = why == "interstitial expired";
        // The interstitial case needs a rewarded fill of 0, since the service turns to
        // interstitials after a rewarded load fails. Ads expire after 3 s, and the 3.5 s wait
        // below passes that.
        using var ads = new AdsGame(AdsGame.Quick with { ExpirySeconds = 3f, RewardedFill = interstitial ? 0f : 1f });
        ads.UntilReady(interstitial);
        ads.Data.StagePower = 5;
        if (why == "nothing held") ads.Ads.DestroyAd(); else ads.Seconds(3.5f);
        int loadsBefore = AdNetwork.LoadRequests;

        if (interstitial)
        {
            // Forces the ready flag on, so the show starts from a flag that promises an ad which
            // cannot be shown, and has to clear it.
            ads.Ads.ADready2 = true;
            ads.Ads.ShowPowerRewardAd_2();
            Assert.False(ads.Ads.ADready2);
        }
        else
        {
            ads.Ads.ADready = true;
            ads.Ads.ShowPowerRewardAd();
            Assert.False(ads.Ads.ADready);
        }
        Assert.Equal(0, ads.Ads.AdsClosedWithoutReward);   // not inside the show call
        ads.Frames(1);
        Assert.Equal(1, ads.Ads.AdsClosedWithoutReward);
        Assert.Null(ads.Overlay);
        ads.Seconds(1f);
        Assert.Equal(5, ads.Data.StagePower);

        // With no ad held there is nothing to replace: the load count must still be the same six
        // seconds after the failed show.
        if (why == "nothing held")
        {
            ads.Seconds(5f);
            Assert.Equal(loadsBefore, AdNetwork.LoadRequests);
            return;
        }
        // The replacement is asked for (the first at once) and the service is ready again.
        Assert.True(AdNetwork.LoadRequests > loadsBefore);
        ads.UntilReady(interstitial);
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void An_ad_that_fails_to_open_pays_nothing_says_so_and_is_replaced(string failing)
    {
        // A countdown of 100 s keeps the first ad on screen for the whole test, so the second show
        // is bound to be refused.
        using var ads = new AdsGame(AdsGame.Quick with { CountdownSeconds = 100f });
        AdsTestKit.LoadBothAds(ads.Game, ads.Ads);
        ads.Data.StagePower = 5;
        var rewarded = ads.Ads.rewardedAd!;
        var interstitial = ads.Ads.interstitialAd!;
        // The other ad is on screen, so the network refuses to open this one.
        if (failing == "rewarded") { ads.Ads.ShowPowerRewardAd_2(); ads.Frames(1); ads.Ads.ShowPowerRewardAd(); }
        else { ads.Ads.ShowPowerRewardAd(); ads.Frames(1); ads.Ads.ShowPowerRewardAd_2(); }
        ads.Frames(2);

        Assert.Equal(1, ads.Ads.AdsClosedWithoutReward);
        Assert.True(ads.Ads.isShowingAd);          // the first is still up
        // When the rewarded ad fails, the interstitial behind it still has its payment pending.
        // When the interstitial fails, its own flag must be cleared, or closing the rewarded ad
        // could be taken for its payment.
        Assert.Equal(failing == "rewarded", ads.Ads.isPowerReward);   // only the interstitial on screen pays on closing
        if (failing == "rewarded")
        {
            // Comparing with the old reference makes sure that a new ad was loaded; the ready flag
            // alone could still belong to the refused one.
            Assert.True(ads.Game.RunUntil(() => ads.Ads.rewardedAd is { } r && r != rewarded && ads.Ads.ADready, 3f), "no new rewarded ad");
        }
        else
        {
            Assert.Null(ads.Ads.interstitialAd);
            Assert.True(ads.Game.RunUntil(() => ads.Ads.interstitialAd is { } i && i != interstitial && ads.Ads.ADready2, 3f), "no new interstitial");
        }
        Assert.Equal(5, ads.Data.StagePower);
    }

    [Fact]
    public void ShowPowerRewardAd_with_a_stale_ready_flag_clears_it_and_pays_nothing()
    {
        using var ads = new AdsGame(AdsGame.Quick with { ExpirySeconds = 1f });
        ads.UntilReady();
        ads.Seconds(1.5f);
        // Expiry does not clear the flag: 1.5 s after loading, the ad is past its 1 s life and
        // still counts as ready. Only the attempt to show it finds out.
        Assert.True(ads.Ads.ADready);
        ads.Data.StagePower = 0;
        ads.Ads.ShowPowerRewardAd();
        Assert.False(ads.Ads.ADready);
        ads.Seconds(1f);
        Assert.Equal(0, ads.Data.StagePower);
    }

    /// <summary>
    /// From the second failure the wait is 2 to the power of (failures - 1): 2, 4, 8 and so on,
    /// reaching 64 at the seventh. The first failure costs no wait. The case of 1000 checks that
    /// the cap also holds where plain doubling would overflow.
    /// </summary>
    [Theory]
    // failures in a row, real seconds before the next load
    [InlineData(1, 0f)]
    [InlineData(2, 2f)]
    [InlineData(3, 4f)]
    [InlineData(4, 8f)]
    [InlineData(7, 64f)]
    [InlineData(1000, 64f)]
    public void The_back_off_doubles_from_the_second_failure_up_to_its_cap(int failures, float seconds)
        => Assert.Equal(seconds, ADmobManager.BackOff(failures));

    [Fact]
    public void Failing_loads_alternate_types_on_a_real_time_back_off_and_ads_come_back_when_fill_returns()
    {
        using var log = new LogCapture();
        using var ads = new AdsGame(AdsGame.Quick with { RewardedFill = 0f, InterstitialFill = 0f, LoadSeconds = 0.5f });
        Time.timeScale = 0f;   // a paused stage does not hold the retries up
        // Stamped with unscaledTime, because scaled time stands still at a time scale of 0.
        var failures = new List<(string Kind, float At)>();
        log.Seen += line =>
        {
            if (line.StartsWith("광고 로드 실패", StringComparison.Ordinal)) failures.Add(("R", Time.unscaledTime));
            if (line.StartsWith("전면 광고 로드 실패", StringComparison.Ordinal)) failures.Add(("I", Time.unscaledTime));
        };
        // Long enough for six failures: the five gaps add up to 32.5 s, and the first failure
        // comes within about a second.
        ads.Seconds(40f);

        Assert.Equal("RIRIRI", string.Concat(failures.Take(6).Select(f => f.Kind)));
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b.At - a.At).Take(5).ToArray();
        // load time, then load time plus 2, 4, 8, 16 s of back-off
        float[] expected = { 0.5f, 2.5f, 4.5f, 8.5f, 16.5f };
        // The margin of 0.05 s allows for answers being noticed only on whole frames.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(gaps[i], expected[i] - 0.05f, expected[i] + 0.05f);

        AdNetwork.Settings = AdNetwork.Settings with { RewardedFill = 1f, InterstitialFill = 1f };
        // The service may be in the middle of a pause when fill returns, so the limit of 70 s lies
        // above the longest back-off of 64 s. A successful load resets the failure count.
        Assert.True(ads.Game.RunUntil(() => ads.Ads.ADready || ads.Ads.ADready2, 70f), "ads never came back");
        Assert.Equal(0, ads.Ads.Failures);
    }

    [Fact]
    public void The_consent_reset_drops_both_ads_and_nothing_is_requested_again()
    {
        using var ads = new AdsGame();
        ads.UntilReady();
        int loads = AdNetwork.LoadRequests;
        ads.Ads.GdprReset();
        Assert.False(ads.Ads.ADready || ads.Ads.ADready2);
        Assert.Null(ads.Ads.rewardedAd);
        // Almost twice the longest back-off, so a retry left scheduled by the reset would be
        // counted here.
        ads.Seconds(120f);
        Assert.False(ads.Ads.ADready || ads.Ads.ADready2);
        Assert.Equal(loads, AdNetwork.LoadRequests);
        Assert.False(ConsentService.CanRequestAds());
    }

    [Fact]
    public void A_later_copy_of_the_service_removes_itself_and_the_first_lives_across_scenes()
    {
        using var ads = new AdsGame();
        var first = ads.Ads;
        // The next scene creates a second service, as returning to the title would. The copy must
        // go together with its ADReward, because two appliers would act on rewards.
        ads.Game.Loop.Scenes.Register("Next", _ => TitleScenes.CreateAdsService());
        ads.Game.Loop.Scenes.LoadScene("Next");
        ads.Frames(2);
        Assert.Same(first, ADmobManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<ADmobManager>());
        Assert.Single(EngineObject.FindObjectsOfType<ADReward>());
    }
}
