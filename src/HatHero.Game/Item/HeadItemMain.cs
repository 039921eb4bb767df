using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The main menu's hat applier: dresses the menu character in the equipped hat, at start and on every change.</summary>
public class HeadItemMain : HeadItemApplier<HeadItemMain>
{
    MainCh? mainCh;

    protected override void Start() => EquipStoredHeadItem();

    public override void EquipHeadItem(string HeadItemName) => mainCh = DressFirst<MainCh>(HeadItemName);
}
