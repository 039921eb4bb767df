using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>What the fixtures with the real ads service share: quick simulated answers, loading both ads, the ad on screen.</summary>
internal static class AdsTestKit
{
    /// <summary>Quick answers, no consent form, 3 s ads.</summary>
    public static readonly AdsSettings Quick = new()
    {
        LoadSeconds = 0.2f,
        AnswerSeconds = 0.1f,
        CountdownSeconds = 3f,
        DebugGeography = ConsentGeography.NotEEA,
    };

    /// <summary>Runs until a rewarded and an interstitial ad are both loaded.</summary>
    public static void LoadBothAds(HeadlessGame game, ADmobManager ads)
    {
        Assert.True(game.RunUntil(() => ads.ADready, 3f), "no rewarded ad");
        ads.LoadInterstitialAd();
        Assert.True(game.RunUntil(() => ads.ADready2, 3f), "no interstitial ad");
    }

    /// <summary>"rewarded", "interstitial" or "none": the ad now on screen.</summary>
    public static string OnScreen()
    {
        var overlay = AdNetworkSimulation.Overlay();
        return overlay is null ? "none" : overlay.IsRewarded ? "rewarded" : "interstitial";
    }
}
