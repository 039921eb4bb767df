using HatHero.Engine;

namespace HatHero.Game;

// The button handlers and the delayed calls by name: each says in what order the parts do the work.
public abstract partial class StageRunCore
{
    // ----- Death and revives -----

    public void OnPlayerDie()
    {
        var audio = AudioManager.instance;
        if (audio != null) audio.PauseBgm();
        Invoke(nameof(PlayerDead), 1f);
    }

    void PlayerDead()
    {
        PlayUi(UISfx.StageDead);
        RunPanels.SetShown(playerDeadSet, true);
        if (!KeepsPanelFlags) return;
        DeathSetActive = true;
        payout.StageScore(killCount, coins);
    }

    public void CoinContinueButton()
    {
        RunPanels.SetShown(coinSet, true);
        PlayUi(UISfx.UI_ButtonUp);
    }

    public void CoinCencleDown()
    {
        RunPanels.Toggle(coinSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void CoinContinueButtonX() => RunPanels.SetShown(coincontinuebtn, false);

    /// <summary>Revive for coins.</summary>
    public void CoinBtn()
    {
        var data = PlayerData.instance;
        var health = FindObjectOfType<PlayerHP>();
        if (data == null || health == null) return;
        if (!payout.TryPayRevive(data))
        {
            panels.WarnNoCoins();
            return;
        }
        health.PlayerSpawn();
        panels.ReviveApplied();
        bool deadShown = RunPanels.IsShown(playerDeadSet);
        RunPanels.SetShown(playerDeadSet, !deadShown);
        RunPanels.SetShown(coinSet, !deadShown);
        PlayUi(UISfx.UI_ButtonUp);
    }

    /// <summary>Revive by ad: the rewarded ad's reward revives the player; the death panel steps aside meanwhile.</summary>
    public void PowerContinueButton()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null)
        {
            panels.AdReviveAsked(ads);
            ads.ShowReSpawnRewardAd();
            if (KeepsPanelFlags) ADBtnX = true;
        }
        RunPanels.SetShown(playerDeadSet, false);
        PlayUi(UISfx.UI_ButtonUp);
    }

    // ----- Retry for stage power -----

    public virtual void ReTryButton()
    {
        RunPanels.SetShown(powerSet, true);
        PlayUi(UISfx.UI_ButtonUp);
    }

    public void PowerCencleDown()
    {
        RunPanels.Toggle(powerSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void PowerBtn()
    {
        var data = PlayerData.instance;
        if (data == null) return;
        if (!payout.TryPayRetry(data))
        {
            panels.WarnNoPower();
            return;
        }
        RestartStage();
    }

    /// <summary>Loads this stage again from its start, ending this run's hold on time and music.</summary>
    protected void RestartStage()
    {
        PlayUi(UISfx.UI_ButtonUp);
        LoadingSceneController.LoadScene(SceneManager.GetActiveScene().name);
        var current = Current;
        if (current != null) current.ResetGame();
    }

    // ----- Ad for power -----

    public void ADpowerSetButtonDown() => panels.ToggleAdPowerPopup();

    public void ADPowerBTN()
    {
        var ads = FindObjectOfType<ADmobManager>();
        if (ads != null) ShowPowerAd(ads);
        panels.AfterPowerAd();
    }

    // ----- Pause menu -----

    public void StopButtonDown()
    {
        if (KeepsPanelFlags) payout.StageScore(killCount, coins);
        RunPanels.Toggle(menuSet);
        menuSetActive = RunPanels.IsShown(menuSet);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void PauseGame() => Time.timeScale = 0f;

    public void ResumeGame() => Time.timeScale = 1f;

    // ----- The clear -----

    /// <summary>The delayed call one second after the boss's death was seen.</summary>
    void StageClear()
    {
        var data = PlayerData.instance;
        RunPanels.SetShown(StageClearSet, true);
        Time.timeScale = 0f;

        clear.CalculateStageScore(clock.PlayingTime, killCount, coins, playerHP);

        rewardGet = data != null && payout.RecordedStars(data) > 2;

        AfterClearCheck();
    }

    // ----- Leaving -----

    /// <summary>Leaves after a clear: boss, bonus and run coins, experience from the score, and the stars.</summary>
    public void SaveButtonDown()
    {
        titleGo = true;
        PayClear(PlayerData.instance);
        LeaveToMenu();
    }

    /// <summary>Leaves from the pause menu or the death panel: run coins and the experience of the last quick score.</summary>
    public void MenuButton()
    {
        titleGo = true;
        PayLeave(PlayerData.instance);
        LeaveToMenu();
    }

    void LeaveToMenu()
    {
        KeyValueStore.Shared.Flush();
        LoadingSceneController.LoadScene("MainMenu");
        PlayUi(UISfx.UI_ButtonDown);
        var current = Current;
        if (current != null) current.ResetGame();
    }

    /// <summary>Ends the run's hold on time and music before the scene changes.</summary>
    public void ResetGame()
    {
        titleGo = true;
        Time.timeScale = 1f;
        clock.SetPlayTime(stageClearTime);
        var audio = AudioManager.instance;
        if (audio != null)
        {
            audio.ResumeBgm();
            audio.StopBgm();
        }
        PlayUi(UISfx.UI_ButtonDown);
    }
}
