/*
 * Covers equipping hand items and skills by index or by name. A change on the record looks up the
 * row, which writes its stats, and then goes through AtkItemMain or SkillMain, which store the
 * name and save. These appliers are static instances tied to a scene: one already in the scene is
 * used, otherwise one is made, and it is made again after its scene is gone.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class ItemApplierTests
{
    [Fact]
    public void ChangeAtksItem_applies_the_row_stores_the_name_and_saves()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        data.ChangeAtksItem(3);

        Assert.Equal("ThunderAtk", data.equippedAtksItem);
        Assert.Equal("ThunderAtk", data.GetCurrentAtksItemName());
        Assert.Equal(3, data.HandItemDmg);
        Assert.Equal("ThunderAtk", save.Store.GetString("EquippedAtksItem"));
        Assert.Equal(3, save.Store.GetInt("HandItemDmg"));
        // The applier was not placed by the test, so this object shows that the change made it on
        // demand.
        Assert.NotNull(save.Game.FindObject("Atks"));
    }

    [Fact]
    public void ChangeSkills_applies_the_row_stores_the_name_and_saves()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        data.ChangeSkills(8);

        Assert.Equal("typCThunder", data.GetCurrentSkillName());
        Assert.Equal(4f, save.Store.GetFloat("SkillTime"));
        // The store keeps the flag as an integer, so false for typCThunder is written as 0.
        Assert.Equal(0, save.Store.GetInt("SkillMove"));
        Assert.NotNull(save.Game.FindObject("Skills"));
    }

    /// <summary>
    /// A bad index is not refused: the fallback name replaces the equipped one.
    /// </summary>
    [Fact]
    public void Change_outside_the_table_stores_the_fallback_name()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        data.ChangeAtksItem(9);
        data.ChangeSkills(-1);

        Assert.Equal("defaultAtks", data.equippedAtksItem);
        Assert.Equal("defaultSkills", data.equippedSkills);
    }

    [Fact]
    public void Instance_prefers_the_one_in_the_scene_and_keeps_it()
    {
        using var save = new SaveGame();
        save.Launch();
        var placed = new GameObject("Placed").AddComponent<SkillMain>();

        Assert.Same(placed, SkillMain.Instance);
        Assert.Same(placed, SkillMain.Instance);
        // An object named "Skills" would mean that Instance had made its own applier instead of
        // using the placed one.
        Assert.Null(save.Game.FindObject("Skills"));
    }

    [Fact]
    public void Instance_is_made_again_after_its_scene_went()
    {
        using var save = new SaveGame();
        save.Launch();
        var first = AtkItemMain.Instance;

        save.LoadScene("Other");
        var second = AtkItemMain.Instance;

        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Equip_without_a_record_logs_an_error_and_does_not_throw()
    {
        using var save = new SaveGame();
        save.Launch();
        EngineObject.Destroy(save.Data.gameObject);
        // Destruction takes effect with a frame, so the record is gone only after this. The log
        // capture starts later, so it counts just the two equip calls.
        save.Frame();
        using var log = new LogCapture();

        AtkItemMain.Instance.EquipAtksItem("FireAtk");
        SkillMain.Instance.EquipSkill("typABlue");

        // One error from each applier.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// Called on the record directly, with a name and no index, so no table row is involved.
    /// </summary>
    [Fact]
    public void EquipHeadItem_and_EquipSkills_store_the_name_and_save()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        data.EquipHeadItem("octopus");
        data.EquipSkills("typBYellow");

        Assert.Equal("octopus", save.Store.GetString("EquippedHeadItem"));
        Assert.Equal("typBYellow", save.Store.GetString("EquippedSkills"));
    }
}
