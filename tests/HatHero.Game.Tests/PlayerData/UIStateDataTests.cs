/*
 * Checks how the fifteen UI flags travel between UIStateData and the key-value store. Keys and
 * States list the flags in one shared order, so index i means the same flag in both, and both
 * tests compare by that index.
 */
namespace HatHero.Game.Tests;

public class UIStateDataTests
{
    /// <summary>
    /// Must stay in step with States: swapping two entries in one list pairs a key with another
    /// flag.
    /// </summary>
    static readonly string[] Keys =
    {
        "UI_STATE_typ1Nomal", "UI_STATE_typ1Blue", "UI_STATE_typ1Red", "UI_STATE_typ1Puple", "UI_STATE_typ2Nomal",
        "UI_STATE_typ2Yellow", "UI_STATE_typ2Blue", "UI_STATE_typ3Nomal", "UI_STATE_typ3Thunder", "UI_STATE_Collect1",
        "UI_STATE_Collect2", "UI_STATE_Collect3", "UI_STATE_Collect4", "UI_STATE_Collect5", "UI_STATE_Collect6",
    };

    static bool[] States(UIStateData ui) => new[]
    {
        ui.typ1NomalActive, ui.typ1BlueActive, ui.typ1RedActive, ui.typ1PupleActive, ui.typ2NomalActive,
        ui.typ2YellowActive, ui.typ2BlueActive, ui.typ3NomalActive, ui.typ3ThunderActive, ui.Collect1Active,
        ui.Collect2Active, ui.Collect3Active, ui.Collect4Active, ui.Collect5Active, ui.Collect6Active,
    };

    [Fact]
    public void Start_loads_only_stored_ones_as_on()
    {
        using var save = new SaveGame { WithUIState = true };
        // Covers 1, 0, other numbers and null for an absent key. Just 1 loads as on; 2, 5 and -1
        // load as off.
        var stored = new int?[] { 1, 0, 2, null, 1, -1, null, 1, 0, 1, null, 1, 5, 0, 1 };
        for (int i = 0; i < Keys.Length; i++)
            if (stored[i] is { } v) save.Store.SetInt(Keys[i], v);

        save.Launch();

        Assert.Equal(stored.Select(v => v == 1), States(save.UIState!));
    }

    [Fact]
    public void Save_writes_every_state_as_one_or_zero()
    {
        using var save = new SaveGame { WithUIState = true };
        save.Launch();
        var ui = save.UIState!;
        ui.typ1PupleActive = true;
        ui.typ2YellowActive = true;
        ui.Collect3Active = true;

        ui.SaveUIState();
        // Flipping the flag in memory first means the load has to bring true back from the store.
        ui.typ1PupleActive = false;
        ui.LoadUIState();

        var expected = States(ui);
        Assert.True(ui.typ1PupleActive);
        // The default of -1 makes a key that was not written fail, since it matches neither 1 nor
        // 0.
        for (int i = 0; i < Keys.Length; i++) Assert.Equal(expected[i] ? 1 : 0, save.Store.GetInt(Keys[i], -1));
    }
}
