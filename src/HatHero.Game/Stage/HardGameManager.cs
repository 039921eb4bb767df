using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The hard-mode twin of <see cref="GameManager"/> with its own <see cref="gm"/>: hard music, "Kills: " texts, ad
/// buttons only for a rewarded ad, the hard spawners only, and the hard-mode star record.
/// </summary>
public class HardGameManager : StageRunCore
{
    /// <summary>The hard-mode run manager of the current scene, or null.</summary>
    public static HardGameManager? gm;

    protected override void Announce() => gm = this;

    protected override void Withdraw() => SoleInstance.Release(ref gm, this);

    protected override StageRunCore? Current => gm;

    protected override string? StageMusicName(PlayerData data)
        => StageTrack(data.currentHardStageIndex + 1);

    protected internal override bool RecordsHardStars => true;

    protected internal override string KillText(int kills) => UiText.Format("Kills: {0}", kills);

    protected internal override void AdButtonStates(ADmobManager ads, out bool revive, out bool power)
    {
        revive = power = ads.ADready;
    }

    protected override void ShowPowerAd(ADmobManager ads) => ads.ShowPowerRewardAd();

    public override void StopSpawning() => WaveSpawner.StopHardMode();
}
