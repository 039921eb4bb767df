/*
 * Races ad callbacks from several threads and checks that each show pays its reward once. Each
 * round readies and shows an ad, lets the crew fire four shuffled callbacks at once, checks that
 * nothing has been paid yet, then runs frames so the main thread applies the result. The crew's
 * two barriers keep rounds apart: one releases the workers, the other holds the test until every
 * callback has returned.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.ADmob;

public class CallbackStormTests
{
    const int Shows = 2500;
    /// <summary>
    /// Also the crew size, so both callback lists in the test need four entries: a shorter one
    /// would make a worker index past its end.
    /// </summary>
    const int CallbacksPerShow = 4;

    /// <summary>Worker threads released together, each running its share of a round.</summary>
    sealed class Crew : IDisposable
    {
        readonly Thread[] threads;
        readonly Barrier start;
        readonly Barrier done;
        Action?[] round = Array.Empty<Action?>();
        volatile bool over;

        public Crew(int size)
        {
            // The extra place is for the thread that calls Run and Dispose: four workers make
            // barriers of five.
            start = new Barrier(size + 1);
            done = new Barrier(size + 1);
            threads = new Thread[size];
            for (int i = 0; i < size; i++)
            {
                // Copied per pass, since the lambda would otherwise share the loop variable and
                // read its later values.
                int me = i;
                threads[i] = new Thread(() =>
                {
                    while (true)
                    {
                        start.SignalAndWait();
                        if (over) return;
                        round[me]?.Invoke();
                        done.SignalAndWait();
                    }
                }) { IsBackground = true };
                threads[i].Start();
            }
        }

        public HashSet<int> ThreadIds { get; } = new();

        public void Run(Action?[] work)
        {
            round = work;
            start.SignalAndWait();
            done.SignalAndWait();
        }

        public void Dispose()
        {
            // Set before the release, so each worker returns instead of running a round. They
            // leave without reaching the done barrier, so waiting on it here would hang.
            over = true;
            start.SignalAndWait();
            foreach (var t in threads) t.Join();
        }
    }

    [Fact]
    public void Ten_thousand_callbacks_from_worker_threads_in_random_order_pay_each_reward_exactly_once()
    {
        using var ads = new AdsGame(AdsGame.Quick with { LoadSeconds = 0f, CountdownSeconds = 1e6f });
        using var crew = new Crew(CallbacksPerShow);
        var random = new Random(7);
        var manager = ads.Ads;
        int callbacks = 0;

        for (int show = 0; show < Shows; show++)
        {
            // The first half watch rewarded ads; then rewarded loads stop filling and interstitials stand in.
            bool interstitial = show >= Shows / 2;
            if (show == Shows / 2)
            {
                AdNetwork.Settings = AdNetwork.Settings with { RewardedFill = 0f };
                manager.LoadAd();
            }
            ads.UntilReady(interstitial, 3f);
            // Back to zero before each show, so a total of 10 afterwards means one payment and 20
            // would mean two.
            ads.Data.StagePower = 0;
            FullScreenAd ad;
            if (interstitial)
            {
                ad = manager.interstitialAd!;
                manager.ShowPowerRewardAd_2();
            }
            else
            {
                ad = manager.rewardedAd!;
                manager.ShowPowerRewardAd();
            }
            ads.Frames(1);

            // The network repeats itself, and the threads race: any order, any duplicate.
            Action[] work = interstitial
                ? new Action[] { () => AdNetworkSimulation.Closed(ad), () => AdNetworkSimulation.Closed(ad), () => AdNetworkSimulation.Opened(ad), () => AdNetworkSimulation.Closed(ad) }
                : new Action[] { () => AdNetworkSimulation.Earned((RewardVideo)ad), () => AdNetworkSimulation.Earned((RewardVideo)ad), () => AdNetworkSimulation.Closed(ad), () => AdNetworkSimulation.Opened(ad) };
            // The fixed seed repeats the same shuffles on each run; the thread timing still
            // varies.
            random.Shuffle(work);
            crew.Run(work);
            callbacks += work.Length;

            // Nothing is applied off the main thread.
            Assert.False(manager.adReward!.ADpowerstate);
            Assert.Equal(0, ads.Data.StagePower);

            ads.Frames(3);
            Assert.True(ads.Data.StagePower == 10, $"show {show}: power {ads.Data.StagePower}");
            Assert.False(manager.isShowingAd);
            ads.Overlay?.Close();
        }
        Assert.Equal(Shows * CallbacksPerShow, callbacks);
    }
}
