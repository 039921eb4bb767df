using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's run manager, with its own <see cref="gm"/>. It runs like the stage run manager with these
/// differences: a second countdown (<see cref="BossTime"/>) started each time the player reaches the marked spot, no
/// work at the countdown's end, a clear score of a fixed base, kills, coins and a landed parry, a retry that costs
/// nothing until the tutorial has its first star, and leaving that pays through the save data's own operations.
/// </summary>
public class TutorialManager : StageRunCore
{
    /// <summary>The clear score's fixed base; the score never falls below it.</summary>
    public const int BaseScore = 1010;
    /// <summary>The star record that decides whether the retry is free and the instruction panels show.</summary>
    public const string StarKey = "Stage_0";

    /// <summary>The tutorial's run manager while its scene lives, or null.</summary>
    public static TutorialManager? gm;

    /// <summary>The countdown that reaching the marked spot starts.</summary>
    public float BossTime = 900f;
    /// <summary>A parry has landed this run.</summary>
    public bool ParringSuccess;
    /// <summary>Shown at the clear when the tutorial already had three stars.</summary>
    public GameObject? SaveButton;
    /// <summary>Hidden when the reward pictures of a first three stars have been shown.</summary>
    public GameObject? SaveBtn;
    /// <summary>Hidden by <see cref="PowerContinueButtonX"/>.</summary>
    public GameObject? powercontinuebtn;

    public TutorialManager() => BossHP = 100;

    protected override void Announce() => gm = this;

    protected override void Withdraw() => SoleInstance.Release(ref gm, this);

    protected override StageRunCore? Current => gm;

    protected override string? StageMusicName(PlayerData data)
        => StageTrack(data.currentStageIndex);

    protected internal override bool RecordsHardStars => false;

    protected override bool LooksUpPlayer => false;

    protected internal override bool KeepsPanelFlags => false;

    protected internal override void AdButtonStates(ADmobManager ads, out bool revive, out bool power)
        => EitherAdButtons(ads, out revive, out power);

    protected override void ShowPowerAd(ADmobManager ads) => ShowEitherPowerAd(ads);

    /// <summary>The tutorial has no waves to stop.</summary>
    public override void StopSpawning() { }

    /// <summary>The countdown only stops at 0; the spawner brings the boss in.</summary>
    protected override void OnCountdownEnd() { }

    // ----- What the tutorial's partners call -----

    /// <summary>The player reached the marked spot: the countdown starts again from <see cref="BossTime"/>.</summary>
    public void OnPlayer()
    {
        SetPlayTime(BossTime);
        ShowPlayTime();
    }

    /// <summary>A parry hit a monster.</summary>
    public void ParringSuccessCheck() => ParringSuccess = true;

    // ----- The clear -----

    /// <summary>The base, 10 a kill, 30 a run coin and 100 for a landed parry; time and health do not count.</summary>
    public static int Score(int kills, int runCoins, bool parried) => BaseScore + 10 * kills + 30 * runCoins + (parried ? 100 : 0);

    protected internal override int ClearScore(float playingTime, int kills, int runCoins, int health)
    {
        int parry = ParringSuccess ? 100 : 0;
        int total = Score(kills, runCoins, ParringSuccess);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "playtimeScore: {0}, killCountScore: {1}, coinsScore: {2}, HPbonusScore: {3}, parringScore: {4}, totalScore: {5}",
            1000, 10 * kills, 30 * runCoins, 10, parry, total));
        return total;
    }

    protected override void AfterClearCheck()
    {
        if (rewardGet) RunPanels.SetShown(SaveButton, true);
    }

    protected internal override void RewardRevealEnded() => RunPanels.SetShown(SaveBtn, false);

    protected internal override GameObject? OriginPanel() => menuSetActive ? menuSet : playerDeadSet;

    // ----- Buttons -----

    /// <summary>Free until the tutorial has a star; after that the retry for stage power.</summary>
    public override void ReTryButton()
    {
        var data = PlayerData.instance;
        if (data == null) return;
        if (data.GetStarCount(StarKey) >= 1)
        {
            base.ReTryButton();
            return;
        }
        RestartStage();
    }

    public void PowerContinueButtonX() => RunPanels.SetShown(powercontinuebtn, false);

    protected override void PayClear(PlayerData? data)
    {
        if (data == null)
        {
            PlayerData.RaiseStoredCoins(Coins);
            return;
        }
        data.AddCoins(BosscoinsAdd + (rewardGet ? 0 : BonuscoinsAdd) + Coins);
        data.AddEXP(TotalScore / 100);
        data.UpdateStageStarCount("Stage_" + data.currentStageIndex.ToString(CultureInfo.InvariantCulture), StarCount);
    }

    protected override void PayLeave(PlayerData? data)
    {
        if (data == null) PlayerData.RaiseStoredCoins(Coins);
        else data.AddCoins(Coins);
    }
}
