using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The walked stages' hat applier: dresses the stage's player in the equipped hat when the stage starts.</summary>
public class HeadItemStage : HeadItemApplier<HeadItemStage>
{
    PlayerController? playerController;

    protected override void Start() => EquipStoredHeadItem();

    public override void EquipHeadItem(string HeadItemName) => playerController = DressFirst<PlayerController>(HeadItemName);
}
