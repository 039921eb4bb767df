/*
 * Drives the in-stage skill picker through clicks, keys and direct calls, and checks what reaches
 * the player data, the controller, the damage values and the icon row. Most tests build a stage
 * through the Stage helper, which stores the toggle states before the picker reads them, and then
 * fetch the picker from the running game. A few build a bare game or a saved one instead, to see
 * how the picker copes when its neighbours are absent. Many effects arrive one frame after their
 * cause, so the RunFrame calls between an action and its check matter.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class SkillPickerTests
{
    /// <summary>
    /// The order is shared by three things: these names, the array from Entries and the characters
    /// of a toggle string. Position 5, for example, is typ2Yellow in each. Change one and the
    /// others must follow.
    /// </summary>
    static readonly string[] EntryNames =
    {
        "typ1Nomal", "typ1Blue", "typ1Red", "typ1Puple", "typ2Nomal", "typ2Yellow", "typ2Blue", "typ3Nomal", "typ3Thunder",
    };

    /// <summary>A stage with the toggles of the entries marked '1' in <paramref name="toggles"/> stored as on.</summary>
    static PlayerStage Stage(string toggles = "111111111", Action<PlayerData>? data = null) => new(new PlayerStage.Options
    {
        Data = d =>
        {
            // Off entries are written as 0 rather than left out, so each test sets the full state.
            // The string needs at least nine characters, or the index runs past its end.
            for (int i = 0; i < EntryNames.Length; i++)
                KeyValueStore.Shared.SetInt("UI_STATE_" + EntryNames[i], toggles[i] == '1' ? 1 : 0);
            // Runs after the toggles are stored, so a test's own set-up can still override them.
            data?.Invoke(d);
        },
    });

    static SkillUIActiveLode Picker(PlayerStage stage) => stage.Game.Find<SkillUIActiveLode>()!;

    /// <summary>
    /// Must list the fields in the order of EntryNames, because the test below pairs the two by
    /// index.
    /// </summary>
    static GameObject?[] Entries(SkillUIActiveLode p) => new[]
    {
        p.typ1Nomal, p.typ1Blue, p.typ1Red, p.typ1Puple, p.typ2Nomal, p.typ2Yellow, p.typ2Blue, p.typ3Nomal, p.typ3Thunder,
    };

    /// <summary>
    /// Open and Closed both demand that the three panels agree. With only some of them shown, both
    /// return false, so a half-open picker fails either check.
    /// </summary>
    static bool Open(SkillUIActiveLode p) => p.typ1Button!.activeSelf && p.typ2Button!.activeSelf && p.typ3Button!.activeSelf;

    static bool Closed(SkillUIActiveLode p) => !p.typ1Button!.activeSelf && !p.typ2Button!.activeSelf && !p.typ3Button!.activeSelf;

    /// <summary>Toggles on (one character per entry, weakest first in each type) and the entries then shown.</summary>
    [Theory]
    [InlineData("101000000", "typ1Red")]
    [InlineData("111100000", "typ1Puple")]
    [InlineData("100010010", "typ1Nomal typ2Nomal typ3Nomal")]
    [InlineData("000001101", "typ2Blue typ3Thunder")]
    [InlineData("000000000", "")]
    [InlineData("111111111", "typ1Puple typ2Blue typ3Thunder")]
    public void Each_type_shows_only_its_strongest_enabled_entry(string toggles, string shown)
    {
        // For "111100000" all four entries of type 1 are enabled and only the last, typ1Puple,
        // stays on; types 2 and 3 have nothing enabled and show nothing.
        using var stage = Stage(toggles);
        var picker = Picker(stage);
        var entries = Entries(picker);
        // activeSelf looks at the entry's own switch, so the result does not depend on whether the
        // panel around it is open.
        var actual = EntryNames.Where((_, i) => entries[i]!.activeSelf);
        Assert.Equal(shown, string.Join(" ", actual));
    }

    [Fact]
    public void Without_toggle_states_the_picker_logs_keeps_its_entries_and_still_equips()
    {
        // A bare game with only the player data and the picker: there is no toggle state to read,
        // and the picker's other fields stay unset.
        using var game = new HeadlessGame();
        new GameObject("PlayerData").AddComponent<PlayerData>();
        var picker = new GameObject("Picker").AddComponent<SkillUIActiveLode>();
        var entry = new GameObject("typ1Blue");
        var button = entry.AddComponent<Button>();
        picker.typ1Blue = entry;
        // The empty first slot must be tolerated, and it puts the entry at index 1. That index
        // decides the skill, which is why the click below equips typABlue.
        picker.SkillsButtons = new GameObject?[] { null, entry };
        using var log = new LogCapture();

        game.RunFrame();
        Assert.True(log.Has(LogLevel.Error, "UIStateData가 씬에 로드되지 않았습니다."));
        // Without toggle states the entry keeps the state it had, instead of being hidden as a
        // disabled one would be.
        Assert.True(entry.activeSelf);

        button.onClick.Invoke();
        Assert.Equal("typABlue", PlayerData.instance!.equippedSkills);
    }

    /// <summary>
    /// Takes the rows from the catalogue itself, so a skill added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int, string> SkillIndices()
    {
        var data = new TheoryData<int, string>();
        for (int i = 0; i < ItemCatalogue.Skills.Length; i++) data.Add(i, ItemCatalogue.Skills[i].Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SkillIndices))]
    public void Each_entry_equips_its_own_skill_and_hands_its_values_to_the_player(int index, string skill)
    {
        // All nine toggles are on, so only typ1Puple, typ2Blue and typ3Thunder are visible and go
        // through a real click. The weaker entries are hidden and have their handler invoked.
        using var stage = Stage();
        var picker = Picker(stage);
        var row = ItemCatalogue.Skills[index];

        picker.MainBTNActive();
        stage.Game.RunFrame();
        // The entry of this skill is shown only if it is its type's strongest; press its button directly otherwise.
        var button = picker.SkillsButtons[index]!;
        if (button.activeInHierarchy) stage.Game.Click(button.name);
        else button.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(skill, stage.Data.equippedSkills);
        // The choice is written to the key-value store at once, not only to the data object in
        // memory.
        Assert.Equal(skill, KeyValueStore.Shared.GetString("EquippedSkills"));
        Assert.Equal(row.Layer, stage.Controller.SkillPlayerLayer);
        Assert.Equal(row.Move, stage.Controller.SkillMove);
        Assert.Equal(row.Time, stage.Controller.skillTime);
        Assert.Equal(row.Uses, stage.Controller.SkillMaxAdd);
        var values = stage.Game.Find<PlayervalueManager>()!;
        Assert.Equal(row.Damage, values.SkillDMG);
        // One charge image is enabled per use, so a skill with a single use lights exactly one.
        Assert.Equal(row.Uses, values.SkillbaseImages.Count(i => i!.enabled));
        Assert.Equal(1, stage.Played("UI_ButtonDown"));
        Assert.True(stage.Game.FindObject("SkillItem_" + skill)!.activeSelf);
        // Pressing a shown entry closes the picker too.
        if (button.activeInHierarchy) Assert.True(Closed(picker));
    }

    [Fact]
    public void The_main_button_opens_and_closes_the_picker_and_the_score_swaps_with_it()
    {
        using var stage = new PlayerStage();
        var picker = Picker(stage);
        var score = new GameObject("Score");
        // The score object is made here and handed to the picker, which hides it while open and
        // shows it again on closing.
        picker.StageScore = score;
        Assert.True(Closed(picker));

        stage.Game.Click("MainBTN");
        Assert.True(Open(picker));
        Assert.False(score.activeSelf);

        // Pressing a type panel, not just an entry inside it, closes the picker.
        stage.Game.Click("typ2Button");
        Assert.True(Closed(picker));
        Assert.True(score.activeSelf);

        // The first click opens the picker and the second closes it again, so the state ends where
        // it began.
        stage.Game.Click("MainBTN");
        stage.Game.Click("MainBTN");
        Assert.True(Closed(picker));
        Assert.True(score.activeSelf);
    }

    [Fact]
    public void While_a_skill_runs_the_panels_stay_hidden_and_the_main_button_is_dead()
    {
        using var stage = Stage(data: d => d.skillTime = 2f);
        var picker = Picker(stage);
        stage.Controller.skillTime = 2f;
        stage.Game.Click("MainBTN");
        Assert.True(Open(picker));

        stage.Controller.SkillonCount();
        stage.Game.RunFrame();
        stage.Tap("Skill");
        Assert.True(picker.SkillUse);
        // SkillUse is already true after the key press, but the panels are only sure to be hidden
        // once another frame has run.
        stage.Game.RunFrame();
        Assert.True(Closed(picker));

        var main = picker.MainBTN!.GetComponent<Button>()!;
        // Each pass tries a click and a direct call. The click alone would prove only that the
        // button is disabled; the call shows that the method itself refuses while a skill runs.
        for (int i = 0; i < 3; i++)
        {
            Assert.False(main.interactable);
            stage.Game.Click("MainBTN");
            picker.MainBTNActive();
            stage.Game.RunFrame();
            Assert.True(Closed(picker));
        }

        stage.Game.RunSeconds(2f);
        Assert.False(picker.SkillUse);
        Assert.True(main.interactable);
        // The attempts made during the lock must not be remembered: the picker stays closed until
        // a new click opens it.
        stage.Game.RunFrames(5);
        Assert.True(Closed(picker));
        stage.Game.Click("MainBTN");
        Assert.True(Open(picker));
    }

    [Fact]
    public void The_keyboard_opens_the_picker_moves_to_an_entry_and_equips_it()
    {
        // Only typ2Blue and typ3Thunder are enabled, so a single step to the left leads from one
        // to the other.
        using var stage = Stage("000000101");
        var picker = Picker(stage);
        var canvas = picker.GetComponent<Canvas>()!;
        Assert.False(canvas.navigable);

        stage.Tap("SkillMenu");
        Assert.True(Open(picker));
        // The canvas becomes navigable a frame after the panels open and stops being so a frame
        // after they close, so both checks need this step.
        stage.Game.RunFrame();
        Assert.True(canvas.navigable);

        // The selection starts on the equipped type's entry; the arrows move to the blue guard.
        Assert.Same(picker.typ3Thunder, UINavigator.current.Selected?.gameObject);
        stage.Tap("UILeft");
        Assert.Same(picker.typ2Blue, UINavigator.current.Selected?.gameObject);
        stage.Tap("Submit");

        Assert.Equal("typBBlue", stage.Data.equippedSkills);
        Assert.True(Closed(picker));
        stage.Game.RunFrame();
        Assert.False(canvas.navigable);
    }

    [Theory]
    [InlineData("typBBlue", "SkillItem_typBBlue")]
    [InlineData("typANomal", "SkillItem_typANomal")]
    [InlineData("typCThunder", "SkillItem_typCThunder")]
    [InlineData("no such skill", "")]
    public void The_icon_follows_the_equipped_skill_within_one_frame(string skill, string shown)
    {
        using var stage = new PlayerStage();
        var state = StageItemState.instance!;

        stage.Data.equippedSkills = skill;
        stage.Game.RunFrame();

        var active = state.SkillItemImages.Where(i => i!.activeSelf).Select(i => i!.name);
        Assert.Equal(shown, string.Join(" ", active));
        // For "no such skill" the expected index is -1, together with no visible icon.
        Assert.Equal(PlayerPoolIndex(skill), state.lastSkillItemIndex);
    }

    /// <summary>
    /// Array.FindIndex returns -1 for a name that is not in the catalogue; the icon test relies on
    /// that for its last case.
    /// </summary>
    static int PlayerPoolIndex(string skill) => Array.FindIndex(ItemCatalogue.Skills, r => r.Name == skill);

    [Fact]
    public void An_icon_row_gone_with_its_scene_is_skipped_by_a_later_change()
    {
        using var save = new SaveGame();
        save.Launch();
        new GameObject("Icons").AddComponent<StageItemState>();
        save.Frame();
        Assert.NotNull(StageItemState.instance);

        // Loading another scene removes the icon object, and the instance must then read as null
        // rather than point at the destroyed row.
        save.LoadScene("Other");
        Assert.Null(StageItemState.instance);
        var picker = new GameObject("Picker").AddComponent<SkillUIActiveLode>();
        // Index 5 is typBYellow. The change has no icon row to update and must still equip the
        // skill without throwing.
        picker.ChangeSkillsAndEquip(5);

        Assert.Equal("typBYellow", save.Data.equippedSkills);
    }

    [Fact]
    public void A_skill_change_keeps_a_charge_above_the_new_maximum_until_the_next_gain()
    {
        using var stage = Stage(data: d => d.MaxSkillUse = 3);
        // A second controller that is not the one in play; the change must reach its maximum and
        // duration as well.
        var flyer = new GameObject("Flyer").AddComponent<PlayerFlyController>();
        for (int i = 0; i < 3; i++) stage.Controller.SkillonCount();
        Assert.Equal(3, stage.Controller.SkillAdd);

        // Skill 0 has one use. The maximum drops from 3 to 1 while the three stored charges stay.
        Picker(stage).ChangeSkillsAndEquip(0);
        Assert.Equal(1, stage.Controller.SkillMaxAdd);
        Assert.Equal(1, flyer.SkillMaxAdd);
        Assert.Equal(10f, flyer.skillTime);
        Assert.Equal(3, stage.Controller.SkillAdd);

        // This gain applies the new maximum: the charge goes from 3 to 1, not to 4.
        stage.Controller.SkillonCount();
        Assert.Equal(1, stage.Controller.SkillAdd);
    }

    [Fact]
    public void A_change_mid_stage_fires_the_new_skill_next_while_the_running_one_finishes_unchanged()
    {
        using var stage = Stage();
        var picker = Picker(stage);
        picker.ChangeSkillsAndEquip(1);
        stage.Controller.SkillonCount();
        stage.Game.RunFrame();
        stage.Tap("Skill");
        var running = EngineObject.FindObjectOfType<PlayerSkillsA>()!;
        Assert.Equal("typABlue", running.currentskillAName);

        // Locked while it runs: the change reaches the next skill only.
        picker.ChangeSkillsAndEquip(8);
        // The two waits add up to 10.2 s. The running skill is still there after 5 s and gone by
        // the end, so the change neither cuts it short nor restarts it.
        stage.Game.RunSeconds(5f);
        Assert.True(running.gameObject.activeSelf);
        // The charge was spent when the skill fired, and equipping another skill does not give it
        // back.
        Assert.Equal(0, stage.Controller.SkillAdd);
        stage.Game.RunSeconds(5.2f);
        Assert.False(running.gameObject.activeSelf);

        stage.Controller.SkillonCount();
        stage.Game.RunFrame();
        stage.Tap("Skill");
        Assert.Equal("typCThunder", EngineObject.FindObjectOfType<PlayerSkillsC>()!.currentskillAName);
    }
}
