/*
 * Tests the store scene by itself: what a pick shows, when a purchase goes through and how the
 * pages and side menu switch. OpenStore starts a MenuGame in the store with a chosen wallet; the
 * tests then click widgets by name and compare the panels, StoreManager's fields, the save data
 * and KeyValueStore.Shared. A purchase takes two clicks, first the entry and then the page's buy
 * button, and the selection is gone after the attempt. Popups close on their own, so the tests let
 * about two seconds pass before checking that they have.
 */
using HatHero.Engine;
using HatHero.Game.Tests.Menu;

namespace HatHero.Game.Tests.Store;

/// <summary>The coin store: picking entries, buying with just enough and too few coins, pages, the side menu, leaving.</summary>
public class StoreTests
{
    /// <summary>
    /// The wallet is set after the scene has started, so a frame must run before the coin text
    /// shows it. The caller owns the returned game and disposes of it.
    /// </summary>
    static MenuGame OpenStore(int coins)
    {
        var store = new MenuGame(startScene: StoreScenes.SceneName);
        store.Data.coins = coins;
        store.Frames(1);
        return store;
    }

    /// <summary>
    /// The boundary case: 300 coins for a price of 300 must be enough, since a purchase needs at
    /// least the price and not more than it.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_hides_the_entry()
    {
        using var store = OpenStore(300);
        Assert.Equal("300", store.TextOf("coinText"));
        store.Game.Click("StoreHat_pig");
        store.Game.Click("BuyHeadItemButton");
        Assert.Equal(0, store.Data.coins);
        Assert.Equal(1, KeyValueStore.Shared.GetInt("ItemPurchased_pig"));
        // The default of -1 tells a stored 0 from a missing key, so this proves that the empty
        // wallet was written.
        Assert.Equal(0, KeyValueStore.Shared.GetInt("Coins", -1));
        Assert.True(store.Shown("ThanksPopup"));
        Assert.False(store.Shown("StoreHat_pig"));
        Assert.Equal("0", store.TextOf("coinText"));
        Assert.Null(store.Find<StoreManager>().selectedHeadItemName);
        store.Seconds(2.1f);
        Assert.False(store.Shown("ThanksPopup"));
        Assert.False(store.Find<StoreManager>().isThanksActive);
    }

    /// <summary>
    /// 2509 coins are refused, which puts the price at 2510 or more. A refusal must leave wallet,
    /// purchase mark and entry as they were.
    /// </summary>
    [Fact]
    public void Too_few_coins_show_the_popup_and_change_nothing()
    {
        using var store = OpenStore(2509);
        store.Game.Click("PageSkillButton");
        store.Game.Click("StoreSkill_typBBlue");
        store.Game.Click("BuySkillItemButton");
        Assert.Equal(2509, store.Data.coins);
        Assert.Equal(0, KeyValueStore.Shared.GetInt("ItemPurchased_typBBlue"));
        Assert.True(store.Shown("noneCoinPopup"));
        Assert.True(store.Find<StoreManager>().isWarningPopupActive);
        Assert.True(store.Shown("StoreSkill_typBBlue"));

        // The selection went with the attempt: a second press buys nothing even with the coins.
        store.Seconds(2.1f);
        Assert.False(store.Shown("noneCoinPopup"));
        store.Data.coins = 5000;
        store.Game.Click("BuySkillItemButton");
        Assert.Equal(5000, store.Data.coins);
        Assert.False(store.Shown("noneCoinPopup") || store.Shown("ThanksPopup"));
    }

    /// <summary>
    /// The columns after the name are the attack text, the health text and the number of speed
    /// icons lit. Picking needs no coins, so the store opens with an empty wallet.
    /// </summary>
    [Theory]
    [InlineData("beanie", "1", "4", 0)]
    [InlineData("banana", "4", "5", 3)]
    [InlineData("cow", "1", "5", 1)]
    [InlineData("mushroom", "5", "4", 0)]
    public void Picking_a_hat_shows_its_description_statistics_and_speed(string hat, string attack, string health, int icons)
    {
        using var store = OpenStore(0);
        // Another hat is picked first, so that its description is showing and the second pick has
        // something to turn off.
        store.Game.Click("StoreHat_cowboy");
        store.Game.Click("StoreHat_" + hat);
        Assert.True(store.Shown("HatText_" + hat));
        Assert.False(store.Shown("HatText_cowboy"));
        Assert.Equal(attack, store.TextOf("HeadItemATKText"));
        Assert.Equal(health, store.TextOf("HeadItemHPText"));
        Assert.Equal(icons, store.Find<StoreManager>().HeadItemSpeed.Count(i => i!.activeSelf));
        Assert.Equal(hat, store.Find<StoreManager>().selectedHeadItemName);
    }

