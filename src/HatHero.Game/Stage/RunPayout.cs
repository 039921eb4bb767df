using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What a run charges and pays: the revive's price in coins, the retry's cost in stage power, the quick score that
/// prices an early exit, and what leaving pays into the save data (coins, experience and, after a clear, the stars
/// of the manager's star record). Texts that state a price or a cost read it from here.
/// </summary>
internal sealed class RunPayout
{
    /// <summary>Stage power a retry costs.</summary>
    public const int RetryPower = 5;

    readonly StageRunCore run;
    readonly int needCoin = 150;
    int JustTotalScore;

    public RunPayout(StageRunCore run) => this.run = run;

    /// <summary>Coins a revive costs.</summary>
    public int NeedCoin => needCoin;

    public int QuickScore => JustTotalScore;

    /// <summary>The quick score: taken on pause and when the death panel opens; it pays the experience of leaving early.</summary>
    public void StageScore(int killCount, int coins) => JustTotalScore = RunScore.Quick(killCount, coins);

    /// <summary>Takes the revive's price from the wallet (saved with the next save), if it holds that much.</summary>
    public bool TryPayRevive(PlayerData data)
    {
        if (data.coins < needCoin) return false;
        data.coins -= needCoin;
        return true;
    }

    /// <summary>Takes the retry's cost from the stage power (saved with the next save), if there is that much.</summary>
    public bool TryPayRetry(PlayerData data)
    {
        if (data.StagePower < RetryPower) return false;
        data.StagePower -= RetryPower;
        return true;
    }

    /// <summary>The stars of the stage's record in this manager's mode.</summary>
    public int RecordedStars(PlayerData data)
        => run.RecordsHardStars ? data.GetHardStarCount(data.GetCurrentHardStageKey()) : data.GetStarCount(NormalStageKey(data));

    /// <summary>Leaving after a clear: boss, bonus and run coins, experience from the score, and the stars.</summary>
    public void PayClear(PlayerData? data, int runCoins, int totalScore, int starCount)
    {
        if (data == null)
        {
            PlayerData.RaiseStoredCoins(runCoins);
            return;
        }
        data.coins += run.BosscoinsAdd + (run.rewardGet ? 0 : run.BonuscoinsAdd) + runCoins;
        data.SavePlayerData();
        data.playerEXP += RunScore.ClearExp(totalScore);
        data.CheckForLevelUp();
        data.SavePlayerData();
        if (run.RecordsHardStars) data.UpdateHardStageStarCount(data.GetCurrentHardStageKey(), starCount);
        else data.UpdateStageStarCount(NormalStageKey(data), starCount);
    }

    /// <summary>Leaving from the pause menu or the death panel: run coins and the experience of the last quick score.</summary>
    public void PayLeave(PlayerData? data, int runCoins)
    {
        if (data != null)
        {
            data.coins += runCoins;
            data.SavePlayerData();
        }
        else
        {
            PlayerData.RaiseStoredCoins(runCoins);
        }
        float expToAdd = RunScore.LeaveExp(JustTotalScore);
        Log.Info("expToAdd: " + expToAdd.ToString(CultureInfo.InvariantCulture));
        if (data != null)
        {
            data.playerEXP += expToAdd;
            data.CheckForLevelUp();
            data.SavePlayerData();
        }
    }

    static string NormalStageKey(PlayerData data) => "Stage_" + data.currentStageIndex.ToString(CultureInfo.InvariantCulture);
}
