using System.Collections;
using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

// Death and revives, the retry, the ad-for-power popup, the warnings, the pause menu and the ways out.
public abstract partial class StageRunCore
{
    const float WarningSeconds = 2f;
    const int RetryPower = 5;

    bool adRevivePending;
    /// <summary>The ads service's count of ads gone without a reward when the revive ad was asked for.</summary>
    int noRewardCountAtAsk;

    internal bool AdRevivePending => adRevivePending;

    // ----- Death -----

    public void OnPlayerDie()
    {
        var audio = AudioManager.instance;
        if (audio != null) audio.PauseBgm();
        Invoke(nameof(PlayerDead), 1f);
    }

    void PlayerDead()
    {
        PlayUi(UISfx.StageDead);
        SetShown(playerDeadSet, true);
        DeathSetActive = true;
        StageScore();
    }

    public void CoinContinueButton()
    {
        SetShown(coinSet, true);
        PlayUi(UISfx.UI_ButtonUp);
    }

    public void CoinCencleDown()
    {
        Toggle(coinSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void CoinContinueButtonX() => SetShown(coincontinuebtn, false);

    /// <summary>Revive for coins.</summary>
    public void CoinBtn()
    {
        var data = PlayerData.instance;
        var health = FindObjectOfType<PlayerHP>();
        if (data == null || health == null) return;
        if (data.coins >= needCoin)
        {
            data.coins -= needCoin;
            health.PlayerSpawn();
            ReviveApplied();
            bool deadShown = IsShown(playerDeadSet);
            SetShown(playerDeadSet, !deadShown);
            SetShown(coinSet, !deadShown);
            PlayUi(UISfx.UI_ButtonUp);
        }
        else if (!isWarningPopupActive)
        {
            PlayUi(UISfx.UI_NoneCoinPower);
            isWarningPopupActive = true;
            SetShown(noneCoinPopup, true);
            StartCoroutine(HideWarningCoinPopupAfterDelay(WarningSeconds));
        }
    }

    IEnumerator HideWarningCoinPopupAfterDelay(float delay)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        SetShown(noneCoinPopup, false);
        isWarningPopupActive = false;
    }

    /// <summary>Revive by ad: the rewarded ad's reward revives the player; the death panel steps aside meanwhile.</summary>
    public void PowerContinueButton()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null)
        {
            noRewardCountAtAsk = ads.AdsClosedWithoutReward;
            ads.ShowReSpawnRewardAd();
            ADBtnX = true;
            adRevivePending = true;
        }
        SetShown(playerDeadSet, false);
        PlayUi(UISfx.UI_ButtonUp);
    }

    /// <summary>
    /// While an ad revive is due: a revived player ends the death state; an ad that left the screen without its
    /// reward (or never got there) brings the death panel back, so the player can still pay, retry or leave.
    /// </summary>
    void WatchAdRevive()
    {
        var health = FindObjectOfType<PlayerHP>();
        if (health != null && !health.IsDead())
        {
            ReviveApplied();
            SetShown(playerDeadSet, false);
            return;
        }
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null && ads.AdsClosedWithoutReward == noRewardCountAtAsk) return;
        adRevivePending = false;
        SetShown(playerDeadSet, true);
    }

    void ReviveApplied()
    {
        DeathSetActive = false;
        adRevivePending = false;
    }

    // ----- Retry for stage power -----

    public void ReTryButton()
    {
        SetShown(powerSet, true);
        PlayUi(UISfx.UI_ButtonUp);
    }

    public void PowerCencleDown()
    {
        Toggle(powerSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void PowerBtn()
    {
        var data = PlayerData.instance;
        if (data == null) return;
        if (data.StagePower < RetryPower)
        {
            if (isWarningPopupActive) return;
            PlayUi(UISfx.UI_NoneCoinPower);
            isWarningPopupActive = true;
            SetShown(nonePowerPopup, true);
            StartCoroutine(HideWarningPowerPopupAfterDelay(WarningSeconds));
            return;
        }
        data.StagePower -= RetryPower;
        PlayUi(UISfx.UI_ButtonUp);
        LoadThroughLoader(SceneManager.GetActiveScene().name);
        var current = Current;
        if (current != null) current.ResetGame();
    }

    IEnumerator HideWarningPowerPopupAfterDelay(float delay)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        SetShown(nonePowerPopup, false);
        isWarningPopupActive = false;
        SetShown(ADPowerPopup, true);
        var origin = OriginPanel();
        if (origin != null)
        {
            SetShown(origin, false);
            SetShown(powerSet, false);
        }
    }

    // ----- Ad for power -----

    /// <summary>The panel the ad-for-power popup returns to, or null.</summary>
    GameObject? OriginPanel()
    {
        if (menuSetActive) return menuSet;
        if (DeathSetActive) return playerDeadSet;
        if (ClearSetActive) return StageClearSet;
        return null;
    }

    public void ADpowerSetButtonDown()
    {
        var origin = OriginPanel();
        if (origin == null) return;
        if (IsShown(ADPowerPopup))
        {
            SetShown(ADPowerPopup, false);
            SetShown(origin, true);
        }
        else
        {
            SetShown(ADPowerPopup, true);
            SetShown(origin, false);
        }
    }

    public void ADPowerBTN()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null) ShowPowerAd(ads);
        var origin = OriginPanel();
        if (origin == null) return;
        bool wasShown = IsShown(ADPowerPopup);
        SetShown(ADPowerPopup, false);
        SetShown(powerSet, wasShown);
        SetShown(origin, wasShown);
    }

    // ----- Pause menu -----

    public void StopButtonDown()
    {
        StageScore();
        Toggle(menuSet);
        menuSetActive = IsShown(menuSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void PauseGame() => Time.timeScale = 0f;

    public void ResumeGame() => Time.timeScale = 1f;

    // ----- Leaving -----

    /// <summary>Leaves after a clear: boss, bonus and run coins, experience from the score, and the stars.</summary>
    public void SaveButtonDown()
    {
        titleGo = true;
        var data = PlayerData.instance;
        if (data != null)
        {
            data.coins += BosscoinsAdd + (rewardGet ? 0 : BonuscoinsAdd) + coins;
            data.SavePlayerData();
            data.playerEXP += RunScore.ClearExp(totalScore);
            data.CheckForLevelUp();
            data.SavePlayerData();
            if (RecordsHardStars) data.UpdateHardStageStarCount(data.GetCurrentHardStageKey(), starCount);
            else data.UpdateStageStarCount(NormalStageKey(data), starCount);
        }
        else
        {
            RaiseStoredCoins();
        }
        LeaveToMenu();
    }

    /// <summary>Leaves from the pause menu or the death panel: run coins and the experience of the last quick score.</summary>
    public void MenuButton()
    {
        titleGo = true;
        var data = PlayerData.instance;
        if (data != null)
        {
            data.coins += coins;
            data.SavePlayerData();
        }
        else
        {
            RaiseStoredCoins();
        }
        float expToAdd = RunScore.LeaveExp(JustTotalScore);
        Log.Info("expToAdd: " + expToAdd.ToString(CultureInfo.InvariantCulture));
        if (data != null)
        {
            data.playerEXP += expToAdd;
            data.CheckForLevelUp();
            data.SavePlayerData();
        }
        LeaveToMenu();
    }

    void RaiseStoredCoins()
    {
        var store = KeyValueStore.Shared;
        store.SetInt("Coins", store.GetInt("Coins") + coins);
    }

    void LeaveToMenu()
    {
        KeyValueStore.Shared.Flush();
        LoadThroughLoader("MainMenu");
        PlayUi(UISfx.UI_ButtonDown);
        var current = Current;
        if (current != null) current.ResetGame();
    }

    /// <summary>Ends the run's hold on time and music before the scene changes.</summary>
    public void ResetGame()
    {
        titleGo = true;
        Time.timeScale = 1f;
        playTime = stageClearTime;
        var audio = AudioManager.instance;
        if (audio != null)
        {
            audio.ResumeBgm();
            audio.StopBgm();
        }
        PlayUi(UISfx.UI_ButtonDown);
    }

    static void LoadThroughLoader(string sceneName) => LoadingSceneController.LoadScene(sceneName);
}
