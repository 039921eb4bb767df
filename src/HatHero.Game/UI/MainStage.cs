/*
 * Gives StageBookCore the normal mode's scene names, stored index and star count through
 * overrides, and handles the presses that switch modes or open and close help. The tab handlers
 * set each object outright instead of toggling, so a repeated press leaves the same view.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The normal-mode stage book, with the mode tabs and the help popups of both modes.</summary>
public class MainStage : StageBookCore
{
    public const float HelpSeconds = 10f;

    /// <summary>Scene of each normal stage index; index 0 is the tutorial.</summary>
    public static readonly string[] StageScenes = { "stage0", "stage1", "stage2", "stage3", "stage4", "stage5", "stage100" };

    public GameObject? NomalStageSet, HardStageSet;
    /// <summary>The tab buttons: the one of the other mode is shown.</summary>
    public GameObject? NomalBTN, HardBTN;
    /// <summary>
    /// Neither tab handler touches these, so changing mode does not close an open popup through
    /// them.
    /// </summary>
    public GameObject? NomalModEXSET, HardModEXSET;

    public override string GetStageNameForIndex(int index) => NameIn(StageScenes, index);

    protected override void SaveIndex(PlayerData data, int index) => data.SaveStageIndex(index);

    protected override int CurrentIndex(PlayerData data) => data.currentStageIndex;

    /// <summary>
    /// The key comes from the record's current stage, so the saved pick decides which stars are
    /// read.
    /// </summary>
    protected override int PickedStars(PlayerData data) => data.GetStarCount(data.GetCurrentStageKey());

    public void HardBTNActive()
    {
        SetShown(HardStageSet, true);
        // HardBTN is hidden below, so this button is the way back to the normal stages.
        SetShown(NomalBTN, true);
        SetShown(NomalStageSet, false);
        SetShown(HardBTN, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void NomalBTNActive()
    {
        SetShown(NomalStageSet, true);
        SetShown(HardBTN, true);
        SetShown(HardStageSet, false);
        SetShown(NomalBTN, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void HardModEXBTN()
    {
        ShowForRealSeconds(HardModEXSET, HelpSeconds);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void NomalModEXBTN()
    {
        ShowForRealSeconds(NomalModEXSET, HelpSeconds);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void HardModEXSkipButton()
    {
        // Closes the popup before its 10 s are up; the click sounds even if it is already hidden.
        SetShown(HardModEXSET, false);
        PlayUi(UISfx.UI_ButtonDown);
    }

    public void NomalModEXSkipButton()
    {
        SetShown(NomalModEXSET, false);
        PlayUi(UISfx.UI_ButtonDown);
    }
}
