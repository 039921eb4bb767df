namespace HatHero.Engine;

/// <summary>An interstitial ad: shown until the player closes it; it grants nothing by itself.</summary>
public sealed class InterstitialVideo : FullScreenAd
{
    InterstitialVideo(string adUnitId) : base(adUnitId) { }

    /// <summary>Asks for an interstitial ad; the answer (an ad or an error) comes on the worker thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialVideo?, AdFault?> answer)
        => Request(adUnitId, request, AdNetwork.Settings.InterstitialFill, () => new InterstitialVideo(adUnitId), answer);

    public void Show() => ShowOverlay(rewarded: false);
}
