/*
 * Drives the equipment pages by clicking buttons in a headless main menu and then checks the
 * record, the store and the visible objects. Purchase flags are written straight to the shared
 * store, and the menu is reloaded afterwards so that the pages show the bought items. Shop lists
 * hold only part of the catalogue, so a position in them is not a catalogue index, while the
 * numbers in button and image names are catalogue indices. Displays are refreshed by frames, so
 * tests that change the record directly run one before they look.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The equipment pages of the main menu: equipping from each page, the owned shop items, the hat upgrade.</summary>
public class EquipmentPagesTests
{
    /// <summary>
    /// Only the store changes here. Callers must reload the menu afterwards, or the shop buttons
    /// stay as they were.
    /// </summary>
    static void OwnEverything()
    {
        foreach (var name in ItemCatalogue.StoreItemNames) KeyValueStore.Shared.SetInt("ItemPurchased_" + name, 1);
    }

    [Theory]
    [InlineData("PageGearButton", "HeadItemButton")]
    [InlineData("PageItemButton", "AtksItemButton")]
    [InlineData("PageSkillButton", "SkillsButton")]
    public void Every_button_of_a_page_equips_its_own_item(string tab, string button)
    {
        using var menu = new MenuGame();
        OwnEverything();
        menu.Reload();
        menu.Game.Click("GearButton");
        menu.Game.Click(tab);
        // Catalogue order gives the expected name for each button number, so button i must equip
        // row i of its own table.
        var names = button switch
        {
            "HeadItemButton" => ItemCatalogue.HeadItems.Select(r => r.Name).ToArray(),
            "AtksItemButton" => ItemCatalogue.AtkItems.Select(r => r.Name).ToArray(),
            _ => ItemCatalogue.Skills.Select(r => r.Name).ToArray(),
        };
        // From the last to the first, so an entry acting on a neighbour's item (or on all of them) shows.
        for (int i = names.Length - 1; i >= 0; i--)
        {
            menu.Game.Click(button + i);
            var d = menu.Data;
            string equipped = button switch { "HeadItemButton" => d.equippedHeadItem, "AtksItemButton" => d.equippedAtksItem, _ => d.equippedSkills };
            Assert.Equal(names[i], equipped);
        }
        // Equipping saved the record, and the status strip shows what is worn.
        Assert.Equal(menu.Data.equippedHeadItem, KeyValueStore.Shared.GetString("EquippedHeadItem", ""));
    }

    [Fact]
    public void The_status_strip_and_the_record_follow_the_equipped_items()
    {
        using var menu = new MenuGame();
        OwnEverything();
        menu.Reload();
        menu.Game.Click("GearButton");
        // No tab is clicked first, so the hat page must be the one that opens with the gear
        // screen.
        menu.Game.Click("HeadItemButton13");
        menu.Game.Click("PageItemButton");
        menu.Game.Click("AtksItemButton3");
        menu.Game.Click("PageSkillButton");
        menu.Game.Click("SkillsButton6");
        menu.Frames(1);
        Assert.True(menu.Shown("EquippedHatImage13") && menu.Shown("EquippedHatText13"));
        Assert.True(menu.Shown("EquippedHandImage3") && menu.Shown("EquippedHandText3"));
        Assert.True(menu.Shown("EquippedSkillImage6") && menu.Shown("EquippedSkillText6"));
        // Hat 0 is the one worn at launch, so its picture has to go when the new one appears.
        Assert.False(menu.Shown("EquippedHatImage0"));
        var d = menu.Data;
        // Banana without upgrades gives damage 4, 5 hit points and speed 10; the next two lines
        // are ThunderAtk and typBBlue.
        Assert.Equal((4, 5, 10f), (d.HeadDMGAmount, d.playerHP, d.playerMoveSpeed));
        Assert.Equal((3, 15f, 0.2f), (d.HandItemDmg, d.HandItemSpeed, d.HandItemDelay));
        Assert.Equal((5f, 3), (d.skillTime, d.MaxSkillUse));
    }

    [Fact]
    public void Only_bought_shop_items_can_be_pressed()
    {
        using var menu = new MenuGame();
        KeyValueStore.Shared.SetInt("ItemPurchased_bucket", 1);
        KeyValueStore.Shared.SetInt("ItemPurchased_GreenAtk", 1);
        menu.Reload();
        var hats = menu.Find<MainHeadItem>();
        // Compared position by position, so the objects on the page must stand in the same order
        // as ShopList. Only the bought bucket may be active.
        Assert.Equal(MainHeadItem.ShopList.Select(n => n == "bucket"), hats.Headitems.Select(o => o!.activeSelf));
        Assert.Equal(MainAtksItem.ShopList.Select(n => n == "GreenAtk"), menu.Find<MainAtksItem>().Handitems.Select(o => o!.activeSelf));
        // No skill flag was stored, so every shop skill must be off.
        Assert.All(menu.Find<MainSkill>().Skillitems, o => Assert.False(o!.activeSelf));

        // A locked slot takes the press and nothing changes.
        menu.Game.Click("GearButton");
        menu.Game.Click("HeadItemButton5Slot");
        Assert.Equal("ballcap", menu.Data.equippedHeadItem);
    }

    /// <summary>
    /// Position 0 of the hat shop is beanie, which is 5 in the catalogue, and position 13 is
    /// viking, which is 23. Outside the list, hats and skills answer "defaultShild" but hand items
    /// "defaultAtks", so a caller can't test for one common fallback.
    /// </summary>
    [Theory]
    [InlineData("hat", 0, "beanie")]
    [InlineData("hat", 13, "viking")]
    [InlineData("hat", 14, "defaultShild")]
    [InlineData("hat", -1, "defaultShild")]
    [InlineData("hand", 4, "GreenAtk")]
    [InlineData("hand", 5, "defaultAtks")]
    [InlineData("skill", 4, "typBBlue")]
    [InlineData("skill", 5, "defaultShild")]
    public void Shop_list_positions_name_their_items(string page, int position, string name)
    {
        using var menu = new MenuGame();
        string found = page switch
        {
            "hat" => menu.Find<MainHeadItem>().GetHeadItemName(position),
            "hand" => menu.Find<MainAtksItem>().GetHandItemName(position),
            _ => menu.Find<MainSkill>().GetSkillItemName(position),
        };
        Assert.Equal(name, found);
    }

    [Fact]
    public void The_beanie_upgrades_five_times_then_refuses()
    {
        using var menu = new MenuGame();
        KeyValueStore.Shared.SetInt("ItemPurchased_beanie", 1);
        menu.Reload();
        // Exactly the sum of the five steps, 35 + 50 + 70 + 100 + 145, so the last one leaves 0
        // coins.
        menu.Data.coins = 400;
        menu.Game.Click("GearButton");
        menu.Game.Click("HeadItemButton5");
        menu.Game.Click("UpgradeButton");
        Assert.True(menu.Shown("UpgradeHatImage5"));
        Assert.False(menu.Shown("UpgradeHatImage0"));

        int coins = 400;
        var marks = menu.Find<MainHeadItem>().upgradeState;
        // Each entry holds the cost shown before the click, then the damage and the number of lit
        // marks after it. The fifth step lights a mark but leaves damage at 5.
        foreach (var (cost, damage, lit) in new[] { (35, 2, 1), (50, 3, 2), (70, 4, 3), (100, 5, 4), (145, 5, 5) })
        {
            Assert.Equal(cost.ToString(), menu.TextOf("UpgradeCost"));
            Assert.True(menu.Object("CostCoin").activeSelf);
            menu.Game.Click("HeadItemUpgradeButton");
            coins -= cost;
            Assert.Equal(coins, menu.Data.coins);
            Assert.Equal(damage, menu.Data.HeadDMGAmount);
            Assert.Equal(Enumerable.Range(0, 5).Select(k => k < lit), marks.Select(m => m!.activeSelf));
            Assert.False(menu.Shown("HatNoneCoinPopup"));
        }
        // With no step left, the text replaces the price and the coin picture is hidden.
        Assert.Equal("Max", menu.TextOf("UpgradeCost"));
        Assert.False(menu.Object("CostCoin").activeSelf);
        Assert.Equal(5, KeyValueStore.Shared.GetInt("UpgradeCount_5"));

        menu.Game.Click("HeadItemUpgradeButton");
        Assert.Equal(0, menu.Data.coins);
        Assert.Equal(5, menu.Data.GetUpgradeCount(5));
        Assert.True(menu.Shown("HatNoneCoinPopup"));
        Assert.True(menu.Find<MainHeadItem>().isWarningPopupActive);
        // The popup is still up after 1.5 seconds and gone after 2.1, which puts its lifetime
        // between the two.
        menu.Seconds(1.5f);
        Assert.True(menu.Shown("HatNoneCoinPopup"));
        menu.Seconds(0.6f);
        Assert.False(menu.Shown("HatNoneCoinPopup"));
        Assert.False(menu.Find<MainHeadItem>().isWarningPopupActive);
    }

    [Fact]
    public void Too_few_coins_for_an_upgrade_shows_the_popup_on_real_time_and_changes_nothing()
    {
        using var menu = new MenuGame();
        // One coin less than the first ballcap step, which costs 30.
        menu.Data.coins = 29;
        menu.Game.Click("GearButton");
        menu.Game.Click("UpgradeButton");
        Assert.Equal("30", menu.TextOf("UpgradeCost"));
        menu.Find<MainHeadItem>().HeadItemUpgradeBtnDown();
        // Stops scaled time, so the popup can close below only if its timer runs on real time.
        Time.timeScale = 0f;
        Assert.Equal(29, menu.Data.coins);
        Assert.Equal(0, menu.Data.GetUpgradeCount(0));
        Assert.True(menu.Shown("HatNoneCoinPopup"));
        menu.Seconds(2.1f);
        Assert.False(menu.Shown("HatNoneCoinPopup"));
    }

    [Fact]
    public void An_unknown_equipped_hat_shows_a_dash_and_upgrades_nothing()
    {
        using var menu = new MenuGame();
        menu.Data.coins = 500;
        // Written straight to the record, as the pages offer no button for an unknown name. The
        // next frame lets the displays notice it.
        menu.Data.equippedHeadItem = "crown";
        menu.Frames(1);
        Assert.Equal(" - ", menu.TextOf("UpgradeCost"));
        Assert.False(menu.Object("CostCoin").activeSelf);
        menu.Find<MainHeadItem>().HeadItemUpgradeBtnDown();
        Assert.Equal(500, menu.Data.coins);
        // An unknown hat is refused without the popup, unlike a lack of coins.
        Assert.False(menu.Shown("HatNoneCoinPopup"));
        // No picture or text stands for it.
        Assert.All(menu.Find<ShowItemImage>().HeadItemImages, o => Assert.False(o!.activeSelf));
        Assert.All(menu.Find<ShowItemText>().HeadItemText, o => Assert.False(o!.activeSelf));
        Assert.Equal(-1, menu.Find<ShowItemImage>().lastHeadItemIndex);
    }

    [Fact]
    public void A_hat_index_past_the_pictures_shows_none_and_breaks_nothing()
    {
        using var menu = new MenuGame();
        var page = menu.Find<MainHeadItem>();
        // One past the last hat, so the fallback hat is equipped. It has an index of its own, 24,
        // with a cost of 0 at each step, which is why the page shows "Max" here and not the dash
        // of an unknown name.
        page.ChangeHeadItemAndEquip(ItemCatalogue.HeadItems.Length);
        menu.Frames(1);
        Assert.Equal("defaultHeadItem", menu.Data.equippedHeadItem);
        Assert.All(page.HeadItemImages, o => Assert.False(o!.activeSelf));
        Assert.Equal("Max", menu.TextOf("UpgradeCost"));
        // A valid hat afterwards shows that the bad index left the page usable.
        page.ChangeHeadItemAndEquip(0);
        Assert.True(page.HeadItemImages[0]!.activeSelf);
    }
}
