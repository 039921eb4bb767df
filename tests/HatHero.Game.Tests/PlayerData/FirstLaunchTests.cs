/*
 * Pins down what a first launch on an empty store produces: the values in memory, the keys written
 * to the store, and a single record that survives scene changes. SaveGame supplies the store and a
 * fixed start time, and Launch returns the live record. Changing a starting value or a key name in
 * the game has to be matched here.
 */
using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class FirstLaunchTests
{
    [Fact]
    public void Empty_store_gives_starting_record_with_power_lifted_to_ceiling()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal(200, data.coins);
        Assert.Equal(1, data.playerLV);
        Assert.Equal(10.1f, data.playerEXP);
        Assert.Equal(50, data.expRequiredForLevelUp);
        Assert.Equal(0, data.AllDMG);
        Assert.Equal(0, data.CollectionDMG);
        Assert.Equal(8f, data.playerMoveSpeed);
        Assert.Equal(1, data.HeadDMGAmount);
        Assert.Equal(5, data.playerHP);
        Assert.Equal(10f, data.HandItemSpeed);
        Assert.Equal(3f, data.HandItemRange);
        Assert.Equal(0, data.HandItemDmg);
        Assert.Equal(0f, data.HandItemDelay);
        Assert.Equal(5f, data.skillTime);
        Assert.Equal(1, data.MaxSkillUse);
        Assert.Equal(0, data.SkillDMG);
        Assert.Equal(3, data.SkillPlayerLayer);
        Assert.True(data.SkillMove);
        Assert.Equal("ballcap", data.equippedHeadItem);
        Assert.Equal("NomalAtk", data.equippedAtksItem);
        Assert.Equal("typCNomal", data.equippedSkills);
        Assert.Equal(30, data.StagePower);
        // The refill time is the launch itself, so the lift to 30 power also starts the clock for
        // the next refill.
        Assert.Equal(SaveGame.Start, data.lastPowerIncreaseTime);
        Assert.Equal(Enumerable.Repeat(0, 100), data.upgradeCounts);
        Assert.Empty(data.stageStarCounts);
        Assert.Empty(data.HardstageStarCounts);
        Assert.Equal(0, data.currentStageIndex);
        Assert.Equal(0, data.currentHardStageIndex);
    }

    [Fact]
    public void Empty_store_record_is_saved_under_every_key()
    {
        using var save = new SaveGame();
        save.Launch();
        var store = save.Store;

        string[] keys =
        {
            "Coins", "PlayerLV", "PlayerEXP", "AllDMG", "CollectionDMG", "playerMoveSpeed", "HeadDMGAmount", "PlayerHP",
            "HandItemSpeed", "HandItemRange", "HandItemDmg", "HandItemDelay", "SkillTime", "MaxSkillUse", "SkillDMG",
            "SkillPlayerLayer", "SkillMove", "EquippedHeadItem", "EquippedAtksItem", "EquippedSkills", "StagePower",
            "LastPowerIncreaseTime", "UpgradeCount_0", "UpgradeCount_99", "StageCount", "CurrentStageIndex",
            "HardStageCount", "CurrentHardStageIndex",
        };
        // The key doubles as the failure message, so a missing one is named. Checking
        // UpgradeCount_0, 99 and the absent 100 pins the range to the 100 counters.
        foreach (var key in keys) Assert.True(store.HasKey(key), key);
        Assert.False(store.HasKey("UpgradeCount_100"));
        Assert.Equal(30, store.GetInt("StagePower"));
        Assert.Equal(1, store.GetInt("SkillMove"));
        Assert.Equal(10.1f, store.GetFloat("PlayerEXP"));
        // Ticks don't fit in an int, so the time is stored as text, in a form independent of the
        // machine's language.
        Assert.Equal(SaveGame.Start.Ticks.ToString(CultureInfo.InvariantCulture), store.GetString("LastPowerIncreaseTime"));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, store.GetInt("StageCount", -1));
    }

    [Fact]
    public void Record_is_the_static_instance_and_outlives_scene_changes()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        save.LoadScene("Other");
        save.LoadScene("Boot");

        Assert.True(data.IsAlive());
        Assert.Same(data, PlayerData.instance);
        // Exactly one record may be left after both scene changes, so any further copy must have
        // gone.
        Assert.Single(EngineObject.FindObjectsOfType<PlayerData>());
    }
}
