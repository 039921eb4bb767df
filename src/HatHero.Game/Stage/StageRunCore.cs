using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage run managers share: the countdown, the run's health, coins and monster counts, the boss bar, the
/// pause rule, the death panel with its revives, the retry, the ad-for-power popup, the clear with its score, stars
/// and rewards, and the ways out. Each run manager keeps its own static <c>gm</c> and says only what differs.
/// </summary>
public abstract partial class StageRunCore : Behaviour
{
    const string NoPlayerMessage = "플레이어 오브젝트를 찾을 수 없습니다.";

    // ----- Editor-set -----

    /// <summary>Countdown length in seconds.</summary>
    public float stageClearTime = 900f;
    /// <summary>Boss hit points, lowered by every hit; bosses copy it when they are made.</summary>
    public int BossHP = 40;
    public int BossHP_p2;
    public int BossHP_p3;
    /// <summary>Coins a clear pays.</summary>
    public int BosscoinsAdd;
    /// <summary>Coins a clear pays on top while the stage's star record is below 3.</summary>
    public int BonuscoinsAdd;
    public int star1 = 1000;
    public int star2 = 1500;
    public int star3 = 2000;
    /// <summary>Cap of the live-monster count.</summary>
    public int maxMonsterCount;
    /// <summary>Live monsters; the scene gives the starting value.</summary>
    public int currentMonsterCount;
    /// <summary>The stage already held three stars when the clear began.</summary>
    public bool rewardGet;
    /// <summary>The object carrying the stage's monster pool.</summary>
    public GameObject? pool;

    public GameObject? BossHpbar;
    public Image? BossHpbarFill;
    /// <summary>Hidden half a second after the countdown ends.</summary>
    public GameObject? BossSpawnGroundCollideroff;
    public GameObject? menuSet;
    public GameObject? playerDeadSet;
    public GameObject? StageClearSet;
    public GameObject? StageRewardCoin;
    public GameObject? StageRewardItem;
    /// <summary>Star pictures in reveal order.</summary>
    public GameObject[] starReward = Array.Empty<GameObject>();
    public GameObject? powerSet;
    public GameObject? nonePowerPopup;
    public GameObject? coinSet;
    public GameObject? noneCoinPopup;
    public GameObject? ADPowerPopup;
    /// <summary>Revive-by-ad button; shown while a rewarded ad is ready.</summary>
    public GameObject? powercontinueBTN;
    /// <summary>Ad-for-power button; shown while an ad is ready.</summary>
    public GameObject? ADPowerPopupBTN;
    /// <summary>Hidden every frame once an ad revive was asked for.</summary>
    public GameObject? nonpowercontinueBTN;
    public GameObject? coincontinuebtn;
    public Text? timeText;
    public Text[] timeTextArray = Array.Empty<Text>();
    public Text[] KillTextArray = Array.Empty<Text>();
    public Text? playerHPText;
    public Text[] coinTextArray = Array.Empty<Text>();
    public Text[] powerPData = Array.Empty<Text>();
    public Text[] coinPData = Array.Empty<Text>();
    public Text? needCoinText;
    public Text? stageScore;

    // ----- Run state -----

    /// <summary>The player's health for this run; the player's health component lowers and restores it.</summary>
    public int playerHP;
    /// <summary>The player object's transform, refreshed every frame.</summary>
    public Transform? playerTransform;
    /// <summary>The full boss health, divisor of the bar.</summary>
    public int currenHP;
    public bool BossSpawn;
    public bool BossDie;
    public bool menuSetActive;
    public bool DeathSetActive;
    public bool ClearSetActive;
    /// <summary>The player is leaving the stage; the pause rule no longer runs.</summary>
    public bool titleGo;
    /// <summary>An ad revive was asked for.</summary>
    public bool ADBtnX;

    float playTime;
    float playingTime;
    float elapsedTime;
    int killCount;
    int coins;
    int needCoin = 150;
    bool isStageCleared;
    bool isWarningPopupActive;
    Bgm? currentBgm;
    int totalScore;
    int JustTotalScore;
    bool isScoreCounting;
    int starCount;
    int currentStarIndex;

    PlayerData? powerSource;

    // Last values written to the per-frame displays, so unchanged numbers make no new strings.
    int shownKills = int.MinValue;
    int shownElapsed = int.MinValue;
    int shownCountdown = int.MinValue;
    int shownWalletCoins = int.MinValue;
    int shownPower = int.MinValue;
    int shownHP = int.MinValue;

    // ----- What each run manager decides -----

    /// <summary>Points the class's static <c>gm</c> at this manager.</summary>
    protected abstract void Announce();

    /// <summary>Clears the class's static <c>gm</c> if it still points at this manager.</summary>
    protected abstract void Withdraw();

