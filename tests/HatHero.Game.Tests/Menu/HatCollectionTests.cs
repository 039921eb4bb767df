/*
 * Drives the hat-collection panel on a headless main menu and checks which of the six sets count
 * as complete, what a claim adds to PlayerData.CollectionDMG and which UI_STATE_ key it leaves in
 * KeyValueStore. Each test builds its own MenuGame and lets 1.1 seconds of game time pass before
 * it relies on completion. Claims are made both by clicking and by calling the HATUIActive method
 * directly, so the rules must hold in the method and not only in the button.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The hat-collection panel: owned marks, covers, claims paid once, and the panel's toggle.</summary>
public class HatCollectionTests
{
    [Fact]
    public void A_fresh_save_completes_only_the_sets_without_shop_hats()
    {
        using var menu = new MenuGame();
        menu.Seconds(1.1f);
        var hats = menu.Find<HATUIActive>();
        Assert.Equal(new[] { true, false, false, false, true, false }, Enumerable.Range(1, 6).Select(hats.IsComplete));
        // Covers are the exact inverse of completion: sets 1 and 5 are complete, so only their
        // covers are off.
        Assert.Equal(new[] { false, true, true, true, false, true }, Enumerable.Range(1, 6).Select(s => menu.Object($"Clt{s}BTNOff").activeSelf));
        Assert.True(menu.Object("CollectOn_pumpkin").activeSelf);
        Assert.False(menu.Object("CollectOn_beanie").activeSelf);
    }

    [Fact]
    public void A_claim_pays_its_bonus_once()
    {
        using var menu = new MenuGame();
        // These three hats are what set 6 lacks on a fresh save. The keys go straight into the
        // store, so the menu is reloaded for the panel to start from them.
        KeyValueStore.Shared.SetInt("ItemPurchased_univers", 1);
        KeyValueStore.Shared.SetInt("ItemPurchased_chicken", 1);
        KeyValueStore.Shared.SetInt("ItemPurchased_carrot", 1);
        menu.Reload();
        menu.Game.Click("CollectButton");
        Assert.True(menu.Shown("CollectSET"));
        Assert.False(menu.Shown("StartButton") || menu.Shown("CharacterStateSet"));
        menu.Seconds(1.1f);
        Assert.False(menu.Object("Clt6BTNOff").activeSelf);

        menu.Game.Click("Collect6Button");
        Assert.Equal(5, menu.Data.CollectionDMG);
        Assert.Equal(1, KeyValueStore.Shared.GetInt("UI_STATE_Collect6"));
        menu.Frames(1);
        Assert.True(menu.Shown("Clt6BTNClm"));
        Assert.Equal("5", menu.TextOf("CollectionDMGText"));

        // Pressed again (through the mark or by a stray call), and on the next menu visit: nothing more.
        menu.Game.Click("Collect6Button");
        menu.Find<HATUIActive>().Collect6BTN();
        Assert.Equal(5, menu.Data.CollectionDMG);
        // The reload builds a new scene, so the next Find returns a new panel, which must still
        // refuse the claim.
        menu.Reload();
        menu.Seconds(1.1f);
        menu.Find<HATUIActive>().Collect6BTN();
        Assert.Equal(5, menu.Data.CollectionDMG);
        Assert.True(menu.Object("Clt6BTNClm").activeSelf);

        menu.Game.Click("CollectButton");
        menu.Game.Click("CollectClose");
        Assert.False(menu.Shown("CollectSET"));
        Assert.True(menu.Shown("StartButton") && menu.Shown("CharacterStateSet"));
    }

    [Fact]
    public void An_incomplete_set_cannot_be_claimed()
    {
        using var menu = new MenuGame();
        menu.Game.Click("CollectButton");
        menu.Seconds(1.1f);
        menu.Game.Click("Collect2Button");
        menu.Find<HATUIActive>().Collect2BTN();
        Assert.Equal(0, menu.Data.CollectionDMG);
        Assert.Equal(0, KeyValueStore.Shared.GetInt("UI_STATE_Collect2"));
        Assert.False(menu.Object("Clt2BTNClm").activeSelf);
    }

    [Theory]
    [InlineData("UIStateData")]
    [InlineData("PlayerData")]
    public void A_claim_without_the_states_or_the_record_changes_nothing(string missing)
    {
        using var menu = new MenuGame();
        menu.Seconds(1.1f);
        var hats = menu.Find<HATUIActive>();
        var data = menu.Data;
        if (missing == "UIStateData")
        {
            // The panel's own reference is cleared as well, so it cannot go on using the destroyed
            // component.
            EngineObject.Destroy(menu.Find<UIStateData>().gameObject);
            hats.uiStateData = null;
        }
        else EngineObject.Destroy(data.gameObject);
        menu.Frames(1);
        // Set 1 is complete on a fresh save, so only the missing object can be what stops this
        // claim.
        hats.Collect1BTN();
        Assert.Equal(0, data.CollectionDMG);
        Assert.False(hats.Collect1);
        Assert.Equal(0, KeyValueStore.Shared.GetInt("UI_STATE_Collect1"));
        Assert.Equal(0, KeyValueStore.Shared.GetInt("CollectionDMG"));
    }
}
