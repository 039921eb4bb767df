/*
 * Drives the simulated ad network through loading, showing, closing and refusing ads. The
 * constructor makes a headless game with short fixed delays, and time passes only as a test runs
 * frames. Most tests call Start first, then LoadRewarded, which runs frames until the load
 * callback has answered, and then look at the overlay that a shown ad puts on screen. Load answers
 * and rewarded-ad events are expected on a thread other than the test's, so callbacks record what
 * they see and the asserts follow afterwards.
 */
namespace HatHero.Engine.Tests.Platform;

public sealed class AdNetworkTests : IDisposable
{
    readonly HeadlessGame game;
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public AdNetworkTests()
    {
        // The tests count on these values: a load takes 1 second, the rewarded countdown 2, and a
        // loaded ad expires after 10.
        game = new HeadlessGame(new HeadlessGameOptions
        {
            Setup = _ => AdNetwork.Settings = new AdsSettings { LoadSeconds = 1f, AnswerSeconds = 0.5f, CountdownSeconds = 2f, ExpirySeconds = 10f },
        });
        game.RunFrame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs frames until the start callback fires and fails after 2 seconds without it. A load
    /// requested before this is answered with InternalError.
    /// </summary>
    void Start()
    {
        bool done = false;
        AdNetwork.Start(() => done = true);
        Assert.True(game.RunUntil(() => done, 2f));
    }

    (RewardVideo? Ad, AdFault? Fault, int Thread, float At) LoadRewarded()
    {
        (RewardVideo?, AdFault?, int, float)? answer = null;
        // Unscaled time keeps the measured delay independent of Time.timeScale.
        float asked = Time.unscaledTime;
        // Thread and time are read inside the callback; read after RunUntil, they would be those
        // of the test itself.
        RewardVideo.Load("unit", new AdRequest(), (ad, fault) => answer = (ad, fault, Environment.CurrentManagedThreadId, Time.unscaledTime - asked));
        Assert.True(game.RunUntil(() => answer is not null, 5f), "no answer");
        return answer!.Value;
    }

    [Fact]
    public void A_load_answers_after_its_delay_on_the_network_thread()
    {
        Start();
        var (ad, fault, thread, at) = LoadRewarded();
        Assert.NotNull(ad);
        Assert.Null(fault);
        Assert.NotEqual(mainThread, thread);
        Assert.Equal(AdNetworkSimulation.CallbackThreadId, thread);
        // The upper bound leaves room for the answer to land on a frame slightly after the full
        // second.
        Assert.InRange(at, 1f, 1.1f);
        Assert.True(ad!.CanShowAd());
        Assert.Equal(1, AdNetwork.LoadRequests);
    }

    [Fact]
    public void Loads_fail_before_the_start_and_without_fill()
    {
        // Start has not been called yet, and the refusal still comes through the callback rather
        // than as an exception.
        var early = LoadRewarded();
        Assert.Null(early.Ad);
        Assert.Equal(AdFault.InternalError, early.Fault!.Code);

        Start();
        // A fill of 0 leaves nothing to serve, while the other settings stay as the constructor
        // set them.
        AdNetwork.Settings = AdNetwork.Settings with { RewardedFill = 0f };
        var empty = LoadRewarded();
        Assert.Null(empty.Ad);
        Assert.Equal(AdFault.NoFill, empty.Fault!.Code);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_reports_its_reward_with_its_closing()
    {
        Start();
        var ad = LoadRewarded().Ad!;
        var events = new List<string>();
        var threads = new HashSet<int>();
        // The lock guards both collections because the events are raised off the main thread. The
        // thread ids are kept so that the end of the test can show none was the main one.
        void Note(string e) { lock (events) { events.Add(e); threads.Add(Environment.CurrentManagedThreadId); } }
        ad.Opened += () => Note("opened");
        ad.Closed += () => Note("closed");
        ad.Paid += _ => Note("paid");
        ad.Show(_ => Note("earned"));
        Time.timeScale = 0f;   // a paused game does not hold the countdown up
        // Time.timeScale is static, so it must be restored even when an assert throws, or later
        // tests would run paused.
        try
        {
            game.RunFrame();
            var overlay = AdNetworkSimulation.Overlay();
            Assert.NotNull(overlay);
            Assert.True(overlay!.IsRewarded);
            Assert.False(ad.CanShowAd());
            Assert.Equal(new[] { "opened", "paid" }, events);

            game.RunSeconds(1f);
            Assert.True(overlay.Remaining > 0f);
            // 1 + 1.1 seconds takes the overlay past its 2 second countdown, and Remaining stops
            // at exactly 0.
            game.RunSeconds(1.1f);
            Assert.Equal(0f, overlay.Remaining);
            // The game sits behind the ad: what it earned comes when it closes.
            Assert.DoesNotContain("earned", events);

            game.Click(overlay.CloseButton.name);
            Assert.Null(AdNetworkSimulation.Overlay());
            // Skipping "opened" and "paid" leaves the order at closing: the reward arrives before
            // the closed event.
            Assert.Equal(new[] { "earned", "closed" }, events.Skip(2));
            Assert.DoesNotContain(mainThread, threads);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_ends_earns_nothing()
    {
        Start();
        var ad = LoadRewarded().Ad!;
        int earned = 0, closed = 0;
        ad.Closed += () => Interlocked.Increment(ref closed);
        ad.Show(_ => Interlocked.Increment(ref earned));
        game.RunSeconds(1f);
        AdNetworkSimulation.Overlay()!.Close();
        // The extra 3 seconds run well past the countdown, so a reward that arrived late would be
        // caught.
        game.RunSeconds(3f);
        Assert.Equal(0, earned);
        Assert.Equal(1, closed);
    }

    public static TheoryData<string> Refusals => new() { "shown twice", "destroyed", "expired", "another on screen" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_show_that_cannot_happen_answers_failed_to_open(string why)
    {
        Start();
        var ad = LoadRewarded().Ad!;
        var other = LoadRewarded().Ad!;
        switch (why)
        {
            case "shown twice": ad.Show(_ => { }); game.RunFrame(); AdNetworkSimulation.Overlay()!.Close(); game.RunFrame(); break;
            case "destroyed": ad.Destroy(); break;
            // Ten seconds equals ExpirySeconds, and the ad has already aged while the second one
            // loaded.
            case "expired": game.RunSeconds(10f); break;
            case "another on screen": other.Show(_ => { }); game.RunFrame(); break;
        }
        AdFault? failed = null;
        // Subscribed after the setup above, so only the refusal of the next Show is recorded.
        ad.FailedToOpen += f => failed = f;
        if (why != "another on screen") Assert.False(ad.CanShowAd());
        ad.Show(_ => { });
        game.RunFrame();
        if (why == "destroyed") Assert.Null(failed);   // a destroyed ad's events have stopped
        else Assert.Equal(AdFault.NotReady, failed!.Code);
        // The refused ad opens no overlay, and the other ad's overlay stays up.
        Assert.Equal(why == "another on screen", AdNetworkSimulation.Overlay() is not null);
    }

    [Fact]
    public void An_interstitial_closed_at_once_closes_without_a_reward_call()
    {
        Start();
        InterstitialVideo? ad = null;
        InterstitialVideo.Load("unit-i", new AdRequest(), (a, _) => ad = a);
        Assert.True(game.RunUntil(() => ad is not null, 3f));
        int closed = 0;
        ad!.Closed += () => closed++;
        // An interstitial's Show takes no reward callback, and its close button works after a
        // single frame, with no countdown to sit through.
        ad.Show();
        game.RunFrame();
        Assert.False(AdNetworkSimulation.Overlay()!.IsRewarded);
        game.Click("AdCloseButton");
        game.RunFrame();
        Assert.Equal(1, closed);
    }
}