    /// <summary>
    /// After the name come the attack text, the lit speed icons and the lit delay icons. BlueAtk,
    /// with 1 and 2, would reveal the two icon rows being swapped.
    /// </summary>
    [Theory]
    [InlineData("FireAtk", "2", 3, 0)]
    [InlineData("BlueAtk", "1", 1, 2)]
    [InlineData("ThunderAtk", "3", 3, 3)]
    [InlineData("GreenAtk", "1", 2, 2)]
    public void Picking_a_hand_item_shows_its_attack_and_ratings(string item, string attack, int speedIcons, int delayIcons)
    {
        using var store = OpenStore(0);
        store.Game.Click("PageHandButton");
        store.Game.Click("StoreHand_" + item);
        var s = store.Find<StoreManager>();
        Assert.True(store.Shown("HandText_" + item));
        Assert.Equal(attack, store.TextOf("HandItemATKText"));
        Assert.Equal(speedIcons, s.HandItemSpeed.Count(i => i!.activeSelf));
        Assert.Equal(delayIcons, s.HandItemDelay.Count(i => i!.activeSelf));
    }

    /// <summary>
    /// Covers both ends, a position below zero and ones past the last entry. The lookups return a
    /// default name instead of throwing, and the statistics stand at zero.
    /// </summary>
    [Fact]
    public void Positions_past_the_lists_give_the_fallbacks_and_show_no_description()
    {
        using var store = OpenStore(0);
        var s = store.Find<StoreManager>();
        Assert.Equal("defaultAtks", s.GetHeadItemName(14));
        Assert.Equal((0, 0, 0f), (s.AtkDMG, s.Hp, s.AtkSpeed));
        Assert.Equal("defaultAtks", s.GetHandItemName(-1));
        Assert.Equal("defaultShild", s.GetSkillItemName(5));
        // The click handler must accept a bad position too: no text lights up and none is
        // remembered as the previous one.
        s.OnheadItemButtonClick(20);
        Assert.Null(s.previouslySelectedHeadItemText);
        Assert.All(s.headitemTexts, t => Assert.False(t!.activeSelf));
    }

    /// <summary>
    /// The hat is picked while the record still exists, so the buy button has a selection and only
    /// the missing record can stop the purchase.
    /// </summary>
    [Fact]
    public void Without_save_data_the_coin_text_is_empty_and_buying_does_nothing()
    {
        using var store = OpenStore(1000);
        store.Game.Click("StoreHat_beanie");
        // Kept in a variable because the record is destroyed next, yet its coins are still
        // compared afterwards.
        var data = store.Data;
        EngineObject.Destroy(data.gameObject);
        // The removal and the refresh of the coin text need frames to take effect.
        store.Frames(2);
        Assert.Equal("", store.TextOf("coinText"));
        store.Game.Click("BuyHeadItemButton");
        Assert.Equal(1000, data.coins);
        Assert.Equal(0, KeyValueStore.Shared.GetInt("ItemPurchased_beanie"));
        Assert.False(store.Shown("ThanksPopup") || store.Shown("noneCoinPopup"));
        Assert.True(store.Shown("StoreHat_beanie"));
    }

    [Fact]
    public void Pages_and_the_side_menu_switch_and_the_exit_returns_to_the_menu()
    {
        using var store = OpenStore(0);
        foreach (var (tab, page) in new[] { ("PageHandButton", "HandPage"), ("PageSkillButton", "SkillPage"), ("PageHeadButton", "HeadPage") })
        {
            store.Game.Click(tab);
            // Compares the three pages as a row of yes and no, so it fails when the wanted page is
            // hidden and also when another stays open beside it. For HandPage the row is no, yes,
            // no.
            Assert.Equal(new[] { "HeadPage", "HandPage", "SkillPage" }.Select(p => p == page), new[] { "HeadPage", "HandPage", "SkillPage" }.Select(store.Shown));
        }

        // Fetched while the side menu is showing, as its StoreSelect value is read again after the
        // menu has been hidden.
        var anim = store.Object("storeMenuSet").GetComponent<Animator>()!;
        store.Game.Click("StoreMenuListButton");
        Assert.False(store.Shown("storeMenuSet"));
        Assert.True(store.Shown("MenuBt"));
        Assert.False(anim.GetBool("StoreSelect"));
        // The side menu and MenuBt take turns: closing the menu brings the button up, and pressing
        // the button hides it and reopens the menu.
        store.Game.Click("MenuBt");
        Assert.True(store.Shown("storeMenuSet"));
        Assert.False(store.Shown("MenuBt"));
        Assert.True(anim.GetBool("StoreSelect"));

        store.Game.Click("StoreEXITBT");
        store.RunUntilScene(LoadingSceneController.LoadingSceneName);
        store.RunUntilScene(MenuScenes.SceneName);
    }
}
