namespace HatHero.Engine;

/// <summary>
/// A loaded full-screen ad of the simulated network. Shown, it covers the window with an <see cref="AdOverlay"/>: a
/// countdown and a close button. Its events (opened, closed, failed to open, paid, impression, clicked) are called on
/// the network's worker thread. One full-screen ad is on screen at a time.
/// </summary>
public abstract class FullScreenAd
{
    static FullScreenAd? onScreen;
    static long responses;

    readonly object gate = new();
    readonly double loadedAt;
    bool shown;
    bool destroyed;
    AdOverlay? overlay;
    Action? opened, closed, impression, clicked;
    Action<AdFault>? failedToOpen;
    Action<long>? paid;

    private protected FullScreenAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        loadedAt = AdNetwork.Now;
        ResponseInfo = $"simulated network, unit {adUnitId}, response {Interlocked.Increment(ref responses)}";
    }

    public string AdUnitId { get; }

    /// <summary>Where the ad came from (network, unit, response number).</summary>
    public string ResponseInfo { get; }

    /// <summary>The ad is on screen now.</summary>
    public static bool AnyOnScreen => onScreen is not null;

    public event Action? Opened { add => Add(ref opened, value); remove => Remove(ref opened, value); }
    public event Action? Closed { add => Add(ref closed, value); remove => Remove(ref closed, value); }
    public event Action<AdFault>? FailedToOpen { add => Add(ref failedToOpen, value); remove => Remove(ref failedToOpen, value); }
    /// <summary>The ad earned money: the value in millionths of a currency unit.</summary>
    public event Action<long>? Paid { add => Add(ref paid, value); remove => Remove(ref paid, value); }
    public event Action? Impression { add => Add(ref impression, value); remove => Remove(ref impression, value); }
    public event Action? Clicked { add => Add(ref clicked, value); remove => Remove(ref clicked, value); }

    /// <summary>Loaded, not yet shown, not destroyed and not expired.</summary>
    public bool CanShowAd()
    {
        lock (gate)
            return !shown && !destroyed && AdNetwork.Now - loadedAt < AdNetwork.Settings.ExpirySeconds;
    }

    /// <summary>Frees the ad; one on screen leaves it without an event. Its events stop.</summary>
    public void Destroy()
    {
        AdOverlay? leaving;
        lock (gate)
        {
            if (destroyed) return;
            destroyed = true;
            leaving = overlay;
            overlay = null;
            opened = closed = impression = clicked = null;
            failedToOpen = null;
            paid = null;
        }
        if (ReferenceEquals(onScreen, this)) onScreen = null;
        if (leaving is not null) AdNetwork.OnMainThread(() => EngineObject.Destroy(leaving.gameObject));
    }

    /// <summary>Puts the ad on screen (main thread), or answers with a failure to open.</summary>
    private protected void ShowOverlay(bool rewarded)
    {
        string? refusal;
        lock (gate)
            refusal = destroyed ? "The ad was destroyed."
                : shown ? "The ad was already shown."
                : AdNetwork.Now - loadedAt >= AdNetwork.Settings.ExpirySeconds ? "The ad has expired."
                : onScreen is not null ? "Another ad is on screen."
                : null;
        if (refusal is not null)
        {
            var fault = new AdFault(AdFault.NotReady, refusal);
            AdNetwork.After(0f, () => RaiseFailedToOpen(fault));
            return;
        }
        lock (gate) shown = true;
        onScreen = this;
        AdNetwork.OnMainThread(() =>
        {
            if (!ReferenceEquals(onScreen, this)) return;
            var made = AdOverlay.Create(this, rewarded, AdNetwork.Settings.CountdownSeconds);
            lock (gate) overlay = made;
        });
        AdNetwork.After(0f, () =>
        {
            RaiseOpened();
            RaiseImpression();
            RaisePaid(1500);
        });
    }

    /// <summary>The player closed the overlay, after its countdown had run out or before.</summary>
    internal void OverlayClosed(bool watched)
    {
        lock (gate) overlay = null;
        if (ReferenceEquals(onScreen, this)) onScreen = null;
        if (watched) Watched();
        AdNetwork.After(0f, RaiseClosed);
    }

    /// <summary>
    /// The ad was watched to the end. On a phone the game sits behind the ad until it closes, so what that earns
    /// reaches the game with the closing, just before the closed event.
    /// </summary>
    private protected virtual void Watched() { }

    internal void OverlayClicked() => AdNetwork.After(0f, RaiseClicked);

    // The network's calls into the subscribers, on whatever thread calls them (the worker thread in play).

    internal void RaiseOpened() => Snapshot(ref opened)?.Invoke();
    internal void RaiseClosed() => Snapshot(ref closed)?.Invoke();
    internal void RaiseFailedToOpen(AdFault fault) => Snapshot(ref failedToOpen)?.Invoke(fault);
    internal void RaisePaid(long micros) => Snapshot(ref paid)?.Invoke(micros);
    internal void RaiseImpression() => Snapshot(ref impression)?.Invoke();
    internal void RaiseClicked() => Snapshot(ref clicked)?.Invoke();

    /// <summary>A new game: nothing on screen.</summary>
    internal static void ForgetShowing() => onScreen = null;

    /// <summary>Answers a load after the network's load time: an ad made by <paramref name="make"/>, or an error.</summary>
    private protected static void Request<T>(string adUnitId, AdRequest? request, float fill, Func<T> make, Action<T?, AdFault?> answer)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(answer);
        AdNetwork.CountLoad();
        AdFault? fault = null;
        if (request is null) fault = new AdFault(AdFault.InvalidRequest, "No ad request.");
        else if (string.IsNullOrWhiteSpace(adUnitId)) fault = new AdFault(AdFault.InvalidRequest, "Invalid ad unit id.");
        else if (!AdNetwork.IsStarted) fault = new AdFault(AdFault.InternalError, "The ads network has not started.");
        bool fills = fault is null && AdNetwork.Fills(fill);
        AdNetwork.After(AdNetwork.Settings.LoadSeconds, () =>
        {
            if (fault is not null) answer(null, fault);
            else if (!fills) answer(null, new AdFault(AdFault.NoFill, "No fill."));
            else answer(make(), null);
        });
    }

    static Action? Snapshot(ref Action? field) => Volatile.Read(ref field);

    static Action<TArg>? Snapshot<TArg>(ref Action<TArg>? field) => Volatile.Read(ref field);

    void Add<TDelegate>(ref TDelegate? field, TDelegate? handler) where TDelegate : Delegate
    {
        if (handler is null) return;
        lock (gate)
        {
            if (destroyed) return;
            field = (TDelegate)Delegate.Combine(field, handler);
        }
    }

    void Remove<TDelegate>(ref TDelegate? field, TDelegate? handler) where TDelegate : Delegate
    {
        if (handler is null) return;
        lock (gate) field = (TDelegate?)Delegate.Remove(field, handler);
    }
}
