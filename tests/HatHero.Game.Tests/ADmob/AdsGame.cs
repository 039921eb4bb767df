using HatHero.Engine;

namespace HatHero.Game.Tests.ADmob;

/// <summary>
/// A headless game whose scene "Ads" holds the save record and the ads service with its reward applier, as the title
/// places them, over the simulated network with quick answers. Outside the consent region unless the settings say so.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    /// <summary>Quick answers, no consent form, 1 s ads.</summary>
    public static readonly AdsSettings Quick = AdsTestKit.Quick with { CountdownSeconds = 1f };

    public AdsGame(AdsSettings? settings = null, string? dataDirectory = null, Action<Scene>? extra = null)
    {
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            DataDirectory = dataDirectory,
            StartScene = "Ads",
            Setup = loop =>
            {
                AdNetwork.Settings = settings ?? Quick;
                loop.Scenes.Register("Ads", scene =>
                {
                    new GameObject("PlayerData").AddComponent<PlayerData>();
                    TitleScenes.CreateAdsService();
                    extra?.Invoke(scene);
                });
            },
        });
        Game.RunFrame();
    }

    public HeadlessGame Game { get; }

    public ADmobManager Ads => ADmobManager.instance ?? throw new InvalidOperationException("No ads service");

    public ADReward Reward => Ads.adReward ?? throw new InvalidOperationException("No reward applier");

    public PlayerData Data => PlayerData.instance ?? throw new InvalidOperationException("No save record");

    public AdOverlay? Overlay => AdNetworkSimulation.Overlay();

    public void Frames(int n = 1) => Game.RunFrames(n);

    public void Seconds(float s) => Game.RunSeconds(s);

    public void UntilReady(bool interstitial = false, float max = 5f)
        => Assert.True(Game.RunUntil(() => interstitial ? Ads.ADready2 : Ads.ADready, max), "no ad became ready");

    /// <summary>Lets the overlay count down and closes it.</summary>
    public void WatchAndClose()
    {
        Assert.True(Game.RunUntil(() => Overlay is not null, 1f), "no overlay");
        Assert.True(Game.RunUntil(() => Overlay!.Remaining <= 0f, 10f));
        Frames(1);
        Game.Click("AdCloseButton");
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Game.Dispose();
    }
}