    /// <summary>The class's static <c>gm</c>.</summary>
    protected abstract StageRunCore? Current { get; }

    /// <summary>The stage music's name ("BGM_Stage{0}"), or null for none.</summary>
    protected abstract string? StageMusicName(PlayerData data);

    /// <summary>True when the clear reads and writes the hard-mode star record.</summary>
    protected abstract bool RecordsHardStars { get; }

    /// <summary>Which ad buttons show while the ads service is there: the revive by ad, the ad for power.</summary>
    protected abstract void AdButtonStates(ADmobManager ads, out bool revive, out bool power);

    /// <summary>Plays the ad that pays stage power.</summary>
    protected abstract void ShowPowerAd(ADmobManager ads);

    /// <summary>Stops the wave spawners of this mode.</summary>
    public abstract void StopSpawning();

    /// <summary>A kill display's text.</summary>
    protected virtual string KillText(int kills) => kills.ToString(CultureInfo.InvariantCulture);

    // ----- Accessors -----

    public float GetPlayTime() => playTime;
    public float GetPlayingTime() => playingTime;
    public int GetBosHP() => BossHP;
    public int GetBosHP_P2() => BossHP_p2;
    public int GetBosHP_P3() => BossHP_p3;
    public int GetActiveMonsterCount() => currentMonsterCount;

    internal int KillCount => killCount;
    internal int Coins => coins;
    internal int NeedCoin => needCoin;
    internal float ElapsedTime => elapsedTime;
    internal bool IsStageCleared => isStageCleared;
    internal bool IsWarningPopupActive => isWarningPopupActive;
    internal Bgm? CurrentBgm => currentBgm;
    internal int TotalScore => totalScore;
    internal int QuickScore => JustTotalScore;
    internal int StarCount => starCount;
    internal bool IsScoreCounting => isScoreCounting;
    /// <summary>How often the countdown end ran (once a run at most).</summary>
    internal int CountdownEnds { get; private set; }

    /// <summary>Sets the seconds left (tests and tools that shorten a run).</summary>
    internal void SetPlayTime(float seconds) => playTime = seconds;

    // ----- Creation and end -----

    protected override void Awake()
    {
        Announce();
        Application.targetFrameRate = 60;

        coins = 0;
        playTime = stageClearTime;
        playingTime = 0f;
        elapsedTime = 0f;
        if (BossHpbarFill != null) BossHpbarFill.fillAmount = 1f;
        currenHP = BossHP;

        var data = PlayerData.instance;
        if (data != null)
        {
            playerHP = data.playerHP;
            data.OnPowerChanged += PowerChangedHandler;
            powerSource = data;
            StartStageMusic(data);
            SetTexts(powerPData, PowerText(data.StagePower));
            SetTexts(coinPData, data.coins.ToString(CultureInfo.InvariantCulture));
        }
        if (needCoinText != null) needCoinText.text = needCoin.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        Withdraw();
        if (powerSource is not null)
        {
            powerSource.OnPowerChanged -= PowerChangedHandler;
            powerSource = null;
        }
    }

    void StartStageMusic(PlayerData data)
    {
        var name = StageMusicName(data);
        if (name is null) return;
        if (!AudioManager.TryGetBgm(name, out var bgm))
        {
            Log.Warn($"No stage music named {name}");
            return;
        }
        currentBgm = bgm;
        var audio = AudioManager.instance;
        if (audio != null) audio.PlayBgm(bgm);
    }

    public void PowerChangedHandler(int newPower)
    {
        SetTexts(powerPData, PowerText(newPower));
        shownPower = int.MinValue;
    }

    static string PowerText(int power) => power.ToString(CultureInfo.InvariantCulture) + " / 30";

    // ----- Every frame -----

    protected override void Update()
    {
        var player = GameObject.FindWithTag("Player");
        if (player != null) playerTransform = player.transform;
        else Log.Error(NoPlayerMessage);

        ShowKills();

        elapsedTime += Time.deltaTime;
        ShowClock(timeTextArray, elapsedTime, ref shownElapsed);

        var data = PlayerData.instance;
        if (data != null)
        {
            if (data.coins != shownWalletCoins)
            {
                shownWalletCoins = data.coins;
                SetTexts(coinPData, data.coins.ToString(CultureInfo.InvariantCulture));
            }
            if (data.StagePower != shownPower)
            {
                shownPower = data.StagePower;
                SetTexts(powerPData, PowerText(data.StagePower));
            }
        }

        if (playerHPText != null && playerHP != shownHP)
        {
            shownHP = playerHP;
            playerHPText.text = playerHP.ToString(CultureInfo.InvariantCulture);
        }

        if (BossSpawn && !BossDie) SetShown(BossHpbar, true);
        else if (BossDie) SetShown(BossHpbar, false);

        UpdateAdButtons();

        if (!titleGo) Time.timeScale = IsShown(menuSet) || IsShown(playerDeadSet) || IsShown(ADPowerPopup) ? 0f : 1f;

        RunCountdown();

        if (ADBtnX) SetShown(nonpowercontinueBTN, false);

        if (adRevivePending) WatchAdRevive();
    }

