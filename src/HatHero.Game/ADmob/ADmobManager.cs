using System.Collections.Concurrent;
using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The ads service. At start-up it runs the consent flow and, where ads may be requested, starts the ads network and
/// keeps one rewarded ad loaded (<see cref="ADready"/>), falling back to an interstitial (<see cref="ADready2"/>) when
/// a rewarded load fails. The network answers on its own thread: every answer and event is queued here and applied
/// on the main thread at the next frame. Failed loads and shows that cannot happen are retried after a real-time
/// back-off, so ads come back after a bad spell. Lives across scene changes; a later copy removes itself.
/// </summary>
public class ADmobManager : Behaviour
{
    /// <summary>Real seconds before the second retry in a row; each further one waits twice as long, up to the cap.</summary>
    internal const float FirstBackOff = 2f;
    internal const float MaxBackOff = 64f;

    /// <summary>The live service.</summary>
    public static ADmobManager? instance;

    /// <summary>Applies the rewards; on this same persistent object.</summary>
    public ADReward? adReward;
    public RewardVideo? rewardedAd;
    public InterstitialVideo? interstitialAd;
    /// <summary>A rewarded ad is loaded and not yet used.</summary>
    public bool ADready;
    /// <summary>An interstitial ad is loaded and not yet used.</summary>
    public bool ADready2;
    /// <summary>The interstitial now on screen pays stage power when it is closed.</summary>
    public bool isPowerReward;
    /// <summary>1: the consent request carries the test settings (debug region, test device).</summary>
    public int TestBuild = 1;
    public string adUnitId = "";
    public string interstitialAdUnitId = "";

    /// <summary>A full-screen ad is on screen.</summary>
    public bool isShowingAd;

    /// <summary>
    /// How many full-screen ads have left the screen (or could not get there) without paying their reward: a panel
    /// waiting for a reward notes the count when it asks for the ad and gives up when it moves.
    /// </summary>
    public int AdsClosedWithoutReward { get; private set; }

    readonly ConcurrentQueue<Action> fromNetwork = new();
    readonly Queue<bool> rewardsWaiting = new();
    Show? rewardedShow;
    Show? interstitialShow;
    int rewardedRequest;
    int interstitialRequest;
    /// <summary>Loads and shows that failed in a row; sets the back-off.</summary>
    int failures;
    Action? retry;
    float retryIn;
    /// <summary>Ads are over for this process (consent refused or failed, or the consent reset).</summary>
    bool retired;

    /// <summary>What one show of an ad has paid.</summary>
    sealed class Show
    {
        public Show(bool power) => Power = power;

        public bool Power { get; }

        public bool Paid { get; set; }
    }

    /// <summary>Real seconds until the pending retry, or -1 with none pending.</summary>
    internal float RetryIn => retry is null ? -1f : retryIn;

    internal int Failures => failures;

    protected override void Awake()
    {
        if (!SoleInstance.Claim(ref instance, this)) return;
        if (adReward == null) adReward = GetComponent<ADReward>();
        var settings = AdNetwork.Settings;
        if (string.IsNullOrEmpty(adUnitId)) adUnitId = settings.RewardedAdUnitId;
        if (string.IsNullOrEmpty(interstitialAdUnitId)) interstitialAdUnitId = settings.InterstitialAdUnitId;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        StartConsentFlow();
    }

    protected override void OnDestroy()
    {
        if (!SoleInstance.Release(ref instance, this)) return;
        rewardedAd?.Destroy();
        interstitialAd?.Destroy();
    }

    protected override void Update()
    {
        while (fromNetwork.TryDequeue(out var work)) work();
        if (retry is not null)
        {
            retryIn -= Time.unscaledDeltaTime;
            if (retryIn <= 0f)
            {
                var due = retry;
                retry = null;
                due();
            }
        }
        HandOverRewards();
    }

    /// <summary>Hands a network answer to the main thread; it runs at the start of this service's next frame.</summary>
    void Post(Action work) => fromNetwork.Enqueue(work);

    // ----- Consent and start-up -----

    void StartConsentFlow()
    {
        Log.Info("GDPR 동의 프로세스 스타트");
        ConsentRequest request;
        if (TestBuild == 1)
        {
            Log.Info("테스트 버전 - 초기화 후 체크 개시!");
            var settings = AdNetwork.Settings;
            request = new ConsentRequest
            {
                DebugSettings = new ConsentDebugSettings
                {
                    DebugGeography = settings.DebugGeography,
                    TestDeviceHashedIds = { settings.TestDeviceHashedId },
                },
            };
        }
        else
        {
            Log.Info("릴리즈 버전 - 체크 개시!");
            request = new ConsentRequest();
        }
        ConsentService.RequestInfoUpdate(request, error => Post(() => ConsentInfoAnswered(error)));
    }

    void ConsentInfoAnswered(AdFault? error)
    {
        Log.Info("GDPR 동의 상태 콜백 확인");
        if (error is not null)
        {
            Log.Info("동의 상태 확인 실패: " + error.Message);
            retired = true;
            return;
        }
        Log.Info("GDPR 동의 상태 확인 완료!");
        ConsentService.LoadAndShowFormIfRequired(formError => Post(() => ConsentFormAnswered(formError)));
    }

