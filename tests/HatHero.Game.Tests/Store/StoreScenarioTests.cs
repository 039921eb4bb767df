/*
 * Plays the store as a part of the whole game, by mouse and by keyboard, and checks that a
 * purchase carries over into the menu's equipment page and the next stage. MenuGame runs the
 * scenes and supplies clicks, frames and the save data. The keyboard tests go through KeyNav,
 * where Reach steers the selection to a named widget with repeated arrow presses and Press sends a
 * single key. Waiting matters between steps: a scene must have loaded before its widgets are
 * looked up, and the popup after a purchase is given time to close.
 */
using System.Numerics;
using HatHero.Engine;
using HatHero.Game.Tests.Menu;

namespace HatHero.Game.Tests.Store;

/// <summary>From the menu to the store and back: a hat bought there is worn in the next stage.</summary>
public class StoreScenarioTests
{
    /// <summary>
    /// The hat is followed by its name: bought as beanie, equipped as beanie, then seen as the skin
    /// head/beanie on the menu's character and again on the stage's player, which is a different
    /// object.
    /// </summary>
    [Fact]
    public void A_hat_bought_in_the_store_is_equipped_on_the_hat_page_and_worn_in_stage_one()
    {
        using var menu = new MenuGame();
        menu.Data.coins = 300;
        menu.Frames(1);
        menu.Game.Click("StoreButton");
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene(StoreScenes.SceneName);
        menu.Frames(1);

        menu.Game.Click("StoreHat_beanie");
        menu.Game.Click("BuyHeadItemButton");
        Assert.Equal(0, menu.Data.coins);
        // Lets the thanks popup run out before the exit is pressed.
        menu.Seconds(2.1f);
        menu.Game.Click("StoreEXITBT");
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(2);

        menu.Game.Click("GearButton");
        Assert.True(menu.Shown("HeadItemButton5"));
        menu.Game.Click("HeadItemButton5");
        Assert.Equal("beanie", menu.Data.equippedHeadItem);
        Assert.Equal("head/beanie", menu.Find<MainCh>().GetComponent<SkeletonAnimation>()!.skeleton.Skin!.Name);
        menu.Game.Click("GearBack");

        menu.Game.Click("StartButton");
        menu.Game.Click("NomalStageButton1");
        menu.Game.Click("NomalChooseButton");
        menu.Game.Click("NomalStartButton");
        menu.RunUntilScene("stage1");
        menu.Frames(2);
        var player = menu.Find<PlayerController>();
        Assert.Equal("head/beanie", player.GetComponent<SkeletonAnimation>()!.skeleton.Skin!.Name);
        Assert.Equal(5, menu.Data.playerHP);
    }

    /// <summary>
    /// Without coins nothing is bought and beanie comes first. With 300 the beanie is bought first,
    /// its entry disappears, and the first key must land on bucket instead of the hidden entry.
    /// </summary>
    [Theory]
    [InlineData(0, "StoreHat_beanie")]
    [InlineData(300, "StoreHat_bucket")]
    public void The_first_key_in_the_store_chooses_the_first_entry_for_sale(int coins, string expect)
    {
        using var menu = new MenuGame(startScene: StoreScenes.SceneName);
        menu.Data.coins = coins;
        menu.Frames(2);
        if (coins > 0)
        {
            menu.Game.Click("StoreHat_beanie");
            menu.Game.Click("BuyHeadItemButton");
            menu.Seconds(2.1f);
        }
        KeyNav.Press(menu, Key.Down);
        Assert.Equal(expect, UINavigator.current.Selected?.name);
    }

    /// <summary>
    /// Walks store, equipment page and collection without a click. Reach fails the test by itself
    /// when a widget can't be arrived at, so the loops over names need no assertions.
    /// </summary>
    [Fact]
    public void The_store_and_the_equipment_pages_work_with_the_keyboard()
    {
        using var menu = new MenuGame(startScene: StoreScenes.SceneName);
        menu.Data.coins = 300;
        menu.Frames(2);
        KeyNav.Reach(menu, "StoreHat_bucket");
        KeyNav.Press(menu, Key.Enter);
        Assert.Equal("bucket", menu.Find<StoreManager>().selectedHeadItemName);
        KeyNav.Reach(menu, "BuyHeadItemButton");
        KeyNav.Press(menu, Key.Enter);
        Assert.Equal(1, KeyValueStore.Shared.GetInt("ItemPurchased_bucket"));
        menu.Seconds(2.1f);
        foreach (var name in new[] { "PageHandButton", "PageSkillButton", "StoreMenuListButton", "StoreEXITBT" }) KeyNav.Reach(menu, name);
        // Escape depends on where it is pressed: here it leaves the store for the menu, further
        // down it closes the gear menu and then the collection.
        KeyNav.Press(menu, Key.Escape);
        menu.RunUntilScene(MenuScenes.SceneName);
        menu.Frames(2);

        KeyNav.Reach(menu, "GearButton");
        KeyNav.Press(menu, Key.Enter);
        KeyNav.Reach(menu, "HeadItemButton14");
        KeyNav.Press(menu, Key.Enter);
        Assert.Equal("bucket", menu.Data.equippedHeadItem);
        foreach (var name in new[] { "PageItemButton", "UpgradeButton" }) KeyNav.Reach(menu, name);
        KeyNav.Press(menu, Key.Escape);
        Assert.False(menu.Shown("gearMenuSet"));

        KeyNav.Reach(menu, "CollectButton");
        KeyNav.Press(menu, Key.Enter);
        Assert.True(menu.Shown("CollectSET"));
        menu.Seconds(1.1f);
        KeyNav.Reach(menu, "Collect1Button");
        KeyNav.Press(menu, Key.Escape);
        Assert.False(menu.Shown("CollectSET"));
    }
}

/// <summary>Keyboard steps: a key pressed for a frame, and the arrows walked toward a widget.</summary>
internal static class KeyNav
{
    /// <summary>
    /// One frame with the key down and one with it up. Without the second, pressing the same key
    /// twice would look like a single long hold.
    /// </summary>
    public static void Press(MenuGame menu, Key key)
    {
        menu.Game.InputState.SetKey(key, true);
        menu.Frames(1);
        menu.Game.InputState.SetKey(key, false);
        menu.Frames(1);
    }

    /// <summary>
    /// Steers by position and knows nothing of the layout. The object must carry a Selectable. The
    /// check comes before each press, so a target must be reached within 31 presses; the limit ends
    /// a walk that circles between widgets.
    /// </summary>
    public static void Reach(MenuGame menu, string name)
    {
        var target = menu.Object(name).GetComponent<Selectable>()!;
        for (int step = 0; step < 32; step++)
        {
            var selected = UINavigator.current.Selected;
            if (ReferenceEquals(selected, target)) return;
            // With nothing selected there is no position to steer from; the first Down picks a
            // starting widget.
            if (selected is null) { Press(menu, Key.Down); continue; }
            var d = Centre(target) - Centre(selected);
            // Moves along the axis with the larger distance, and vertically on a tie. A target 300
            // to the right and 120 below gives Right; 50 right and 50 below gives Down. A positive
            // Y means up.
            Press(menu, MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down));
        }
        Assert.Fail($"could not reach {name} with the arrows; at {UINavigator.current.Selected?.name}");
    }

    /// <summary>
    /// Comparing middles instead of corners keeps widgets of different sizes from skewing the
    /// direction.
    /// </summary>
    static Vector2 Centre(Selectable s)
    {
        var r = s.rectTransform.screenRect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }
}
