using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the stage run managers share: the editor-set fields and run state that the rest of the game reads, the
/// counting, the boss bar, and the order of the work each frame and at each button. The work itself is done by
/// parts, each with one job: the clocks (<see cref="RunClock"/>), the number displays (<see cref="RunTexts"/>), the
/// panels and warnings (<see cref="RunPanels"/>), the clear on screen (<see cref="RunClear"/>) and what the run
/// charges and pays (<see cref="RunPayout"/>). Each run manager keeps its own static <c>gm</c> and says only what
/// differs.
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

    int killCount;
    int coins;
    bool isStageCleared;
    Bgm? currentBgm;

    PlayerData? powerSource;

    readonly RunClock clock = new();
    readonly RunTexts texts;
    readonly RunPanels panels;
    readonly RunClear clear;
    readonly RunPayout payout;

    protected StageRunCore()
    {
        texts = new RunTexts(this);
        panels = new RunPanels(this);
        clear = new RunClear(this);
        payout = new RunPayout(this);
    }

    // ----- What each run manager decides -----

    /// <summary>Points the class's static <c>gm</c> at this manager.</summary>
    protected abstract void Announce();

    /// <summary>Clears the class's static <c>gm</c> if it still points at this manager.</summary>
    protected abstract void Withdraw();

    /// <summary>The class's static <c>gm</c>.</summary>
    protected abstract StageRunCore? Current { get; }

    /// <summary>The stage music's name ("BGM_Stage{0}"), or null for none.</summary>
    protected abstract string? StageMusicName(PlayerData data);

    /// <summary>The music of stage number <paramref name="number"/>.</summary>
    protected static string StageTrack(int number) => "BGM_Stage" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the clear reads and writes the hard-mode star record.</summary>
    protected internal abstract bool RecordsHardStars { get; }

    /// <summary>Which ad buttons show while the ads service is there: the revive by ad, the ad for power.</summary>
    protected internal abstract void AdButtonStates(ADmobManager ads, out bool revive, out bool power);

    /// <summary>Plays the ad that pays stage power.</summary>
    protected abstract void ShowPowerAd(ADmobManager ads);

    /// <summary>The usual ad buttons: the revive while a rewarded ad is ready, the power while either ad is.</summary>
    protected static void EitherAdButtons(ADmobManager ads, out bool revive, out bool power)
    {
        revive = ads.ADready;
        power = ads.ADready || ads.ADready2;
    }

    /// <summary>The usual ad for power: the rewarded one when ready, else the interstitial when ready.</summary>
    protected static void ShowEitherPowerAd(ADmobManager ads)
    {
        if (ads.ADready) ads.ShowPowerRewardAd();
        else if (ads.ADready2) ads.ShowPowerRewardAd_2();
    }

    /// <summary>Stops the wave spawners of this mode.</summary>
    public abstract void StopSpawning();

    /// <summary>A kill display's text.</summary>
    protected internal virtual string KillText(int kills) => ShownNumbers.Number(kills);

    /// <summary>Whether every frame finds the player object for <see cref="playerTransform"/>.</summary>
    protected virtual bool LooksUpPlayer => true;

    /// <summary>
    /// Whether the run keeps the death panel's and the ad revive's flags (<see cref="DeathSetActive"/>,
    /// <see cref="ADBtnX"/>) and the quick score that prices an early exit.
    /// </summary>
    protected internal virtual bool KeepsPanelFlags => true;

    /// <summary>The frame the countdown reaches 0: the waves stop, the monsters go, the boss's floor opens.</summary>
    protected virtual void OnCountdownEnd()
    {
        StopSpawning();
        KillAllMonsters();
        Invoke(nameof(SpawnGroundoff), 0.5f);
    }

    /// <summary>The clear score of the run, logged with its parts.</summary>
    protected internal virtual int ClearScore(float playingTime, int kills, int runCoins, int health)
    {
        var parts = RunScore.Calculate(playingTime, kills, runCoins, health);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "playtimeScore: {0}, killCountScore: {1}, coinsScore: {2}, HPbonusScore: {3}, totalScore: {4}",
            parts.PlaytimeScore, parts.KillCountScore, parts.CoinsScore, parts.HPbonusScore, parts.TotalScore));
        return parts.TotalScore;
    }

    /// <summary>The clear's last step, after the reward check: the monsters go and the player is out of reach.</summary>
    protected virtual void AfterClearCheck()
    {
        KillAllMonsters();
        ClearSetActive = true;
        var player = GameObject.FindWithTag("Player");
        if (player != null) player.layer = GameLayers.PlayerInvincible;
    }

    /// <summary>After the reward pictures of a first three stars are shown.</summary>
    protected internal virtual void RewardRevealEnded() { }

    /// <summary>The panel the ad-for-power popup returns to, or null.</summary>
    protected internal virtual GameObject? OriginPanel()
    {
        if (menuSetActive) return menuSet;
        if (DeathSetActive) return playerDeadSet;
        if (ClearSetActive) return StageClearSet;
        return null;
    }

    /// <summary>What leaving after a clear pays into the save data (or the store without one).</summary>
    protected virtual void PayClear(PlayerData? data) => payout.PayClear(data, coins, clear.TotalScore, clear.StarCount);

    /// <summary>What leaving from the pause menu or the death panel pays.</summary>
    protected virtual void PayLeave(PlayerData? data) => payout.PayLeave(data, coins);

    // ----- Accessors -----

    public float GetPlayTime() => clock.PlayTime;
    public float GetPlayingTime() => clock.PlayingTime;
    public int GetBosHP() => BossHP;
    public int GetBosHP_P2() => BossHP_p2;
    public int GetBosHP_P3() => BossHP_p3;
    public int GetActiveMonsterCount() => currentMonsterCount;

    internal int KillCount => killCount;
    internal int Coins => coins;
    /// <summary>Coins a revive costs.</summary>
    internal int NeedCoin => payout.NeedCoin;
    internal float ElapsedTime => clock.ElapsedTime;
    internal bool IsStageCleared => isStageCleared;
    internal bool IsWarningPopupActive => panels.IsWarningPopupActive;
    internal Bgm? CurrentBgm => currentBgm;
    internal int TotalScore => clear.TotalScore;
    internal int QuickScore => payout.QuickScore;
    internal int StarCount => clear.StarCount;
    internal bool IsScoreCounting => clear.IsScoreCounting;
    internal bool AdRevivePending => panels.AdRevivePending;
    /// <summary>How often the countdown end ran (once a run at most).</summary>
    internal int CountdownEnds { get; private set; }

    /// <summary>Stage power a retry costs.</summary>
    internal const int RetryPower = RunPayout.RetryPower;

    /// <summary>Sets the seconds left (tests and tools that shorten a run; the tutorial's second countdown).</summary>
    internal void SetPlayTime(float seconds) => clock.SetPlayTime(seconds);

    /// <summary>Writes the countdown display at once.</summary>
    internal void ShowPlayTime()
    {
        if (timeText != null) timeText.text = Clock(clock.PlayTime);
    }

    /// <summary>Sets the seconds the countdown has run (tests and tools that unlock a stage's later monsters).</summary>
    internal void SetPlayingTime(float seconds) => clock.SetPlayingTime(seconds);

    // ----- Creation and end -----

    protected override void Awake()
    {
        Announce();
        Application.targetFrameRate = 60;

        coins = 0;
        clock.Start(stageClearTime);
        if (BossHpbarFill != null) BossHpbarFill.fillAmount = 1f;
        currenHP = BossHP;

        var data = PlayerData.instance;
        if (data != null)
        {
            playerHP = data.playerHP;
            data.OnPowerChanged += PowerChangedHandler;
            powerSource = data;
            StartStageMusic(data);
            texts.First(data);
        }
        texts.Price(payout.NeedCoin);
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

    public void PowerChangedHandler(int newPower) => texts.Power(newPower);

    // ----- Every frame -----

    protected override void Update()
    {
        if (LooksUpPlayer)
        {
            var player = GameObject.FindWithTag("Player");
            if (player != null) playerTransform = player.transform;
            else Log.Error(NoPlayerMessage);
        }

        texts.Kills(killCount);
        clock.AdvanceElapsed(Time.deltaTime, timeTextArray);
        var data = PlayerData.instance;
        if (data != null) texts.Wallet(data);
        texts.Health(playerHP);

        if (BossSpawn && !BossDie) RunPanels.SetShown(BossHpbar, true);
        else if (BossDie) RunPanels.SetShown(BossHpbar, false);

        panels.AdButtons();
        panels.PauseRule();
        RunCountdown();

        if (ADBtnX) RunPanels.SetShown(nonpowercontinueBTN, false);
        panels.WatchAdRevive();
    }

    void RunCountdown()
    {
        if (clock.PlayTime > 0f && !isStageCleared)
        {
            if (clock.AdvanceCountdown(Time.deltaTime, timeText))
            {
                CountdownEnds++;
                OnCountdownEnd();
            }
        }
        else if (clock.PlayTime <= 0f && !isStageCleared && BossDie)
        {
            isStageCleared = true;
            Invoke(nameof(StageClear), 1f);
        }
    }

    void SpawnGroundoff() => RunPanels.SetShown(BossSpawnGroundCollideroff, false);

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

    /// <summary>Kills a flying player needs for one more skill charge.</summary>
    public const int KillsPerFlyerCharge = 8;

    public void IncreaseKillCount()
    {
        killCount++;
        texts.Kills(killCount);
        if (killCount % KillsPerFlyerCharge != 0) return;
        var flyer = FindObjectOfType<PlayerFlyController>();
        if (flyer == null) return;
        flyer.SkillAdd = Math.Min(flyer.SkillAdd + 1, flyer.SkillMaxAdd);
        flyer.SkillCountImage();
    }

    public void AddCoins(int value)
    {
        coins += value;
        texts.RunCoins(coins);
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

    /// <summary>"mm:ss" of whole minutes and seconds.</summary>
    internal static string Clock(float seconds) => RunClock.Clock(seconds);

    internal static void PlayUi(UISfx sfx)
    {
        var audio = AudioManager.instance;
        if (audio != null) audio.PlayUISfx(sfx);
    }
}
