using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The run manager of the walked and flown stages of both modes. Spawners, monsters, bosses, coins and the player's
/// health reach it through <see cref="gm"/>. With <see cref="StageMod"/> 1 it runs a hard stage: hard music, and the
/// clear reads and writes the hard-mode star record of the picked hard stage.
/// </summary>
public class GameManager : StageRunCore
{
    /// <summary>The run manager of the current stage scene, or null.</summary>
    public static GameManager? gm;

    /// <summary>0 normal stage, 1 hard stage, any other value plays no music (and keeps the normal star record).</summary>
    public int StageMod;

    protected override void Announce() => gm = this;

    protected override void Withdraw() => SoleInstance.Release(ref gm, this);

    protected override StageRunCore? Current => gm;

    protected override string? StageMusicName(PlayerData data) => StageMod switch
    {
        0 => StageTrack(data.currentStageIndex),
        1 => StageTrack(data.currentHardStageIndex + 1),
        _ => null,
    };

    protected internal override bool RecordsHardStars => StageMod == 1;

    protected internal override void AdButtonStates(ADmobManager ads, out bool revive, out bool power)
        => EitherAdButtons(ads, out revive, out power);

    protected override void ShowPowerAd(ADmobManager ads) => ShowEitherPowerAd(ads);

    public override void StopSpawning() => WaveSpawner.StopBothModes();
}
