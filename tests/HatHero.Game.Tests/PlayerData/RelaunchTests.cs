/*
 * Fills a live record, ends the game and compares what the next one loads with what was set.
 * Relaunch returns a new PlayerData read from the reopened file, so the tests reassign data, and
 * look up UIState again, before asserting. The virtual clock moves by the span given to Relaunch,
 * which decides whether start-up grants power: one unit per whole 300 seconds since the last
 * refill. The level requirement does not come back; it restarts at 50.
 */
namespace HatHero.Game.Tests;

/// <summary>
/// Relaunch: the game is ended and started again on a store reopened from the same file. These prove that the record
/// survives a restart of the application once the store keeps its values on disk.
/// </summary>
[Trait("Persistence", "Relaunch")]
public class RelaunchTests
{
    [Fact]
    public void Relaunch_keeps_every_stored_field()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.coins = 1234;
        data.playerLV = 5;
        data.playerEXP = 42.25f;
        // Differs from the sum of its parts, 2 + 6 + 5 + 3 = 16, so getting 17 back shows that the
        // total is loaded and not recomputed.
        data.AllDMG = 17;
        data.CollectionDMG = 3;
        data.playerMoveSpeed = 9.5f;
        data.HeadDMGAmount = 6;
        data.playerHP = 7;
        data.HandItemSpeed = 15f;
        data.HandItemRange = 0.9f;
        data.HandItemDmg = 2;
        data.HandItemDelay = 0.35f;
        data.skillTime = 4f;
        data.MaxSkillUse = 3;
        data.SkillDMG = 1;
        data.SkillPlayerLayer = 9;
        data.SkillMove = false;
        data.equippedHeadItem = "viking";
        data.equippedAtksItem = "WaterAtk";
        data.equippedSkills = "typCThunder";
        data.StagePower = 17;
        // The first, a middle and the last of the 100 slots, to catch a loop that stops short.
        data.upgradeCounts[0] = 2;
        data.upgradeCounts[23] = 5;
        data.upgradeCounts[99] = 1;
        // Saves the whole record, not just the star count, so the plain fields are assigned before
        // this point.
        data.SetStarCount("Stage_5", 2);
        data.SetStarCount("Stage_0", 3);
        data.SetHardStarCount("Stage_Hard3", 1);
        data.SaveStageIndex(6);
        data.SaveHardStageIndex(5);
        var lastRefill = data.lastPowerIncreaseTime;

        // 100 seconds is less than the 300-second interval, so start-up grants no power and leaves
        // the refill moment alone; a gap of 300 or more would break the checks on StagePower and
        // lastPowerIncreaseTime.
        data = save.Relaunch(TimeSpan.FromSeconds(100));

        Assert.Equal(1234, data.coins);
        Assert.Equal(5, data.playerLV);
        Assert.Equal(42.25f, data.playerEXP);
        Assert.Equal(17, data.AllDMG);
        Assert.Equal(3, data.CollectionDMG);
        Assert.Equal(9.5f, data.playerMoveSpeed);
        Assert.Equal(6, data.HeadDMGAmount);
        Assert.Equal(7, data.playerHP);
        Assert.Equal(15f, data.HandItemSpeed);
        Assert.Equal(0.9f, data.HandItemRange);
        Assert.Equal(2, data.HandItemDmg);
        Assert.Equal(0.35f, data.HandItemDelay);
        Assert.Equal(4f, data.skillTime);
        Assert.Equal(3, data.MaxSkillUse);
        Assert.Equal(1, data.SkillDMG);
        Assert.Equal(9, data.SkillPlayerLayer);
        Assert.False(data.SkillMove);
        Assert.Equal("viking", data.equippedHeadItem);
        Assert.Equal("WaterAtk", data.equippedAtksItem);
        Assert.Equal("typCThunder", data.equippedSkills);
        Assert.Equal(17, data.StagePower);
        Assert.Equal(lastRefill, data.lastPowerIncreaseTime);
        Assert.Equal(100, data.upgradeCounts.Count);
        Assert.Equal(2, data.upgradeCounts[0]);
        Assert.Equal(5, data.upgradeCounts[23]);
        Assert.Equal(1, data.upgradeCounts[99]);
        // Keys come back in the order they were first added, not sorted.
        Assert.Equal(new[] { "Stage_5", "Stage_0" }, data.stageStarCounts.Keys);
        Assert.Equal(2, data.GetStarCount("Stage_5"));
        Assert.Equal(3, data.GetStarCount("Stage_0"));
        Assert.Equal(1, data.GetHardStarCount("Stage_Hard3"));
        Assert.Equal(6, data.currentStageIndex);
        Assert.Equal(5, data.currentHardStageIndex);
    }

    [Fact]
    public void Relaunch_at_level_five_keeps_the_level_and_starts_the_requirement_again()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Pays exactly for four levels, 405 in all. The 10.1 from the start is left over, too
        // little to gain a level against the requirement of 50 after the relaunch.
        data.AddEXP(50f + 75f + 112f + 168f);
        Assert.Equal(5, data.playerLV);
        Assert.Equal(252, data.expRequiredForLevelUp);

        data = save.Relaunch();

        Assert.Equal(5, data.playerLV);
        Assert.Equal(50, data.expRequiredForLevelUp);
    }

    [Fact]
    public void Relaunch_grants_the_power_earned_while_closed()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.StagePower = 20;
        data.SavePlayerData();

        // 1000 seconds hold three whole intervals, so 20 becomes 23; the refill moment moves to
        // now and the odd 100 seconds are dropped.
        data = save.Relaunch(TimeSpan.FromSeconds(1000));

        Assert.Equal(23, data.StagePower);
        Assert.Equal(save.Now, data.lastPowerIncreaseTime);
    }

    [Fact]
    public void Relaunch_keeps_purchase_flags_and_toggle_states()
    {
        using var save = new SaveGame { WithUIState = true };
        var data = save.Launch();
        data.coins = 2000;
        Assert.True(data.BuyHandItem("FireAtk"));
        data.SaveSkillItemPurchaseStatus("typABlue", true);
        // Belongs to the game that Relaunch disposes, which is why the checks below go through
        // save.UIState.
        var ui = save.UIState!;
        ui.typ2BlueActive = true;
        ui.Collect4Active = true;
        ui.SaveUIState();

        data = save.Relaunch();

        Assert.True(data.IsHandItemPurchased("FireAtk"));
        Assert.True(data.LoadSkillItemPurchaseStatus("typABlue"));
        Assert.False(data.IsHeadItemPurchased("beanie"));
        Assert.Equal(850, data.coins);
        Assert.True(save.UIState!.typ2BlueActive);
        Assert.True(save.UIState!.Collect4Active);
        Assert.False(save.UIState!.Collect1Active);
    }

    [Fact]
    public void Relaunch_after_reset_keeps_no_star_records()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.SetStarCount("Stage_1", 2);
        data.SetStarCount("Stage_2", 3);
        data.ResetGameData();

        data = save.Relaunch();

        Assert.Empty(data.stageStarCounts);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, save.Store.GetInt("StageCount", -1));
        Assert.False(save.Store.HasKey("Stage_0_Key"));
        Assert.False(save.Store.HasKey("Stage_1_Key"));
    }
}
