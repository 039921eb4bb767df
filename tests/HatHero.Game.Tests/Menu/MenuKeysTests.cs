/*
 * Drives the menu with named input buttons and checks which widget the navigator has selected
 * after each press. Press taps a button and then runs two frames, so the assertions read the
 * selection once the panel change has been processed. Both tests read it through the static
 * navigator.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The menus with the keys alone: the selection follows each panel that opens or closes.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// Null when nothing is selected, so a lost selection fails the name comparison instead of
    /// throwing.
    /// </summary>
    static string? Selected => UINavigator.current.Selected?.name;

    static void Press(MenuGame menu, string button)
    {
        menu.Game.Tap(button);
        menu.Frames(2);
    }

    [Fact]
    public void From_the_menu_to_the_start_panel_and_back_the_selection_sits_on_each_screen_s_main_button()
    {
        using var menu = new MenuGame();

        // The order matters: each row starts from the screen the row before it left open.
        var steps = new (string key, string selected, string shown)[]
        {
            ("UIDown", "StartButton", "StartButton"),
            ("Submit", "NomalChooseButton", "startMenuSet"),
            ("Submit", "NomalStartButton", "stageStartSet"),
            ("Cancel", "NomalChooseButton", "stageSelectMenuSet"),
            ("Cancel", "StartButton", "StartButton"),
        };
        foreach (var (key, selected, shown) in steps)
        {
            Press(menu, key);
            Assert.Equal(selected, Selected);
            Assert.True(menu.Shown(shown), shown);
        }
        Assert.False(menu.Shown("startMenuSet"));
    }

    [Fact]
    public void Enter_twice_on_reset_data_lands_on_cancel_and_keeps_the_save()
    {
        using var menu = new MenuGame();
        menu.Data.coins = 1234;
        menu.Data.SavePlayerData();

        Press(menu, "Cancel");
        Assert.True(menu.Shown("utilset"));
        // The selection is set directly, so Submit acts on the reset button whatever the panel
        // selected on opening.
        UINavigator.current.SetSelected(menu.Object("ResetDataButton").GetComponent<Button>());
        Press(menu, "Submit");
        Assert.True(menu.Shown("ResetConfirmSet"));
        Assert.Equal("ResetCancel", Selected);
        // With the selection on ResetCancel, this second Submit closes the dialog and the 1234
        // coins must survive.
        Press(menu, "Submit");

        Assert.False(menu.Shown("ResetConfirmSet"));
        Assert.Equal(1234, menu.Data.coins);
    }
}
