using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The clear score, its stars and the experience paid on leaving, in single precision as the run computes them.</summary>
public static class RunScore
{
    /// <summary>The parts of a clear score and their rounded sum.</summary>
    public readonly record struct Parts(float PlaytimeScore, int KillCountScore, int CoinsScore, int HPbonusScore, int TotalScore);

    /// <summary>Time (1000 less the seconds the countdown ran, never below 0), 8 a kill, 10 a run coin, 15 a heart.</summary>
    public static Parts Calculate(float playingTime, int killCount, int coins, int playerHP)
    {
        float t = Mathf.Round(playingTime / 20f * 20f);
        float playtimeScore = 1000f - t;
        if (playtimeScore < 0f) playtimeScore = 0f;
        int killCountScore = 8 * killCount;
        int coinsScore = 10 * coins;
        int hpBonusScore = 15 * playerHP;
        float sum = playtimeScore + killCountScore;
        sum += coinsScore;
        sum += hpBonusScore;
        return new Parts(playtimeScore, killCountScore, coinsScore, hpBonusScore, Mathf.RoundToInt(sum));
    }

    /// <summary>Stars a score earns; below the first threshold the count stays what it was.</summary>
    public static int Stars(int score, int star1, int star2, int star3, int current = 0)
    {
        if (score >= star3) return 3;
        if (score >= star2) return 2;
        if (score >= star1) return 1;
        return current;
    }

    /// <summary>The quick score taken on pause and on death: ten per kill and per run coin.</summary>
    public static int Quick(int killCount, int coins) => (killCount + coins) * 10;

    /// <summary>Experience of a clear: the score's hundreds, truncated.</summary>
    public static float ClearExp(int totalScore) => totalScore / 100;

    /// <summary>Experience of leaving early: the quick score's hundreds, floored to a tenth.</summary>
    public static float LeaveExp(int justTotalScore) => Mathf.Floor(justTotalScore / 100f * 10f) / 10f;
}
