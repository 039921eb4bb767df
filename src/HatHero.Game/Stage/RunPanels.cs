using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The run manager's panels: the pause rule, the ad buttons, the two warnings (one at a time, hidden after real
/// seconds), the ad-for-power popup over its origin panel, and the death panel's return when the revive ad left
/// without its reward. The panels themselves are the run manager's fields.
/// </summary>
internal sealed class RunPanels
{
    const float WarningSeconds = 2f;

    readonly StageRunCore run;
    bool isWarningPopupActive;
    bool adRevivePending;
    /// <summary>The ads service's count of ads gone without a reward when the revive ad was asked for.</summary>
    int noRewardCountAtAsk;

    public RunPanels(StageRunCore run) => this.run = run;

    public bool IsWarningPopupActive => isWarningPopupActive;

    public bool AdRevivePending => adRevivePending;

    public static bool IsShown(GameObject? go) => go != null && go.activeSelf;

    public static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }

    public static void Toggle(GameObject? go)
    {
        if (go != null) go.SetActive(!go.activeSelf);
    }

    // ----- Every frame -----

    /// <summary>Time stands still while the pause menu, the death panel or the ad-for-power popup is shown.</summary>
    public void PauseRule()
    {
        if (!run.titleGo) Time.timeScale = IsShown(run.menuSet) || IsShown(run.playerDeadSet) || IsShown(run.ADPowerPopup) ? 0f : 1f;
    }

    public void AdButtons()
    {
        var ads = EngineObject.FindObjectOfType<ADmobManager>();
        if (ads != null)
        {
            run.AdButtonStates(ads, out bool revive, out bool power);
            SetShown(run.powercontinueBTN, revive);
            SetShown(run.ADPowerPopupBTN, power);
        }
        else
        {
            // Without the ads service a revive by ad cannot be had, so it is not offered.
            SetShown(run.powercontinueBTN, false);
        }
    }

    // ----- Warnings -----

    /// <summary>The no-coin warning, unless a warning is showing.</summary>
    public void WarnNoCoins()
    {
        if (!StartWarning(run.noneCoinPopup)) return;
        run.StartCoroutine(HideWarningCoinPopupAfterDelay(WarningSeconds));
    }

    /// <summary>The no-power warning, unless a warning is showing; when it goes, the ad-for-power popup comes.</summary>
    public void WarnNoPower()
    {
        if (!StartWarning(run.nonePowerPopup)) return;
        run.StartCoroutine(HideWarningPowerPopupAfterDelay(WarningSeconds));
    }

    bool StartWarning(GameObject? popup)
    {
        if (isWarningPopupActive) return false;
        StageRunCore.PlayUi(UISfx.UI_NoneCoinPower);
        isWarningPopupActive = true;
        SetShown(popup, true);
        return true;
    }

    IEnumerator HideWarningCoinPopupAfterDelay(float delay)
    {
        yield return WaitReal(delay);
        EndWarning(run.noneCoinPopup);
    }

    IEnumerator HideWarningPowerPopupAfterDelay(float delay)
    {
        yield return WaitReal(delay);
        EndWarning(run.nonePowerPopup);
        SetShown(run.ADPowerPopup, true);
        var origin = OriginPanel();
        if (origin != null)
        {
            SetShown(origin, false);
            SetShown(run.powerSet, false);
        }
    }

    void EndWarning(GameObject? popup)
    {
        SetShown(popup, false);
        isWarningPopupActive = false;
    }

    /// <summary>Counts real frame times until <paramref name="delay"/> is reached.</summary>
    static IEnumerator WaitReal(float delay)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    // ----- Ad for power -----

    /// <summary>The panel the ad-for-power popup returns to, or null.</summary>
    public GameObject? OriginPanel() => run.OriginPanel();

    /// <summary>Opens the popup over its origin panel, or closes it back to that panel.</summary>
    public void ToggleAdPowerPopup()
    {
        var origin = OriginPanel();
        if (origin == null) return;
        bool open = !IsShown(run.ADPowerPopup);
        SetShown(run.ADPowerPopup, open);
        SetShown(origin, !open);
    }

    /// <summary>After the ad for power: the popup closes; the retry and the origin panel come back if it was open.</summary>
    public void AfterPowerAd()
    {
        var origin = OriginPanel();
        if (origin == null) return;
        bool wasShown = IsShown(run.ADPowerPopup);
        SetShown(run.ADPowerPopup, false);
        SetShown(run.powerSet, wasShown);
        SetShown(origin, wasShown);
    }

    // ----- Revive by ad -----

    /// <summary>An ad revive is about to be asked for: from now on each frame watches for its outcome.</summary>
    public void AdReviveAsked(ADmobManager ads)
    {
        adRevivePending = true;
        noRewardCountAtAsk = ads.AdsClosedWithoutReward;
    }

    /// <summary>A revive ends the death state and the watch.</summary>
    public void ReviveApplied()
    {
        run.DeathSetActive = false;
        adRevivePending = false;
    }

    /// <summary>
    /// While an ad revive is due: a revived player ends the death state; an ad that left the screen without its
    /// reward (or never got there) brings the death panel back, so the player can still pay, retry or leave.
    /// </summary>
    public void WatchAdRevive()
    {
        if (!adRevivePending) return;
        var health = EngineObject.FindObjectOfType<PlayerHP>();
        if (health != null && !health.IsDead())
        {
            ReviveApplied();
            SetShown(run.playerDeadSet, false);
            return;
        }
        var ads = EngineObject.FindObjectOfType<ADmobManager>();
        if (ads != null && ads.AdsClosedWithoutReward == noRewardCountAtAsk) return;
        adRevivePending = false;
        SetShown(run.playerDeadSet, true);
    }
}
