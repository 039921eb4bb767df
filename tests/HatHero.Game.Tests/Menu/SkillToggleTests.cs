/*
 * Follows the skill-type choices from the purchase flags, through the states the menu records, to
 * the picker in the stage. The test stores two purchases, reloads the menu, waits for the
 * recording and then loads the stage directly.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

/// <summary>The skill-type toggles the menu records and the stage's skill picker reads.</summary>
public class SkillToggleTests
{
    [Fact]
    public void Toggles_recorded_by_a_closed_skill_page_reach_the_stage_picker()
    {
        using var menu = new MenuGame();
        KeyValueStore.Shared.SetInt("ItemPurchased_typARed", 1);
        KeyValueStore.Shared.SetInt("ItemPurchased_typBYellow", 1);
        // The purchases are stored after the menu was built, so it is loaded again to start with
        // them.
        menu.Reload();
        Assert.False(menu.Shown("gearMenuSet"));
        // The recording happens between 0.9 and 1.1 seconds after the reload: the state is still 0
        // here and set after the next wait.
        menu.Seconds(0.9f);
        Assert.Equal(0, KeyValueStore.Shared.GetInt("UI_STATE_typ1Nomal"));
        menu.Seconds(0.2f);

        var expected = new Dictionary<string, int>
        {
            ["typ1Nomal"] = 1, ["typ1Blue"] = 0, ["typ1Red"] = 1, ["typ1Puple"] = 0,
            ["typ2Nomal"] = 1, ["typ2Yellow"] = 1, ["typ2Blue"] = 0, ["typ3Nomal"] = 1, ["typ3Thunder"] = 1,
        };
        // With -1 as default, a key that was never written fails even where 0 is expected.
        foreach (var (key, value) in expected) Assert.Equal(value, KeyValueStore.Shared.GetInt("UI_STATE_" + key, -1));

        menu.Data.SaveStageIndex(1);
        SceneManager.LoadScene("stage1");
        menu.Frames(3);
        var picker = menu.Find<SkillUIActiveLode>();
        // The strongest skill switched on of each type is offered.
        Assert.Equal(new[] { false, false, true, false }, new[] { picker.typ1Nomal, picker.typ1Blue, picker.typ1Red, picker.typ1Puple }.Select(o => o!.activeSelf));
        Assert.Equal(new[] { false, true, false }, new[] { picker.typ2Nomal, picker.typ2Yellow, picker.typ2Blue }.Select(o => o!.activeSelf));
        // Both toggles of the third type are recorded as on, yet just the stronger one is offered.
        Assert.Equal(new[] { false, true }, new[] { picker.typ3Nomal, picker.typ3Thunder }.Select(o => o!.activeSelf));
    }
}
