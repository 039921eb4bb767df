/*
 * Checks what ResetGameData does to the live record, the store and the UI toggles, and what the
 * following launch makes of the result. The tests move state away from its starting values, reset,
 * and then inspect memory and store. Not everything in memory is reset: skillTime, SkillMove and
 * the level requirement keep their live values. The store is emptied and a starting record is
 * written back, so several lookups pass -1 as the default to tell a written 0 from a missing key.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class ResetTests
{
    /// <summary>
    /// Suffixes of the ItemPurchased_ keys that a reset writes as 0. They must match the stored
    /// spelling exactly; the starting items ballcap, NomalAtk and typCNomal are not in the list.
    /// </summary>
    static readonly string[] StoreItems =
    {
        "beanie", "bucket", "baseball", "cowboy", "pig", "cow", "octopus", "viking", "mushroom", "safety", "banana",
        "chicken", "univers", "carrot", "BlueAtk", "GreenAtk", "FireAtk", "WaterAtk", "ThunderAtk", "typABlue",
        "typARed", "typAPuple", "typBYellow", "typBBlue",
    };

    [Fact]
    public void Reset_wipes_the_store_and_writes_the_starting_record()
    {
        using var save = new SaveGame { WithUIState = true };
        var data = save.Launch();
        data.UpdateStageStarCount("Stage_1", 3);
        data.UpdateStageStarCount("Stage_4", 2);
        data.UpdateHardStageStarCount("Stage_Hard1", 1);
        data.SaveStageIndex(4);
        data.SaveHardStageIndex(2);
        data.coins = 5000;
        data.UpgradeHeadItem(0);
        data.BuyHandItem("FireAtk");
        data.AddEXP(300f);
        data.GetSkillsNameForIndex(0);
        data.SkillMove = false;
        data.skillTime = 7f;
        data.GetAtksItemNameForIndex(3);
        data.EquipHeadItem("banana");
        data.EquipSkills("typARed");
        data.equippedAtksItem = "ThunderAtk";
        data.CollectionDMG = 4;
        data.AllDMG = 9;
        data.StagePower = 12;
        // These three keys test the wipe: two lie outside the player record and the third is a
        // star entry at position 9, past the two real ones, so deleting known entries one by one
        // would miss them.
        save.Store.SetFloat("BGM_VOLUME", 0.3f);
        save.Store.SetString("selectedLocale", "ko");
        save.Store.SetInt("Stage_9_StarCount", 3);
        int required = data.expRequiredForLevelUp;
        // Subscribed after the set-up so that the count covers the reset alone, which takes
        // StagePower from 12 to 30 without raising the event.
        int events = 0;
        data.OnPowerChanged += _ => events++;
        using var log = new LogCapture();

        data.ResetGameData();

        Assert.Equal(200, data.coins);
        Assert.Equal(1, data.playerLV);
        Assert.Equal(10.1f, data.playerEXP);
        Assert.Equal(0, data.CollectionDMG);
        // Set to 0 and not recalculated; the sum of its parts would be 2 here, from level 1 and
        // HeadDMGAmount 1.
        Assert.Equal(0, data.AllDMG);
        Assert.Equal(8f, data.playerMoveSpeed);
        Assert.Equal(1, data.HeadDMGAmount);
        Assert.Equal(5, data.playerHP);
        Assert.Equal(10f, data.HandItemSpeed);
        Assert.Equal(0.5f, data.HandItemRange);
        Assert.Equal(0, data.HandItemDmg);
        Assert.Equal(0f, data.HandItemDelay);
        Assert.Equal(1, data.MaxSkillUse);
        Assert.Equal(0, data.SkillDMG);
        Assert.Equal(3, data.SkillPlayerLayer);
        Assert.Equal(30, data.StagePower);
        Assert.Equal(new DateTime(0L), data.lastPowerIncreaseTime);
        Assert.Equal("ballcap", data.equippedHeadItem);
        Assert.Equal("NomalAtk", data.equippedAtksItem);
        Assert.Equal("typCNomal", data.equippedSkills);
        Assert.Equal(Enumerable.Repeat(0, 100), data.upgradeCounts);
        Assert.Empty(data.stageStarCounts);
        Assert.Empty(data.HardstageStarCounts);
        Assert.Equal(0, data.currentStageIndex);
        Assert.Equal(0, data.currentHardStageIndex);
        // Left as they were.
        Assert.Equal(7f, data.skillTime);
        Assert.False(data.SkillMove);
        Assert.Equal(required, data.expRequiredForLevelUp);
        Assert.Equal(0, events);

        var store = save.Store;
        Assert.Equal(0, store.GetInt("StageCount", -1));
        Assert.Equal(0, store.GetInt("HardStageCount", -1));
        Assert.False(store.HasKey("Stage_0_Key"));
        Assert.False(store.HasKey("Stage_9_StarCount"));
        Assert.False(store.HasKey("Stage_Hard0_Key"));
        Assert.False(store.HasKey("BGM_VOLUME"));
        Assert.False(store.HasKey("selectedLocale"));
        // The live false was kept and is written back as 0 after the wipe.
        Assert.Equal(0, store.GetInt("SkillMove", -1));
        Assert.Equal(30, store.GetInt("StagePower"));
        Assert.Equal("0", store.GetString("LastPowerIncreaseTime"));
        Assert.Equal(0.5f, store.GetFloat("HandItemRange"));
        Assert.Equal(0, store.GetInt("UpgradeCount_0", -1));
        foreach (var item in StoreItems) Assert.Equal(0, store.GetInt("ItemPurchased_" + item, -1));
        Assert.True(log.Has(LogLevel.Info, "Game data reset to default values."));
    }

    [Fact]
    public void Reset_turns_the_collection_claims_off_and_keeps_the_skill_toggles()
    {
        using var save = new SaveGame { WithUIState = true };
        var data = save.Launch();
        var ui = save.UIState!;
        ui.typ1BlueActive = true;
        ui.typ3ThunderActive = true;
        ui.Collect1Active = true;
        ui.Collect6Active = true;
        ui.SaveUIState();

        data.ResetGameData();

        Assert.True(ui.typ1BlueActive);
        Assert.False(ui.Collect1Active);
        Assert.False(ui.Collect6Active);
        // Still present after the wipe, so the toggles are written back from the live UIStateData,
        // with the claims already off.
        Assert.Equal(1, save.Store.GetInt("UI_STATE_typ1Blue"));
        Assert.Equal(1, save.Store.GetInt("UI_STATE_typ3Thunder"));
        Assert.Equal(0, save.Store.GetInt("UI_STATE_typ1Nomal", -1));
        Assert.Equal(0, save.Store.GetInt("UI_STATE_Collect1", -1));
        Assert.Equal(0, save.Store.GetInt("UI_STATE_Collect6", -1));
    }

    [Fact]
    public void Next_launch_after_reset_fills_power_and_starts_the_requirement_again()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // 510.1 experience pays 405 for four levels and raises the requirement to 252, which the
        // reset does not touch; the relaunch brings it back to 50.
        data.AddEXP(500f);
        data.ResetGameData();

        data = save.Relaunch(TimeSpan.FromSeconds(10));

        Assert.Equal(1, data.playerLV);
        Assert.Equal(50, data.expRequiredForLevelUp);
        Assert.Equal(30, data.StagePower);
        // The reset stored tick 0 as the refill moment, so start-up sees far more than one
        // interval and moves the moment to now, while power stays at the ceiling of 30.
        Assert.Equal(save.Now, data.lastPowerIncreaseTime);
    }
}