    void ConsentFormAnswered(AdFault? error)
    {
        Log.Info("양식 로드 시도");
        if (error is not null)
        {
            Log.Info("동의 획득 실패: " + error.Message);
            retired = true;
            return;
        }
        ADready = false;
        Log.Info("GDPR 적용 여부: " + CurrentGdpr._isGdprOn.ToString(CultureInfo.InvariantCulture));
        Log.Info("개인화된 광고 가능? " + CurrentGdpr.CanShowPersonalizedAds().ToString(CultureInfo.InvariantCulture));
        if (retired) return;
        if (ConsentService.CanRequestAds())
        {
            Log.Info("광고 SDK 초기화 시작");
            AdNetwork.Start(() => Post(NetworkStarted));
        }
        else
        {
            Log.Info("광고 요청 불가 상태...");
            retired = true;
        }
    }

    void NetworkStarted()
    {
        Log.Info("광고 SDK 초기화 완료");
        if (!retired) LoadAd();
    }

    // ----- Loading -----

    public void LoadAd()
    {
        CancelRetry();
        DropRewarded();
        int request = ++rewardedRequest;
        RewardVideo.Load(adUnitId, new AdRequest(), (ad, error) => Post(() => RewardedLoaded(request, ad, error)));
    }

    public void LoadInterstitialAd()
    {
        CancelRetry();
        DropInterstitial();
        int request = ++interstitialRequest;
        InterstitialVideo.Load(interstitialAdUnitId, new AdRequest(), (ad, error) => Post(() => InterstitialLoaded(request, ad, error)));
    }

    void RewardedLoaded(int request, RewardVideo? ad, AdFault? error)
    {
        if (request != rewardedRequest || retired)
        {
            ad?.Destroy();
            return;
        }
        if (ad is null || error is not null)
        {
            Log.Error("광고 로드 실패 : " + (error?.Message ?? "no ad"));
            RetryLater(LoadInterstitialAd);
            return;
        }
        failures = 0;
        rewardedAd = ad;
        ad.Opened += () => Post(() => RewardedOpened(ad));
        ad.Closed += () => Post(() => RewardedLeft(ad, closed: true));
        ad.FailedToOpen += e => Post(() => RewardedLeft(ad, closed: false, e));
        SubscribeIgnored(ad);
        ADready = true;
    }

    void InterstitialLoaded(int request, InterstitialVideo? ad, AdFault? error)
    {
        if (request != interstitialRequest || retired)
        {
            ad?.Destroy();
            return;
        }
        if (ad is null || error is not null)
        {
            Log.Error("전면 광고 로드 실패 : " + (error?.Message ?? "no ad"));
            RetryLater(LoadAd);
            return;
        }
        failures = 0;
        interstitialAd = ad;
        ad.Opened += () => Post(() => InterstitialOpened(ad));
        ad.Closed += () => Post(() => InterstitialLeft(ad, closed: true));
        ad.FailedToOpen += e => Post(() => InterstitialLeft(ad, closed: false, e));
        SubscribeIgnored(ad);
        ADready2 = true;
    }

    // Paid, impression and click events are of no use to the game.
    static void SubscribeIgnored(FullScreenAd ad)
    {
        ad.Paid += _ => { };
        ad.Impression += () => { };
        ad.Clicked += () => { };
    }

    /// <summary>
    /// The next load after a failure: the first at once, then after a back-off that doubles with every failure in a
    /// row, on real time (a paused stage does not hold it up).
    /// </summary>
    void RetryLater(Action load)
    {
        failures++;
        if (retired) return;
        float wait = BackOff(failures);
        if (wait <= 0f)
        {
            load();
            return;
        }
        Log.Info("광고 다시 요청까지 " + wait.ToString(CultureInfo.InvariantCulture) + "초");
        retry = load;
        retryIn = wait;
    }

    /// <summary>Real seconds before the retry that follows this many failures in a row.</summary>
    internal static float BackOff(int failuresInARow)
        => failuresInARow <= 1 ? 0f : MathF.Min(MaxBackOff, FirstBackOff * MathF.Pow(2f, Math.Min(failuresInARow - 2, 16)));

    void CancelRetry() => retry = null;

