using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The main menu: the status display (coins, health, stage power and its refill countdown, level and experience,
/// attack values with their rating icons), the panels and every menu button, the ad-for-power button, the store,
/// save-and-quit and the data reset. Everything shown comes from <see cref="PlayerData"/>.
/// </summary>
public class MainMenuManager : Behaviour
{
    public const string MenuSceneName = "MainMenu";
    public const string StoreSceneName = "Store";

    // Main buttons, hidden while the start or gear menu is open.
    public GameObject? startButton, gearButton, storeButton, CollectButton;
    public GameObject? startMenuSet, gearMenuSet;
    public GameObject? LvUISet, CharacterStateSet;
    /// <summary>Hat-upgrade view and player-status view; exactly one is shown.</summary>
    public GameObject? UpgradeSet, PlayerStateSet;
    /// <summary>Settings panel with its language and privacy sub-panels.</summary>
    public GameObject? utilset, LocalSet, GdprSet;
    /// <summary>The ad-for-power panel.</summary>
    public GameObject? ADset;
    public GameObject? GearPage, SkillPage, ItemPage;

    public Text? PlayerLv;
    /// <summary>The experience bar; its image's fill shows the progress to the next level.</summary>
    public GameObject? LvBar;
    public Text?[] coinTextArray = Array.Empty<Text?>();
    public Text?[] hpTextArray = Array.Empty<Text?>();
    public Text?[] powerTextArray = Array.Empty<Text?>();
    /// <summary>The countdown to the next unit of stage power.</summary>
    public GameObject? powerTimeText;
    public Text? AllATKText, HeadItemATKText, HandItemATKText;
    public GameObject?[] HeadItemSpeed = Array.Empty<GameObject?>();
    public GameObject?[] HandItemSpeed = Array.Empty<GameObject?>();
    public GameObject?[] HandItemDelay = Array.Empty<GameObject?>();
    /// <summary>The ad-for-power button, shown while an ad is ready.</summary>
    public GameObject? powercontinueBTN;

    PlayerData? subscribed;
    long shownClock = -1;
    bool exitPending;
    Image? lvBarImage;
    Text? powerTime;

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        if (FindObjectOfType<AudioManager>() != null && AudioManager.instance.IsAlive()) AudioManager.instance.PlayBgm(Bgm.MainBGM);
        var data = PlayerData.instance;
        if (data.IsAlive())
        {
            data.OnPowerChanged += PowerChangedHandler;
            subscribed = data;
            ShowLevel(data);
        }
        else Log.Error("PlayerData not found; the main menu shows nothing.");
    }

    protected override void OnDestroy()
    {
        // The record outlives the menu: it must not call into a menu that is gone.
        if (subscribed.IsAlive()) subscribed.OnPowerChanged -= PowerChangedHandler;
        subscribed = null;
    }

    protected override void Update()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;

        SetAll(coinTextArray, data.coins);
        SetAll(hpTextArray, data.playerHP);
        SetAll(powerTextArray, data.StagePower);

        SetNumber(HeadItemATKText, data.HeadDMGAmount);
        RatingIcons.ShowMoveSpeed(HeadItemSpeed, data.playerMoveSpeed);
        SetNumber(HandItemATKText, data.HandItemDmg);
        RatingIcons.ShowThrowSpeed(HandItemSpeed, data.HandItemSpeed);
        RatingIcons.ShowThrowDelay(HandItemDelay, data.HandItemDelay);
        SetNumber(AllATKText, data.GetPlayerAllDMG());

        ShowLevel(data);

        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null && powercontinueBTN.IsAlive())
        {
            bool ready = ads.ADready || ads.ADready2;
            if (powercontinueBTN.activeSelf != ready) powercontinueBTN.SetActive(ready);
        }

        ShowPowerCountdown(data);
    }

    /// <summary>Written into every power text when the record refills: the record's power, not the argument.</summary>
    public void PowerChangedHandler(int newPower)
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        SetAll(powerTextArray, data.StagePower);
    }

    /// <summary>Minutes and seconds, two digits each, of whole seconds left: 300 shows "05:00", 299.5 shows "04:59".</summary>
    public static string PowerClock(float seconds)
    {
        long whole = seconds > 0f ? (long)seconds : 0;
        return $"{whole / 60:00}:{whole % 60:00}";
    }

    void ShowLevel(PlayerData data)
    {
        SetNumber(PlayerLv, data.playerLV);
        if (!LvBar.IsAlive()) return;
        lvBarImage ??= LvBar.GetComponent<Image>();
        if (lvBarImage == null) return;
        int required = data.expRequiredForLevelUp;
        lvBarImage.fillAmount = required > 0 ? Math.Clamp(data.playerEXP / required, 0f, 1f) : 1f;
    }

    void ShowPowerCountdown(PlayerData data)
    {
        if (!powerTimeText.IsAlive()) return;
        // At or above the ceiling nothing refills: no countdown (an ad can lift the power past it).
        bool counting = data.StagePower < data.MaxPower;
        if (powerTimeText.activeSelf != counting) powerTimeText.SetActive(counting);
        if (!counting) return;
        powerTime ??= powerTimeText.GetComponent<Text>() ?? powerTimeText.GetComponentInChildren<Text>();
        if (powerTime == null) return;
        // The text changes once a second: make its string only then.
        float remaining = data.GetRemainingPowerTime();
        long whole = remaining > 0f ? (long)remaining : 0;
        if (whole == shownClock && powerTime.text.Length > 0) return;
        shownClock = whole;
        powerTime.text = PowerClock(remaining);
    }

    // ----- Buttons -----

    public void StartButtonDown() => ToggleMenu(startMenuSet, withLevel: true);

    public void GearButtonDown() => ToggleMenu(gearMenuSet, withLevel: false);

    public void ADButtonDown()
    {
        Toggle(ADset);
        SetShown(utilset, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void UtilButtonDown()
    {
        if (IsShown(utilset))
        {
            SetShown(utilset, false);
            SetShown(LocalSet, false);
            SetShown(GdprSet, false);
        }
        else SetShown(utilset, true);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void UtilbaseButtonDown()
    {
        SetShown(LocalSet, false);
        SetShown(GdprSet, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void UtilLocalButtonDown() => ToggleSubPanel(LocalSet, GdprSet);

    public void UtilGdprButtonDown() => ToggleSubPanel(GdprSet, LocalSet);

    public void UpgradeButtonDown()
    {
        Toggle(UpgradeSet);
        SetShown(PlayerStateSet, !IsShown(UpgradeSet));
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void PageGearButtonDown() => ShowPage(GearPage);

    public void PageSkillButtonDown() => ShowPage(SkillPage);

    public void PageItemButtonDown() => ShowPage(ItemPage);

    void ShowPage(GameObject? page)
    {
        SetShown(GearPage, ReferenceEquals(page, GearPage));
        SetShown(SkillPage, ReferenceEquals(page, SkillPage));
        SetShown(ItemPage, ReferenceEquals(page, ItemPage));
        if (IsShown(UpgradeSet))
        {
            SetShown(UpgradeSet, false);
            SetShown(PlayerStateSet, true);
        }
        PlayUi(UISfx.UI_selectDown);
    }

    /// <summary>Leaves for the coin store; while the build has no store scene, says so and stays.</summary>
    public void StoreButtonDown()
    {
        PlayUi(UISfx.UI_ButtonDown);
        KeyValueStore.Shared.Flush();
        if (!GameLoop.Current.Scenes.IsRegistered(StoreSceneName))
        {
            MenuNotice.Say(UiText.Tr("The store is not there yet."));
            return;
        }
        LoadingSceneController.LoadScene(StoreSceneName);
    }

    /// <summary>Flushes the store and quits half a second later; a second press while the quit is pending does nothing.</summary>
    public void SAVEnEXITButtonDown()
    {
        if (exitPending) return;
        exitPending = true;
        KeyValueStore.Shared.Flush();
        Log.Info("게임 데이터를 저장");
        PlayUi(UISfx.UI_ButtonDown);
        Invoke(nameof(ExitGame), 0.5f);
    }

    void ExitGame()
    {
        Log.Info("게임 종료!");
        if (AudioManager.instance.IsAlive()) AudioManager.instance.StopBgm();
        Application.Quit();
    }

    /// <summary>Shows the rewarded ad for power when one is ready, else the interstitial; with neither, says so.</summary>
    public void ADPowerBTN()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null && ads.ADready) ads.ShowPowerRewardAd();
        else if (ads != null && ads.ADready2) ads.ShowPowerRewardAd_2();
        else MenuNotice.Say(UiText.Tr("No ad is ready right now."));
    }

    /// <summary>
    /// Wipes the save and writes the fresh record, then loads the menu again so nothing of the old record stays on
    /// screen or equipped.
    /// </summary>
    public void GMButtonClicked()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive())
        {
            Log.Error("PlayerData not found; nothing to reset.");
            return;
        }
        data.ResetGameData();
        data.SavePlayerData();
        LoadingSceneController.LoadScene(MenuSceneName);
    }

    /// <summary>Entry of a screen the build does not have yet: says so.</summary>
    public void NotThereYet(string screen)
    {
        PlayUi(UISfx.UI_ButtonDown);
        MenuNotice.Say(UiText.Format("The {0} is not there yet.", UiText.Tr(screen)));
    }

    // ----- Pieces -----

    /// <summary>Opens or closes the start or gear menu; the main buttons show only while it is closed.</summary>
    void ToggleMenu(GameObject? menu, bool withLevel)
    {
        Toggle(menu);
        ShowMainButtons(!IsShown(menu), withLevel);
        SetShown(utilset, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    /// <summary>Shows a hidden settings sub-panel and hides the other one, or hides a shown one.</summary>
    void ToggleSubPanel(GameObject? panel, GameObject? other)
    {
        if (!IsShown(panel))
        {
            SetShown(panel, true);
            SetShown(other, false);
        }
        else SetShown(panel, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    void ShowMainButtons(bool shown, bool withLevel)
    {
        SetShown(startButton, shown);
        SetShown(gearButton, shown);
        SetShown(storeButton, shown);
        SetShown(CollectButton, shown);
        SetShown(CharacterStateSet, shown);
        if (withLevel) SetShown(LvUISet, shown);
    }

    static void SetAll(Text?[]? texts, int value)
    {
        if (texts is null) return;
        foreach (var t in texts) SetNumber(t, value);
    }

    static void SetNumber(Text? text, int value)
    {
        if (!text.IsAlive()) return;
        var s = NumberText(value);
        if (text.text != s) text.text = s;
    }

    // Small numbers are shown often: keep their strings.
    static readonly string[] SmallNumbers = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToArray();

    static string NumberText(int value) => value >= 0 && value < SmallNumbers.Length ? SmallNumbers[value] : value.ToString();

    static bool IsShown(GameObject? go) => go.IsAlive() && go.activeSelf;

    static void SetShown(GameObject? go, bool shown)
    {
        if (go.IsAlive() && go.activeSelf != shown) go.SetActive(shown);
    }

    static void Toggle(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(!go.activeSelf);
    }

    static void PlayUi(UISfx sfx)
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayUISfx(sfx);
    }
}
