using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage clear on screen: its panel, the score (<see cref="RunScore"/>) counted up on real time, then the stars
/// revealed one by one and, for a first three stars, the two reward pictures.
/// </summary>
internal sealed class RunClear
{
    readonly StageRunCore run;
    int totalScore;
    int starCount;
    bool isScoreCounting;
    int currentStarIndex;

    public RunClear(StageRunCore run) => this.run = run;

    public int TotalScore => totalScore;

    /// <summary>The stars of the run; they belong to it from the moment the score is known.</summary>
    public int StarCount => starCount;

    public bool IsScoreCounting => isScoreCounting;

    /// <summary>Has the run manager compute and log the score, then starts the count-up.</summary>
    public void CalculateStageScore(float playingTime, int killCount, int coins, int playerHP)
    {
        totalScore = run.ClearScore(playingTime, killCount, coins, playerHP);
        // The stars belong to the run from here on, so leaving during the count-up keeps them.
        starCount = RunScore.Stars(totalScore, run.star1, run.star2, run.star3, starCount);
        run.StartCoroutine(DisplayScoreCounting(totalScore));
    }

    IEnumerator DisplayScoreCounting(int targetScore)
    {
        if (isScoreCounting) yield break;
        isScoreCounting = true;
        const float duration = 2f;
        float elapsed = 0f;
        const int start = 0;
        var shown = run.stageScore;
        while (elapsed < duration)
        {
            if (shown != null)
                shown.text = RunTexts.Number(Mathf.RoundToInt(start + (targetScore - start) * Mathf.Clamp01(elapsed / duration)));
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        if (shown != null) shown.text = RunTexts.Number(targetScore);
        ShowStarReward(targetScore);
        isScoreCounting = false;
    }

    void ShowStarReward(int score)
    {
        starCount = RunScore.Stars(score, run.star1, run.star2, run.star3, starCount);
        currentStarIndex = 0;
        run.StartCoroutine(ShowNextStarWithDelay());
    }

    IEnumerator ShowNextStarWithDelay()
    {
        var stars = run.starReward;
        while (currentStarIndex < stars.Length && currentStarIndex < starCount)
        {
            RunPanels.SetShown(stars[currentStarIndex], true);
            currentStarIndex++;
            yield return new WaitForSecondsRealtime(0.5f);
        }
        if (!run.rewardGet && starCount >= 3) run.StartCoroutine(ShowNextRewardDelay());
    }

    IEnumerator ShowNextRewardDelay()
    {
        StageRunCore.PlayUi(UISfx.StageStar);
        RunPanels.SetShown(run.StageRewardCoin, true);
        yield return new WaitForSecondsRealtime(0.5f);
        StageRunCore.PlayUi(UISfx.StageStar);
        RunPanels.SetShown(run.StageRewardItem, true);
        run.RewardRevealEnded();
    }
}
