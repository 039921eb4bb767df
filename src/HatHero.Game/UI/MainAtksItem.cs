using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The hand item page: one button per hand attack item equips it; the shop items' objects show which are bought.</summary>
public class MainAtksItem : Behaviour
{
    /// <summary>The page that started last (nothing reads it).</summary>
    public static MainAtksItem? instance;

    /// <summary>The shop hand items, in the order of <see cref="Handitems"/>.</summary>
    public static readonly string[] ShopList = { "FireAtk", "WaterAtk", "ThunderAtk", "BlueAtk", "GreenAtk" };

    public const string Fallback = "defaultAtks";

    /// <summary>Button i equips hand item i (catalogue order, 0 = "NomalAtk").</summary>
    public GameObject?[] AtksItemButtons = Array.Empty<GameObject?>();
    /// <summary>One object per shop hand item (shop order), shown when it is bought.</summary>
    public GameObject?[] Handitems = Array.Empty<GameObject?>();

    protected override void Start()
    {
        instance = this;
        EquipPages.StartPage(AtksItemButtons, ChangeAtksItemAndEquip, Handitems, GetHandItemName, d => d.IsHandItemPurchased);
    }

    public string GetHandItemName(int itemIndex) => EquipPages.NameAt(ShopList, itemIndex, Fallback);

    public void ChangeAtksItemAndEquip(int AtksItemIndex) => EquipPages.Equip(AtksItemIndex, "hand item", (d, i) =>
    {
        d.GetAtksItemNameForIndex(i);
        d.ChangeAtksItem(i);
    });
}