    void UpdateAdButtons()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null)
        {
            AdButtonStates(ads, out bool revive, out bool power);
            SetShown(powercontinueBTN, revive);
            SetShown(ADPowerPopupBTN, power);
        }
        else
        {
            // Without the ads service a revive by ad cannot be had, so it is not offered.
            SetShown(powercontinueBTN, false);
        }
    }

    void RunCountdown()
    {
        if (playTime > 0f && !isStageCleared)
        {
            float dt = Time.deltaTime;
            playTime -= dt;
            playingTime += dt;
            if (playTime < 0f) playTime = 0f;
            if (timeText != null) ShowClock(timeText, playTime, ref shownCountdown);
            if (playTime == 0f) CountdownEnd();
        }
        else if (playTime <= 0f && !isStageCleared && BossDie)
        {
            isStageCleared = true;
            Invoke(nameof(StageClear), 1f);
        }
    }

    /// <summary>The frame the countdown reaches 0: the waves stop, the monsters go, the boss's floor opens.</summary>
    void CountdownEnd()
    {
        CountdownEnds++;
        StopSpawning();
        KillAllMonsters();
        Invoke(nameof(SpawnGroundoff), 0.5f);
    }

    void SpawnGroundoff() => SetShown(BossSpawnGroundCollideroff, false);

    void ShowKills()
    {
        if (killCount == shownKills) return;
        shownKills = killCount;
        SetTexts(KillTextArray, KillText(killCount));
    }

    // ----- Counting -----

    public void IncreaseMonsterCount()
    {
        if (currentMonsterCount < maxMonsterCount) currentMonsterCount++;
    }

    public void DecreaseMonsterCount()
    {
        if (currentMonsterCount <= 0) return;
        currentMonsterCount--;
        IncreaseKillCount();
    }

    public void JustDistroyMonsterCount()
    {
        if (currentMonsterCount > 0) currentMonsterCount--;
    }

    public void IncreaseKillCount()
    {
        killCount++;
        ShowKills();
    }

    public void AddCoins(int value)
    {
        coins += value;
        SetTexts(coinTextArray, coins.ToString(CultureInfo.InvariantCulture));
    }

    // ----- Boss -----

    public void BossLive() => BossSpawn = true;

    public void BossHPbarFillUI(int damage)
    {
        BossHP -= damage;
        if (BossHpbarFill == null) return;
        // A bar with no full health known shows empty rather than dividing by zero.
        BossHpbarFill.fillAmount = currenHP > 0 ? Mathf.Clamp01((float)BossHP / currenHP) : 0f;
    }

    public void BossDeath() => BossDie = true;

    public void KillAllMonsters()
    {
        var dispatcher = FindObjectOfType<PlayerMonDMG>();
        if (dispatcher != null) dispatcher.KillAllMonsters();
    }

    // ----- Small helpers -----

    protected static bool IsShown(GameObject? go) => go != null && go.activeSelf;

    protected static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }

    protected static void Toggle(GameObject? go)
    {
        if (go != null) go.SetActive(!go.activeSelf);
    }

    protected static void SetTexts(Text[] texts, string value)
    {
        foreach (var t in texts)
            if (t != null) t.text = value;
    }

    /// <summary>"mm:ss" of whole minutes and seconds.</summary>
    internal static string Clock(float seconds)
    {
        int m = (int)Mathf.Floor(seconds / 60f);
        int s = (int)Mathf.Floor(seconds - 60f * m);
        return m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }

    static int ClockKey(float seconds)
    {
        int m = (int)Mathf.Floor(seconds / 60f);
        int s = (int)Mathf.Floor(seconds - 60f * m);
        return m * 60 + s;
    }

    static void ShowClock(Text[] texts, float seconds, ref int shown)
    {
        int key = ClockKey(seconds);
        if (key == shown) return;
        shown = key;
        SetTexts(texts, Clock(seconds));
    }

    static void ShowClock(Text text, float seconds, ref int shown)
    {
        int key = ClockKey(seconds);
        if (key == shown) return;
        shown = key;
        text.text = Clock(seconds);
    }

    protected static void PlayUi(UISfx sfx)
    {
        var audio = AudioManager.instance;
        if (audio != null) audio.PlayUISfx(sfx);
    }
}
