using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

/// <summary>
/// A headless game with the game's content that starts at the title; a stand-in "MainMenu" (an object named
/// "MenuMarker") is registered unless asked otherwise. <see cref="Started"/> has run the first frame. The device is
/// outside the consent region unless the constructor says otherwise, so no consent form covers the title.
/// </summary>
internal sealed class FrontGame : IDisposable
{
    public const string MenuMarker = "MenuMarker";

    public FrontGame(bool withMainMenu = true, string? startScene = GameContent.FirstScene, Action<GameLoop>? extra = null, int seed = 12345,
        string? dataDirectory = null, ConsentGeography consentRegion = ConsentGeography.NotEEA)
    {
        Game = new HeadlessGame(new HeadlessGameOptions
        {
            Seed = seed,
            DataDirectory = dataDirectory,
            StartScene = startScene,
            Setup = loop =>
            {
                AdNetwork.Settings = AdNetwork.Settings with { DebugGeography = consentRegion };
                if (withMainMenu)
                {
                    GameContent.Install(loop);
                    loop.Scenes.Register("MainMenu", _ => new GameObject(MenuMarker));
                }
                else
                {
                    // Only this area's scenes, so that no main menu is there whatever else the game registers.
                    TitleScenes.Register(loop);
                }
                extra?.Invoke(loop);
                loop.Scenes.SceneLoaded += s => Loaded.Add(s.name);
            },
        });
    }

    public HeadlessGame Game { get; }

    /// <summary>Names of the scenes built, in order.</summary>
    public List<string> Loaded { get; } = new();

    public string Active => Game.ActiveScene;

    /// <summary>Runs the first frame: the start scene is built and started.</summary>
    public FrontGame Started()
    {
        Game.RunFrame();
        return this;
    }

    public TItleLoadingController Title => Game.Find<TItleLoadingController>() ?? throw new InvalidOperationException("No title controller");

    public LoadingSceneController Loader => Game.Find<LoadingSceneController>() ?? throw new InvalidOperationException("No loading controller");

    public float TitleFill => Title.progressBar!.fillAmount;

    public float LoaderFill => Loader.progressBar!.fillAmount;

    public bool Shown(string objectName) => Game.FindObject(objectName) is { activeInHierarchy: true };

    /// <summary>Runs frames until the title's tap-to-start is shown.</summary>
    public void RunToTapStart()
    {
        Assert.True(Game.RunUntil(() => Shown("TapStartObject"), 6f), "tap-to-start never showed");
    }

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(Key key)
    {
        Game.InputState.SetKey(key, true);
        Game.RunFrame();
        Game.InputState.SetKey(key, false);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Game.Dispose();
    }
}
