using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The flown stages' hat applier: dresses the flying player in the equipped hat when the stage starts.</summary>
public class HeadItemStageFly : HeadItemApplier<HeadItemStageFly>
{
    PlayerFlyController? playerFlyController;

    protected override void Start() => EquipStoredHeadItem();

    public override void EquipHeadItem(string HeadItemName) => playerFlyController = DressFirst<PlayerFlyController>(HeadItemName);
}
