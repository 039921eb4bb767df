namespace HatHero.Engine;

/// <summary>
/// Drives the simulated network's side of a loaded ad from outside, as the network itself would: each call runs the
/// ad's subscribers on the calling thread. For tools and tests that need answers at chosen moments or on chosen threads.
/// </summary>
public static class AdNetworkSimulation
{
    public static void Opened(FullScreenAd ad) => ad.RaiseOpened();

    public static void Closed(FullScreenAd ad) => ad.RaiseClosed();

    public static void FailedToOpen(FullScreenAd ad, string message) => ad.RaiseFailedToOpen(new AdFault(AdFault.InternalError, message));

    public static void Earned(RewardVideo ad) => ad.RaiseEarned();

    /// <summary>The overlay on screen, or null.</summary>
    public static AdOverlay? Overlay() => EngineObject.FindObjectOfType<AdOverlay>();

    /// <summary>The consent form on screen, or null.</summary>
    public static ConsentDialog? ConsentForm() => EngineObject.FindObjectOfType<ConsentDialog>();

    /// <summary>The managed id of the thread the network calls back on.</summary>
    public static int CallbackThreadId => AdWorker.ThreadId;
}