    void DropRewarded()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        ADready = false;
    }

    void DropInterstitial()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
        ADready2 = false;
    }

    // ----- Showing -----

    /// <summary>Shows the rewarded ad for stage power.</summary>
    public void ShowPowerRewardAd() => ShowRewarded(power: true);

    /// <summary>Shows the interstitial; closing it pays stage power.</summary>
    public void ShowPowerRewardAd_2() => ShowInterstitial(power: true);

    /// <summary>Shows the rewarded ad for a revive.</summary>
    public void ShowReSpawnRewardAd() => ShowRewarded(power: false);

    /// <summary>Shows the interstitial; closing it pays a revive.</summary>
    public void ShowReSpawnRewardAd_2() => ShowInterstitial(power: false);

    void ShowRewarded(bool power)
    {
        var ad = rewardedAd;
        if (ad is not null && ad.CanShowAd())
        {
            var show = rewardedShow = new Show(power);
            ad.Show(_ => Post(() => RewardEarned(show)));
        }
        else if (ad is not null)
        {
            // Held but no longer showable (expired): it can only be replaced.
            Log.Warn("보상형 광고를 보여 줄 수 없습니다. 다시 불러옵니다.");
            DropRewarded();
            RetryLater(LoadAd);
            Post(NoReward);
        }
        else
        {
            Post(NoReward);
        }
        ADready = false;
    }

    void ShowInterstitial(bool power)
    {
        var ad = interstitialAd;
        if (ad is not null && ad.CanShowAd())
        {
            interstitialShow = new Show(power);
            if (power) isPowerReward = true;
            ad.Show();
        }
        else if (ad is not null)
        {
            Log.Warn("전면 광고를 보여 줄 수 없습니다. 다시 불러옵니다.");
            DropInterstitial();
            if (!ADready) RetryLater(LoadInterstitialAd);
            Post(NoReward);
        }
        else
        {
            Post(NoReward);
        }
        ADready2 = false;
    }

    // An ad already replaced (its closing came first) no longer counts as on screen.
    void RewardedOpened(RewardVideo ad)
    {
        if (!ReferenceEquals(ad, rewardedAd)) return;
        ADready = false;
        isShowingAd = true;
    }

    void RewardEarned(Show show)
    {
        if (show.Paid) return;
        show.Paid = true;
        Pay(show.Power);
    }

    void RewardedLeft(RewardVideo ad, bool closed, AdFault? error = null)
    {
        if (!ReferenceEquals(ad, rewardedAd)) return;
        // An ad that failed to open never was on screen (another may be).
        if (closed) isShowingAd = false;
        if (error is not null) Log.Warn("보상형 광고를 열지 못했습니다: " + error.Message);
        if (rewardedShow is not { Paid: true }) NoReward();
        rewardedShow = null;
        if (closed) LoadAd();
        else
        {
            DropRewarded();
            RetryLater(LoadAd);
        }
    }

    void InterstitialOpened(InterstitialVideo ad)
    {
        if (!ReferenceEquals(ad, interstitialAd)) return;
        ADready2 = false;
        isShowingAd = true;
    }

    void InterstitialLeft(InterstitialVideo ad, bool closed, AdFault? error = null)
    {
        if (!ReferenceEquals(ad, interstitialAd)) return;
        var show = interstitialShow;
        interstitialShow = null;
        if (closed)
        {
            isShowingAd = false;
            if (show is { Paid: false })
            {
                show.Paid = true;
                isPowerReward = false;
                Pay(show.Power);
            }
            DropInterstitial();
            if (!ADready) LoadInterstitialAd();
            return;
        }
        if (error is not null) Log.Warn("전면 광고를 열지 못했습니다: " + error.Message);
        isPowerReward = false;
        NoReward();
        DropInterstitial();
        if (!ADready) RetryLater(LoadInterstitialAd);
    }

    // ----- Rewards -----

    /// <summary>Tells the waiting panels (on the main thread, never inside the show call itself) that no reward comes.</summary>
    void NoReward() => AdsClosedWithoutReward++;

    /// <summary>Due to the reward applier; a second reward of a kind still unpaid waits its turn instead of merging.</summary>
    void Pay(bool power)
    {
        rewardsWaiting.Enqueue(power);
        HandOverRewards();
    }

    void HandOverRewards()
    {
        var reward = adReward;
        if (reward == null)
        {
            if (rewardsWaiting.Count > 0) Log.Warn("ADReward가 없어 보상을 줄 수 없습니다.");
            rewardsWaiting.Clear();
            return;
        }
        while (rewardsWaiting.Count > 0)
        {
            bool power = rewardsWaiting.Peek();
            if (power ? reward.ADpowerstate : reward.ADhpstate) return;
            rewardsWaiting.Dequeue();
            if (power) reward.ADpowerstate = true;
            else reward.ADhpstate = true;
        }
    }

    // ----- The rest -----

    /// <summary>Drops both ads and every load under way; nothing more is asked of the network in this process.</summary>
    public void DestroyAd()
    {
        retired = true;
        CancelRetry();
        rewardedRequest++;
        interstitialRequest++;
        DropRewarded();
        DropInterstitial();
        Log.Info("광고를 모두 정리했습니다.");
    }

    /// <summary>Forgets the stored consent and drops the ads.</summary>
    public void GdprReset()
    {
        ConsentService.Reset();
        DestroyAd();
    }

    public void LogResponseInfo()
    {
        if (rewardedAd is not null) Log.Info("보상형 광고 응답 정보: " + rewardedAd.ResponseInfo);
        else if (interstitialAd is not null) Log.Info("전면 광고 응답 정보: " + interstitialAd.ResponseInfo);
        else Log.Info("광고 응답 정보 없음");
    }
}
