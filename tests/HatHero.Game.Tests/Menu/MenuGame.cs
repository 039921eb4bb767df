using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>A headless game with the game's content started on the real main menu (or another scene), at a fixed moment.</summary>
internal sealed class MenuGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    public MenuGame(string startScene = MenuScenes.SceneName, bool withAds = false, Action<GameLoop>? extra = null,
        string? dataDirectory = null, AdsSettings? ads = null)
    {
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = Start,
            StartScene = startScene,
            DataDirectory = dataDirectory,
            Setup = loop =>
            {
                AdNetwork.Settings = ads ?? AdsTestKit.Quick;
                GameContent.Install(loop);
                extra?.Invoke(loop);
                loop.Scenes.SceneLoaded += s => Loaded.Add(s.name);
            },
        });
        Game.RunFrame();
        if (withAds) TitleScenes.CreateAdsService();
    }

    public HeadlessGame Game { get; }

    public List<string> Loaded { get; } = new();

    public string Scene => Game.ActiveScene;

    public PlayerData Data => PlayerData.instance ?? throw new InvalidOperationException("No save record");

    public MainMenuManager Manager => Find<MainMenuManager>();

    public MainStage Normal => Find<MainStage>();

    public MainHardStage Hard => Find<MainHardStage>();

    public ADmobManager Ads => Find<ADmobManager>();

    public T Find<T>() where T : Component => Game.Find<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);

    public GameObject Object(string name) => Game.FindObject(name) ?? throw new InvalidOperationException("No object " + name);

    public bool Shown(string name) => Game.FindObject(name) is { activeInHierarchy: true };

    public string TextOf(string name) => Object(name).GetComponent<Text>()!.text;

    public void Frames(int n = 1) => Game.RunFrames(n);

    public void Seconds(float s) => Game.RunSeconds(s);

    /// <summary>Builds the menu again (its markers are set once per visit) and runs its first frame.</summary>
    public void Reload()
    {
        SceneManager.LoadScene(MenuScenes.SceneName);
        Frames(2);
    }

    /// <summary>On the title: answers the consent form if it comes up, then waits for tap-to-start.</summary>
    public void RunToTapStart()
    {
        Assert.True(Game.RunUntil(() => Shown("TapStartObject") || Shown("ConsentAcceptButton"), 6f), "neither the consent form nor tap-to-start came");
        if (Shown("ConsentAcceptButton")) Game.Click("ConsentAcceptButton");
        Assert.True(Game.RunUntil(() => Shown("TapStartObject") && !Shown("ConsentAcceptButton"), 6f), "tap-to-start never came");
    }

    /// <summary>Runs until the active scene is <paramref name="name"/>.</summary>
    public void RunUntilScene(string name, float maxSeconds = 5f)
        => Assert.True(Game.RunUntil(() => Scene == name, maxSeconds), $"never reached {name}; at {Scene}");

    public void Dispose()
    {
        Time.timeScale = 1f;
        Game.Dispose();
    }
}
