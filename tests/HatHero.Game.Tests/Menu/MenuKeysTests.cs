using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The menus with the keys alone: the selection follows each panel that opens or closes.</summary>
public class MenuKeysTests
{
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
}
