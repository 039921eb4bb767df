/*
 * Exercises the main menu's manager and the panels around it: status labels, the power countdown,
 * opening and closing of menus, the attack popup, saving and quitting, the data reset, ads and the
 * way to the store. A test usually writes PlayerData fields, runs a frame so that the labels catch
 * up, and reads the labels by object name. Time-based cases run game seconds or move the game's
 * UTC clock, and scene changes are followed through the loading scene to their target.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class MainMenuManagerTests
{
    /// <summary>
    /// Fractions of a second are dropped, so 299.5 gives 04:59, and negative input shows as zero.
    /// Minutes do not roll over into hours: 6125 seconds is 102 times 60 plus 5, hence 102:05.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(299.5f, "04:59")]
    [InlineData(59.9f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(3600f, "60:00")]
    [InlineData(6125f, "102:05")]
    public void The_power_clock_shows_total_minutes_and_seconds(float seconds, string shown)
        => Assert.Equal(shown, MainMenuManager.PowerClock(seconds));

    /// <summary>
    /// The ceiling is 30 and a refill takes 300 seconds, so 120 seconds after the last one 180
    /// remain, shown as 03:00. At or above the ceiling the label is hidden and its text is not
    /// checked.
    /// </summary>
    [Theory]
    // power, seconds since the last refill, countdown shown, text
    [InlineData(29, 0.0, true, "05:00")]
    [InlineData(29, 0.5, true, "04:59")]
    [InlineData(10, 120.0, true, "03:00")]
    [InlineData(30, 0.0, false, "")]
    [InlineData(34, 0.0, false, "")]
    public void The_countdown_shows_below_the_ceiling_only(int power, double since, bool shown, string text)
    {
        using var menu = new MenuGame();
        menu.Data.StagePower = power;
        // Backdated from the game's own clock, not the machine's, so the remaining time does not
        // depend on when the test runs.
        menu.Data.lastPowerIncreaseTime = menu.Game.UtcNow.AddSeconds(-since);

        menu.Frames(1);

        Assert.Equal(shown, menu.Shown("powerTimeText"));
        if (shown) Assert.Equal(text, menu.TextOf("powerTimeText"));
    }

    [Fact]
    public void The_status_shows_the_record()
    {
        using var menu = new MenuGame();
        var d = menu.Data;
        d.coins = 1234;
        d.StagePower = 17;
        d.playerHP = 6;
        d.HeadDMGAmount = 3;
        d.HandItemDmg = 2;
        d.CollectionDMG = 4;
        d.playerLV = 5;
        d.playerEXP = 25f;
        d.expRequiredForLevelUp = 100;

        menu.Frames(1);

        Assert.Equal("1234", menu.TextOf("CoinText"));
        Assert.All(menu.Manager.powerTextArray, t => Assert.Equal("17", t!.text));
        Assert.Equal("6", menu.TextOf("hpText"));
        Assert.Equal("3", menu.TextOf("HeadItemATKText"));
        Assert.Equal("2", menu.TextOf("HandItemATKText"));
        // The total is hat 3, hand 2, collection 4 and level 5, which makes 14; the level itself
        // counts as attack.
        Assert.Equal("14", menu.TextOf("AllATKText"));
        Assert.Equal("5", menu.TextOf("PlayerLv"));
        // 25 of the 100 experience points needed fills a quarter of the bar.
        Assert.Equal(0.25f, menu.Manager.LvBar!.GetComponent<Image>()!.fillAmount, 3);
    }

    [Fact]
    public void A_fresh_save_shows_the_worn_hats_health_from_the_first_frame_and_every_status_label_in_one_size()
    {
        using var menu = new MenuGame();

        // No further frame is run here: the constructor's single frame must already be enough for
        // the worn hat's health to show.
        Assert.Equal(ItemCatalogue.HeadItems[0].HitPoints.ToString(), menu.TextOf("hpText"));
        var labels = new[] { "HealthRow", "HatRow", "HeadItemSpeed", "HandRow" }
            .Select(row => menu.Object(row).transform.Find("Label")!.GetComponent<Text>()!.fontSize);
        Assert.Single(labels.Distinct());
    }

    [Theory]
    [InlineData("StartButton", "startMenuSet", true)]
    [InlineData("GearButton", "gearMenuSet", false)]
    public void Opening_a_menu_hides_the_main_buttons_and_the_start_menu_the_level_too(string button, string menuSet, bool hidesLevel)
    {
        using var menu = new MenuGame();

        menu.Game.Click(button);

        Assert.True(menu.Shown(menuSet));
        foreach (var name in new[] { "StartButton", "GearButton", "StoreButton", "CollectButton", "CharacterStateSet" })
            Assert.False(menu.Shown(name), name);
        // Only the start menu covers the level display; the gear menu leaves it visible.
        Assert.Equal(!hidesLevel, menu.Shown("LvUISet"));

        // Back closes it and brings everything back.
        menu.Game.Tap("Cancel");
        menu.Frames(1);
        Assert.False(menu.Shown(menuSet));
        foreach (var name in new[] { "StartButton", "GearButton", "StoreButton", "CollectButton", "CharacterStateSet", "LvUISet" })
            Assert.True(menu.Shown(name), name);
    }

    [Fact]
    public void The_gear_pages_show_one_at_a_time_and_a_page_closes_the_upgrade_view()
    {
        using var menu = new MenuGame();
        var m = menu.Manager;
        m.GearButtonDown();
        m.UpgradeButtonDown();
        // The upgrade view takes the place of the player's state panel, and choosing a page must
        // swap them back.
        Assert.True(m.UpgradeSet!.activeSelf);
        Assert.False(m.PlayerStateSet!.activeSelf);

        m.PageSkillButtonDown();

        Assert.Equal(new[] { false, true, false }, new[] { m.GearPage!, m.SkillPage!, m.ItemPage! }.Select(p => p.activeSelf));
        Assert.False(m.UpgradeSet.activeSelf);
        Assert.True(m.PlayerStateSet.activeSelf);
    }

    [Fact]
    public void The_settings_sub_panels_exclude_each_other_and_the_menus_close_the_settings()
    {
        using var menu = new MenuGame();
        var m = menu.Manager;
        // The settings are forced open before each handler so that its closing of them can be
        // seen. The second call toggles the menu shut again, so the next handler does not start
        // with it open.
        foreach (Action open in new Action[] { m.StartButtonDown, m.GearButtonDown, m.ADButtonDown })
        {
            m.utilset!.SetActive(true);
            open();
            Assert.False(m.utilset.activeSelf);
            open();
        }
        m.UtilButtonDown();
        m.UtilLocalButtonDown();
        Assert.True(m.LocalSet!.activeSelf);

        m.UtilGdprButtonDown();
        Assert.True(m.GdprSet!.activeSelf);
        Assert.False(m.LocalSet.activeSelf);

        // The same button that opened the settings closes them, and it must take the open
        // sub-panel along; otherwise that panel would already be showing at the next opening.
        m.UtilButtonDown();
        Assert.False(m.utilset!.activeSelf);
        Assert.False(m.GdprSet.activeSelf);
    }

    [Fact]
    public void The_attack_popup_closes_ten_seconds_after_its_first_opening_even_when_reopened()
    {
        using var menu = new MenuGame();
        var popup = menu.Find<AttackPowerText>();
        popup.ATKValueButtonDown();
        Assert.True(menu.Shown("AttackPowerValueSet"));
        menu.Seconds(4f);
        popup.ATKValueButtonDown();
        Assert.False(menu.Shown("AttackPowerValueSet"));
        menu.Seconds(2f);
        popup.ATKValueButtonDown();
        Assert.True(popup.ATKSetActive);

        // Opened at 0, closed at 4 and reopened at 6 seconds, the popup is still up at 9.9 and
        // gone at 10.1. The first opening's timer keeps running through the manual close; a timer
        // restarted at the reopening would last until 16.
        menu.Seconds(3.9f);
        Assert.True(menu.Shown("AttackPowerValueSet"));
        menu.Seconds(0.2f);
        Assert.False(menu.Shown("AttackPowerValueSet"));
        Assert.False(popup.ATKSetActive);
    }

    [Fact]
    public void The_attack_popup_breaks_the_sum_into_its_parts()
    {
        using var menu = new MenuGame();
        var d = menu.Data;
        // The equipment displays apply the worn items' rows every frame: a hat of 4 and a throw of 3.
        d.equippedHeadItem = "univers";
        d.equippedAtksItem = "WaterAtk";
        d.CollectionDMG = 2;
        d.playerLV = 7;

        menu.Game.Click("ATKValueButton");

        // The first figure is the sum of the others: hat 4, throw 3, collection 2 and level 7 make
        // 16.
        Assert.Equal(new[] { "16", "4", "3", "2", "7" },
            new[] { "totaltext", "Hatstext", "Shotstext", "Collecttext", "Leveltext" }.Select(menu.TextOf));
    }

    [Fact]
    public void Save_and_quit_pressed_twice_quits_once_half_a_second_later()
    {
        using var menu = new MenuGame();
        using var log = new LogCapture();
        int quits = 0;
        Application.QuitRequested += () => quits++;

        // Both presses come before any frame runs, so the second arrives while the first quit is
        // still pending and must add neither a quit nor a log line.
        menu.Manager.SAVEnEXITButtonDown();
        menu.Manager.SAVEnEXITButtonDown();
        // The checks stand on either side of the half second: nothing at 0.45, quit requested by
        // 0.55.
        menu.Seconds(0.45f);
        Assert.False(Application.IsQuitRequested);
        menu.Seconds(0.1f);

        Assert.True(Application.IsQuitRequested);
        Assert.Equal(1, quits);
        // Both messages are matched as whole strings, so a change to the game's wording has to be
        // made here too.
        Assert.Equal(1, log.Lines.Count(l => l.Text == "게임 종료!"));
        Assert.Equal(1, log.Lines.Count(l => l.Text == "게임 데이터를 저장"));
    }

    [Fact]
    public void The_data_reset_writes_a_fresh_record_and_loads_the_menu_again()
    {
        using var menu = new MenuGame();
        menu.Data.coins = 9999;
        menu.Data.SetStarCount("Stage_1", 3);
        menu.Data.equippedHeadItem = "chicken";
        // Kept to prove that the menu really was rebuilt: the old manager must be dead afterwards.
        var before = menu.Manager;
        menu.Manager.utilset!.SetActive(true);
        // The reset button is pressed by name, so the settings and the confirmation panel are
        // opened directly first.
        menu.Object("ResetConfirmSet").SetActive(true);

        menu.Game.Click("GMButton");
        // The wait for the loading scene has to come first. The menu is already the active scene,
        // so waiting for it straight away would succeed before the reset had loaded anything.
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        menu.RunUntilScene(MenuScenes.SceneName);

        Assert.False(before.IsAlive());
        Assert.Equal(200, menu.Data.coins);
        Assert.Equal("ballcap", menu.Data.equippedHeadItem);
        Assert.Equal(0, menu.Data.GetStarCount("Stage_1"));
        // The fresh value must be in the store as well as in memory, or the old coins could return
        // with the next load.
        Assert.Equal(200, KeyValueStore.Shared.GetInt("Coins"));
        menu.Frames(1);
        Assert.Equal("200", menu.TextOf("CoinText"));
        Assert.False(menu.Find<MainStageItemNreward>().Stage1Clear!.activeSelf);
    }

    [Fact]
    public void The_power_listener_goes_with_the_menu()
    {
        using var menu = new MenuGame(extra: loop => loop.Scenes.Register("Elsewhere", _ => { }));
        var data = menu.Data;
        data.StagePower = 20;
        var manager = menu.Manager;

        SceneManager.LoadScene("Elsewhere");
        menu.Frames(1);
        Assert.False(manager.IsAlive());
        // OnPowerChanged is read through its private backing field, which carries the event's
        // name. Renaming the event compiles but makes this lookup return null and the test throw.
        var handlers = typeof(PlayerData).GetField("OnPowerChanged", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(data) as Delegate;

        // A null delegate means no subscribers at all, which passes too. Targets are compared by
        // identity, since a handler left behind would call a destroyed manager at the next power
        // change.
        Assert.DoesNotContain(handlers?.GetInvocationList() ?? Array.Empty<Delegate>(), d => ReferenceEquals(d.Target, manager));
    }

    [Fact]
    public void A_refill_while_the_menu_is_open_reaches_every_power_text()
    {
        using var menu = new MenuGame();
        menu.Data.StagePower = 12;
        menu.Data.lastPowerIncreaseTime = menu.Game.UtcNow;
        menu.Frames(1);
        Assert.Equal("05:00", menu.TextOf("powerTimeText"));

        // The clock jumps one full refill period without running frames, so the next frame alone
        // grants the point, taking 12 to 13, and starts the countdown over at 05:00.
        menu.Game.AdvanceClock(TimeSpan.FromSeconds(300));
        menu.Frames(1);

        Assert.Equal(13, menu.Data.StagePower);
        Assert.All(menu.Manager.powerTextArray, t => Assert.Equal("13", t!.text));
        Assert.Equal("05:00", menu.TextOf("powerTimeText"));
    }

    [Fact]
    public void Without_an_ads_service_the_ad_button_keeps_its_state_and_says_no_ad_is_ready()
    {
        using var menu = new MenuGame();
        menu.Manager.ADButtonDown();
        menu.Frames(2);
        Assert.False(menu.Shown("powercontinueBTN"));

        // Switched on by hand to show that, with no ads service, the manager leaves the button as
        // it finds it instead of hiding it each frame.
        menu.Manager.powercontinueBTN!.SetActive(true);
        menu.Frames(2);
        Assert.True(menu.Shown("powercontinueBTN"));

        menu.Game.Click("powercontinueBTN");
        Assert.Equal("No ad is ready right now.", menu.Find<MenuNotice>().shownMessage);
    }

    /// <summary>
    /// A rewarded ad wins when both kinds are ready; the interstitial is only the fallback, and the
    /// button hides when neither is ready.
    /// </summary>
    [Theory]
    // rewarded ready, interstitial ready, button shown, the ad put on screen
    [InlineData(true, false, true, "rewarded")]
    [InlineData(true, true, true, "rewarded")]
    [InlineData(false, true, true, "interstitial")]
    [InlineData(false, false, false, "none")]
    public void The_ad_button_follows_the_ads_service(bool ready, bool ready2, bool shown, string onScreen)
    {
        using var menu = new MenuGame(withAds: true);
        // Both ads are loaded first and the two flags overwritten afterwards, so the flags alone
        // decide the outcome in each row.
        AdsTestKit.LoadBothAds(menu.Game, menu.Ads);
        menu.Ads.ADready = ready;
        menu.Ads.ADready2 = ready2;
        menu.Frames(1);
        Assert.Equal(shown, menu.Manager.powercontinueBTN!.activeSelf);

        // Called directly because the button is hidden in the last row, where the call must put no
        // ad on screen.
        menu.Manager.ADPowerBTN();
        menu.Frames(1);

        Assert.Equal(onScreen, AdsTestKit.OnScreen());
    }

    [Fact]
    public void The_store_button_flushes_and_opens_the_store_through_the_loading_screen()
    {
        using var menu = new MenuGame();
        menu.Data.coins = 777;
        menu.Data.SavePlayerData();

        menu.Game.Click("StoreButton");
        menu.RunUntilScene(LoadingSceneController.LoadingSceneName);
        // The coin count is read in the store scene, so it also shows that the record survives the
        // scene change.
        menu.RunUntilScene(StoreScenes.SceneName);
        menu.Frames(1);

        Assert.Equal("777", menu.TextOf("coinText"));
    }

    [Fact]
    public void The_store_button_leaves_for_the_store_once_there_is_one()
    {
        // The extra setup runs after the game's content is installed and registers a bare scene
        // under the store's name, so this test concerns only the route there.
        using var menu = new MenuGame(extra: loop => loop.Scenes.Register(MainMenuManager.StoreSceneName, _ => new GameObject("StoreMarker")));

        menu.Game.Click("StoreButton");
        menu.RunUntilScene(MainMenuManager.StoreSceneName);

        // The wait above looks only for the store, so the list of loaded scenes is what proves the
        // loading screen came in between.
        Assert.Contains(LoadingSceneController.LoadingSceneName, menu.Loaded);
    }
}
