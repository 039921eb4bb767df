/*
 * Covers the two stage books of the menu, normal and hard: the index-to-scene tables, the power
 * cost of a start, locked and missing stages, stars, panels and mode tabs. Tests with a hard flag
 * choose the book through StageBookCore, the type both share, while the picked index is kept and
 * saved separately for each book. The usual path is to record an index, press the start button and
 * compare the power, the scene and the popups. SoundCount measures interface sounds from the
 * moment it is created.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class StageBookTests
{
    /// <summary>
    /// The last valid index is 6 and maps to stage100, not stage6. An index on either side of the
    /// table gives defaultStage.
    /// </summary>
    [Theory]
    [InlineData(-1, "defaultStage")]
    [InlineData(0, "stage0")]
    [InlineData(1, "stage1")]
    [InlineData(2, "stage2")]
    [InlineData(3, "stage3")]
    [InlineData(4, "stage4")]
    [InlineData(5, "stage5")]
    [InlineData(6, "stage100")]
    [InlineData(7, "defaultStage")]
    public void The_normal_table(int index, string scene)
    {
        using var menu = new MenuGame();
        Assert.Equal(scene, menu.Normal.GetStageNameForIndex(index));
    }

    /// <summary>
    /// The hard names run one ahead of the index: 0 gives stageHard1 and 4 gives stageHard5. The
    /// table ends one index earlier than the normal one.
    /// </summary>
    [Theory]
    [InlineData(-1, "defaultStage")]
    [InlineData(0, "stageHard1")]
    [InlineData(1, "stageHard2")]
    [InlineData(2, "stageHard3")]
    [InlineData(3, "stageHard4")]
    [InlineData(4, "stageHard5")]
    [InlineData(5, "stage4000")]
    [InlineData(6, "defaultStage")]
    public void The_hard_table(int index, string scene)
    {
        using var menu = new MenuGame();
        Assert.Equal(scene, menu.Hard.GetStageNameForIndex(index));
    }

    /// <summary>
    /// Exactly 5 power is enough and leaves 0, and 12 leaves 7. With 4 the start is refused and the
    /// 4 stay.
    /// </summary>
    [Theory]
    // hard book, picked index, power, started, power left, scene loaded
    [InlineData(false, 1, 5, true, 0, "stage1")]
    [InlineData(false, 2, 30, true, 25, "stage2")]
    [InlineData(false, 1, 4, false, 4, null)]
    [InlineData(false, 1, 0, false, 0, null)]
    [InlineData(true, 0, 5, true, 0, "stageHard1")]
    [InlineData(true, 3, 4, false, 4, null)]
    [InlineData(false, 5, 12, true, 7, "stage5")]
    [InlineData(true, 4, 5, true, 0, "stageHard5")]
    public void The_start_costs_five_power_saved_at_once(bool hard, int index, int power, bool started, int left, string? scene)
    {
        using var menu = new MenuGame();
        StageBookCore book = hard ? menu.Hard : menu.Normal;
        if (hard) menu.Data.SaveHardStageIndex(index);
        else menu.Data.SaveStageIndex(index);
        // Set after the index is recorded and right before the press, so the start works with this
        // amount.
        menu.Data.StagePower = power;

        book.StageStartPowerBtn(0);

        Assert.Equal(left, menu.Data.StagePower);
        Assert.Equal(started ? left : KeyValueStore.Shared.GetInt("StagePower"), KeyValueStore.Shared.GetInt("StagePower"));
        Assert.Equal(!started, book.isWarningPopupActive);
        // The popup and the flag must agree: both are on after a refusal and off after a start.
        Assert.Equal(!started, menu.Shown("nonePowerPopup"));
        if (started)
        {
            menu.RunUntilScene(scene!);
            // Just the last two loads are compared, since the menu itself was loaded before them.
            Assert.Equal(new[] { LoadingSceneController.LoadingSceneName, scene! }, menu.Loaded.TakeLast(2));
        }
        else
        {
            // A few frames must pass, so that a scene change wrongly begun by the press would
            // show.
            menu.Frames(3);
            Assert.Equal(MenuScenes.SceneName, menu.Scene);
        }
    }

    [Fact]
    public void A_press_during_the_warning_changes_nothing_and_one_during_the_ad_offer_warns_again()
    {
        using var menu = new MenuGame();
        using var sounds = new SoundCount();
        menu.Data.SaveStageIndex(1);
        // One below the price of 5, so the press is refused and the warning starts.
        menu.Data.StagePower = 4;
        var book = menu.Normal;

        book.StageStartPowerBtn(0);
        menu.Seconds(1f);
        // This press falls inside the warning: the sound count must stay at 1, so it starts no
        // second warning.
        book.StageStartPowerBtn(0);
        Assert.Equal(1, sounds.Of(UISfx.UI_NoneCoinPower));
        Assert.Equal(4, menu.Data.StagePower);

        // The warning ends 2 s (real time) after the first press; the ad offer follows for 2 s.
        menu.Seconds(1.05f);
        Assert.False(menu.Shown("nonePowerPopup"));
        Assert.True(menu.Shown("ADPowerPopup"));
        Assert.False(book.isWarningPopupActive);

        // This press falls in the ad offer, when the flag is down again, so it counts as a new
        // refusal with its own sound.
        book.StageStartPowerBtn(0);
        Assert.True(menu.Shown("nonePowerPopup"));
        Assert.Equal(2, sounds.Of(UISfx.UI_NoneCoinPower));
        // The new warning runs its full 2 seconds and the offer follows again, so the interrupted
        // sequence must not cut it short.
        menu.Seconds(2.1f);
        Assert.False(menu.Shown("nonePowerPopup"));
        Assert.True(menu.Shown("ADPowerPopup"));
        menu.Seconds(2.1f);
        Assert.False(menu.Shown("ADPowerPopup"));
        Assert.Equal(4, menu.Data.StagePower);
    }

    /// <summary>
    /// Index 6 has a table entry whose scene is not registered, and hard index -1 falls back to
    /// defaultStage; both are refused in the same way.
    /// </summary>
    [Theory]
    // hard book, picked index: stages the build does not have (yet)
    [InlineData(false, 6)]
    [InlineData(false, 9)]
    [InlineData(true, 5)]
    [InlineData(true, -1)]
    public void A_stage_without_its_scene_refuses_costs_nothing_and_says_so(bool hard, int index)
    {
        using var menu = new MenuGame();
        StageBookCore book = hard ? menu.Hard : menu.Normal;
        if (hard) menu.Data.SaveHardStageIndex(index);
        else menu.Data.SaveStageIndex(index);
        // There is plenty of power, so a refusal can come just from the missing scene. It is saved
        // as well, so that the stored amount can be compared after the press.
        menu.Data.StagePower = 30;
        menu.Data.SavePlayerData();
        string scene = book.GetStageNameForIndex(index);

        book.StageStartPowerBtn(0);
        menu.Frames(3);

        Assert.Equal(30, menu.Data.StagePower);
        Assert.Equal(30, KeyValueStore.Shared.GetInt("StagePower"));
        Assert.Equal(MenuScenes.SceneName, menu.Scene);
        // The low-power warning must stay off, because this refusal is told through the notice,
        // which has to contain the scene name.
        Assert.False(book.isWarningPopupActive);
        Assert.Contains(scene, menu.Find<MenuNotice>().shownMessage);
    }

    [Fact]
    public void A_stage_registered_later_starts_from_the_same_button()
    {
        using var menu = new MenuGame();
        menu.Data.SaveStageIndex(6);
        menu.Data.StagePower = 10;
        // The first press is refused and costs nothing while stage100 is unknown, so the second
        // one still has the full 10 to pay from.
        menu.Normal.StageStartPowerBtn(0);
        Assert.Equal(10, menu.Data.StagePower);

        // Registering the scene in the running game is enough: the press looks it up again, and 10
        // - 5 leaves 5.
        menu.Game.Loop.Scenes.Register("stage100", _ => new GameObject("Stage100Marker"));
        menu.Normal.StageStartPowerBtn(0);

        Assert.Equal(5, menu.Data.StagePower);
        menu.RunUntilScene("stage100");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 4)]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(true, 5)]
    public void Each_stage_button_records_its_own_index_and_turns_to_its_page(bool hard, int index)
    {
        using var menu = new MenuGame();
        StageBookCore book = hard ? menu.Hard : menu.Normal;
        // The covers would keep locked stages from being clicked, so they are hidden first. Their
        // names come from the buttons: "NomalStageButton1" becomes "NomalStageCover1".
        foreach (var cover in book.StageButtons.Select(b => menu.Object(b!.name.Replace("Button", "Cover")))) cover.SetActive(false);
        // The normal book owns the tab that brings the hard one forward, so the switch is made
        // through it even for a hard case.
        if (hard) menu.Normal.HardBTNActive();
        menu.Manager.StartButtonDown();
        menu.Frames(1);

        menu.Game.Click(book.StageButtons[index]!.name);
        menu.Frames(1);

        Assert.Equal(index, hard ? menu.Data.currentHardStageIndex : menu.Data.currentStageIndex);
        // The index must be in the store as well as in memory, under a separate key for each book.
        Assert.Equal(index, hard ? KeyValueStore.Shared.GetInt("CurrentHardStageIndex") : KeyValueStore.Shared.GetInt("CurrentStageIndex"));
        // Three parallel arrays turn together: for index 4 the fifth entry of each is active and
        // the others are not.
        foreach (var pages in new[] { book.StageBookFrame, book.StageInPage, book.StageInPageText })
            Assert.Equal(Enumerable.Range(0, pages.Length).Select(i => i == index), pages.Select(p => p!.activeSelf));
    }

    [Theory]
    // hard book, index recorded elsewhere (a stage started directly), start panel opens
    [InlineData(false, 5, false)]
    [InlineData(false, 2, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 4, false)]
    public void The_play_button_refuses_a_recorded_stage_that_is_still_locked(bool hard, int index, bool opens)
    {
        using var menu = new MenuGame();
        StageBookCore book = hard ? menu.Hard : menu.Normal;
        if (hard) menu.Data.SaveHardStageIndex(index);
        else menu.Data.SaveStageIndex(index);
        // The index was recorded from outside the book, so the menu is loaded again to start with
        // it, as after a stage that was started directly.
        menu.Reload();
        if (hard) menu.Normal.HardBTNActive();
        menu.Manager.StartButtonDown();
        menu.Frames(1);

        menu.Game.Click(hard ? "HardChooseButton" : "NomalChooseButton");

        Assert.Equal(opens, menu.Shown(hard ? "HardStartButton" : "NomalStartButton"));
        // The choose button stays on screen when the press is refused and gives way when the start
        // panel opens.
        Assert.Equal(!opens, menu.Shown(hard ? "HardChooseButton" : "NomalChooseButton"));
        Assert.Equal(30, menu.Data.StagePower);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    [InlineData(true, 4)]
    public void A_covered_stage_cannot_be_picked_by_pointer_or_keyboard(bool hard, int index)
    {
        using var menu = new MenuGame();
        StageBookCore book = hard ? menu.Hard : menu.Normal;
        if (hard) menu.Normal.HardBTNActive();
        menu.Manager.StartButtonDown();
        menu.Frames(1);
        var button = book.StageButtons[index]!;
        // Makes sure the cover is really visible, or the checks below would not be about a locked
        // stage.
        Assert.True(menu.Shown(button.name.Replace("Button", "Cover")));
        int picked = hard ? menu.Data.currentHardStageIndex : menu.Data.currentStageIndex;
        // The value 5 differs from both hard rows, 0 and 4, so a click that got through would
        // change it and be noticed.
        if (hard) menu.Data.SaveHardStageIndex(picked = 5);

        menu.Game.Click(button.name);

        Assert.Equal(picked, hard ? menu.Data.currentHardStageIndex : menu.Data.currentStageIndex);
        // The keyboard takes another way than the pointer, so the navigator is asked separately
        // whether it could reach the button.
        Assert.False(UINavigator.current.IsReachable(button.GetComponent<Button>()!));
    }

    /// <summary>
    /// More than three stored stars still light three: 5 gives true, true, true.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_picked_stage_shows_its_best_stars(int stars, int shown)
    {
        using var menu = new MenuGame();
        menu.Data.SaveStageIndex(2);
        // The star keys follow the index of each book: normal 2 reads "Stage_2" and hard 1 reads
        // "Stage_Hard1".
        menu.Data.SetStarCount("Stage_2", stars);
        menu.Data.SaveHardStageIndex(1);
        menu.Data.SetHardStarCount("Stage_Hard1", stars);

        menu.Frames(1);

        foreach (StageBookCore book in new StageBookCore[] { menu.Normal, menu.Hard })
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i < shown), book.stageStar.Select(s => s!.activeSelf));
    }

    [Fact]
    public void The_start_panel_takes_the_place_of_the_map_and_the_header()
    {
        using var menu = new MenuGame();
        using var sounds = new SoundCount();
        var book = menu.Normal;
        // Opens the map first, so that the start panel has something to replace.
        menu.Manager.StartButtonDown();

        // The same call opens the panel and, made again, closes it. Each direction plays its own
        // sound, which the counts at the end check.
        book.StageStartSetDown();
        Assert.True(book.stageStartSet!.activeSelf);
        Assert.False(book.stageSelectMenuSet!.activeSelf);
        Assert.False(book.TopUIset!.activeSelf);

        book.StageStartSetDown();
        Assert.False(book.stageStartSet.activeSelf);
        Assert.True(book.stageSelectMenuSet.activeSelf);
        Assert.True(book.TopUIset.activeSelf);
        Assert.Equal(1, sounds.Of(UISfx.UI_Stageselect));
        Assert.Equal(1, sounds.Of(UISfx.UI_StageOff));
    }

    [Fact]
    public void The_mode_tabs_swap_the_books_and_the_help_hides_after_ten_seconds()
    {
        using var menu = new MenuGame();
        var n = menu.Normal;
        n.HardBTNActive();
        // The book of the chosen mode is shown together with the tab that leads to the other mode,
        // so the two middle values are always the reverse of what the swap back gives.
        Assert.Equal(new[] { true, true, false, false }, new[] { n.HardStageSet!, n.NomalBTN!, n.NomalStageSet!, n.HardBTN! }.Select(g => g.activeSelf));
        n.NomalBTNActive();
        Assert.Equal(new[] { false, false, true, true }, new[] { n.HardStageSet!, n.NomalBTN!, n.NomalStageSet!, n.HardBTN! }.Select(g => g.activeSelf));

        n.HardModEXBTN();
        // Six seconds before the skip and 4.1 after the second opening make 10.1 from the first
        // one. The panel is expected to be hidden by then, so reopening it does not start the ten
        // seconds again.
        menu.Seconds(6f);
        n.HardModEXSkipButton();
        n.HardModEXBTN();
        menu.Seconds(4.1f);
        Assert.False(n.HardModEXSET!.activeSelf);
    }
}

/// <summary>Counts the interface sounds played from the moment it is made.</summary>
internal sealed class SoundCount : IDisposable
{
    /// <summary>
    /// The check also casts the output, so a recording output must already be in place: create the
    /// counter after the game.
    /// </summary>
    readonly RecordingAudioOutput output = Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);
    /// <summary>
    /// Counts at creation, keyed by sound name, so that sounds played while the menu was being
    /// built are left out.
    /// </summary>
    readonly Dictionary<string, int> before = new();

    public SoundCount()
    {
        // An entry is made for each sound name in the enum, so Of finds a start value for any
        // named member.
        foreach (var name in Enum.GetNames<UISfx>()) before[name] = output.PlayCount(GameSounds.UISfxPrefix + name);
    }

    /// <summary>
    /// The difference from the start value: 3 plays at creation and 5 now give 2.
    /// </summary>
    public int Of(UISfx sfx) => output.PlayCount(GameSounds.UISfxPrefix + sfx) - before[sfx.ToString()];

    /// <summary>
    /// There is nothing to release; the interface lets a test declare the counter with using,
    /// beside its game.
    /// </summary>
    public void Dispose() { }
}
