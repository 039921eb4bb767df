using System.Collections;
using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

// The clear: panel, score and its count-up, stars and the first-three-stars reward pictures.
public abstract partial class StageRunCore
{
    /// <summary>The delayed call one second after the boss's death was seen.</summary>
    void StageClear()
    {
        var data = PlayerData.instance;
        SetShown(StageClearSet, true);
        Time.timeScale = 0f;

        CalculateStageScore();

        rewardGet = data != null && RecordedStars(data) > 2;

        KillAllMonsters();
        ClearSetActive = true;

        var player = GameObject.FindWithTag("Player");
        if (player != null) player.layer = GameLayers.PlayerInvincible;
    }

    /// <summary>The star record this manager reads and writes.</summary>
    int RecordedStars(PlayerData data)
        => RecordsHardStars ? data.GetHardStarCount(data.GetCurrentHardStageKey()) : data.GetStarCount(NormalStageKey(data));

    static string NormalStageKey(PlayerData data) => "Stage_" + data.currentStageIndex.ToString(CultureInfo.InvariantCulture);

    void CalculateStageScore()
    {
        var parts = RunScore.Calculate(playingTime, killCount, coins, playerHP);
        totalScore = parts.TotalScore;
        // The stars belong to the run from here on, so leaving during the count-up keeps them.
        starCount = RunScore.Stars(totalScore, star1, star2, star3, starCount);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "playtimeScore: {0}, killCountScore: {1}, coinsScore: {2}, HPbonusScore: {3}, totalScore: {4}",
            parts.PlaytimeScore, parts.KillCountScore, parts.CoinsScore, parts.HPbonusScore, parts.TotalScore));
        StartCoroutine(DisplayScoreCounting(totalScore));
    }

    IEnumerator DisplayScoreCounting(int targetScore)
    {
        if (isScoreCounting) yield break;
        isScoreCounting = true;
        const float duration = 2f;
        float elapsed = 0f;
        const int start = 0;
        while (elapsed < duration)
        {
            if (stageScore != null)
                stageScore.text = Mathf.RoundToInt(start + (targetScore - start) * Mathf.Clamp01(elapsed / duration)).ToString(CultureInfo.InvariantCulture);
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        if (stageScore != null) stageScore.text = targetScore.ToString(CultureInfo.InvariantCulture);
        ShowStarReward(targetScore);
        isScoreCounting = false;
    }

    void ShowStarReward(int score)
    {
        starCount = RunScore.Stars(score, star1, star2, star3, starCount);
        currentStarIndex = 0;
        StartCoroutine(ShowNextStarWithDelay());
    }

    IEnumerator ShowNextStarWithDelay()
    {
        while (currentStarIndex < starReward.Length && currentStarIndex < starCount)
        {
            SetShown(starReward[currentStarIndex], true);
            currentStarIndex++;
            yield return new WaitForSecondsRealtime(0.5f);
        }
        if (!rewardGet && starCount >= 3) StartCoroutine(ShowNextRewardDelay());
    }

    IEnumerator ShowNextRewardDelay()
    {
        PlayUi(UISfx.StageStar);
        SetShown(StageRewardCoin, true);
        yield return new WaitForSecondsRealtime(0.5f);
        PlayUi(UISfx.StageStar);
        SetShown(StageRewardItem, true);
    }

    /// <summary>The quick score: taken on pause and when the death panel opens; it pays the experience of leaving early.</summary>
    void StageScore() => JustTotalScore = RunScore.Quick(killCount, coins);
}
