/*
 * Builds the small stage that the run tests share and gives them short calls to drive it. The
 * constructor stores its options, starts a HeadlessGame with Register as its setup and runs one
 * frame, by which time BuildRun has filled the manager, panels and texts. BuildRun is the builder
 * of the scene "Run", so loading that scene again replaces all these objects, and a test must read
 * them from the fixture afresh. Tests change the manager through the configure callback, advance
 * time with Frames and Seconds, and dispose the fixture to end the game.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>Which run manager a <see cref="RunFixture"/> builds.</summary>
public enum RunKind { Normal, HardMod, Hard, Tutorial }

/// <summary>
/// A headless game whose scene "Run" holds a save record, a player, an optional ads stand-in and a run manager wired
/// to plain panels and texts, with the loader's "LoadingScene" and a "MainMenu" beside it. Panels start hidden.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    /// <summary>
    /// A fixed UTC clock, so results do not depend on the day or time zone of the machine.
    /// </summary>
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly RunKind kind;
    readonly bool withData;
    readonly bool withHealth;
    readonly bool withAds;
    /// <summary>
    /// Called at the end of each BuildRun, so it also applies to a manager built by a reload.
    /// </summary>
    readonly Action<StageRunCore>? configure;

    public RunFixture(RunKind kind = RunKind.Normal, bool withData = true, bool withHealth = false, bool withAds = false,
        Action<StageRunCore>? configure = null)
    {
        this.kind = kind;
        this.withData = withData;
        this.withHealth = withHealth;
        this.withAds = withAds;
        this.configure = configure;
        // The options must be stored before this line, because Register and BuildRun read them
        // once the game starts.
        Game = new HeadlessGame(new HeadlessGameOptions { UtcNow = Start, StartScene = "Run", Setup = Register });
        Game.RunFrame();
    }

    public HeadlessGame Game { get; }

    /// <summary>
    /// Null only until BuildRun has run; a test can use it as soon as the constructor returns.
    /// </summary>
    public StageRunCore Manager { get; private set; } = null!;

    /// <summary>
    /// Throws when the fixture was made with withData false; such tests read the KeyValueStore
    /// instead.
    /// </summary>
    public PlayerData Data => PlayerData.instance ?? throw new InvalidOperationException("No save record");

    /// <summary>The ads service over the simulated network (quick answers, no consent form, 3 s ads).</summary>
    public ADmobManager Ads => Game.Find<ADmobManager>() ?? throw new InvalidOperationException("No ads service");

    /// <summary>The shown ad on screen, or null.</summary>
    public AdOverlay? Overlay => AdNetworkSimulation.Overlay();

    /// <summary>
    /// Needs a fixture made with withAds true, since Ads throws when there is no service.
    /// </summary>
    public void LoadBothAds() => AdsTestKit.LoadBothAds(Game, Ads);

    public GameObject Player { get; private set; } = null!;

    public GameObject MenuSet { get; private set; } = null!;
    public GameObject DeadSet { get; private set; } = null!;
    public GameObject ClearSet { get; private set; } = null!;
    public GameObject PowerSet { get; private set; } = null!;
    public GameObject CoinSet { get; private set; } = null!;
    public GameObject NonePowerPopup { get; private set; } = null!;
    public GameObject NoneCoinPopup { get; private set; } = null!;
    public GameObject AdPowerPopup { get; private set; } = null!;
    public GameObject AdReviveButton { get; private set; } = null!;
    public GameObject AdPowerButton { get; private set; } = null!;
    public GameObject AdReviveSlot { get; private set; } = null!;
    public GameObject BossBar { get; private set; } = null!;
    public Image BossBarFill { get; private set; } = null!;
    public GameObject BossFloor { get; private set; } = null!;
    public GameObject RewardCoin { get; private set; } = null!;
    public GameObject RewardItem { get; private set; } = null!;
    public GameObject[] Stars { get; private set; } = null!;
    public Text Countdown { get; private set; } = null!;
    public Text Elapsed { get; private set; } = null!;
    public Text Kills { get; private set; } = null!;
    public Text RunCoins { get; private set; } = null!;
    public Text Power { get; private set; } = null!;
    public Text Wallet { get; private set; } = null!;
    public Text Score { get; private set; } = null!;

    public string Scene => Game.ActiveScene;

    public void Frames(int n = 1) => Game.RunFrames(n);

    /// <summary>
    /// Frames keep running while timeScale is 0, so this also passes time on a paused stage.
    /// </summary>
    public void Seconds(float s) => Game.RunSeconds(s);

    /// <summary>Ends the countdown and lets the clear run (the boss dies with the countdown at 0).</summary>
    public void ClearStage()
    {
        // 0.01 s is shorter than one frame at 60 frames a second, so the next frame ends the
        // countdown. That frame has to come before BossDeath, as the clear needs the countdown at
        // 0.
        Manager.SetPlayTime(0.01f);
        Frames(1);
        Manager.BossDeath();
        // Waits at most 3 seconds and does not check the result, so the caller has to assert that
        // the clear took place.
        Game.RunUntil(() => Manager.ClearSetActive, 3f);
    }

    /// <summary>Clears the stage and waits for the count-up, the stars and the reward pictures.</summary>
    public void ClearAndReveal()
    {
        ClearStage();
        Seconds(5f);
    }

    void Register(GameLoop loop)
    {
        // Set before the scenes are registered, so the ads service that BuildRun creates starts
        // with the quick settings.
        AdNetwork.Settings = AdsTestKit.Quick;
        loop.Scenes.Register("Run", BuildRun);
        loop.Scenes.Register("LoadingScene", _ => new GameObject("Loading"));
        loop.Scenes.Register("MainMenu", _ => new GameObject("Menu"));
    }

    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    static Text TextObject(string name) => new GameObject(name).AddComponent<Text>();

    void BuildRun(Scene scene)
    {
        // The record comes before the manager, which takes its health, coins and power from it.
        if (withData) new GameObject("PlayerData").AddComponent<PlayerData>();
        if (withAds) TitleScenes.CreateAdsService();
        Player = new GameObject("Player") { tag = "Player", layer = 3 };
        if (withHealth) Player.AddComponent<PlayerHP>();

        var go = new GameObject("GameManager");
        // HardMod has no case of its own and falls to the default, a GameManager; that is why the
        // cast below holds when StageMod is set to 1.
        Manager = kind switch
        {
            RunKind.Hard => go.AddComponent<HardGameManager>(),
            RunKind.Tutorial => go.AddComponent<TutorialManager>(),
            _ => go.AddComponent<GameManager>(),
        };
        if (kind == RunKind.HardMod) ((GameManager)Manager).StageMod = 1;

        // Each chained assignment gives the manager and the fixture the same object. The wiring
        // follows AddComponent, so these fields are still unset while the component is being
        // added. The object names matter too, because some tests look panels up with FindObject.
        Manager.menuSet = MenuSet = Hidden("menuSet");
        Manager.playerDeadSet = DeadSet = Hidden("playerDeadSet");
        Manager.StageClearSet = ClearSet = Hidden("StageClearSet");
        Manager.powerSet = PowerSet = Hidden("powerSet");
        Manager.coinSet = CoinSet = Hidden("coinSet");
        Manager.nonePowerPopup = NonePowerPopup = Hidden("nonePowerPopup");
        Manager.noneCoinPopup = NoneCoinPopup = Hidden("noneCoinPopup");
        Manager.ADPowerPopup = AdPowerPopup = Hidden("ADPowerPopup");
        // The two revive buttons start shown, unlike the panels above.
        Manager.nonpowercontinueBTN = AdReviveSlot = new GameObject("nonpowercontinueBTN");
        Manager.powercontinueBTN = AdReviveButton = new GameObject("powercontinueBTN");
        Manager.ADPowerPopupBTN = AdPowerButton = Hidden("ADPowerPopupBTN");
        Manager.coincontinuebtn = new GameObject("coincontinuebtn");
        Manager.BossHpbar = BossBar = Hidden("BossHpbar");
        Manager.BossHpbarFill = BossBarFill = new GameObject("BossHpbarFill").AddComponent<Image>();
        Manager.BossSpawnGroundCollideroff = BossFloor = new GameObject("BossFloor");
        Manager.StageRewardCoin = RewardCoin = Hidden("StageRewardCoin");
        Manager.StageRewardItem = RewardItem = Hidden("StageRewardItem");
        Manager.starReward = Stars = new[] { Hidden("Star1"), Hidden("Star2"), Hidden("Star3") };
        Manager.timeText = Countdown = TextObject("timeText");
        // The manager takes arrays of texts here; one element each is enough to read what it
        // writes.
        Manager.timeTextArray = new[] { Elapsed = TextObject("elapsed") };
        Manager.KillTextArray = new[] { Kills = TextObject("kills") };
        Manager.coinTextArray = new[] { RunCoins = TextObject("runCoins") };
        Manager.powerPData = new[] { Power = TextObject("power") };
        Manager.coinPData = new[] { Wallet = TextObject("wallet") };
        Manager.needCoinText = TextObject("needCoin");
        Manager.stageScore = Score = TextObject("score");
        // Runs last so that a test can override anything wired above.
        configure?.Invoke(Manager);
    }

    /// <summary>
    /// A test that builds two fixtures must dispose the first before making the second, or the
    /// first manager could still be found in its static field.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
    }
}
